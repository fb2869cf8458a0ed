namespace Plumzet.Boards;

/// <summary>The five text files that describe one level.</summary>
public enum LevelFile
{
    /// <summary>"Level/n": one line per cell, then the board size.</summary>
    Map = 0,

    /// <summary>"Level/n_rule": orders, stars, mode, colours, moves, boss, paging flag.</summary>
    Rule = 1,

    /// <summary>"Level/n_below": carousels and grass.</summary>
    Below = 2,

    /// <summary>"Level/n_belowbelow": gold pieces and teleports.</summary>
    BelowBelow = 3,

    /// <summary>"Level/n_boost": cakes prepared by pre-level boosters.</summary>
    Boost = 4,
}

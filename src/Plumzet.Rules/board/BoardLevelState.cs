namespace Plumzet.Boards;

/// <summary>The level's state on the board: what the level files set (mode, moves, stars, colours, counters) and how it ended.</summary>
public sealed class BoardLevelState
{
    /// <summary>The level being played.</summary>
    public int Number { get; set; } = 1;

    /// <summary>How the level is won.</summary>
    public GameMode Mode { get; set; } = GameMode.Order;

    /// <summary>Moves left.</summary>
    public int Moves { get; set; }

    /// <summary>How many orders are shown and credited at once.</summary>
    public int MaxOrder { get; set; } = 4;

    /// <summary>The scores of the three stars.</summary>
    public readonly List<int> Stars = new();

    /// <summary>The colours the refill draws from.</summary>
    public readonly List<CakeColor> OrderColours = new();

    /// <summary>The refill's weight of each colour.</summary>
    public readonly List<int> Probabilities = new();

    /// <summary>Moves until the next page of a wide gold-miner board.</summary>
    public int BigGoldCount { get; set; } = 4;

    /// <summary>Moves until the turrets fire.</summary>
    public int TurnsToTurretShot { get; set; } = 5;

    /// <summary>The boss of a boss level.</summary>
    public BossType Boss { get; set; } = BossType.GenLock;

    /// <summary>The level is won.</summary>
    public bool Won { get; set; }

    /// <summary>The player paid to go on.</summary>
    public bool Continued { get; set; }

    /// <summary>The continue offer is showing.</summary>
    public bool ContinueShown { get; set; }

    /// <summary>The result has been shown as lost.</summary>
    public bool Lost { get; set; }
}

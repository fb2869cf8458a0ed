namespace Plumzet.Boards;

/// <summary>How the character beside the board reacts to play.</summary>
public enum CharacterMood
{
    /// <summary>An explosion made a special combination.</summary>
    Combo = 0,

    /// <summary>An explosion without one while 5 or fewer moves remain.</summary>
    Fear = 1,

    Win = 2,
    Lose = 3,

    /// <summary>The player paid to go on after running out of moves.</summary>
    Continue = 4,
}

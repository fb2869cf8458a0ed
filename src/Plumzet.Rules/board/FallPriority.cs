namespace Plumzet.Boards;

/// <summary>Which pieces a falling piece waits for, and whose fall state it follows.</summary>
public enum FallPriority
{
    /// <summary>A cake or a cupcake: it waits for pending explosions and for a stuck drop-to-bottom item, and follows the board's phase.</summary>
    Ordinary,

    /// <summary>A drop-to-bottom item: it waits only for the carousels, and follows the board's phase.</summary>
    Item,

    /// <summary>A drop-to-bottom item stuck on a wall: it moves before everything else, by its own fall state, until it is off the wall.</summary>
    StuckItem,
}

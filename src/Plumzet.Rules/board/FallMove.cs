namespace Plumzet.Boards;

/// <summary>How the fall took a piece to its new cell.</summary>
public enum FallMove
{
    /// <summary>One cell straight down.</summary>
    Straight,

    /// <summary>Diagonally down, into a cell nothing can reach from above.</summary>
    Slide,

    /// <summary>Out of a teleport's exit.</summary>
    Teleport,
}

namespace Plumzet.Boards;

/// <summary>Kind of a cell of the map.</summary>
public enum TileType
{
    /// <summary>Playable cell.</summary>
    Normal = 0,
    /// <summary>Playable cell with one cookie layer.</summary>
    HaveCookie = 1,
    /// <summary>Playable cell with two cookie layers.</summary>
    HaveCookie2 = 2,
    /// <summary>Hole in the board: never holds anything, never filled, not drawn.</summary>
    Block = 3,
}

namespace Plumzet.Boards;

/// <summary>
/// One cell of the board grid. A new tile is an empty playable cell waiting to be filled.
/// </summary>
public sealed class Tile
{
    public Tile(int x = 0, int y = 0)
    {
        X = x;
        Y = y;
    }

    /// <summary>Kind of the cell as read from the map file.</summary>
    public TileType m_TileType { get; set; } = TileType.Normal;

    /// <summary>Column, 0 = leftmost.</summary>
    public int X { get; set; }

    /// <summary>Row, 0 = bottom row.</summary>
    public int Y { get; set; }

    /// <summary>Nothing may stand on or pass through the cell.</summary>
    public bool IsWall { get; set; }

    /// <summary>The cell is empty and waits for a piece to fall into it.</summary>
    public bool IsNeedFill { get; set; } = true;

    /// <summary>Colour of the cake on the cell; <see cref="CakeColor.NoColor"/> when there is none.</summary>
    public CakeColor IdCakeColor { get; set; } = CakeColor.NoColor;

    /// <summary>What the grid path search asks of a cell; the context is not used.</summary>
    public bool IsWalkable(object? context) => !IsWall;

    /// <summary>Back to the state of a new tile (position kept).</summary>
    public void Reset()
    {
        m_TileType = TileType.Normal;
        IsWall = false;
        IsNeedFill = true;
        IdCakeColor = CakeColor.NoColor;
    }

    public override string ToString() =>
        $"Tile({X},{Y} {m_TileType}{(IsWall ? " wall" : "")}{(IsNeedFill ? " fill" : "")} {IdCakeColor})";
}

namespace Plumzet.Boards;

/// <summary>
/// A rectangular grid of tiles indexed [x, y], x = 0 the left column, y = 0 the bottom row.
/// The play grid (<see cref="CreateBoard"/>) has two hidden generation rows above the visible
/// board where new cakes appear; the hint search's working grid (<see cref="CreateTemp"/>) has none.
/// </summary>
public sealed class TileGrid
{
    /// <summary>Number of hidden rows above the visible board in the play grid.</summary>
    public const int GenerationRows = 2;

    private TileGrid(int width, int height, int rows)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a grid needs at least 1 x 1 cells, not {width} x {height}");
        }
        Width = width;
        Height = height;
        Cells = new Tile[width, rows];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                Cells[x, y] = new Tile(x, y);
            }
        }
    }

    /// <summary>The play grid: W columns by H + 2 rows of empty cells waiting to be filled.</summary>
    public static TileGrid CreateBoard(int boardWidth, int boardHeight) =>
        new(boardWidth, boardHeight, boardHeight + GenerationRows);

    /// <summary>The hint search's working grid: W by H empty cells.</summary>
    public static TileGrid CreateTemp(int boardWidth, int boardHeight) =>
        new(boardWidth, boardHeight, boardHeight);

    /// <summary>Columns (<c>boardWidth</c>).</summary>
    public int Width { get; }

    /// <summary>Visible rows (<c>boardHeight</c>).</summary>
    public int Height { get; }

    /// <summary>All rows held, generation rows included.</summary>
    public int Rows => Cells.GetLength(1);

    /// <summary>The tiles themselves, [x, y], for code that wants the plain array.</summary>
    public Tile[,] Cells { get; }

    public Tile this[int x, int y] => Cells[x, y];

    /// <summary>True when (x, y) is a cell of this grid, generation rows included.</summary>
    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Rows;

    /// <summary>True when (x, y) is a cell of the visible board.</summary>
    public bool IsVisible(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>The tile at (x, y), or null outside the grid.</summary>
    public Tile? Get(int x, int y) => Contains(x, y) ? Cells[x, y] : null;

    /// <summary>Every tile back to its new state.</summary>
    public void Reset()
    {
        foreach (var tile in Cells)
        {
            tile.Reset();
        }
    }
}

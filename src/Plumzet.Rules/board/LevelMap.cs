namespace Plumzet.Boards;

/// <summary>A map file: the cell lines in file order and the board size of its last line.</summary>
public sealed record LevelMap(int Width, int Height, IReadOnlyList<MapCell> Cells)
{
    /// <summary>
    /// Whether an ordinary (non-object) cell line is used: it must lie on the visible board.
    /// Object cells are created wherever they are.
    /// </summary>
    public bool IsOnBoard(MapCell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;
}

namespace Plumzet.Boards;

/// <summary>A piece that stands on a cell of the board.</summary>
public interface IBoardPiece
{
    int X { get; }

    int Y { get; }
}

namespace Plumzet.Tools;

/// <summary>A cell of the board: column from the left, row from the bottom.</summary>
public readonly record struct BoardCell(int X, int Y)
{
    public override string ToString() => X + "," + Y;
}

namespace Plumzet.Boards;

/// <summary>
/// The ride of a colourless piece that carousels carry: where it is going and whether it is on
/// its way. Between rides the piece moves toward its own cell's centre; on arrival it takes the
/// new cell over and the ride ends.
/// </summary>
public sealed class CarouselRide
{
    private bool m_Riding;

    /// <summary>On its way to (<see cref="NextX"/>, <see cref="NextY"/>).</summary>
    public bool IsRiding => m_Riding;

    public int NextX { get; private set; }

    public int NextY { get; private set; }

    /// <summary>
    /// Sets off toward (x, y). A piece that holds its cell for itself leaves that cell waiting to
    /// be filled; one that shares its cell (a mole on a cake) leaves it as it is.
    /// </summary>
    public void Start(BoardPiece piece, int x, int y, bool freeCell = true)
    {
        if (freeCell)
        {
            piece.Board?.FreeCellColourless(piece.X, piece.Y);
        }
        NextX = x;
        NextY = y;
        m_Riding = true;
    }

    /// <summary>One frame of movement; true when the piece rests on its own cell.</summary>
    public bool Step(Board board, BoardPiece piece) => board.StepColourless(piece, ref m_Riding, NextX, NextY);
}

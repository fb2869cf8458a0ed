namespace Plumzet.Boards;

/// <summary>
/// The one falling rule of the settle, for every piece that falls (cakes, cupcakes, drop-to-bottom
/// items): straight down in every phase, else through a teleport, else the rest rule of the
/// board's phase with its diagonal slides (right-down before left-down). What differs between
/// pieces is what they wait for (<see cref="FallPriority"/>), the colour they give their cells, and
/// what they do on moving and landing (their answers as <see cref="IFallingPiece"/>).
/// </summary>
public sealed class FallRule
{
    private readonly Board m_Board;

    internal FallRule(Board board) => m_Board = board;

    /// <summary>
    /// One step of a resting piece's fall. True when a stuck item has come off its wall: it is an
    /// ordinary item again (it counts as settled where it is).
    /// </summary>
    public bool Step(IFallingPiece p, FallPriority priority)
    {
        var b = m_Board;
        // 1. Nothing moves while anything rides a carousel; cakes and cupcakes also wait for
        // pending explosions and for a stuck item.
        if (p.IsFalling || !b.IsCarouselDone() || (priority == FallPriority.Ordinary && (b.IsCakeDead() || !b.IsDropToBotDone())))
        {
            return false;
        }
        int x = p.X, y = p.Y;
        if (priority == FallPriority.StuckItem && y > 0 && b.GetTile(x, y - 1) is { IsWall: false })
        {
            p.m_WellDone = true;
            return true;
        }
        // 2. Straight down, in every phase; while items are wanted, a cake leaving the lower
        // generation row becomes one instead.
        if (y > 0 && b.IsFillable(x, y - 1))
        {
            if (p is Cake && b.needFillDTB && b.ReplaceCakeToDTB(x, y))
            {
                b.needFillDTB = false;
                return false;
            }
            MoveTo(p, x, y - 1, FallMove.Straight);
            return false;
        }
        // 3. Teleports. A piece out of an exit starts its settle again, but for an ordinary item,
        // which keeps the fall state it had.
        if (b.Teleports.Pass(p))
        {
            p.IsFalling = true;
            p.m_WellDone = false;
            p.Fell(FallMove.Teleport);
            if (priority != FallPriority.Item)
            {
                p.m_FallState = 0;
            }
            return false;
        }
        // 4. A stuck item above the bottom row follows its own fall state instead of the board's phase.
        if (priority == FallPriority.StuckItem && y > 0)
        {
            if (p.m_FallState == 0)
            {
                p.m_FallState = 1;
            }
            RestInPhase(p, p.m_FallState <= 1 ? 1 : 2);
            return false;
        }
        // 5. The bottom row, or the other rows by the phase, with the diagonal slides.
        if (RestInPhase(p, b.m_FallState))
        {
            return false;
        }
        // 6. Landing.
        p.Rested();
        return false;
    }

    /// <summary>The piece falls to (nx, ny): it leaves its cell for the new one, which takes its colour, and starts moving.</summary>
    private void MoveTo(IFallingPiece p, int nx, int ny, FallMove move)
    {
        var b = m_Board;
        b.FreeCellColourless(p.X, p.Y);
        p.X = nx;
        p.Y = ny;
        b.TakeCell(nx, ny, p.CellColour);
        p.IsFalling = true;
        p.m_WellDone = false;
        p.Fell(move);
    }

    /// <summary>A piece that cannot fall straight counts the board's phase as reached: 1 in phase 0, 2 in phase 1.</summary>
    private static void StepFallState(IFallingPiece p, int phase)
    {
        if (phase == 0)
        {
            p.m_FallState = 1;
        }
        else if (phase == 1)
        {
            p.m_FallState = 2;
        }
    }

    /// <summary>
    /// The rest rule of a piece that cannot fall straight, in phase p: on the bottom row it counts
    /// the phase as reached; above it, phase 0 is reached, phase 1 slides diagonally or settles,
    /// and phase 2 settles once nothing is free below. True when the piece slid away.
    /// </summary>
    private bool RestInPhase(IFallingPiece piece, int p)
    {
        if (piece.Y == 0)
        {
            StepFallState(piece, p);
            piece.m_WellDone = true;
            return false;
        }
        switch (p)
        {
            case 0:
                piece.m_FallState = 1;
                break;
            case 1:
                if (SlideDiagonally(piece))
                {
                    return true;
                }
                piece.m_FallState = 2;
                piece.m_WellDone = true;
                break;
            default:
                if (!m_Board.IsFillable(piece.X, piece.Y - 1))
                {
                    piece.m_FallState = 2;
                }
                if (piece.m_FallState == 2)
                {
                    piece.m_WellDone = true;
                }
                break;
        }
        return false;
    }

    /// <summary>The diagonal slide of phase 1, right-down before left-down; false when both are closed.</summary>
    private bool SlideDiagonally(IFallingPiece p)
    {
        var b = m_Board;
        if (p.Y < 1)
        {
            return false;
        }
        if (p.X + 1 < b.boardWidth && b.IsFillable(p.X + 1, p.Y - 1))
        {
            MoveTo(p, p.X + 1, p.Y - 1, FallMove.Slide);
            return true;
        }
        if (p.X >= 1 && b.IsFillable(p.X - 1, p.Y - 1))
        {
            MoveTo(p, p.X - 1, p.Y - 1, FallMove.Slide);
            return true;
        }
        return false;
    }
}

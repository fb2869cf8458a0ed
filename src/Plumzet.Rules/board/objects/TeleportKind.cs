using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>Teleport gates under the pieces: listed whatever their column, each with its id and its end.</summary>
public sealed class TeleportKind : ObjectKind<Teleport>
{
    public override BoardObjects Kind => BoardObjects.Teleport;

    public override bool IsUnderLayer => true;

    public override bool ListedInWindowOnly => false;

    protected override int ValueOf(Teleport piece) => piece.m_Id;

    private static readonly IReadOnlyList<(string Name, string Value)> s_In = new[] { ("end", "in") };

    private static readonly IReadOnlyList<(string Name, string Value)> s_Out = new[] { ("end", "out") };

    protected override IReadOnlyList<(string Name, string Value)>? MoreOf(Teleport piece) => piece.IsEntry ? s_In : s_Out;

    public override void Create(BelowBelowCell cell)
    {
        if (cell.Kind is not (BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut) || cell.Value <= 0)
        {
            return;
        }
        if (Place("Teleport", cell.X, cell.Y, joinList: true) is { } gate)
        {
            gate.m_Id = cell.Value;
            gate.m_BelowCakeType = cell.Kind;
        }
    }

    /// <summary>An exit with the same id exactly two rows below (x, y) hides its stream; true when there is one.</summary>
    public bool HideExitBelow(int x, int y, int teleId)
    {
        foreach (var t in List)
        {
            if (!t.IsEntry && t.m_Id == teleId && t.X == x && t.Y == y - 2)
            {
                t.HideDecoration();
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The pieces that have passed each entry during the current settle. A piece passes an entry
    /// once per settle: an exit that leads back into its entry (straight above it, say, under an
    /// ice) would otherwise carry the same piece round for ever and the board would never settle.
    /// </summary>
    private readonly HashSet<(object Piece, int X, int Y)> m_PassedEntries = new();

    /// <summary>A new settle: every piece may pass every entry once again.</summary>
    public void ForgetPasses() => m_PassedEntries.Clear();

    /// <summary>The exit a piece on (x, y) passes to: the first free exit paired with the first entry there; none while anything rides a carousel, or once the piece has passed this entry in the settle.</summary>
    private Teleport? FreeExitFrom(object piece, int x, int y)
    {
        var b = Board;
        if (!b.IsCarouselDone() || m_PassedEntries.Contains((piece, x, y)))
        {
            return null;
        }
        foreach (var entry in List)
        {
            if (!entry.IsEntry || entry.X != x || entry.Y != y)
            {
                continue;
            }
            foreach (var exit in List)
            {
                if (!exit.IsEntry && exit.m_Id == entry.m_Id && b.IsFillable(exit.X, exit.Y))
                {
                    m_PassedEntries.Add((piece, x, y));
                    return exit;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// A piece resting on an entry passes to a free exit of the same id: it leaves its cell for the
    /// exit's, which takes its colour, drops in from one row above the exit, and leaves a picture
    /// of itself sinking into the entry. True when it moved.
    /// </summary>
    public bool Pass(IFallingPiece piece)
    {
        if (FreeExitFrom(piece, piece.X, piece.Y) is not { } exit)
        {
            return false;
        }
        var b = Board;
        int fromX = piece.X, fromY = piece.Y;
        b.FreeCellColourless(fromX, fromY);
        piece.X = exit.X;
        piece.Y = exit.Y;
        b.TakeCell(exit.X, exit.Y, piece.CellColour);
        var entryAt = b.GetCellCentre(fromX, fromY) + b.transform.Position;
        piece.transform.Position = b.GetCellCentre(exit.X, exit.Y + 1) + b.transform.Position;
        piece.SinkIntoEntry(b, entryAt, fromX, fromY - 1);
        return true;
    }
}

using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The board's named members for its teleports: a piece resting on an entry gate that cannot fall
/// further drops out of an exit of the same id whose cell is free; a picture of it sinks into the
/// entry meanwhile.
/// </summary>
public sealed partial class Board
{
    private TeleportKind? m_TeleportKind;

    private TeleportKind Teleports => m_TeleportKind ??= Kinds.Of<TeleportKind>();

    /// <summary>Every teleport gate of the level.</summary>
    public List<Teleport> m_ListTeleport => Teleports.List;

    /// <summary>An exit with the same id exactly two rows below (x, y) hides its stream; true when there is one.</summary>
    public bool CheckTeleportHide(int x, int y, int teleId)
    {
        foreach (var t in m_ListTeleport)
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
    private void ForgetTeleportPasses() => m_PassedEntries.Clear();

    /// <summary>The exit a piece on (x, y) passes to: the first free exit paired with the first entry there; none while anything rides a carousel, or once the piece has passed this entry in the settle.</summary>
    private Teleport? FreeExitFrom(object piece, int x, int y)
    {
        if (!m_IsCarouseDone || m_PassedEntries.Contains((piece, x, y)))
        {
            return null;
        }
        foreach (var entry in m_ListTeleport)
        {
            if (!entry.IsEntry || entry.X != x || entry.Y != y)
            {
                continue;
            }
            foreach (var exit in m_ListTeleport)
            {
                if (!exit.IsEntry && exit.m_Id == entry.m_Id && IsFillable(exit.X, exit.Y))
                {
                    m_PassedEntries.Add((piece, x, y));
                    return exit;
                }
            }
        }
        return null;
    }

    /// <summary>Puts a piece that passed a gate one row above its exit cell's centre; it falls in from there.</summary>
    private void DropOutOfExit(Transform t, int x, int y) => t.Position = GetCellCentre(x, y + 1) + transform.Position;

    /// <summary>A cake on a teleport entry passes to a free exit, showing a picture of itself sinking into the entry; true when it moved.</summary>
    public bool CheckTeleport(Cake cake)
    {
        if (FreeExitFrom(cake, cake.X, cake.Y) is not { } exit)
        {
            return false;
        }
        int fromX = cake.X, fromY = cake.Y;
        FreeCellColourless(fromX, fromY);
        cake.X = exit.X;
        cake.Y = exit.Y;
        if (GetTile(exit.X, exit.Y) is { } tile)
        {
            tile.IsNeedFill = false;
            tile.IdCakeColor = cake.m_CakeColor;
        }
        var entryAt = GetCellCentre(fromX, fromY) + transform.Position;
        DropOutOfExit(cake.transform, exit.X, exit.Y);
        CreateFakeCake(cake, entryAt, fromX, fromY - 1)?.SinkInto(this, fromX, fromY - 1);
        return true;
    }

    /// <summary>The same for a cupcake; its picture shows its points.</summary>
    public bool CheckTeleportCupCake(CupCake cake)
    {
        if (!PassTeleport(cake, cake.transform, out var fromX, out var fromY))
        {
            return false;
        }
        var look = cake.m_HP is >= 1 and <= 3 ? CupCake.listCupcakeSprite[cake.m_HP - 1] : null;
        CreateFakePicture(look, GetCellCentre(fromX, fromY) + transform.Position, fromX, fromY - 1);
        return true;
    }

    /// <summary>The same for a drop-to-bottom item, without a picture left behind.</summary>
    public bool CheckTeleportDropToBot(DropToBot cake) => PassTeleport(cake, cake.transform, out _, out _);

    private bool PassTeleport(IFallingPiece piece, Transform t, out int fromX, out int fromY)
    {
        fromX = piece.X;
        fromY = piece.Y;
        if (FreeExitFrom(piece, piece.X, piece.Y) is not { } exit)
        {
            return false;
        }
        FreeCellColourless(fromX, fromY);
        piece.X = exit.X;
        piece.Y = exit.Y;
        TakeCellColourless(exit.X, exit.Y);
        DropOutOfExit(t, exit.X, exit.Y);
        return true;
    }

    /// <summary>A picture-only piece from the fake-cake pool at world position from, sinking to the centre of (x, y).</summary>
    public FakeCake? CreateFakePicture(string? sprite, Vector3 from, int x, int y)
    {
        if (SpawnOnBoard<FakeCake>("FakeCake", from) is not { } fake)
        {
            return null;
        }
        fake.SetSprite(sprite);
        fake.SinkInto(this, x, y);
        return fake;
    }
}

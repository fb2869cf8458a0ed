using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// What a blast would do, as the bot weighs it: the cells whose cakes would explode, the chain's
/// cells and the object shape of its blast, and the board objects in play. Each kind says through
/// <see cref="ObjectKind.HpAfterHits"/> what is left of a piece and through
/// <see cref="ObjectKind.CountCredits"/> what its order would earn.
/// </summary>
public sealed class BlastOutcome
{
    private readonly ObjectKinds m_Kinds;

    public BlastOutcome(ObjectKinds kinds, List<PlacedObject> objects, bool[,] hit)
    {
        m_Kinds = kinds;
        Objects = new ListView<PlacedObject>(objects);
        Hit = hit;
    }

    /// <summary>The board objects in play (the window's, on a wide board); walked by the kinds for every chain the bot weighs, so a foreach makes no garbage.</summary>
    public ListView<PlacedObject> Objects { get; }

    /// <summary>Cells whose cakes the blast explodes.</summary>
    public bool[,] Hit { get; }

    /// <summary>The chain's cells, first to last.</summary>
    public IReadOnlyList<(int X, int Y)> Chain { get; private set; } = Array.Empty<(int X, int Y)>();

    /// <summary>The blast kind at the chain's last cell (<see cref="BlastShape.Kind"/>).</summary>
    public int BlastKind { get; private set; }

    /// <summary>The board's height (below the generation rows).</summary>
    public int BoardHeight => Hit.GetLength(1);

    /// <summary>The same outcome for a chain and its blast kind: what hits objects beside the chain or in its shape.</summary>
    public BlastOutcome ForChain(IReadOnlyList<(int X, int Y)> chain, int blastKind)
    {
        Chain = chain;
        BlastKind = blastKind;
        return this;
    }

    public bool IsHit(int x, int y) => x >= 0 && y >= 0 && x < Hit.GetLength(0) && y < Hit.GetLength(1) && Hit[x, y];

    /// <summary>The number a piece keeps after the blast; 0 when it would be gone.</summary>
    public int HpAfter(PlacedObject o) => m_Kinds.ByKind(o.Kind)?.HpAfterHits(o.Hp, IsHit(o.X, o.Y) ? 1 : 0) ?? o.Hp;

    /// <summary>Whether a piece of the kind is on (x, y).</summary>
    public bool AnyOn(BoardObjects kind, int x, int y)
    {
        foreach (var o in Objects)
        {
            if (o.Kind == kind && o.X == x && o.Y == y)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether (x, y) lies in the object shape of the blast around the chain's last cell (a chain beside it is not enough).</summary>
    public bool InShape(int x, int y)
    {
        if (Chain.Count == 0 || BlastKind == 0)
        {
            return false;
        }
        if (BlastKind == 5)
        {
            return y < BoardHeight;
        }
        var last = Chain[^1];
        return BlastShape.InObjectShape(last.X, last.Y, BlastShape.ObjectShapeOf(BlastKind), x, y, Hit.GetLength(0), BoardHeight);
    }

    /// <summary>
    /// Whether a piece on (x, y) that takes hits like an ice is hit: beside a chain cell, or in the
    /// object shape of the blast around the last cell (below the generation rows for the whole board).
    /// </summary>
    public bool Touches(int x, int y)
    {
        var chain = Chain;
        for (var i = 0; i < chain.Count; i++)
        {
            if (Math.Abs(chain[i].X - x) + Math.Abs(chain[i].Y - y) == 1)
            {
                return true;
            }
        }
        return InShape(x, y);
    }
}

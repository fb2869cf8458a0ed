namespace Plumzet.Boards;

/// <summary>
/// What a blast would do, as the bot weighs it: the cells whose cakes would explode and the board
/// objects in play. Each kind says through <see cref="ObjectKind.HpAfterHits"/> what is left of a
/// piece and through <see cref="ObjectKind.CountCredits"/> what its order would earn.
/// </summary>
public sealed class BlastOutcome
{
    private readonly ObjectKinds m_Kinds;

    public BlastOutcome(ObjectKinds kinds, IReadOnlyList<PlacedObject> objects, bool[,] hit)
    {
        m_Kinds = kinds;
        Objects = objects;
        Hit = hit;
    }

    /// <summary>The board objects in play (the window's, on a wide board).</summary>
    public IReadOnlyList<PlacedObject> Objects { get; }

    /// <summary>Cells whose cakes the blast explodes.</summary>
    public bool[,] Hit { get; }

    public bool IsHit(int x, int y) => x >= 0 && y >= 0 && x < Hit.GetLength(0) && y < Hit.GetLength(1) && Hit[x, y];

    /// <summary>The number a piece keeps after the blast; 0 when it would be gone.</summary>
    public int HpAfter(PlacedObject o) => m_Kinds.ByKind(o.Kind)?.HpAfterHits(o.Hp, IsHit(o.X, o.Y) ? 1 : 0) ?? o.Hp;
}

using System.Numerics;

namespace Plumzet.Boards;

/// <summary>What a booster flight aims at on a cell: a cake, or a board object of a kind.</summary>
public readonly record struct BoosterTarget(Cake? Cake, ObjectKind? Kind, BoardPiece? Piece)
{
    public bool IsEmpty => Cake == null && Piece == null;

    /// <summary>Whether the target is still on the board (not exploded or removed).</summary>
    public bool Exists => Cake is { IsDestroyed: false, isDead: false } || Piece is { IsDestroyed: false };

    public Vector3 Position => Cake?.transform.Position ?? Piece?.transform.Position ?? Vector3.Zero;

    /// <summary>One hit: a cake explodes, an object takes one hit as its kind says.</summary>
    public void Hit()
    {
        if (!Exists)
        {
            return;
        }
        if (Cake != null)
        {
            Cake.Boom();
        }
        else if (Piece != null)
        {
            Kind?.BoosterHit(Piece);
        }
    }
}

/*
 * Routes direct and delayed hits alike through LosePoint, while Boom ignores the remaining points
 * and goes straight to Die.
 */
using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>A block of ice with 1 to 4 hit points; every hit takes one.</summary>
public sealed class Ice : RidingBlocker
{
    protected override string[] Sprites => ObjectSprites.listIceSprite;

    public override void TakeDamage() => LosePoint(static (b, at) => b.SpawnBreakStone(at));

    public override void Boom()
    {
        // A repeated Boom must not start Die again.
        if (isDead)
        {
            return;
        }
        Die(hidePicture: true);
    }

    protected override void DelayedHit() => TakeDamage();

    protected override void Remove(Board board)
    {
        // The board drops its ice before the object is destroyed.
        board.RemoveIce(this);
        Plumzet.Platform.GameObject.Destroy(gameObject);
    }
}

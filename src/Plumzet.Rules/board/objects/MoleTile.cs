using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A mound a mole lives in: a 1-hit blocker that carousels carry. Once its hit is scheduled it
/// counts as gone, so that no mole flees to it meanwhile; its cell refills when it is removed.
/// </summary>
public sealed class MoleTile : RidingBlocker
{
    /// <summary>The mound's picture.</summary>
    public const string Sprite = "mole_tile";

    private static readonly string[] s_Sprites = { Sprite };

    protected override string[] Sprites => s_Sprites;

    public bool GetIsDead() => isDead;

    protected override void OnHitScheduled() => isDead = true;

    /// <summary>A delayed hit lands while the tile already counts as gone: it breaks now.</summary>
    protected override void DelayedHit() => Break();

    public override void TakeDamage() => Boom();

    public override void Boom()
    {
        if (isDead)
        {
            return;
        }
        Break();
    }

    private void Break()
    {
        if (Board is { } b)
        {
            b.SpawnBreakMoleTile(transform.Position);
            b.SpawnCircle(transform.Position);
        }
        Die(hidePicture: true);
    }

    protected override void Remove(Board board)
    {
        board.RemoveMoleTile(this);
        GameObject.Destroy(gameObject);
    }
}

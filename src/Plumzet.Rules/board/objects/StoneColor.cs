using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>A coloured stone: one hit breaks it, and a chain hits it only with cakes of its colour.</summary>
public sealed class StoneColor : HitPointBlocker
{
    public CakeColor m_CakeColor = CakeColor.Blue;

    protected override string[] Sprites => ObjectSprites.listSpriteStoneColor;

    public override void TakeDamage() => Boom();

    public override void Boom()
    {
        if (isDead || Board is not { } b)
        {
            return;
        }
        b.SpawnBreakStone(transform.Position);
        b.SpawnCircle(transform.Position);
        Die(hidePicture: true);
    }

    protected override void Remove(Board board)
    {
        board.RemoveStoneColor(this);
        Plumzet.Platform.GameObject.Destroy(gameObject);
    }
}

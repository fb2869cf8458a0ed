using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>
/// An extra-moves token worth 1 to 3 moves. Only line and area blasts destroy it; it then flies
/// to the moves counter and adds its moves.
/// </summary>
public sealed class AddMove : HitPointBlocker
{
    protected override string[] Sprites => ObjectSprites.listAddMoveSprite;

    public override void TakeDamage() => Boom();

    public override void Boom()
    {
        if (isDead)
        {
            return;
        }
        // The picture stays until the token flies off.
        Die(hidePicture: false);
    }

    protected override void Remove(Board board)
    {
        var at = transform.Position;
        GameManager.Instance?.CreateAddMoveEarn(at, m_HP);
        board.RemoveAddMove(this);
        Plumzet.Platform.GameObject.Destroy(gameObject);
        board.SpawnCircle(at);
    }
}

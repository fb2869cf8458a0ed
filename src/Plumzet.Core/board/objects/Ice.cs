using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>A block of ice with 1 to 4 hit points; every hit takes one.</summary>
public sealed class Ice : HitPointBlocker, ICarouselRider
{
    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel => m_Riding;
    private bool m_Riding;
    public int nextX;
    public int nextY;

    protected override string[] Sprites => ObjectSprites.listIceSprite;

    public override void TakeDamage() => LosePoint(static (b, at) => b.SpawnBreakStone(at));

    public override void Boom()
    {
        // Dying twice would hit the cell underneath again.
        if (isDead)
        {
            return;
        }
        Die(hidePicture: true);
    }

    /// <summary>
    /// The inherited version calls Boom, which would destroy even a 4-point ice at once.
    /// </summary>
    protected override void DelayedHit() => TakeDamage();

    protected override bool Paused(Board board) =>
        (m_BoardObject != null && m_BoardObject.isMoving) || board.IsCameraMoving;

    protected override void Remove(Board board)
    {
        board.RemoveIce(this);
        Plumzet.Platform.GameObject.Destroy(gameObject);
    }

    protected override void AfterShow(Board board) => board.StepColourless(this, ref m_Riding, nextX, nextY);

    public void PlaceAt(System.Numerics.Vector3 position) => transform.Position = position;

    /// <summary>Rides to the next carousel cell; the cell left behind waits to be filled.</summary>
    public void GoForCarousel(int newX, int newY)
    {
        Board.Instance?.FreeCellColourless(X, Y);
        nextX = newX;
        nextY = newY;
        m_Riding = true;
    }
}

using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>A block of ice with 1 to 4 hit points; every hit takes one.</summary>
public sealed class Ice : HitPointBlocker, ICarouselRider
{
    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel { get; private set; }
    public int nextX;
    public int nextY;

    protected override string[] Sprites => ObjectSprites.listIceSprite;

    public override void TakeDamage()
    {
        if (isDead || Board.Instance is not { } b)
        {
            return;
        }
        b.SpawnBreakStone(transform.Position);
        b.SpawnCircle(transform.Position);
        m_HP--;
        if (m_HP <= 0)
        {
            Boom();
        }
    }

    public override void Boom()
    {
        if (isDead)
        {
            return;
        }
        Die(hidePicture: true);
    }

    protected override void DelayedHit() => TakeDamage();

    protected override bool Paused(Board board) =>
        (m_BoardObject != null && m_BoardObject.isMoving) || board.IsCameraMoving;

    protected override void Remove(Board board)
    {
        board.RemoveIce(this);
        Plumzet.Platform.GameObject.Destroy(gameObject);
    }

    protected override void AfterShow(Board board)
    {
        var gx = needGoForCarusel ? nextX : X;
        var gy = needGoForCarusel ? nextY : Y;
        var speed = GameManager.Instance?.m_FallSpeed ?? 10f;
        if (!Slide.Toward(transform, board.GetCellCentre(gx, gy), speed, board.m_ScaleBoard) || !needGoForCarusel)
        {
            return;
        }
        X = nextX;
        Y = nextY;
        needGoForCarusel = false;
        if (board.GetTile(X, Y) is { } tile)
        {
            tile.IdCakeColor = CakeColor.NoColor;
            tile.IsNeedFill = false;
        }
    }

    public void PlaceAt(System.Numerics.Vector3 position) => transform.Position = position;

    /// <summary>Rides to the next carousel cell; the cell left behind waits to be filled.</summary>
    public void GoForCarousel(int newX, int newY)
    {
        if (Board.Instance?.GetTile(X, Y) is { } tile)
        {
            tile.IsNeedFill = true;
        }
        nextX = newX;
        nextY = newY;
        needGoForCarusel = true;
    }
}

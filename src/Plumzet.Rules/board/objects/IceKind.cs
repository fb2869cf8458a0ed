namespace Plumzet.Boards;

/// <summary>
/// Ices on the board: a chain passing beside one hits it, a striped line through it hits it at
/// once, a neighbouring explosion times its pending hit, and every hit takes a point.
/// </summary>
public sealed class IceKind : BlockerKind<Ice>
{
    public override BoardObjects Kind => BoardObjects.Ice;

    public override SpecialItem MapItem => SpecialItem.Ice;

    protected override bool BesideChain(Ice blocker, List<TileSprite> chain) => BesideAny(chain, blocker.X, blocker.Y);

    protected override bool HitByLines => true;

    protected override bool ShakesInPreview => true;

    protected override bool RetimedByNeighbours => true;

    public override bool IsRiding
    {
        get
        {
            foreach (var ice in List)
            {
                if (ice.needGoForCarusel)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public override int HpAfterHits(int hp, int hits) => Math.Max(0, hp - hits);

    public override int CarouselRideOrder => 7;

    public override ICarouselRider? RiderOn(int x, int y) => At(x, y);

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.Ice)
        {
            Create(cell.X, cell.Y, cell.SpecialLevel, InFirstWindow(cell.X));
        }
    }

    /// <summary>A new ice of hp points on (x, y); it joins the ice list when asked.</summary>
    public Ice? Create(int x, int y, int hp, bool joinList) => Place(x, y, hp, joinList);

    public override BoardPiece? PlaceOnCell(int x, int y, int hp) => Place(x, y, hp, joinList: true);
}

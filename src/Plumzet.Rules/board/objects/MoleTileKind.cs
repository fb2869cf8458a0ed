namespace Plumzet.Boards;

/// <summary>
/// Mole tiles: a chain beside one, a blast shape over it or a striped line through it breaks it
/// with one hit; no points; its cell refills. Breaking the free tiles corners the moles, so the
/// bot counts them toward the mole orders.
/// </summary>
public sealed class MoleTileKind : BlockerKind<MoleTile>
{
    public override BoardObjects Kind => BoardObjects.MoleTile;

    public override SpecialItem MapItem => SpecialItem.MoleTile;

    public override OrderColor Credits => OrderColor.Mole;

    protected override bool BesideChain(MoleTile blocker, List<TileSprite> chain) => BesideAny(chain, blocker.X, blocker.Y);

    protected override bool HitByLines => true;

    protected override bool ShakesInPreview => true;

    protected override bool RetimedByNeighbours => true;

    protected override int RemovalScore => 0;

    public override int CarouselRideOrder => 5;

    public override ICarouselRider? RiderOn(int x, int y) => At(x, y);

    public override bool IsRiding => List.Exists(t => t.needGoForCarusel);

    public override int HpAfterHits(int hp, int hits) => Math.Max(0, hp - hits);

    public override void Create(MapCell cell)
    {
        // A mole's token stands on a new tile of its own.
        if (cell.Special is SpecialItem.MoleTile or SpecialItem.Mole)
        {
            Create(cell.X, cell.Y, InFirstWindow(cell.X));
        }
    }

    /// <summary>A new tile on (x, y); it joins the list when asked.</summary>
    public MoleTile? Create(int x, int y, bool joinList) => Place(x, y, 1, joinList);

    /// <summary>Free tiles the blast breaks: each one leaves a mole fewer places to flee to.</summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var broken = 0;
        foreach (var o in blast.Objects)
        {
            if (o.Kind == Kind && blast.Touches(o.X, o.Y) && !blast.AnyOn(BoardObjects.Mole, o.X, o.Y))
            {
                broken++;
            }
        }
        return broken;
    }

    /// <summary>A new mound on a dug cell: the cell loses any wall or cookie marking and holds no colour.</summary>
    public void Dig(int x, int y)
    {
        var b = Board;
        if (b.GetTileSprite(x, y) is { } ts)
        {
            ts.IsWall = false;
            ts.HaveCookie = false;
            ts.numberCookie = 0;
            ts.m_Cookie?.SetActive(false);
            ts.m_Cookie2?.SetActive(false);
        }
        if (b.GetTile(x, y) is { } tile)
        {
            tile.m_TileType = TileType.Normal;
            tile.IsWall = false;
        }
        b.TakeCellColourless(x, y);
        Create(x, y, joinList: true);
    }
}

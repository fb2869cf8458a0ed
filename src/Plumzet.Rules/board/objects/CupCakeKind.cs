namespace Plumzet.Boards;

/// <summary>
/// Cupcakes on the board: a chain passing beside one hits it, a striped line through it hits it
/// at once, a neighbouring explosion times its pending hit; each one destroyed counts for the
/// cupcake orders and scores 20.
/// </summary>
public sealed class CupCakeKind : BlockerKind<CupCake>
{
    public override BoardObjects Kind => BoardObjects.CupCake;

    public override OrderColor Credits => OrderColor.CupCake;

    public override SpecialItem MapItem => SpecialItem.CupCake;

    public override int CarouselRideOrder => 3;

    protected override bool BesideChain(CupCake blocker, List<TileSprite> chain) => BesideAny(chain, blocker.X, blocker.Y);

    protected override bool HitByLines => true;

    protected override bool ShakesInPreview => true;

    protected override bool RetimedByNeighbours => true;

    protected override int RemovalScore => CupCake.Score;

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.CupCake && Place("CupCake", cell.X, cell.Y, InFirstWindow(cell.X)) is { } cupcake)
        {
            cupcake.m_HP = cell.SpecialLevel;
            cupcake.ShowSprite();
        }
    }

    public override BoardPiece? PlaceOnCell(int x, int y, int hp) => Place(x, y, hp, joinList: true);

    /// <summary>Cupcakes the chain passes beside or its blast shape reaches, with no point left after that hit.</summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var count = 0;
        foreach (var o in blast.Objects)
        {
            if (o.Kind == Kind && o.Hp <= 1 && blast.Touches(o.X, o.Y))
            {
                count++;
            }
        }
        return count;
    }

    public override ICarouselRider? RiderOn(int x, int y) => At(x, y);

    /// <summary>A turret's line turns the cupcake into a 1-point ice when its delayed hit lands.</summary>
    public override void TurretFires(BoardObject bo, int x, int y)
    {
        if (bo.Owner is CupCake cupcake && !cupcake.isDead)
        {
            cupcake.StartVH5ToIce(x, y);
        }
    }

    public override bool IsRiding => List.Exists(c => c.needGoForCarusel);

    /// <summary>The turn gate waits for a cupcake still moving, riding or about to turn into ice.</summary>
    public override bool IsSettled => !List.Exists(c => !c.m_WellDone || c.needGoForCarusel || c.isTurnToIce);

    public override void ResetFallState() => FallingPieces.ResetFallState(List);

    public override bool ReadyForPhase(int phase) => FallingPieces.ReadyForPhase(List, phase);

    /// <summary>
    /// A cupcake's turn-to-ice hit lands: a 1-point ice takes its place and cell, with no order
    /// counted and no score.
    /// </summary>
    public void TurnToIce(CupCake c)
    {
        var b = Board;
        var at = c.transform.Position;
        var joinList = List.Contains(c);
        c.isTurnToIce = false;
        if (b.CreateIce(c.X, c.Y, 1, joinList) is not { } ice)
        {
            // A scene without an ice template: the hit lands as an ordinary hit.
            c.TakeDamage();
            return;
        }
        ice.transform.Position = at;
        if (c.m_BoardObject != null)
        {
            b.m_ListBoardObjects.Remove(c.m_BoardObject);
        }
        List.Remove(c);
        Preview.Remove(c);
        Plumzet.Platform.GameObject.Destroy(c.gameObject);
        b.TakeCellColourless(ice.X, ice.Y);
        b.SpawnCircle(at);
    }
}

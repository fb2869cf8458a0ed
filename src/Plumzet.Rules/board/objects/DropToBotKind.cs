namespace Plumzet.Boards;

/// <summary>
/// Drop-to-bottom items: never hit by anything; they fall, and on the bottom row they leave for
/// the drop-to-bottom orders.
/// </summary>
public sealed class DropToBotKind : ObjectKind<DropToBot>
{
    public override BoardObjects Kind => BoardObjects.DropToBot;

    public override OrderColor Credits => OrderColor.DropToBot;

    public override SpecialItem MapItem => SpecialItem.DropToBot;

    public override int CarouselRideOrder => 2;

    protected override bool IsGone(DropToBot piece) => piece.isDead;

    protected override int ValueOf(DropToBot piece) => 1;

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.DropToBot)
        {
            Place("DropToBot", cell.X, cell.Y, InFirstWindow(cell.X));
        }
    }

    /// <summary>A new item on (x, y), in the list.</summary>
    public DropToBot? Create(int x, int y) => Place("DropToBot", x, y, joinList: true);

    /// <summary>How far the blast brings the items down: the exploding cells below each one in its column (capped, like every credit, at what the order needs).</summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var cells = 0;
        foreach (var o in blast.Objects)
        {
            if (o.Kind != Kind)
            {
                continue;
            }
            for (var y = 0; y < o.Y; y++)
            {
                if (blast.IsHit(o.X, y))
                {
                    cells++;
                }
            }
        }
        return cells;
    }

    public override ICarouselRider? RiderOn(int x, int y) => At(x, y);

    public override bool IsRiding => List.Exists(c => c.needGoForCarusel);

    public override void ResetFallState() => FallingPieces.ResetFallState(List);

    public override bool ReadyForPhase(int phase) => FallingPieces.ReadyForPhase(List, phase);

    public override void Unsettle()
    {
        foreach (var c in List)
        {
            c.m_WellDone = false;
        }
    }

    /// <summary>
    /// In drop-to-bottom levels the items on the bottom row leave; the board settles again and the
    /// gate waits 9 more frames. Once none is left while more are wanted, the refill makes one.
    /// </summary>
    public override void AddTurnSteps(List<TurnStep> into) => into.Add(new TurnStep(TurnOrder.DropToBot, "items leaving", TurnStep));

    private TurnAnswer TurnStep()
    {
        var b = Board;
        if (b.m_GameMode != GameMode.DropToBot)
        {
            return TurnAnswer.Pass;
        }
        var left = false;
        for (var i = List.Count - 1; i >= 0; i--)
        {
            if (i < List.Count && List[i].CheckBoom())
            {
                left = true;
            }
        }
        if (List.Count == 0 && (GameManager.Instance?.GetNumberTarget() ?? 0) > 1)
        {
            b.needFillDTB = true;
        }
        if (!left)
        {
            return TurnAnswer.Pass;
        }
        b.StartCheck();
        return TurnAnswer.WaitFrames(10);
    }

    /// <summary>The item leaves its list and the board; its cell becomes fillable. No score.</summary>
    public void RemoveItem(DropToBot item)
    {
        Board.FreeCellColourless(item.X, item.Y);
        Remove(item);
    }

    /// <summary>Drop-to-bottom levels: a hole under every bottom-row cell that is not a wall, into the list.</summary>
    public void CreateHoles(List<Plumzet.Platform.GameObject> into)
    {
        var b = Board;
        if (b.m_Templates?.ForPool("PearHole") is not { } template)
        {
            return;
        }
        foreach (var ts in b.m_ListTileSprite)
        {
            if (ts.Y != 0 || b.GetTile(ts.X, ts.Y) is not { IsWall: false })
            {
                continue;
            }
            var go = template.Instantiate(b.transform);
            go.transform.LocalPosition = ts.transform.LocalPosition;
            into.Add(go);
        }
    }

    /// <summary>
    /// Whether no item is stuck: every item on a wall and not settled is prioritized (moves first,
    /// and nothing else falls meanwhile).
    /// </summary>
    public bool NoneStuck()
    {
        var done = true;
        foreach (var item in List)
        {
            item.prioritize = item.HaveStuck() && !item.m_WellDone;
            done &= !item.prioritize;
        }
        return done;
    }

    /// <summary>
    /// While more items are needed, the cake entering the board at (x, y) from the lower generation
    /// row becomes an item, which starts falling at once. False, changing nothing, when no such cake
    /// can be turned.
    /// </summary>
    public bool ReplaceCake(int x, int y)
    {
        var b = Board;
        var cake = b.GetCakeFromXY(x, y);
        if (cake == null || cake.Y != b.boardHeight || b.GetTile(x, b.boardHeight) is not { IsWall: false } || !b.IsFillable(x, b.boardHeight - 1))
        {
            return false;
        }
        if (cake.m_BoardObject != null)
        {
            b.m_ListBoardObjects.Remove(cake.m_BoardObject);
        }
        b.m_ListCake.Remove(cake);
        if (b.GetTile(x, y) is { } tile)
        {
            tile.m_TileType = TileType.Normal;
        }
        b.TakeCellColourless(x, y);
        var at = cake.transform.Position;
        if (Create(x, cake.Y) is { } item)
        {
            item.transform.Position = at;
            item.CheckBoard();
        }
        Cake.TouchFlags();
        Plumzet.Common.SimplePool.Despawn(cake.gameObject);
        return true;
    }
}

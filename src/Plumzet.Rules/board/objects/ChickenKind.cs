namespace Plumzet.Boards;

/// <summary>
/// Hens: nothing hits them; they walk at the turn gate and count for the chicken orders at the
/// finish. The bot values a blast by the blockers it clears near a hen's way.
/// </summary>
public sealed class ChickenKind : ObjectKind<Chicken>
{
    public override BoardObjects Kind => BoardObjects.Chicken;

    public override SpecialItem MapItem => SpecialItem.Chicken;

    public override OrderColor Credits => OrderColor.Chicken;

    protected override int ValueOf(Chicken piece) => 1;

    protected override IReadOnlyList<(string Name, string Value)>? MoreOf(Chicken piece) =>
        new[] { ("state", piece.State) };

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.Chicken)
        {
            Place("Chicken", cell.X, cell.Y, InFirstWindow(cell.X));
            Board.TakeCellColourless(cell.X, cell.Y);
        }
    }

    /// <summary>
    /// Blockers the blast clears between a hen and a target (inside the box the two span): each
    /// one opens her way a little.
    /// </summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var opened = 0;
        foreach (var hen in blast.Objects)
        {
            if (hen.Kind != Kind)
            {
                continue;
            }
            foreach (var target in blast.Objects)
            {
                if (target.Kind != BoardObjects.ChickenTarget)
                {
                    continue;
                }
                foreach (var o in blast.Objects)
                {
                    if (o.Kind is BoardObjects.Chicken or BoardObjects.ChickenTarget || !Between(o, hen, target))
                    {
                        continue;
                    }
                    if (o.Hp > 0 && blast.HpAfter(o) == 0)
                    {
                        opened++;
                    }
                }
            }
        }
        return opened;
    }

    private static bool Between(PlacedObject o, PlacedObject a, PlacedObject b) =>
        o.X >= Math.Min(a.X, b.X) && o.X <= Math.Max(a.X, b.X) && o.Y >= Math.Min(a.Y, b.Y) - 1 && o.Y <= Math.Max(a.Y, b.Y) + 1;

    // ---- The turn gate ----

    /// <summary>In hen levels the gate waits for the hens, and a wide board pages once no target is left in its window.</summary>
    public override void AddTurnSteps(List<TurnStep> into) => into.Add(new TurnStep(TurnOrder.Chickens, "hens and paging", TurnStep));

    private TurnAnswer TurnStep()
    {
        var b = Board;
        if (b.m_GameMode != GameMode.Chicken)
        {
            return TurnAnswer.Pass;
        }
        if (Busy())
        {
            return TurnAnswer.Wait;
        }
        if (b.isBigMap && b.m_ListChickenTarget.Count == 0 && b.boardWidth >= b.currentBoardWidthTemp + 7)
        {
            b.PageBy(7);
            return TurnAnswer.Wait;
        }
        return TurnAnswer.Pass;
    }

    /// <summary>Every hen in list order looks for a route; true when one started or one is walking.</summary>
    public bool Busy()
    {
        var started = false;
        foreach (var c in List)
        {
            started |= c.Find();
        }
        return started || List.Exists(c => c.moving);
    }

    public bool AnyWalking() => List.Exists(c => c.moving);

    /// <summary>Whether the hen before this one in the list is walking.</summary>
    public bool BeforeIsWalking(Chicken c)
    {
        var i = List.IndexOf(c);
        return i > 0 && List[i - 1].moving;
    }

    /// <summary>
    /// The route with the fewest tiles from the hen's cell to a target, over ordinary cakes (empty
    /// cells, objects, locked cakes and grass block); on equal length the earlier target wins. None
    /// when no target can be reached.
    /// </summary>
    public List<Tile>? RouteToTarget(int chickenX, int chickenY)
    {
        var b = Board;
        int w = b.boardWidth, h = b.boardHeight;
        if (w <= 0 || h <= 0)
        {
            return null;
        }
        var aStar = b.WorkingSearch();
        var boardTemp = b.boardTemp;
        // 1. The search grid from the board.
        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < h; j++)
            {
                var t = boardTemp[i, j];
                t.IsWall = false;
                t.IsNeedFill = true;
                t.IdCakeColor = CakeColor.NoColor;
                var colour = b.board[i, j].IdCakeColor;
                if (colour == CakeColor.NoColor)
                {
                    t.IsWall = true;
                }
                else
                {
                    t.IdCakeColor = colour;
                    t.IsWall = b.GetCakeFromXY(i, j) is { isHaveLock: true } || b.GetGrassFromXY(i, j) != null;
                }
                if (b.isBigMap && (i >= b.currentBoardWidth || i < b.currentBoardWidth - Board.WindowWidth))
                {
                    t.IsWall = true;
                }
            }
        }
        // 2.
        if (chickenX >= 0 && chickenX < w && chickenY >= 0 && chickenY < h)
        {
            boardTemp[chickenX, chickenY].IsWall = false;
        }
        // 3.-4. The shortest of the targets' routes.
        List<Tile>? best = null;
        var bestLength = 1000;
        foreach (var target in b.m_ListChickenTarget)
        {
            if (target.X < 0 || target.X >= w || target.Y < 0 || target.Y >= h)
            {
                continue;
            }
            boardTemp[target.X, target.Y].IsWall = false;
            var route = aStar.Search4Tile(chickenX, chickenY, target.X, target.Y);
            b.path.Clear();
            if (route == null)
            {
                continue;
            }
            b.path.AddRange(route);
            if (route.Count < bestLength)
            {
                best = new List<Tile>(route);
                bestLength = route.Count;
            }
        }
        return best;
    }
}

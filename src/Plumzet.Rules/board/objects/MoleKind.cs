namespace Plumzet.Boards;

/// <summary>
/// Moles: a chain beside one or a blast shape over it hits it after the chain's delay, a striped
/// line at once; every mole the release did not hit digs at the next turn gate. Caught moles
/// count for the mole orders.
/// </summary>
public sealed class MoleKind : ObjectKind<Mole>
{
    public override BoardObjects Kind => BoardObjects.Mole;

    public override SpecialItem MapItem => SpecialItem.Mole;

    public override OrderColor Credits => OrderColor.Mole;

    public override int CarouselRideOrder => 6;

    protected override int ValueOf(Mole piece) => 1;

    protected override IReadOnlyList<(string Name, string Value)>? MoreOf(Mole piece) =>
        new[] { ("state", piece.State) };

    protected override bool IsGone(Mole piece) => false;

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.Mole)
        {
            Place("Mole", cell.X, cell.Y, InFirstWindow(cell.X));
        }
    }

    protected override void OnPlaced(Mole piece) => piece.timeVH5Delay = Board.m_TimeVH5;

    public override void ClearPreview() => Preview.Clear();

    public override void PreviewAroundChain(List<TileSprite> chain) => CollectBesideChain(chain, Preview);

    public override void CheckVictims(int x, int y, int shape) => CollectInShape(x, y, shape, Preview);

    public override void PreviewAll() => CollectAll(Preview);

    /// <summary>Previewed moles are hit from the chain's end; every other mole must move at the next gate.</summary>
    public override void Schedule(int x, int y)
    {
        foreach (var m in Preview)
        {
            m.StartVH5(x, y);
        }
        Preview.Clear();
        foreach (var m in List)
        {
            if (!m.isTakedDamage)
            {
                m.needFindNewPos = true;
            }
        }
    }

    public override void HitLine(int num, CakeType line)
    {
        foreach (var m in InLine(num, line))
        {
            m.TakeDamage();
        }
    }

    public override void Retime(int x, int y)
    {
        foreach (var m in List)
        {
            if (m.X == x && m.Y == y)
            {
                m.timeVH5Delay = Board.m_TimeVH5;
            }
        }
    }

    /// <summary>The one-shot aimed at a mole hits it; the sweeps pass over moles (they meet the mound, if there is one).</summary>
    public override BoardPiece? BoosterTargetOn(int x, int y) => At(x, y) is { } m && m.appearType != Mole.Caught ? m : null;

    public override bool SweptByBoosters => false;

    /// <summary>The one-shot breaks the mound under the mole first, so it cannot flee back to it, then hits the mole.</summary>
    public override void BoosterHit(BoardPiece piece)
    {
        if (piece is Mole m)
        {
            Board.GetMoleTileFromXY(m.X, m.Y)?.TakeDamage();
            m.TakeDamage();
        }
    }

    public override ICarouselRider? RiderOn(int x, int y) => At(x, y);

    public override bool IsRiding => List.Exists(m => m.needGoForCarusel);

    /// <summary>Moles the blast hits: each one is caught, or flees and loses a move.</summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var hit = 0;
        foreach (var o in blast.Objects)
        {
            if (o.Kind == Kind && blast.Touches(o.X, o.Y))
            {
                hit++;
            }
        }
        return hit;
    }

    // ---- The turn gate ----

    /// <summary>
    /// Moles take two steps: after a move they look for new places (the gate waits while any
    /// still must), and later, past the mice, the gate waits for those on their way.
    /// </summary>
    public override void AddTurnSteps(List<TurnStep> into)
    {
        into.Add(new TurnStep(TurnOrder.MoleSearch, "mole search", SearchStep));
        into.Add(new TurnStep(TurnOrder.MolesMoving, "moles moving", () => AnyMoving() ? TurnAnswer.Wait : TurnAnswer.Pass));
    }

    private TurnAnswer SearchStep()
    {
        if (AnyNeedsNewPlace())
        {
            FindNewPlaces();
            return TurnAnswer.Wait;
        }
        ClearHitMarks();
        return TurnAnswer.Pass;
    }

    public bool AnyNeedsNewPlace() => List.Exists(m => m.needFindNewPos);

    public bool AnyMoving() => List.Exists(m => !m.m_Comp);

    public void ClearHitMarks()
    {
        foreach (var m in List)
        {
            m.isTakedDamage = false;
        }
    }

    /// <summary>Every mole in list order: one hit this move forgets the hit, the others take their regular move.</summary>
    public void FindNewPlaces()
    {
        foreach (var m in List.ToArray())
        {
            if (m.isTakedDamage)
            {
                m.isTakedDamage = false;
            }
            else
            {
                m.GenerateNewPos();
            }
        }
    }

    /// <summary>A caught mole leaves its lists with 20 points; its mound stays.</summary>
    public void RemoveCaught(Mole mole)
    {
        Remove(mole);
        GameManager.Instance?.AddScore(Mole.Score, mole.transform.Position);
    }

    /// <summary>
    /// A free, living mound for a fleeing mole, uniformly at random: no mole stands on it (the
    /// fleeing mole's own cell counts as taken); none when every mound is taken or breaking.
    /// </summary>
    public MoleTile? FreeMound(Mole fleeing)
    {
        _ = fleeing;
        var free = new List<MoleTile>();
        foreach (var t in Board.m_ListMoleTile)
        {
            if (!t.GetIsDead() && At(t.X, t.Y) == null)
            {
                free.Add(t);
            }
        }
        return free.Count == 0 ? null : free[Board.gameObject.World.Random.Range(0, free.Count)];
    }

    /// <summary>
    /// A cake for a mole to dig, uniformly at random among the cakes below the generation rows
    /// beside a mound that no mole has chosen yet; none when there is no such cake.
    /// </summary>
    public Cake? CakeToDig()
    {
        var candidates = new List<Cake>();
        foreach (var c in Board.m_ListCake)
        {
            if (c.Y >= Board.boardHeight || candidates.Contains(c) || !BesideMoleTile(c.X, c.Y) || ChosenByMole(c.X, c.Y))
            {
                continue;
            }
            candidates.Add(c);
        }
        return candidates.Count == 0 ? null : candidates[Board.gameObject.World.Random.Range(0, candidates.Count)];
    }

    private bool BesideMoleTile(int x, int y)
    {
        foreach (var t in Board.m_ListMoleTile)
        {
            if (Math.Abs(t.X - x) + Math.Abs(t.Y - y) == 1)
            {
                return true;
            }
        }
        return false;
    }

    private bool ChosenByMole(int x, int y)
    {
        foreach (var m in List)
        {
            if (m.WillGenX == x && m.WillGenY == y)
            {
                return true;
            }
        }
        return false;
    }
}

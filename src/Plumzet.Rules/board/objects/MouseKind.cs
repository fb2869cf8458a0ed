namespace Plumzet.Boards;

/// <summary>
/// Mice: a chain beside one stuns it (the stun preview), a blast shape over it or the whole-board
/// blast kills it (the kill preview), and a striped line kills it at once. Every mouse the release
/// did not hit runs at the next turn gate.
/// </summary>
public sealed class MouseKind : ObjectKind<Mouse>
{
    /// <summary>The mice the held chain will kill (<see cref="ObjectKind{T}.Preview"/> holds those it stuns).</summary>
    public readonly List<Mouse> WillDead = new();

    public override BoardObjects Kind => BoardObjects.Mouse;

    public override SpecialItem MapItem => SpecialItem.Mouse;

    public override OrderColor Credits => OrderColor.Mouse;

    public override int CarouselRideOrder => 1;

    protected override int ValueOf(Mouse piece) => 1;

    protected override IReadOnlyList<(string Name, string Value)>? MoreOf(Mouse piece) =>
        new[] { ("state", piece.State) };

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.Mouse)
        {
            Create(cell.X, cell.Y, InFirstWindow(cell.X));
        }
    }

    /// <summary>A new mouse on (x, y), on a cell that holds no cake; it joins the list when asked.</summary>
    public Mouse? Create(int x, int y, bool joinList)
    {
        var m = Place("Mouse", x, y, joinList);
        Board.TakeCellColourless(x, y);
        return m;
    }

    /// <summary>The mouse boss's projectile lands: a mouse takes the cake's cell (a mouse has no points).</summary>
    public override BoardPiece? PlaceOnCell(int x, int y, int hp) => Create(x, y, joinList: true);

    protected override void OnPlaced(Mouse piece) => piece.timeVH5Delay = Board.m_TimeVH5;

    public override void ClearPreview()
    {
        Preview.Clear();
        WillDead.Clear();
    }

    public override void PreviewAroundChain(List<TileSprite> chain)
    {
        CollectBesideChain(chain, Preview);
        WillDead.Clear();
    }

    public override void CheckVictims(int x, int y, int shape) => CollectInShape(x, y, shape, WillDead);

    public override void PreviewAll() => CollectAll(WillDead);

    public override bool PreviewedOn(int x, int y)
    {
        if (base.PreviewedOn(x, y))
        {
            return true;
        }
        for (var i = 0; i < WillDead.Count; i++)
        {
            if (WillDead[i].X == x && WillDead[i].Y == y)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stuns and kills from the chain's end; every other mouse must run at the next gate.</summary>
    public override void Schedule(int x, int y)
    {
        foreach (var m in Preview)
        {
            m.StartVH5(x, y);
        }
        foreach (var m in WillDead)
        {
            m.Boom(x, y);
        }
        Preview.Clear();
        WillDead.Clear();
        foreach (var m in List)
        {
            if (!m.isTakeDamage && !m.isDead)
            {
                m.needFindNewPos = true;
            }
        }
    }

    public override void HitLine(int num, CakeType line)
    {
        foreach (var m in InLine(num, line))
        {
            m.BoomNow();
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

    public override void Remove(Mouse piece)
    {
        base.Remove(piece);
        WillDead.Remove(piece);
    }

    /// <summary>A booster flight only stuns a mouse.</summary>
    public override BoardPiece? BoosterTargetOn(int x, int y) => At(x, y) is { isDead: false } m ? m : null;

    public override void BoosterHit(BoardPiece piece)
    {
        if (piece is Mouse { isDead: false } m)
        {
            m.TakeDamage();
        }
    }

    public override ICarouselRider? RiderOn(int x, int y) => At(x, y);

    public override bool IsRiding => List.Exists(m => m.needGoForCarusel);

    protected override bool IsGone(Mouse piece) => false;

    /// <summary>The turn gate waits for a pending stun and for a dying mouse to leave its cell.</summary>
    public override bool IsSettled => !List.Exists(m => m.isDead || m.VH5Boom);

    /// <summary>Mice the blast's shape reaches: each one dies (a chain beside one only stuns it).</summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var killed = 0;
        foreach (var o in blast.Objects)
        {
            if (o.Kind == Kind && blast.InShape(o.X, o.Y))
            {
                killed++;
            }
        }
        return killed;
    }

    // ---- The turn gate ----

    /// <summary>
    /// Mice look for new places after a move, and the gate then waits 9 more frames; their hit
    /// marks are forgotten once that pause is over.
    /// </summary>
    public override void AddTurnSteps(List<TurnStep> into)
    {
        into.Add(new TurnStep(TurnOrder.MouseSearch, "mouse search", SearchStep));
        into.Add(new TurnStep(TurnOrder.MouseHitMarks, "mouse hit marks", () =>
        {
            ClearHitMarks();
            return TurnAnswer.Pass;
        }));
    }

    private TurnAnswer SearchStep()
    {
        if (!AnyNeedsNewPlace())
        {
            return TurnAnswer.Pass;
        }
        // They run, and the board settles again under them.
        FindNewPlaces();
        return TurnAnswer.WaitFrames(10);
    }

    public bool AnyNeedsNewPlace() => List.Exists(m => m.needFindNewPos);

    public void ClearHitMarks()
    {
        foreach (var m in List)
        {
            m.isTakeDamage = false;
        }
    }

    /// <summary>
    /// Every mouse in list order: a stunned one forgets the hit and runs (or skips) at the next
    /// call, the others run; then the board settles again under them.
    /// </summary>
    public void FindNewPlaces()
    {
        foreach (var m in List.ToArray())
        {
            if (m.isTakeDamage)
            {
                m.isTakeDamage = false;
            }
            else
            {
                m.FindNewPos();
            }
        }
        Board.StartCheck();
    }

    /// <summary>A dead mouse leaves its lists with 20 points; its cell becomes fillable.</summary>
    public void RemoveDead(Mouse mouse)
    {
        Board.FreeCellColourless(mouse.X, mouse.Y);
        Remove(mouse);
        GameManager.Instance?.AddScore(Mouse.Score, mouse.transform.Position);
    }

    /// <summary>A cake below the generation rows on a cell beside (x, y), uniformly at random; none when there is none.</summary>
    public Cake? CakeBeside(int x, int y)
    {
        var b = Board;
        var found = new List<Cake>();
        foreach (var c in b.m_ListCake)
        {
            if (c.Y < b.boardHeight && Math.Abs(c.X - x) + Math.Abs(c.Y - y) == 1 && !found.Contains(c))
            {
                found.Add(c);
            }
        }
        return found.Count == 0 ? null : found[b.gameObject.World.Random.Range(0, found.Count)];
    }
}

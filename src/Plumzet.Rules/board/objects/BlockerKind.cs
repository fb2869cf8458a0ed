namespace Plumzet.Boards;

/// <summary>
/// The board's side of the hit-point blockers (ices, extra-moves tokens, stones): they join the
/// preview by the shapes of a blast and, as the kind says, by a chain passing beside them; on
/// release every previewed blocker gets its delayed hit; removal makes the cell fillable and scores.
/// The questions a blocker kind answers for itself are the four switches below.
/// </summary>
public abstract class BlockerKind<T> : ObjectKind<T> where T : HitPointBlocker
{
    /// <summary>Whether a held chain hits the blocker by passing beside it.</summary>
    protected virtual bool BesideChain(T blocker, List<TileSprite> chain) => false;

    /// <summary>Whether an exploding striped cake's line hits the blocker at once.</summary>
    protected virtual bool HitByLines => false;

    /// <summary>Whether the blocker shakes while the preview holds it.</summary>
    protected virtual bool ShakesInPreview => false;

    /// <summary>Whether a cake exploding beside the blocker times its pending hit.</summary>
    protected virtual bool RetimedByNeighbours => false;

    /// <summary>Points for a blocker removed.</summary>
    protected virtual int RemovalScore => Board.ObjectScore;

    /// <summary>A blocker on the cell takes one hit from a booster flight.</summary>
    public override BoardPiece? BoosterTargetOn(int x, int y) => At(x, y) is { isDead: false } b ? b : null;

    public override void BoosterHit(BoardPiece piece)
    {
        if (piece is T { isDead: false } b)
        {
            b.TakeDamage();
        }
    }

    protected override void OnPlaced(T piece) => piece.timeVH5Delay = Board.m_TimeVH5;

    /// <summary>A blocker from the template named like the kind on (x, y), with its value (points, moves, colour code) shown.</summary>
    protected T? Place(int x, int y, int value, bool joinList)
    {
        if (Place(Kind.ToString(), x, y, joinList) is not { } blocker)
        {
            return null;
        }
        blocker.m_HP = value;
        blocker.ShowSprite();
        return blocker;
    }

    protected override bool IsGone(T piece) => piece.isDead;

    /// <summary>The turn gate waits for a pending hit and for a blocker still leaving its cell.</summary>
    public override bool IsSettled => !List.Exists(b => b.isDead || b.VH5Boom);

    protected override int ValueOf(T piece) => piece.m_HP;

    public override void ClearPreview()
    {
        Preview.Clear();
        if (!ShakesInPreview)
        {
            return;
        }
        foreach (var o in List)
        {
            o.WillNotBoom();
        }
    }

    public override void PreviewAroundChain(List<TileSprite> chain)
    {
        Preview.Clear();
        foreach (var o in List)
        {
            if (BesideChain(o, chain))
            {
                Preview.Add(o);
            }
        }
    }

    public override void CheckVictims(int x, int y, int shape) => CollectInShape(x, y, shape, Preview);

    public override void PreviewAll() => CollectAll(Preview);

    public override void ShowPreview()
    {
        if (!ShakesInPreview)
        {
            return;
        }
        foreach (var o in List)
        {
            if (Preview.Contains(o))
            {
                o.WillBoom();
            }
            else
            {
                o.WillNotBoom();
            }
        }
    }

    public override void Schedule(int x, int y)
    {
        foreach (var o in Preview)
        {
            o.StartVH5(x, y);
        }
        Preview.Clear();
    }

    public override void HitLine(int num, CakeType line)
    {
        if (!HitByLines)
        {
            return;
        }
        foreach (var o in InLine(num, line))
        {
            o.TakeDamage();
        }
    }

    public override void Retime(int x, int y)
    {
        if (!RetimedByNeighbours)
        {
            return;
        }
        var step = Board.m_TimeVH5;
        foreach (var o in List)
        {
            if (o.X == x && o.Y == y)
            {
                o.timeVH5Delay = step;
            }
        }
    }

    /// <summary>The cell waits to be filled, the companion leaves the board, the blocker scores and leaves its lists.</summary>
    public override void Remove(T piece)
    {
        var b = Board;
        if (b.GetTile(piece.X, piece.Y) is { } tile)
        {
            tile.IsNeedFill = true;
        }
        if (piece.m_BoardObject != null)
        {
            b.m_ListBoardObjects.Remove(piece.m_BoardObject);
        }
        if (RemovalScore > 0)
        {
            GameManager.Instance?.AddScore(RemovalScore, piece.transform.Position);
        }
        List.Remove(piece);
        Preview.Remove(piece);
    }
}

namespace Plumzet.Boards;

/// <summary>
/// A kind whose pieces are components of type <typeparamref name="T"/>: its list, its preview
/// list, placing, lookups by cell and by line, and removal. What differs between kinds is answered
/// by the overrides in each kind's own class.
/// </summary>
public abstract class ObjectKind<T> : ObjectKind where T : BoardPiece
{
    /// <summary>The kind's pieces in play (on a wide board: those of the window).</summary>
    public readonly List<T> List = new();

    /// <summary>The pieces the held chain will hit (or destroy).</summary>
    public readonly List<T> Preview = new();

    /// <summary>
    /// Builds a piece from the template of that name on (x, y), with its companion in the board's
    /// list of every object; it joins the kind's list when asked. None when the scene has no template.
    /// </summary>
    protected T? Place(string template, int x, int y, bool joinList)
    {
        if (Board.Place<T>(template, x, y, Kind) is not { } piece)
        {
            return null;
        }
        piece.OwnKind = this;
        OnPlaced(piece);
        if (joinList)
        {
            List.Add(piece);
        }
        return piece;
    }

    /// <summary>Work of the kind on a piece just placed, before it joins its list.</summary>
    protected virtual void OnPlaced(T piece)
    {
    }

    /// <summary>Whether a piece on a column joins the list when the level is built.</summary>
    protected bool InFirstWindow(int x) => !ListedInWindowOnly || x < Board.WindowWidth;

    /// <summary>Whether the piece has left play (dead, collected) though it is still on the board.</summary>
    protected virtual bool IsGone(T piece) => false;

    /// <summary>The number the tools show for a piece (hit points, moves, colour code, direction, id).</summary>
    protected abstract int ValueOf(T piece);

    /// <summary>Named words the tools show beside the number (a teleport's "end": "in" or "out"); null for none.</summary>
    protected virtual IReadOnlyList<(string Name, string Value)>? MoreOf(T piece) => null;

    /// <summary>The first listed piece on (x, y), or none.</summary>
    public T? At(int x, int y)
    {
        var list = List;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].X == x && list[i].Y == y)
            {
                return list[i];
            }
        }
        return null;
    }

    /// <summary>Row num (Horizontal, inside the board's width) or column num (Vertical, below the generation rows); other types: none.</summary>
    public List<T> InLine(int num, CakeType line)
    {
        var found = new List<T>();
        var b = Board;
        foreach (var o in List)
        {
            if (line == CakeType.Horizontal && o.Y == num && o.X < b.boardWidth)
            {
                found.Add(o);
            }
            else if (line == CakeType.Vertical && o.X == num && o.Y < b.boardHeight)
            {
                found.Add(o);
            }
        }
        return found;
    }

    /// <summary>The pieces on an orthogonal neighbour of a chain cell that pass the test join <paramref name="into"/>, emptied first.</summary>
    protected void CollectBesideChain(List<TileSprite> chain, List<T> into, Func<T, bool>? test = null)
    {
        into.Clear();
        foreach (var o in List)
        {
            if (BesideAny(chain, o.X, o.Y) && (test == null || test(o)))
            {
                into.Add(o);
            }
        }
    }

    /// <summary>The pieces in object shape <paramref name="shape"/> around (x, y) join <paramref name="into"/>, once each.</summary>
    protected void CollectInShape(int x, int y, int shape, List<T> into)
    {
        var b = Board;
        var list = List;
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (BlastShape.InObjectShape(x, y, shape, o.X, o.Y, b.boardWidth, b.boardHeight) && !into.Contains(o))
            {
                into.Add(o);
            }
        }
    }

    /// <summary>Every piece below the generation rows joins <paramref name="into"/>, once each.</summary>
    protected void CollectAll(List<T> into)
    {
        var h = Board.boardHeight;
        foreach (var o in List)
        {
            if (o.Y < h && !into.Contains(o))
            {
                into.Add(o);
            }
        }
    }

    /// <summary>Whether (x, y) is an orthogonal neighbour of a chain cell.</summary>
    protected static bool BesideAny(List<TileSprite> chain, int x, int y)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            if (Math.Abs(chain[i].X - x) + Math.Abs(chain[i].Y - y) == 1)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The piece leaves its lists and its companion the board's list of every object.</summary>
    public virtual void Remove(T piece)
    {
        List.Remove(piece);
        Preview.Remove(piece);
        if (piece.m_BoardObject != null)
        {
            Board.m_ListBoardObjects.Remove(piece.m_BoardObject);
        }
    }

    public override void ClearList() => List.Clear();

    public override bool Relist(BoardObject bo)
    {
        if (bo.m_BoardObject != Kind || bo.Owner is not T piece)
        {
            return false;
        }
        List.Add(piece);
        return true;
    }

    public override bool PreviewedOn(int x, int y)
    {
        var list = Preview;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].X == x && list[i].Y == y)
            {
                return true;
            }
        }
        return false;
    }

    public override bool Describe(BoardObject bo, out PlacedObject placed)
    {
        if (bo.m_BoardObject == Kind && bo.Owner is T piece && !piece.IsDestroyed && !IsGone(piece))
        {
            placed = new PlacedObject(piece.X, piece.Y, Kind, ValueOf(piece), MoreOf(piece));
            return true;
        }
        placed = default;
        return false;
    }

    public override void DescribeListed(List<PlacedObject> into)
    {
        foreach (var piece in List)
        {
            if (!IsGone(piece))
            {
                into.Add(new PlacedObject(piece.X, piece.Y, Kind, ValueOf(piece), MoreOf(piece)));
            }
        }
    }
}

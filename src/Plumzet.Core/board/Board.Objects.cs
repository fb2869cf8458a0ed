using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The board objects of one cell: ices, extra-moves tokens, stones and turrets. Their lists,
/// how the blast preview and the explosions pick them as victims, their removal, and the turrets'
/// cycle between moves.
/// </summary>
public sealed partial class Board
{
    /// <summary>Points for every ice, extra-moves token or stone removed.</summary>
    public const int ObjectScore = 10;

    /// <summary>Moves between two turret shots.</summary>
    public const int TurretPeriod = 5;

    // Kind lists (on a wide board: the objects of the window).
    public readonly List<Ice> m_ListIce = new();
    public readonly List<AddMove> m_ListAddMove = new();
    public readonly List<StoneColor> m_ListStoneColor = new();
    public readonly List<TurnToStone> m_ListTurnToStone = new();

    // Preview lists of the held chain.
    public readonly List<Ice> m_ListIceWillBoom = new();
    public readonly List<AddMove> m_ListAddMoveWillDead = new();
    public readonly List<StoneColor> m_ListStoneColorWillBoom = new();

    // ---- Creation ----

    /// <summary>Objects named by a map cell (ice, cupcakes, moles, ...).</summary>
    private void CreateBoardObject(MapCell cell)
    {
        var inWindow = cell.X <= 7;
        switch (cell.Special)
        {
            case SpecialItem.Ice:
                CreateIce(cell.X, cell.Y, cell.SpecialLevel, inWindow);
                break;
            case SpecialItem.AddMove:
                if (Place<AddMove>("AddMove", cell.X, cell.Y, BoardObjects.AddMove) is { } am)
                {
                    am.m_HP = cell.SpecialLevel;
                    am.ShowSprite();
                    if (inWindow)
                    {
                        m_ListAddMove.Add(am);
                    }
                }
                break;
            case SpecialItem.StoneColor:
                if (Place<StoneColor>("StoneColor", cell.X, cell.Y, BoardObjects.StoneColor) is { } st)
                {
                    st.m_HP = cell.SpecialLevel;
                    if (cell.StoneCakeColor is { } color)
                    {
                        st.m_CakeColor = color;
                    }
                    st.ShowSprite();
                    if (inWindow)
                    {
                        m_ListStoneColor.Add(st);
                    }
                }
                break;
            case SpecialItem.TurnToStone:
                if (Place<TurnToStone>("TurnToStone", cell.X, cell.Y, BoardObjects.TurnToStone) is { } tt)
                {
                    tt.m_Direction = cell.SpecialLevel;
                    if (inWindow)
                    {
                        m_ListTurnToStone.Add(tt);
                    }
                }
                break;
        }
    }

    /// <summary>A new ice of hp points on (x, y); it joins the ice list when asked.</summary>
    public Ice? CreateIce(int x, int y, int hp, bool joinList)
    {
        if (Place<Ice>("Ice", x, y, BoardObjects.Ice) is not { } ice)
        {
            return null;
        }
        ice.m_HP = hp;
        ice.ShowSprite();
        if (joinList)
        {
            m_ListIce.Add(ice);
        }
        return ice;
    }

    /// <summary>
    /// Builds an object from its template at the centre of (x, y), with its companion in
    /// <see cref="m_ListBoardObjects"/>. None when the scene has no template for it.
    /// </summary>
    private T? Place<T>(string template, int x, int y, BoardObjects kind) where T : Component, IBoardPiece
    {
        if (m_Templates?.ForPool(template) is not { } t)
        {
            return null;
        }
        var go = t.Instantiate(transform);
        go.transform.LocalPosition = CellLocal(x, y);
        go.transform.LocalScale = Vector3.One;
        var piece = go.GetComponent<T>();
        var bo = go.GetComponent<BoardObject>();
        if (piece == null || bo == null)
        {
            GameObject.Destroy(go);
            return null;
        }
        switch (piece)
        {
            case HitPointBlocker hb:
                hb.X = x;
                hb.Y = y;
                hb.m_BoardObject = bo;
                hb.timeVH5Delay = m_TimeVH5;
                break;
            case TurnToStone tt:
                tt.X = x;
                tt.Y = y;
                tt.m_BoardObject = bo;
                break;
        }
        bo.Owner = piece;
        bo.m_BoardObject = kind;
        bo.X = x;
        bo.Y = y;
        m_ListBoardObjects.Add(bo);
        return piece;
    }

    /// <summary>Object lists of the wide-board window, emptied before they are rebuilt.</summary>
    private void ClearObjectLists()
    {
        m_ListIce.Clear();
        m_ListAddMove.Clear();
        m_ListStoneColor.Clear();
        m_ListTurnToStone.Clear();
        m_ListGrass.Clear();
        m_ListGold.Clear();
    }

    /// <summary>Puts an object companion back into the list of its kind.</summary>
    private void AddToKindList(BoardObject bo)
    {
        switch (bo.Owner)
        {
            case Ice ice:
                m_ListIce.Add(ice);
                break;
            case AddMove am:
                m_ListAddMove.Add(am);
                break;
            case StoneColor st:
                m_ListStoneColor.Add(st);
                break;
            case TurnToStone tt:
                m_ListTurnToStone.Add(tt);
                break;
            case Grass grass:
                m_ListGrass.Add(grass);
                break;
            case Gold gold:
                m_ListGold.Add(gold);
                break;
        }
    }

    // ---- Lookups ----

    public Ice? GetIceFromXY(int x, int y) => FirstOn(m_ListIce, x, y);

    public AddMove? GetAddMoveFromXY(int x, int y) => FirstOn(m_ListAddMove, x, y);

    public StoneColor? GetStoneColorFromXY(int x, int y) => FirstOn(m_ListStoneColor, x, y);

    private static T? FirstOn<T>(List<T> list, int x, int y) where T : class, IBoardPiece
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].X == x && list[i].Y == y)
            {
                return list[i];
            }
        }
        return null;
    }

    /// <summary>The ices of row num (Horizontal, inside the board's width) or column num (Vertical, below the generation rows).</summary>
    public List<Ice> GetListIceVOrH(int num, CakeType m_CakeType)
    {
        var list = new List<Ice>();
        foreach (var ice in m_ListIce)
        {
            if (m_CakeType == CakeType.Horizontal && ice.Y == num && ice.X < boardWidth)
            {
                list.Add(ice);
            }
            else if (m_CakeType == CakeType.Vertical && ice.X == num && ice.Y < boardHeight)
            {
                list.Add(ice);
            }
        }
        return list;
    }

    // ---- Victim shapes ----

    /// <summary>
    /// Whether (px, py) lies in shape type around (x, y): 1 the row, 2 the column, 3 both,
    /// 4 three rows and three columns.
    /// </summary>
    public bool InObjectShape(int x, int y, int type, int px, int py)
    {
        var row = py == y;
        var col = px == x && py < boardHeight;
        switch (type)
        {
            case 1:
                return row;
            case 2:
                return col;
            case 3:
                return row || col;
            case 4:
                if (row || col)
                {
                    return true;
                }
                if ((y < boardHeight && py == y + 1) || (y >= 1 && py == y - 1))
                {
                    return true;
                }
                return py < boardHeight && ((x < boardWidth && px == x + 1) || (x >= 1 && px == x - 1));
            default:
                return false;
        }
    }

    private void AddShapeVictims<T>(List<T> kind, List<T> preview, int x, int y, int type) where T : HitPointBlocker
    {
        for (var i = 0; i < kind.Count; i++)
        {
            var o = kind[i];
            if (InObjectShape(x, y, type, o.X, o.Y) && !preview.Contains(o))
            {
                preview.Add(o);
            }
        }
    }

    public void CheckIceVictims(int x, int y, int type) => AddShapeVictims(m_ListIce, m_ListIceWillBoom, x, y, type);

    public void CheckAddMoveVictims(int x, int y, int type) => AddShapeVictims(m_ListAddMove, m_ListAddMoveWillDead, x, y, type);

    public void CheckStoneColorVictims(int x, int y, int type) => AddShapeVictims(m_ListStoneColor, m_ListStoneColorWillBoom, x, y, type);

    // ---- Blast preview and explosions: the board objects' side ----

    /// <summary>A chain of fewer than 3: objects stop shaking and leave their preview lists.</summary>
    private void ClearObjectPreview()
    {
        m_ListIceWillBoom.Clear();
        m_ListAddMoveWillDead.Clear();
        m_ListStoneColorWillBoom.Clear();
        foreach (var ice in m_ListIce)
        {
            ice.WillNotBoom();
        }
        foreach (var am in m_ListAddMove)
        {
            am.WillNotBoom();
        }
    }

    /// <summary>Mice and extra-moves tokens that the blast would destroy outright are forgotten.</summary>
    private void ClearObjectDeadLists()
    {
        m_ListAddMoveWillDead.Clear();
    }

    /// <summary>Stones, ices, cupcakes, mole tiles, moles and mice beside the chain join their lists.</summary>
    private void PreviewObjectsAroundChain()
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        var chain = gm.m_ListTileChoosing;
        m_ListStoneColorWillBoom.Clear();
        foreach (var st in m_ListStoneColor)
        {
            if (BesideChainOfColor(chain, st.X, st.Y, st.m_CakeColor))
            {
                m_ListStoneColorWillBoom.Add(st);
            }
        }
        m_ListIceWillBoom.Clear();
        foreach (var ice in m_ListIce)
        {
            if (IsOrthogonalNeighbourOfChain(chain, ice.X, ice.Y))
            {
                m_ListIceWillBoom.Add(ice);
            }
        }
    }

    private bool BesideChainOfColor(List<TileSprite> chain, int x, int y, CakeColor color)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            var t = chain[i];
            if (Math.Abs(t.X - x) + Math.Abs(t.Y - y) == 1 && GetCakeFromXY(t.X, t.Y)?.m_CakeColor == color)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The object shape of a blast or a striped line around (x, y): 1 row, 2 column, 3 cross, 4 wide cross.</summary>
    private void ApplyObjectShape(int x, int y, int shape)
    {
        CheckIceVictims(x, y, shape);
        CheckAddMoveVictims(x, y, shape);
        CheckStoneColorVictims(x, y, shape);
    }

    /// <summary>The board-wide blast: every object below the generation rows joins its list.</summary>
    private void PreviewAllObjects()
    {
        AddAllBelowTop(m_ListIce, m_ListIceWillBoom);
        AddAllBelowTop(m_ListAddMove, m_ListAddMoveWillDead);
        AddAllBelowTop(m_ListStoneColor, m_ListStoneColorWillBoom);
    }

    private void AddAllBelowTop<T>(List<T> kind, List<T> preview) where T : HitPointBlocker
    {
        foreach (var o in kind)
        {
            if (o.Y < boardHeight && !preview.Contains(o))
            {
                preview.Add(o);
            }
        }
    }

    /// <summary>Objects shake or stop shaking by their preview lists.</summary>
    private void ShowObjectPreview()
    {
        foreach (var ice in m_ListIce)
        {
            if (m_ListIceWillBoom.Contains(ice))
            {
                ice.WillBoom();
            }
            else
            {
                ice.WillNotBoom();
            }
        }
        foreach (var am in m_ListAddMove)
        {
            if (m_ListAddMoveWillDead.Contains(am))
            {
                am.WillBoom();
            }
            else
            {
                am.WillNotBoom();
            }
        }
    }

    /// <summary>Whether a previewed object (not a mole) darkens the cell (x, y).</summary>
    private bool IsObjectPreviewedOn(int x, int y) =>
        FirstOn(m_ListIceWillBoom, x, y) != null
        || FirstOn(m_ListAddMoveWillDead, x, y) != null
        || FirstOn(m_ListStoneColorWillBoom, x, y) != null;

    /// <summary>Previewed objects get their schedule from the last cell (x, y); moles and mice not hit look for new places.</summary>
    private void ScheduleObjectVictims(int x, int y)
    {
        foreach (var ice in m_ListIceWillBoom)
        {
            ice.StartVH5(x, y);
        }
        m_ListIceWillBoom.Clear();
        foreach (var am in m_ListAddMoveWillDead)
        {
            am.StartVH5(x, y);
        }
        m_ListAddMoveWillDead.Clear();
        foreach (var st in m_ListStoneColorWillBoom)
        {
            st.StartVH5(x, y);
        }
        m_ListStoneColorWillBoom.Clear();
    }

    /// <summary>A horizontal striped cake's line hits the cupcakes, ices, moles and mole tiles of row y and catches its mice.</summary>
    public void HitObjectsInRow(int y)
    {
        foreach (var ice in GetListIceVOrH(y, CakeType.Horizontal))
        {
            ice.TakeDamage();
        }
    }

    /// <summary>A vertical striped cake's line hits the cupcakes, ices, mole tiles and moles of column x and catches its mice.</summary>
    public void HitObjectsInColumn(int x)
    {
        foreach (var ice in GetListIceVOrH(x, CakeType.Vertical))
        {
            ice.TakeDamage();
        }
    }

    /// <summary>Objects on (x, y) beside an exploding cake get their hit timed to the explosion step.</summary>
    public void CheckVictimForCakeWithPos(int x, int y)
    {
        foreach (var ice in m_ListIce)
        {
            if (ice.X == x && ice.Y == y)
            {
                ice.timeVH5Delay = m_TimeVH5;
            }
        }
        foreach (var st in m_ListStoneColor)
        {
            if (st.X == x && st.Y == y)
            {
                st.timeVH5Delay = m_TimeVH5;
            }
        }
    }

    // ---- Removal ----

    public void RemoveIce(Ice ice)
    {
        RemoveObject(ice);
        m_ListIce.Remove(ice);
        m_ListIceWillBoom.Remove(ice);
    }

    public void RemoveAddMove(AddMove addmove)
    {
        RemoveObject(addmove);
        m_ListAddMove.Remove(addmove);
        m_ListAddMoveWillDead.Remove(addmove);
    }

    public void RemoveStoneColor(StoneColor stonecolor)
    {
        RemoveObject(stonecolor);
        m_ListStoneColor.Remove(stonecolor);
        m_ListStoneColorWillBoom.Remove(stonecolor);
    }

    /// <summary>The cell waits to be filled, the companion leaves the board, and the object scores.</summary>
    private void RemoveObject(HitPointBlocker o)
    {
        if (GetTile(o.X, o.Y) is { } tile)
        {
            tile.IsNeedFill = true;
        }
        if (o.m_BoardObject != null)
        {
            m_ListBoardObjects.Remove(o.m_BoardObject);
        }
        GameManager.Instance?.AddScore(ObjectScore, o.transform.Position);
    }

    // ---- Effects ----

    /// <summary>Shards of a breaking ice or stone.</summary>
    public void SpawnBreakStone(Vector3 position)
    {
        if (m_Templates?.ForPool("FXBreakStone") is not { } template)
        {
            return;
        }
        var go = SimplePool.Spawn(template, "FXBreakStone", position);
        go.transform.SetParent(transform, true);
        go.transform.Position = position;
    }

    /// <summary>The pooled circle effect.</summary>
    public void SpawnCircle(Vector3 position)
    {
        if (SimplePool.Spawn("FXCircle", position) is { } go)
        {
            go.transform.Position = position;
        }
    }

    // ---- Turrets ----

    /// <summary>A cake scheduled to turn into ice reaches its time: the ice takes its cell.</summary>
    private void TurnCakeToIce(Cake cake)
    {
        var at = cake.transform.Position;
        if (CreateIce(cake.X, cake.Y, 1, joinList: true) == null)
        {
            // A scene without an ice template: the cake explodes as usual.
            cake.Boom();
            return;
        }
        if (GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IdCakeColor = CakeColor.NoColor;
            tile.IsNeedFill = false;
        }
        if (cake.m_BoardObject != null)
        {
            m_ListBoardObjects.Remove(cake.m_BoardObject);
        }
        m_ListCake.Remove(cake);
        cake.isTurnToIce = false;
        cake.VH5Boom = false;
        Cake.TouchFlags();
        SimplePool.Despawn(cake.gameObject);
        SpawnCircle(at);
    }

    /// <summary>The turrets count down after a move.</summary>
    public void TurnToStoneReady()
    {
        if (m_CountTurnToStone != 1)
        {
            return;
        }
        foreach (var t in m_ListTurnToStone)
        {
            t.Ready();
        }
    }

    /// <summary>Every turret acts.</summary>
    private void TurretsAct()
    {
        foreach (var t in m_ListTurnToStone)
        {
            t.Action();
        }
    }

    /// <summary>
    /// A turret at (x, y) fires along its row (dir 1) or its column (otherwise): every cake there
    /// starts turning into ice, timed from the turret's cell. Ices, turrets, pieces in the
    /// generation rows and pieces outside a wide board's window are left alone.
    /// </summary>
    public void TurnToStoneAction(int dir, int x, int y)
    {
        foreach (var bo in m_ListBoardObjects)
        {
            bo.UpdateXY();
            if (bo.m_BoardObject is BoardObjects.Ice or BoardObjects.TurnToStone || bo.Y >= boardHeight || !bo.IsActive)
            {
                continue;
            }
            var inLine = dir == 1 ? bo.Y == y : bo.X == x;
            if (inLine && bo.Owner is Cake cake && !cake.isDead)
            {
                cake.StartVH5ToIce(x, y);
            }
        }
    }
}

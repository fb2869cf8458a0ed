using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// What a held chain will destroy (the preview, every frame), the schedule made of it on release,
/// a cake's explosion and its removal.
/// </summary>
public sealed partial class Board
{
    /// <summary>Points for every cake removed after exploding.</summary>
    public const int CakeScore = 20;

    /// <summary>Cakes whose stamp equals this are in <see cref="m_ListCakeWillBoom"/>.</summary>
    private int m_PreviewStamp = 1;

    private bool[,] m_PreviewCells = new bool[0, 0];

    private int m_DeadCacheVersion = -1;
    private int m_DeadCacheCount = -1;
    private bool m_DeadCache;

    // ---- Preview ----

    /// <summary>
    /// The blast preview of the held chain: the victims, the blast kind at the last cell, the
    /// striped cakes' lines, and how cakes and cells show it.
    /// </summary>
    public void CalculatedBoom()
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        var chain = gm.m_ListTileChoosing;
        var cakes = m_ListCake;

        // 1. Chain cakes glow.
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            if (OnChain(chain, c.X, c.Y))
            {
                c.ShowSelected();
            }
            else
            {
                c.HideSelected();
            }
        }

        // 2. Too short to explode.
        if (chain.Count < 3)
        {
            ClearBlastPreview();
            return;
        }

        // Types switched by the last frame's preview are undone first, so the preview is always
        // that of the chain as it is now (a cake switched for an earlier last cell would
        // otherwise keep the wrong direction, and a switched chain cake would miscount the blast).
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            if (c.needSetSpriteWillBoom)
            {
                c.m_CakeType = c.m_RootType;
                c.needSetSpriteWillBoom = false;
            }
        }

        // 4. The chain's cakes and the locked cakes beside it.
        m_PreviewStamp++;
        m_ListCakeWillBoom.Clear();
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            var p = -1;
            bool listed;
            if (c.isHaveLock)
            {
                listed = IsOrthogonalNeighbourOfChain(chain, c.X, c.Y);
            }
            else
            {
                p = IndexOnChain(chain, c.X, c.Y);
                listed = p >= 0;
            }
            if (listed)
            {
                AddToPreview(c);
            }
            if (p - 1 >= 1 && (p - 1) % 4 == 0)
            {
                c.WillButterFly();
            }
            else
            {
                c.WillNotButterFly();
            }
        }
        PreviewObjectsAroundChain();

        // 5. The blast at the last cell, by the striped cakes counted.
        int v = 0, h = 0;
        foreach (var c in m_ListCakeWillBoom)
        {
            if (c.m_CakeType == CakeType.Vertical)
            {
                v++;
            }
            else if (c.m_CakeType == CakeType.Horizontal)
            {
                h++;
            }
        }
        VHType = BlastShape.Kind(v, h);
        var last = chain[^1];
        int lx = last.X, ly = last.Y;
        ApplyBlast(VHType, lx, ly);
        var lastCake = GetCakeFromXY(lx, ly);
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            c.ShowFXVH(VHType != 0 && c == lastCake ? VHType : 0);
        }

        // 6. Striped victims add their own lines, four passes so chained lines are found.
        NumVH = v + h;
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 0; i < m_ListCakeWillBoom.Count; i++)
            {
                var c = m_ListCakeWillBoom[i];
                if (!OnChain(chain, c.X, c.Y))
                {
                    CheckBoomVictims(c.m_CakeType, c.X, c.Y);
                }
            }
        }

        // 7. Victims shake.
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            if (InPreview(c))
            {
                c.WillBoom();
            }
            else
            {
                c.WillNotBoom();
            }
        }
        ShowObjectPreview();

        // 8. Cells under victims darken.
        MarkPreviewCells();
        foreach (var ts in m_ListTileSprite)
        {
            if (IsPreviewCell(ts.X, ts.Y) || IsObjectPreviewedOn(ts.X, ts.Y))
            {
                ts.WillBoom();
            }
            else
            {
                ts.WillNotBoom();
            }
        }
    }

    private void ApplyBlast(int kind, int lx, int ly)
    {
        var cakes = m_ListCake;
        switch (kind)
        {
            case 1:
                for (var i = 0; i < cakes.Count; i++)
                {
                    var c = cakes[i];
                    if (BlastShape.InColumn(lx, c.X, c.Y, boardHeight) && !InPreview(c))
                    {
                        AddToPreview(c);
                        SwitchIf(c, CakeType.Vertical, CakeType.Horizontal);
                    }
                }
                ApplyObjectShape(lx, ly, BlastShape.ObjectShapeOf(kind));
                break;
            case 2:
                for (var i = 0; i < cakes.Count; i++)
                {
                    var c = cakes[i];
                    if (BlastShape.InRow(ly, c.Y) && !InPreview(c))
                    {
                        AddToPreview(c);
                        SwitchIf(c, CakeType.Horizontal, CakeType.Vertical);
                    }
                }
                ApplyObjectShape(lx, ly, BlastShape.ObjectShapeOf(kind));
                break;
            case 3:
                for (var i = 0; i < cakes.Count; i++)
                {
                    var c = cakes[i];
                    var inCol = BlastShape.InColumn(lx, c.X, c.Y, boardHeight);
                    var inRow = BlastShape.InRow(ly, c.Y);
                    if ((inCol || inRow) && !InPreview(c))
                    {
                        AddToPreview(c);
                        if (inCol)
                        {
                            SwitchIf(c, CakeType.Vertical, CakeType.Horizontal);
                        }
                        if (inRow)
                        {
                            SwitchIf(c, CakeType.Horizontal, CakeType.Vertical);
                        }
                    }
                }
                ApplyObjectShape(lx, ly, BlastShape.ObjectShapeOf(kind));
                break;
            case 4:
                for (var i = 0; i < cakes.Count; i++)
                {
                    var c = cakes[i];
                    // The cross of L first (as kind 3), then the rows beside it, then the columns
                    // beside it: a cake switches by the line that caught it first.
                    var inCrossRow = BlastShape.InRow(ly, c.Y);
                    var inCrossCol = BlastShape.InColumn(lx, c.X, c.Y, boardHeight);
                    var inRows = BlastShape.InRowsBeside(ly, c.Y);
                    var inCols = BlastShape.InColumnsBeside(lx, c.X, c.Y, boardHeight);
                    if (!InPreview(c))
                    {
                        if (inCrossRow || inCrossCol)
                        {
                            AddToPreview(c);
                            if (inCrossCol)
                            {
                                SwitchIf(c, CakeType.Vertical, CakeType.Horizontal);
                            }
                            if (inCrossRow)
                            {
                                SwitchIf(c, CakeType.Horizontal, CakeType.Vertical);
                            }
                        }
                        else if (inRows)
                        {
                            AddToPreview(c);
                            SwitchIf(c, CakeType.Horizontal, CakeType.Vertical);
                        }
                        else if (inCols)
                        {
                            AddToPreview(c);
                            SwitchIf(c, CakeType.Vertical, CakeType.Horizontal);
                        }
                    }
                    if (ly > 0 && c.Y == ly - 1)
                    {
                        // The row below switches even cakes already caught, chain cakes too.
                        SwitchIf(c, CakeType.Horizontal, CakeType.Vertical);
                    }
                }
                ApplyObjectShape(lx, ly, BlastShape.ObjectShapeOf(kind));
                break;
            case 5:
                for (var i = 0; i < cakes.Count; i++)
                {
                    var c = cakes[i];
                    if (BlastShape.Catches(kind, lx, ly, c.X, c.Y, boardHeight) && !InPreview(c))
                    {
                        AddToPreview(c);
                    }
                }
                PreviewAllObjects();
                break;
        }
    }

    private static void SwitchIf(Cake c, CakeType from, CakeType to)
    {
        if (c.m_CakeType == from && !c.needSetSpriteWillBoom)
        {
            c.m_CakeType = to;
            c.needSetSpriteWillBoom = true;
        }
    }

    /// <summary>
    /// The line of a striped cake at (x, y) joins the preview: a vertical cake its column, a
    /// horizontal cake its row. A striped cake of the same direction reached by the line, not on
    /// the chain, turns to the crossing direction.
    /// </summary>
    public void CheckBoomVictims(CakeType cakeType, int x, int y)
    {
        if (cakeType != CakeType.Vertical && cakeType != CakeType.Horizontal)
        {
            return;
        }
        var chain = GameManager.Instance?.m_ListTileChoosing;
        var vertical = cakeType == CakeType.Vertical;
        var cakes = m_ListCake;
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            var reached = vertical ? BlastShape.InColumn(x, c.X, c.Y, boardHeight) : BlastShape.InRow(y, c.Y);
            if (!reached)
            {
                continue;
            }
            if (!InPreview(c))
            {
                AddToPreview(c);
            }
            if (c.m_CakeType == cakeType && !(c.X == x && c.Y == y) && !c.needSetSpriteWillBoom
                && (chain == null || !OnChain(chain, c.X, c.Y)))
            {
                c.m_CakeType = vertical ? CakeType.Horizontal : CakeType.Vertical;
                c.needSetSpriteWillBoom = true;
            }
        }
        ApplyObjectShape(x, y, BlastShape.ObjectShapeOf(vertical ? 1 : 2));
    }

    /// <summary>The preview of a chain too short to explode: nothing shakes, nothing is listed.</summary>
    public void ClearBlastPreview()
    {
        m_ListCakeWillBoom.Clear();
        m_PreviewStamp++;
        ClearObjectPreview();
        var cakes = m_ListCake;
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            c.needSetSpriteWillBoom = false;
            c.WillNotBoom();
            c.willBoom = false;
            c.ShowFXVH(0);
        }
        foreach (var ts in m_ListTileSprite)
        {
            ts.WillNotBoom();
        }
    }

    private void AddToPreview(Cake c)
    {
        c.m_PreviewStamp = m_PreviewStamp;
        m_ListCakeWillBoom.Add(c);
    }

    private bool InPreview(Cake c) => c.m_PreviewStamp == m_PreviewStamp;

    /// <summary>Whether the cake is in <see cref="m_ListCakeWillBoom"/>.</summary>
    public bool MeWillBoom(Cake cake) => m_ListCakeWillBoom.Count > 0 && InPreview(cake);

    /// <summary>Whether the chain preview currently includes the cake (it keeps a switched type then).</summary>
    public bool IsInBlastPreview(Cake cake) => MeWillBoom(cake);

    private void MarkPreviewCells()
    {
        var w = boardWidth;
        var hh = board.GetLength(1);
        if (m_PreviewCells.GetLength(0) != w || m_PreviewCells.GetLength(1) != hh)
        {
            m_PreviewCells = new bool[w, hh];
        }
        else
        {
            Array.Clear(m_PreviewCells);
        }
        foreach (var c in m_ListCakeWillBoom)
        {
            if (c.X >= 0 && c.Y >= 0 && c.X < w && c.Y < hh)
            {
                m_PreviewCells[c.X, c.Y] = true;
            }
        }
    }

    private bool IsPreviewCell(int x, int y) =>
        x >= 0 && y >= 0 && x < m_PreviewCells.GetLength(0) && y < m_PreviewCells.GetLength(1) && m_PreviewCells[x, y];

    private static int IndexOnChain(List<TileSprite> chain, int x, int y)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].X == x && chain[i].Y == y)
            {
                return i;
            }
        }
        return -1;
    }

    private static bool IsOrthogonalNeighbourOfChain(List<TileSprite> chain, int x, int y)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            var dx = Math.Abs(chain[i].X - x);
            var dy = Math.Abs(chain[i].Y - y);
            if (dx + dy == 1)
            {
                return true;
            }
        }
        return false;
    }

    // ---- Schedule ----

    /// <summary>
    /// A released chain of 3 or more: the preview becomes a schedule. Chain cakes explode one step
    /// apart in chain order, every other victim after the chain by its distance from the last cell.
    /// </summary>
    public void BoomCakes()
    {
        if (GameManager.Instance is not { } gm || gm.m_ListTileChoosing.Count < 3)
        {
            return;
        }
        var chain = gm.m_ListTileChoosing;
        // The preview was computed before this frame's input; the chain may have grown on the
        // frame of release, so it is brought up to date first.
        CalculatedBoom();

        // 1. The girl reacts.
        if (m_GameMode != GameMode.Boss)
        {
            if (VHType != 0)
            {
                GirlCombo();
            }
            else if (m_Moves <= 5)
            {
                GirlFear();
            }
        }
        // 2. Cheering text for the next gate.
        if (VHType == 5)
        {
            willShowCheering = true;
            willShowCheeringType = 1;
        }
        if (chain.Count >= 30)
        {
            willShowCheering = true;
            willShowCheeringType = 3;
        }
        // 3. The last cake shows the blast.
        var last = chain[^1];
        GetCakeFromXY(last.X, last.Y)?.ThisCakeIsLast(VHType);
        // 4.
        m_TimeDelayForTileChoosing = chain.Count * m_TimeVH5;
        // 5. Chain cakes by their place in the chain, the others by distance.
        foreach (var c in m_ListCakeWillBoom)
        {
            var p = IndexOnChain(chain, c.X, c.Y);
            if (p >= 0 && !c.isHaveLock)
            {
                c.m_CakeType = CakeType.Normal;
                c.DontChangeTimeVH5(p);
            }
        }
        foreach (var c in m_ListCakeWillBoom)
        {
            c.StartVH5(last.X, last.Y);
        }
        // 6.
        m_ListCakeWillBoom.Clear();
        m_PreviewStamp++;
        ScheduleObjectVictims(last.X, last.Y);
        // 7.
        UnsettleObjects();
        foreach (var c in m_ListCake)
        {
            c.m_WellDone = false;
        }
        // 8. The carousels turn at the next gate.
        Carousels.TurnAfterThisMove();
        // 9.
        if (NumVH >= 5)
        {
            AddAchievement(18, 1);
            if (NumVH == 5)
            {
                AddAchievement(19, 1);
            }
        }
    }

    /// <summary>Every cell picture leaves the preview.</summary>
    public void ResetNotBoom()
    {
        foreach (var ts in m_ListTileSprite)
        {
            ts.Reset();
        }
    }

    /// <summary>Whether some cake has an explosion scheduled or has exploded and waits for removal.</summary>
    public bool IsCakeDead()
    {
        var version = Cake.FlagVersion;
        if (version == m_DeadCacheVersion && m_ListCake.Count == m_DeadCacheCount)
        {
            return m_DeadCache;
        }
        var any = false;
        var cakes = m_ListCake;
        for (var i = 0; i < cakes.Count; i++)
        {
            if (cakes[i].GetIsDead() || cakes[i].GetIsVH5())
            {
                any = true;
                break;
            }
        }
        m_DeadCacheVersion = version;
        m_DeadCacheCount = m_ListCake.Count;
        m_DeadCache = any;
        return any;
    }

    /// <summary>The cakes of column x inside the board.</summary>
    public List<Cake> GetListCakeV(int x, int y)
    {
        _ = y;
        var list = new List<Cake>();
        foreach (var c in m_ListCake)
        {
            if (c.X == x && c.Y < boardHeight)
            {
                list.Add(c);
            }
        }
        return list;
    }

    /// <summary>The cakes of row y.</summary>
    public List<Cake> GetListCakeH(int x, int y)
    {
        _ = x;
        var list = new List<Cake>();
        foreach (var c in m_ListCake)
        {
            if (c.Y == y && c.X < boardWidth)
            {
                list.Add(c);
            }
        }
        return list;
    }

    /// <summary>The cakes of colour cc inside the board.</summary>
    public List<Cake> GetListLighting(CakeColor cc)
    {
        var list = new List<Cake>();
        foreach (var c in m_ListCake)
        {
            if (c.m_CakeColor == cc && c.Y < boardHeight)
            {
                list.Add(c);
            }
        }
        return list;
    }

    /// <summary>Objects on the four cells beside an exploding cake are re-timed.</summary>
    public void CheckVictimForCake(Cake cake)
    {
        CheckVictimForCakeWithPos(cake.X - 1, cake.Y);
        CheckVictimForCakeWithPos(cake.X + 1, cake.Y);
        CheckVictimForCakeWithPos(cake.X, cake.Y - 1);
        CheckVictimForCakeWithPos(cake.X, cake.Y + 1);
    }

    // ---- A cake's frame steps while exploding ----

    /// <summary>
    /// When a delayed hit from (fromX, fromY) lands on a piece at (x, y) whose delay stands at
    /// <paramref name="delay"/>: that delay times the distance in steps, after the chain's own time.
    /// </summary>
    public float DelayedHitTime(float delay, int x, int y, int fromX, int fromY) =>
        delay * Math.Max(Math.Abs(x - fromX), Math.Abs(y - fromY)) + m_TimeDelayForTileChoosing;

    /// <summary>
    /// The delay of a piece already turning into ice that a second turret in line also reaches:
    /// the nearer turret times the change (a second shot must not stretch the waiting delay again).
    /// </summary>
    public float NearerTurretTime(float pending, int x, int y, int turretX, int turretY) =>
        Math.Min(pending, DelayedHitTime(m_TimeVH5, x, y, turretX, turretY));

    /// <summary>A scheduled explosion counts down; at its time the cake explodes (or turns into ice).</summary>
    public void CakeExplosionStep(Cake cake)
    {
        cake.timeVH5Delay -= Time.deltaTime;
        if (cake.timeVH5Delay > 0)
        {
            return;
        }
        cake.timeVH5Delay = m_TimeVH5;
        if (cake.isTurnToIce)
        {
            Turrets.TurnCakeToIce(cake);
        }
        else
        {
            cake.Boom();
        }
        cake.VH5Boom = false;
    }

    /// <summary>An exploded cake is removed once its time has run out.</summary>
    public void CakeDeadStep(Cake cake)
    {
        cake.TimeDead -= Time.deltaTime;
        if (cake.TimeDead <= 0)
        {
            RemoveCake(cake);
        }
    }

    /// <summary>An exploded cake leaves the board: its cell waits to be filled, it scores and goes back to the pool.</summary>
    public void RemoveCake(Cake cake)
    {
        if (cake.m_BoardObject != null)
        {
            m_ListBoardObjects.Remove(cake.m_BoardObject);
        }
        if (GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IsNeedFill = true;
        }
        m_ListCake.Remove(cake);
        GameManager.Instance?.AddScore(CakeScore, cake.transform.Position);
        if (m_CakeBoost3Choosing == cake)
        {
            m_CakeBoost3Choosing = null;
        }
        Cake.TouchFlags();
        SimplePool.Despawn(cake.gameObject);
    }

    // ---- Effects ----

    /// <summary>Takes an explosion effect from the pool at a world position, as a child of the board.</summary>
    public FXExplosion? SpawnExplosion(Vector3 position)
    {
        var go = SimplePool.Spawn("FXExplosion", position);
        if (go == null)
        {
            return null;
        }
        go.transform.SetParent(transform, true);
        go.transform.Position = position;
        return go.GetComponent<FXExplosion>();
    }

    /// <summary>The lock of a cake breaks (or loses a point).</summary>
    public void SpawnLockBreak(Vector3 position) => SpawnBoardEffect("FXLockBreak", position);

    /// <summary>The blast effect of the chain's last cake, by the kind of blast.</summary>
    public void ShowLastBlast(Vector3 at, int kind, CakeColor color)
    {
        var t = m_TileSize;
        switch (kind)
        {
            case 1:
                SpawnExplosion(at)?.Setup(color, false, 1);
                break;
            case 2:
                SpawnExplosion(at)?.Setup(color, false, 2);
                break;
            case 3:
                SpawnExplosion(at)?.Setup(color, false, 1);
                SpawnExplosion(at)?.Setup(color, false, 2);
                break;
            case 4:
                SpawnExplosion(at)?.Setup(color, false, 3);
                SpawnExplosion(at + new Vector3(0, t, 0))?.Setup(color, false, 2);
                SpawnExplosion(at - new Vector3(0, t, 0))?.Setup(color, false, 2);
                SpawnExplosion(at + new Vector3(t, 0, 0))?.Setup(color, false, 1);
                SpawnExplosion(at - new Vector3(t, 0, 0))?.Setup(color, false, 1);
                break;
            case 5:
                if (m_Templates?.ForPool("FxClearBoard") is { } template)
                {
                    var go = template.Instantiate(null);
                    go.GetComponent<FxClearBoard>()?.Action(at);
                }
                break;
        }
    }
}

using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>How the board applies what the level files say.</summary>
public sealed partial class Board
{
    /// <summary>Orders shown when the level started (the order panel's starting count).</summary>
    public int m_NumOrderStart;

    /// <summary>The rule file: mode, orders, stars, colours and moves.</summary>
    public void ReadMission(LevelRule rule)
    {
        m_GameMode = rule.Mode;
        var gm = GameManager.Instance;
        if (rule.Mode != GameMode.GoldMiner && gm != null)
        {
            foreach (var o in rule.StartOrders)
            {
                gm.m_ListOrder.Add(new Order(o.Kind, o.Target));
            }
            if (rule.Mode == GameMode.Boss)
            {
                StartBossMode();
                if (rule.Boss is { } boss)
                {
                    m_BossType = boss;
                }
                SetUpBoss();
            }
            SetUpOrder();
        }
        m_MaxOrder = LevelRule.MaxOrderShown;
        isBigMap = rule.IsBigMap;
        m_ListStars.Clear();
        m_ListStars.AddRange(rule.Stars);
        m_ListOrderColor.Clear();
        m_ListProbability.Clear();
        foreach (var c in rule.GeneratedColors)
        {
            m_ListOrderColor.Add(c.Color);
            m_ListProbability.Add(c.Weight);
        }
        m_Moves = rule.Moves;
        m_NumOrderStart = gm?.m_ListOrder.Count ?? 0;
    }

    /// <summary>The map file: the grid, the cell pictures, the cakes and the objects.</summary>
    public void ReadMap(LevelMap map)
    {
        boardWidth = map.Width;
        boardHeight = map.Height;
        InitBoard();
        foreach (var cell in map.Cells)
        {
            if (cell.HasObject)
            {
                var tile = GetTile(cell.X, cell.Y);
                CreateTileSprite(cell.X, cell.Y, cell.TileType);
                if (tile != null)
                {
                    tile.m_TileType = cell.TileType;
                    tile.IdCakeColor = CakeColor.NoColor;
                    tile.IsNeedFill = false;
                }
                CreateBoardObject(cell);
                continue;
            }
            if (!map.IsOnBoard(cell))
            {
                continue;
            }
            var t = board[cell.X, cell.Y];
            CreateTileSprite(cell.X, cell.Y, cell.TileType);
            t.m_TileType = cell.TileType;
            if (cell.TileType == TileType.Block)
            {
                t.IsWall = true;
                t.IdCakeColor = CakeColor.NoColor;
                t.IsNeedFill = false;
            }
            else if (cell.Color == CakeColor.NoColor)
            {
                t.IsWall = false;
                t.IdCakeColor = CakeColor.NoColor;
                t.IsNeedFill = true;
            }
            else
            {
                var color = cell.Color == CakeColor.Random ? GetRandomCakeColor() : cell.Color;
                var cake = SpawnCake(cell.X, cell.Y, color, cell.CakeType, cell.X <= 7);
                t.IdCakeColor = cake.m_CakeColor;
                t.IsNeedFill = false;
                if (cell.CakeType == CakeType.Lock)
                {
                    cake.isHaveLock = true;
                    cake.haveLockHP = 1;
                }
                else if (cell.CakeType == CakeType.Lock2)
                {
                    cake.isHaveLock = true;
                    cake.haveLockHP = 2;
                }
            }
        }
    }

    /// <summary>
    /// Takes a cake from the pool and puts it on (x, y) with its colour and type; it joins the
    /// board's cake list when asked (cakes of the first window), always the companion list.
    /// </summary>
    public Cake SpawnCake(int x, int y, CakeColor color, CakeType type, bool joinList)
    {
        var go = SimplePool.Spawn("Cake", transform.TransformPoint(CellLocal(x, y)))
            ?? throw new InvalidOperationException("the cake pool is missing");
        go.transform.SetParent(transform);
        go.transform.LocalPosition = CellLocal(x, y);
        go.transform.LocalScale = Vector3.One;
        var cake = go.GetComponent<Cake>()!;
        cake.X = x;
        cake.Y = y;
        cake.m_CakeColor = color;
        cake.m_CakeType = type;
        if (cake.m_BoardObject != null)
        {
            cake.m_BoardObject.Owner = cake;
            cake.m_BoardObject.Board = this;
            cake.m_BoardObject.m_BoardObject = BoardObjects.Cake;
            cake.m_BoardObject.isMoving = false;
            cake.m_BoardObject.isDisappear = false;
            cake.m_BoardObject.Active();
            if (!m_ListBoardObjects.Contains(cake.m_BoardObject))
            {
                m_ListBoardObjects.Add(cake.m_BoardObject);
            }
        }
        if (joinList)
        {
            AddCake(cake);
        }
        cake.Init();
        return cake;
    }

    /// <summary>The cell centre in the board's own (unscaled) frame.</summary>
    public Vector3 CellLocal(int x, int y)
    {
        var s = m_ScaleBoard == 0 ? 1f : m_ScaleBoard;
        return GetCellCentre(x, y) / s;
    }

    private void CreateTileSprite(int x, int y, TileType type)
    {
        if (m_Templates?.Cell is not { } template)
        {
            return;
        }
        var go = template.Instantiate(transform);
        go.Name = x + "," + y;
        go.transform.LocalPosition = CellLocal(x, y) + new Vector3(0, 0, 1f);
        var ts = go.GetComponent<TileSprite>()!;
        ts.X = x;
        ts.Y = y;
        ts.HaveCookie = type is TileType.HaveCookie or TileType.HaveCookie2;
        ts.numberCookie = type == TileType.HaveCookie ? 1 : type == TileType.HaveCookie2 ? 2 : 0;
        ts.IsWall = type == TileType.Block;
        m_ListTileSprite.Add(ts);
    }

    /// <summary>The layer under the cakes: carousels and grass.</summary>
    public void ReadBelow(IReadOnlyList<BelowCell> cells)
    {
        foreach (var c in cells)
        {
            if (c.Value <= 0)
            {
                continue;
            }
            CreateBelowObject(c);
        }
    }

    /// <summary>The lowest layer: gold pieces and teleports.</summary>
    public void ReadBelowBelow(IReadOnlyList<BelowBelowCell> cells)
    {
        foreach (var c in cells)
        {
            if (c.Value <= 0)
            {
                continue;
            }
            CreateBelowBelowObject(c);
        }
    }

    /// <summary>
    /// Cakes prepared by pre-level boosters, from the boost file. A chosen booster the file gives
    /// no cell to (most levels' files name none) is not paid for nothing: it prepares cakes of
    /// its own choosing (see <see cref="ApplyDefaultPreBoost"/>).
    /// </summary>
    private void ApplyPreBoosts()
    {
        IReadOnlyList<BoostCell> cells;
        try
        {
            cells = Host.Levels.ReadBoost(m_CurrentLevel);
        }
        catch (LevelFileException e)
        {
            PlatformLog.Error(e.Message);
            cells = Array.Empty<BoostCell>();
        }
        var applied = new bool[4];
        foreach (var line in cells)
        {
            if (line.Kind == PreBoost.NONE)
            {
                continue;
            }
            foreach (var cake in m_ListCake)
            {
                if (cake.X != line.X || cake.Y != line.Y)
                {
                    continue;
                }
                applied[(int)line.Kind] |= ApplyPreBoost(cake, line);
            }
        }
        for (var id = 1; id <= 3; id++)
        {
            if (!applied[id] && Host.PreBoostInUse(id))
            {
                ApplyDefaultPreBoost((PreBoost)id);
            }
        }
    }
}

using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// Refill from the generation rows, the falling rule's door (<see cref="FallRule"/>), the settle
/// phases, the still-board test of the turn, the no-move test, the reshuffle and the hint.
/// </summary>
public sealed partial class Board
{
    /// <summary>Reshuffle attempts after the first before the level is given up.</summary>
    public const int MaxReplaceAttempts = 100;

    private int[,] m_MoveMarks = new int[0, 0];
    private readonly List<Cake> m_ReplaceCandidates = new();
    private readonly List<CakeColor> m_ReplaceColors = new();
    private readonly List<Cake> m_ReplaceFree = new();
    /// <summary>The grid search over <see cref="boardTemp"/> (the hint, chickens, the boss).</summary>
    public SpatialAStar? aStar;

    /// <summary>The grid path search over the working grid.</summary>
    private void CreatePathSearch() => aStar = new SpatialAStar(boardTemp);

    /// <summary>
    /// The path search over the working grid <see cref="boardTemp"/>, the grid sized to the
    /// visible board first (the hint, the hens' routes and the boss's group fill it as they need).
    /// </summary>
    internal SpatialAStar WorkingSearch()
    {
        int w = boardWidth, h = boardHeight;
        if (boardTemp.GetLength(0) != w || boardTemp.GetLength(1) != h)
        {
            boardTemp = NewGrid(w, h);
        }
        aStar ??= new SpatialAStar(boardTemp);
        aStar.Grid = boardTemp;
        return aStar;
    }

    // ---- The board's frame ----

    private GameManager? m_Manager;

    /// <summary>The game manager beside the board (the play scene puts them on one object).</summary>
    private GameManager? Manager => m_Manager is { IsDestroyed: false } m ? m : m_Manager = GetComponent<GameManager>();

    /// <summary>
    /// The play scene's frame, in the one order it keeps: the board's step (refill, preview,
    /// carousels), then the game manager's (the gate, the hint, input), which sees the board's
    /// frame. After every Update: the board's settle phases, then the manager's flights.
    /// </summary>
    public override void Update()
    {
        BoardStep();
        Manager?.Step();
    }

    /// <inheritdoc cref="Update"/>
    public override void LateUpdate()
    {
        SettleStep();
        Manager?.AfterStep();
    }

    /// <summary>The board's per-frame step.</summary>
    private void BoardStep()
    {
        if (!IsBuilt || LevelError != null)
        {
            return;
        }
        // 1. A popup or the result holds the board.
        if (isShowingPopup || IsResultShowing())
        {
            return;
        }
        // 2. Refill.
        CheckGenTop();
        // 3. The blast preview of a held chain.
        if (m_CanCalculatedBoom)
        {
            CalculatedBoom();
        }
        // 4. Carousels have delivered their pieces: settle again.
        if (needCheckAfterCarousel && !AnyCakeOnCarousel())
        {
            needCheckAfterCarousel = false;
            StartCheck();
        }
        // 5.
        m_IsCarouseDone = CheckCarouselDone();
        CheckChickenMoveComp();
    }

    /// <summary>The after-frame step: the settle phases.</summary>
    private void SettleStep()
    {
        if (!Checking)
        {
            return;
        }
        // 1. A stuck drop-to-bottom item holds everything.
        if (!CheckDropToBotDone())
        {
            m_DropToBotDone = false;
            return;
        }
        // 2. The phase rises once every piece is ready for it.
        m_DropToBotDone = true;
        if (m_FallState < 2)
        {
            var want = m_FallState + 1;
            var ready = true;
            var cakes = m_ListCake;
            for (var i = 0; i < cakes.Count; i++)
            {
                var c = cakes[i];
                if (c.IsFalling || c.m_FallState != want)
                {
                    ready = false;
                    break;
                }
            }
            if (ready && ObjectsReadyForPhase(m_FallState))
            {
                m_FallState++;
            }
        }
        // 3.
        if (m_FallState == 2)
        {
            Checking = false;
        }
    }

    private bool AnyCakeOnCarousel()
    {
        var cakes = m_ListCake;
        for (var i = 0; i < cakes.Count; i++)
        {
            if (cakes[i].needGoForCarusel)
            {
                return true;
            }
        }
        return false;
    }

    // ---- Refill and falling ----

    /// <summary>Every empty generation cell of an open column gets a new cake at once.</summary>
    public void CheckGenTop()
    {
        var h = boardHeight;
        if (boardWidth <= 0 || h <= 0 || board.GetLength(1) < h + 2)
        {
            return;
        }
        for (var x = 0; x < boardWidth; x++)
        {
            for (var y = h; y <= h + 1; y++)
            {
                var tile = board[x, y];
                if (!tile.IsNeedFill)
                {
                    continue;
                }
                if (board[x, h - 1].IsWall)
                {
                    // A column closed at the top never receives new cakes.
                    tile.IsWall = true;
                    tile.IsNeedFill = false;
                    continue;
                }
                var color = GetRandomCakeColor();
                var join = !isBigMap || (x >= currentBoardWidth - WindowWidth && x < currentBoardWidth);
                var cake = SpawnCake(x, y, color, CakeType.Normal, join);
                cake.transform.LocalPosition = GenerationLocal(x, y);
                tile.IsNeedFill = false;
                tile.IdCakeColor = color;
            }
        }
    }

    /// <summary>Where a new cake appears: the generation cell's centre without the half-cell shift of even widths.</summary>
    private Vector3 GenerationLocal(int x, int y)
    {
        var t = m_TileSize;
        var s = m_ScaleBoard == 0 ? 1f : m_ScaleBoard;
        return new Vector3(t * (x - boardWidth / 2), t * (y - boardHeight / 2), 0f) / s;
    }

    internal bool IsFillable(int x, int y) =>
        x >= 0 && y >= 0 && x < boardWidth && y < board.GetLength(1) && board[x, y] is { IsNeedFill: true, IsWall: false };

    private FallRule? m_Fall;

    /// <summary>The falling rule of every piece that falls.</summary>
    public FallRule Fall => m_Fall ??= new FallRule(this);

    /// <summary>The falling rule of a cake at rest on its cell.</summary>
    public void CheckBoard(Cake cake) => Fall.Step(cake, FallPriority.Ordinary);

    /// <summary>Starts a settle: phase 0 for the board and every piece.</summary>
    public void StartCheck()
    {
        m_FallState = 0;
        Checking = true;
        foreach (var c in m_ListCake)
        {
            c.ResetFallState();
        }
        ResetObjectFallState();
        Teleports.ForgetPasses();
        m_DropToBotDone = false;
        m_IsCarouseDone = false;
    }

    public bool IsDropToBotDone() => m_DropToBotDone;

    public bool IsCarouselDone() => m_IsCarouseDone;

    /// <summary>
    /// Whether the board is still: the settle has ended and every piece rests. A cake that is about
    /// to fall into a cell emptied without a settle (by a dying mouse, say) starts one. (Before the
    /// first move nothing falls: the empty cells a level starts with wait for it.)
    /// </summary>
    private bool IsAtRest()
    {
        var cakes = m_ListCake;
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            if (!c.m_WellDone || !c.appear || c.needGoForCarusel || c.isTurnToIce || c.isDead || c.VH5Boom)
            {
                return false;
            }
        }
        if (AnyObjectUnsettled() || needCheckAfterCarousel)
        {
            return false;
        }
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            if (m_DropToBotDone && !c.isHaveLock && c.Y > 0 && IsFillable(c.X, c.Y - 1))
            {
                if (!Checking)
                {
                    StartCheck();
                }
                return false;
            }
        }
        return !Checking;
    }

    // ---- No move, reshuffle ----

    /// <summary>
    /// True when no chain of 3 can be formed: no unlocked cake inside the board has two cakes of
    /// its colour among its eight neighbours.
    /// </summary>
    public bool CheckNoMove()
    {
        int w = boardWidth, h = boardHeight;
        if (w <= 0 || h <= 0)
        {
            return true;
        }
        if (m_MoveMarks.GetLength(0) != w || m_MoveMarks.GetLength(1) != h)
        {
            m_MoveMarks = new int[w, h];
        }
        else
        {
            Array.Clear(m_MoveMarks);
        }
        // Every colour on the board counts, also one the level does not generate: three such
        // cakes side by side are a move the player can make.
        var cakes = m_ListCake;
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            if (CountsForMoves(c, w, h))
            {
                m_MoveMarks[c.X, c.Y] = (int)c.m_CakeColor + 1;
            }
        }
        for (var i = 0; i < cakes.Count; i++)
        {
            var c = cakes[i];
            if (!CountsForMoves(c, w, h))
            {
                continue;
            }
            var mark = (int)c.m_CakeColor + 1;
            var n = 0;
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    int nx = c.X + dx, ny = c.Y + dy;
                    if ((dx != 0 || dy != 0) && nx >= 0 && ny >= 0 && nx < w && ny < h && m_MoveMarks[nx, ny] == mark)
                    {
                        n++;
                    }
                }
            }
            if (n >= 2)
            {
                return false;
            }
        }
        return true;
    }

    private static bool CountsForMoves(Cake c, int w, int h) =>
        !c.isHaveLock && c.X >= 0 && c.Y >= 0 && c.X < w && c.Y < h && (int)c.m_CakeColor is >= 0 and <= 5;

    /// <summary>
    /// Reshuffle: the plain cakes inside the board swap their colours at random until a move
    /// exists; after 101 failed attempts the level is lost.
    /// </summary>
    public void ReplaceCakeColors()
    {
        var candidates = m_ReplaceCandidates;
        candidates.Clear();
        foreach (var c in m_ListCake)
        {
            if (c.X < boardWidth && c.Y < boardHeight && c.m_CakeType == CakeType.Normal)
            {
                candidates.Add(c);
            }
        }
        var random = gameObject.World.Random;
        while (true)
        {
            m_ReplaceColors.Clear();
            foreach (var c in candidates)
            {
                m_ReplaceColors.Add(c.m_CakeColor);
            }
            m_ReplaceFree.Clear();
            m_ReplaceFree.AddRange(candidates);
            while (m_ReplaceColors.Count > 0)
            {
                var color = m_ReplaceColors[0];
                var k = random.Range(0, m_ReplaceFree.Count);
                var cake = m_ReplaceFree[k];
                cake.m_CakeColor = color;
                cake.m_RootColor = color;
                if (GetTile(cake.X, cake.Y) is { } tile)
                {
                    tile.IdCakeColor = color;
                }
                m_ReplaceFree.RemoveAt(k);
                m_ReplaceColors.RemoveAt(0);
            }
            if (!CheckNoMove())
            {
                countReplace = 0;
                foreach (var c in candidates)
                {
                    c.Scramble();
                }
                AddAchievement(22, 1);
                ShowCheeringText(4);
                return;
            }
            countReplace++;
            if (countReplace > MaxReplaceAttempts)
            {
                break;
            }
        }
        // The board cannot be given a move: the level is lost.
        ShowCheeringText(5);
        ShowResultLost();
    }

    // ---- Hint ----

    /// <summary>
    /// The hint: the first path of 3 or more cells of one colour, by colour order and then by the
    /// column-major order of the cells; its cakes glow. False when there is none.
    /// </summary>
    public bool Suggestion()
    {
        var found = FindHintPath();
        if (found == null)
        {
            return false;
        }
        foreach (var t in found)
        {
            GetCakeFromXY(t.X, t.Y)?.ShowSelected();
        }
        return true;
    }

    /// <summary>
    /// Searches the hint without showing it: the path (cells of <see cref="boardTemp"/> from the
    /// first to the last) that <see cref="Suggestion"/> would light, or null. Also kept in <see cref="path"/>.
    /// </summary>
    public List<Tile>? FindHintPath()
    {
        int w = boardWidth, h = boardHeight;
        if (w <= 0 || h <= 0)
        {
            return null;
        }
        var search = WorkingSearch();
        foreach (var color in m_ListOrderColor)
        {
            listTileCheck.Clear();
            for (var x = 0; x < w; x++)
            {
                for (var y = 0; y < h; y++)
                {
                    var t = boardTemp[x, y];
                    t.IsWall = true;
                    t.IsNeedFill = true;
                    t.IdCakeColor = CakeColor.NoColor;
                }
            }
            for (var x = 0; x < w; x++)
            {
                for (var y = 0; y < h; y++)
                {
                    if (board[x, y].IdCakeColor != color || GetCakeFromXY(x, y) is not { isHaveLock: false })
                    {
                        continue;
                    }
                    var t = boardTemp[x, y];
                    t.IsWall = false;
                    t.IdCakeColor = color;
                    listTileCheck.Add(t);
                }
            }
            foreach (var a in listTileCheck)
            {
                foreach (var b in listTileCheck)
                {
                    var route = search.Search(a.X, a.Y, b.X, b.Y);
                    if (route == null)
                    {
                        continue;
                    }
                    path.Clear();
                    path.AddRange(route);
                    if (route.Count >= 3)
                    {
                        return path;
                    }
                }
            }
        }
        return null;
    }
}

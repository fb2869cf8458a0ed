using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The board of the play scene: the grid, the level's state, the lists of every piece and the
/// state the match engine works on. This file holds its fields and its start-up; the match rules
/// live in the other parts of the class.
/// </summary>
public sealed partial class Board : SingleInstance<Board>
{
    // Grid and size.
    public Tile[,] board = new Tile[0, 0];
    public Tile[,] boardTemp = new Tile[0, 0];
    public List<Tile> path = new();
    public int boardWidth;
    public int boardHeight;

    // Geometry and timing.
    public float m_TileSize = 1.2f;
    public float m_ScaleBoard = 1f;
    public float m_TimeVH5 = 0.2f;
    public float m_TimeDelayForTileChoosing;
    public bool isBigMap;
    public int currentBoardWidth;
    public int currentBoardWidthTemp;
    public float CurrentPos;

    // The board's state, in the records it owns, under the names the rest of the game uses.

    /// <summary>The level's state.</summary>
    public readonly BoardLevelState Level = new();

    /// <summary>The held chain's state.</summary>
    public readonly BoardChainState Chain = new();

    /// <summary>The state of the work between moves.</summary>
    public readonly BoardTurnState TurnState = new();

    /// <summary>The level being played.</summary>
    public int m_CurrentLevel { get => Level.Number; set => Level.Number = value; }

    /// <summary>How the level is won.</summary>
    public GameMode m_GameMode { get => Level.Mode; set => Level.Mode = value; }

    /// <summary>Moves left.</summary>
    public int m_Moves { get => Level.Moves; set => Level.Moves = value; }

    /// <summary>How many orders are shown and credited at once.</summary>
    public int m_MaxOrder { get => Level.MaxOrder; set => Level.MaxOrder = value; }

    /// <summary>The scores of the three stars.</summary>
    public List<int> m_ListStars => Level.Stars;

    /// <summary>The colours the refill draws from.</summary>
    public List<CakeColor> m_ListOrderColor => Level.OrderColours;

    /// <summary>The refill's weight of each colour.</summary>
    public List<int> m_ListProbability => Level.Probabilities;

    /// <summary>Moves until the next page of a wide gold-miner board.</summary>
    public int m_CountBigGold { get => Level.BigGoldCount; set => Level.BigGoldCount = value; }

    /// <summary>Moves until the turrets fire.</summary>
    public int m_CountTurnToStone { get => Level.TurnsToTurretShot; set => Level.TurnsToTurretShot = value; }

    /// <summary>The boss of a boss level.</summary>
    public BossType m_BossType { get => Level.Boss; set => Level.Boss = value; }

    /// <summary>The level is won.</summary>
    public bool IsWin { get => Level.Won; set => Level.Won = value; }

    /// <summary>The player paid to go on.</summary>
    public bool isContinue { get => Level.Continued; set => Level.Continued = value; }

    /// <summary>The continue offer is showing.</summary>
    public bool isShowContinue { get => Level.ContinueShown; set => Level.ContinueShown = value; }

    /// <summary>The result has been shown as lost.</summary>
    public bool isLost { get => Level.Lost; set => Level.Lost = value; }
    /// <summary>While set, the board recomputes the blast preview every frame (a chain is held).</summary>
    public bool m_CanCalculatedBoom { get => Chain.PreviewDue; set => Chain.PreviewDue = value; }

    /// <summary>Cakes the held chain will explode (locked ones: will hit).</summary>
    public List<Cake> m_ListCakeWillBoom => Chain.CakesWillBoom;

    /// <summary>Kind of blast centred on the chain's last cell, 0 to 5.</summary>
    public int VHType { get => Chain.BlastKind; set => Chain.BlastKind = value; }

    /// <summary>Striped cakes counted for the blast.</summary>
    public int NumVH { get => Chain.StripedCount; set => Chain.StripedCount = value; }
    /// <summary>Settle phase of the board (0, 1 or 2) that resting pieces follow.</summary>
    public int m_FallState { get => TurnState.Phase; set => TurnState.Phase = value; }

    /// <summary>A settle is in progress; the after-frame step watches its phases.</summary>
    public bool Checking { get => TurnState.Settling; set => TurnState.Settling = value; }

    /// <summary>No drop-to-bottom item is stuck on a wall: the other pieces may fall.</summary>
    public bool m_DropToBotDone { get => TurnState.NoItemStuck; set => TurnState.NoItemStuck = value; }

    /// <summary>The carousels' riders have arrived: pieces may fall.</summary>
    public bool m_IsCarouseDone { get => TurnState.CarouselsDone; set => TurnState.CarouselsDone = value; }

    /// <summary>The carousels turned: the board settles again once their riders arrive.</summary>
    public bool needCheckAfterCarousel { get => TurnState.SettleAfterCarousels; set => TurnState.SettleAfterCarousels = value; }

    /// <summary>The next cake entering from the top becomes a drop-to-bottom item.</summary>
    public bool needFillDTB { get => TurnState.ItemWanted; set => TurnState.ItemWanted = value; }

    /// <summary>The gate has already found no possible move once.</summary>
    public bool firstTimeSeeNomove { get => TurnState.NoMoveSeen; set => TurnState.NoMoveSeen = value; }

    /// <summary>Reshuffle attempts so far.</summary>
    public int countReplace { get => TurnState.Reshuffles; set => TurnState.Reshuffles = value; }

    /// <summary>A cheer text is due at the gate.</summary>
    public bool willShowCheering { get => TurnState.CheerDue; set => TurnState.CheerDue = value; }

    /// <summary>The cheer text due.</summary>
    public int willShowCheeringType { get => TurnState.CheerType; set => TurnState.CheerType = value; }

    /// <summary>The pet skills have been started this level.</summary>
    public bool m_PlayPetSkill { get => TurnState.PetSkillStarted; set => TurnState.PetSkillStarted = value; }

    /// <summary>No hen walks: cakes and cupcakes go on with their work.</summary>
    public bool m_ChickenMoveComp { get => TurnState.NoHenWalking; set => TurnState.NoHenWalking = value; }

    /// <summary>A popup holds the board.</summary>
    public bool isShowingPopup { get => TurnState.PopupShowing; set => TurnState.PopupShowing = value; }
    // Pieces.
    public readonly List<Cake> m_ListCake = new();
    public readonly List<BoardObject> m_ListBoardObjects = new();
    public readonly List<TileSprite> m_ListTileSprite = new();



    /// <summary>Work list of the no-move test and the hint.</summary>
    public readonly List<Tile> listTileCheck = new();




    // Scene references.
    public BoardTemplates? m_Templates;
    public CameraInGame? m_Camera;

    /// <summary>What the level files said, kept for the tools and the editor.</summary>
    public LevelData? m_LevelData;

    /// <summary>Set when the level could not be read; the play screen shows it instead of the board.</summary>
    public string? LevelError { get; private set; }

    /// <summary>True once the start-up step has built the level.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The level to build; the play scene sets it from "key_select_map".</summary>
    public int m_LevelToLoad = 1;

    public bool IsCameraMoving => m_Camera != null && m_Camera.moving;

    public override void Start() => StartUp();

    /// <summary>Builds the level, in the fixed order of the board's start-up.</summary>
    public void StartUp()
    {
        if (IsBuilt)
        {
            return;
        }
        // A recorded game's level starts from a seed of its own.
        Host.LevelStarting(m_LevelToLoad);
        // 1. Ready-made pieces.
        PreloadPools();
        // 2. The level chosen on the map.
        m_CurrentLevel = m_LevelToLoad;
        // 3. The level files, rule first.
        try
        {
            var reader = Host.Levels;
            var rule = reader.ReadRule(m_CurrentLevel);
            var map = reader.ReadMap(m_CurrentLevel);
            var below = reader.ReadBelow(m_CurrentLevel);
            reader.CheckCarousels(m_CurrentLevel, map, below);
            var belowBelow = reader.ReadBelowBelow(m_CurrentLevel);
            m_LevelData = new LevelData(m_CurrentLevel, rule, map, below, belowBelow, Array.Empty<BoostCell>(), new HashSet<LevelFile>());
            ReadMission(rule);
            ReadMap(map);
            ReadBelow(below);
            ReadBelowBelow(belowBelow);
        }
        catch (LevelFileException e)
        {
            // Shown on screen by the play scene and reported by the tools that start a level.
            LevelError = e.Message;
            return;
        }
        // 4. Exits of drop-to-bottom items.
        if (m_GameMode == GameMode.DropToBot)
        {
            CreatePearHoles();
        }
        // 5. Scale to the screen, or show the first window of a wide board.
        var camera = m_Camera;
        if (isBigMap)
        {
            var o = boardWidth % 2 == 1 ? 0.5f : 0f;
            camera?.SetTo(new Vector3(m_TileSize * (o + boardWidth / 2 - 4), 0, 0));
            CurrentPos = 4;
        }
        else
        {
            var s = MathF.Min(8f / boardWidth, 9f / boardHeight);
            m_ScaleBoard = s;
            m_TileSize *= s;
            if (GameManager.Instance is { } gm)
            {
                gm.m_FallSpeed *= s;
            }
            transform.LocalScale = new Vector3(s, s, 1f);
            camera?.Setup(boardHeight);
        }
        // 6. Analytics of the level played.
        OnLevelStartAnalytics();
        // 7. Cakes prepared by pre-level boosters.
        if (IsPreBoostInUse())
        {
            ApplyPreBoosts();
            CountPreBoostAchievements();
        }
        // 8. The boosters' in-use flags are spent.
        ResetUseBoost();
        // 9. Gold order from the gold pieces in view.
        if (m_GameMode == GameMode.GoldMiner)
        {
            AddGoldOrder();
        }
        // 10. The mode banner; on a wide board its end pans to the first window.
        ShowModePopup();
        // 11. The window of a wide board.
        if (isBigMap)
        {
            currentBoardWidth = currentBoardWidthTemp = 8;
        }
        // 12. The hint search's working grid.
        boardTemp = NewGrid(boardWidth, boardHeight);
        CreatePathSearch();
        gameObject.World.ReserveFrameLists();
        IsBuilt = true;
    }

    private void PreloadPools()
    {
        if (m_Templates == null)
        {
            return;
        }
        foreach (var (name, count, capped) in BoardTemplates.PoolSizes)
        {
            if (m_Templates.ForPool(name) is { } template)
            {
                SimplePool.Preload(template, count, name, transform, capped);
            }
        }
    }

    /// <summary>The grid of W × (H + 2) empty cells.</summary>
    public void InitBoard() => board = NewGrid(boardWidth, boardHeight + 2);

    private static Tile[,] NewGrid(int w, int h)
    {
        var grid = new Tile[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                grid[x, y] = new Tile(x, y);
            }
        }
        return grid;
    }

    /// <summary>The tile at (x, y), generation rows included, or null outside the grid.</summary>
    public Tile? GetTile(int x, int y) =>
        x >= 0 && y >= 0 && x < board.GetLength(0) && y < board.GetLength(1) ? board[x, y] : null;

    public void AddCake(Cake cake) => m_ListCake.Add(cake);

    /// <summary>Centre of cell (x, y) relative to the board's own position.</summary>
    public Vector3 GetCellCentre(int x, int y)
    {
        var t = m_TileSize;
        var o = boardWidth % 2 == 0 ? t / 2f : 0f;
        return new Vector3(o + t * (x - boardWidth / 2), t * (y - boardHeight / 2), 0f);
    }

    /// <summary>World position of the centre of cell (x, y).</summary>
    public Vector2 GetPosByXY(int x, int y)
    {
        var c = GetCellCentre(x, y) + transform.Position;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>A colour drawn from the level's weights.</summary>
    public CakeColor GetRandomCakeColor()
    {
        if (m_ListOrderColor.Count == 0)
        {
            return CakeColor.Blue;
        }
        var r = gameObject.World.Random.Range(0, 100);
        var i = GetNumFromProbability(r);
        return m_ListOrderColor[Math.Min(i, m_ListOrderColor.Count - 1)];
    }

    /// <summary>The position in the weights whose running-sum band holds r; 0 when none does.</summary>
    public int GetNumFromProbability(int r) => ColorDraw.PositionOf(m_ListProbability, r);

    public void UpdateCurrentBoardWidth() => currentBoardWidth = currentBoardWidthTemp;
}

using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tools;

/// <summary>
/// Plays a level without a window, one fixed frame of 1/60 s at a time, with a finger that goes
/// down, moves and lifts on cell centres. Every random draw comes from the seed. Used by the
/// replay and autoplay tools and by tests.
/// </summary>
public sealed class PlayDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Frames a settle may take before it counts as stuck (10 minutes of game time).</summary>
    public const int SettleFrameLimit = 36000;

    /// <summary>Frames the finger rests on each cell of a drag.</summary>
    public const int FramesPerCell = 2;

    /// <summary>Game time given to flights after the last command, before the final snapshot.</summary>
    public const float LandingSeconds = 3f;

    /// <summary>
    /// A won level whose board has been at rest this long counts as ended even if the gate never
    /// opened for the result (the turn gate's win sequence may not be there).
    /// </summary>
    public const int QuietWinFrames = 300;

    private readonly string? m_TempFolder;
    private readonly Action<float> m_Stepper;
    private Vector2 m_Pointer = new(0.5f, 0.5f);
    private bool m_Held;
    private bool m_GateOpen;
    private int m_QuietWonFrames;

    /// <summary>
    /// Starts a level. Without a data folder the saved state is fresh, as on a first run: one of
    /// every booster and the coins of one continue. <paramref name="preBoosts"/> (ids 1 to 3) are
    /// chosen as the pre-play popup would, before the level starts. With <paramref name="tutorial"/>
    /// the level's tutorial runs as a first-time player sees it; otherwise none does. The sounds go
    /// to <paramref name="sound"/> when one is given (the mixer of a replay that keeps its audio).
    /// </summary>
    /// <para>
    /// With <paramref name="levelSeed"/> the level's board is built from that seed, as the window's
    /// game builds each level (a crash report's level played again), and the saved state holds
    /// plenty of every booster and of coins, so whatever the player used is there again.
    /// </para>
    public PlayDriver(int level, int seed = 1, string? levelsFolder = null, string? dataFolder = null, bool inMemoryStore = false,
        IReadOnlyList<int>? preBoosts = null, bool tutorial = false, int? pet = null, ISoundOutput? sound = null, int? levelSeed = null)
    {
        m_PreBoosts = preBoosts;
        m_Stocked = levelSeed != null;
        if (dataFolder == null && !inMemoryStore)
        {
            m_TempFolder = Path.Combine(Path.GetTempPath(), "plumzet-play-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(m_TempFolder);
        }
        Host = new GameHost(new GameOptions
        {
            Headless = true,
            Seed = seed,
            LevelsFolder = levelsFolder,
            DataFolder = dataFolder ?? m_TempFolder,
            InMemoryStore = inMemoryStore,
            // A tool plays as a player who has seen every tutorial, unless it asks for the level's.
            SeenAllTutorials = !tutorial,
            Pet = pet,
            LevelSeed = levelSeed,
        });
        m_Stepper = World.Step;
        Level = level;
        if (sound != null)
        {
            // Heard from the level's first frame, as a player would.
            Host.Controllers.GetComponent<SoundManager>()?.SetOutput(sound);
        }
        Begin(dataFolder == null);
    }

    /// <summary>
    /// Starts a level with the options as given (a window may draw it: <see cref="GameOptions.Headless"/>
    /// false). <paramref name="makeStepper"/> is asked once, before the level opens, for what runs one
    /// frame of the given length (a window's frame: step and draw); by default the world steps alone.
    /// A state only in memory starts with the coins of one continue.
    /// </summary>
    public PlayDriver(int level, GameOptions options, Func<GameHost, Action<float>>? makeStepper = null)
    {
        Host = new GameHost(options);
        m_Stepper = makeStepper?.Invoke(Host) ?? World.Step;
        Level = level;
        Begin(options.InMemoryStore || options.DataFolder == null);
    }

    private readonly IReadOnlyList<int>? m_PreBoosts;
    private readonly bool m_Stocked;

    /// <summary>Boosters of each kind and continues a stocked saved state holds.</summary>
    public const int StockedCount = 99;

    private void Begin(bool giveContinueCoins)
    {
        if (Host.Options.Pet is { } pet)
        {
            PetController.Instance.Choose(pet);
        }
        if (giveContinueCoins)
        {
            Host.Settings.SetInt(KeyString.KeyALlCoin, GlobalConfig.CONTINUE);
        }
        if (m_Stocked)
        {
            var bc = BoostController.Instance;
            bc.FirstRun();
            for (var i = 0; i < bc.listBoost.Count; i++)
            {
                bc.AddBoost(i, StockedCount);
            }
            for (var i = 0; i < bc.listBoostInGame.Count; i++)
            {
                bc.AddBoostInGame(i, StockedCount);
            }
            Host.Settings.SetInt(KeyString.KeyALlCoin, GlobalConfig.CONTINUE * StockedCount);
        }
        if (m_PreBoosts is { Count: > 0 } ids)
        {
            PreBoostError = ChoosePreBoosts(ids);
            if (PreBoostError != null)
            {
                return;
            }
        }
        Host.StartLevel(Level);
        Step();
        if (Board.Instance is { } b)
        {
            MovesAtStart = b.m_Moves;
        }
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public int Level { get; }

    /// <summary>The board of the level (after the first frame).</summary>
    public Board Board => Board.Instance ?? throw new PlayDriverException("level " + Level + " has no board");

    /// <summary>Why the pre-level boosters asked for could not be chosen (the level was then not started); null when they were.</summary>
    public string? PreBoostError { get; private set; }

    /// <summary>Pre-level boosters chosen and paid as the pre-play popup does; the first locked or missing one is refused.</summary>
    private string? ChoosePreBoosts(IReadOnlyList<int> ids)
    {
        var bc = BoostController.Instance;
        bc.FirstRun();
        foreach (var id in ids)
        {
            if (!BoostController.IsPreBoostUnlocked(id, Level))
            {
                return "pre-level booster " + id + " is locked on level " + Level + " (it opens on level "
                    + BoostController.PreBoostUnlockLevel[id - 1] + ")";
            }
            if (bc.IsUsing(id))
            {
                continue;
            }
            if (bc.PreBoostCount(id) <= 0)
            {
                return "none of pre-level booster " + id + " is left in the saved state";
            }
            bc.UseBoost(id - 1);
            bc.SetUsing(id, true);
        }
        return null;
    }

    /// <summary>
    /// Presses an in-game booster's button as the player would. Null when the button reacted;
    /// otherwise why not, as a sentence: the booster is locked on this level, or none was left and
    /// the shop that opened was closed again at once.
    /// </summary>
    public string? PressBooster(string name)
    {
        var bc = BoostController.Instance;
        var id = bc.InGameIdOf(name);
        var button = UIIngame.Instance?.m_ButtonBoosts.FirstOrDefault(b => b.m_BoostId == id);
        if (id == 0 || button == null)
        {
            return "the play screen has no " + name + " button";
        }
        if (button.IsLocked)
        {
            return "the " + name + " booster is locked on level " + Level + " (it opens on level "
                + BoostController.InGameUnlockLevel[id - 1] + "); nothing happened";
        }
        button.OnClick();
        Step();
        var shop = UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == PopUpName.PopupBuyBoost && p.IsShowing);
        if (shop != null)
        {
            UIController.Instance.HidePopup(PopUpName.PopupBuyBoost);
            return "none of the " + name + " booster is left: the shop opened and was closed";
        }
        return null;
    }

    /// <summary>Set when the level files could not be read.</summary>
    public string? LevelError => Board.Instance?.LevelError ?? (Board.Instance == null ? "level " + Level + ": the play scene has no board" : null);

    /// <summary>Frames run since the level was started.</summary>
    public long Frame => World.FrameCount;

    /// <summary>Game time since the level was started, in seconds.</summary>
    public double Time => World.GameTime;

    public int MovesAtStart { get; private set; }

    /// <summary>Moves that were left in the frame the level was first seen won; null before a win.</summary>
    public int? MovesLeftAtWin { get; private set; }

    /// <summary>Whether the turn gate was open in the last frame.</summary>
    public bool GateOpen => m_GateOpen;

    public PlayState State
    {
        get
        {
            var b = Board.Instance;
            if (b == null)
            {
                return PlayState.Playing;
            }
            if (b.isLost)
            {
                return PlayState.Lost;
            }
            if (b.IsWin)
            {
                return PlayState.Won;
            }
            return b.isShowContinue && !b.isContinue ? PlayState.ContinueOffer : PlayState.Playing;
        }
    }

    /// <summary>The level is over: lost, or won with its end sequence done.</summary>
    public bool HasEnded
    {
        get
        {
            var b = Board.Instance;
            if (b == null || b.LevelError != null)
            {
                return true;
            }
            return b.isLost || (b.IsWin && (b.m_ResultShown || m_QuietWonFrames >= QuietWinFrames));
        }
    }

    /// <summary>Runs one frame with the finger as it is.</summary>
    public void Step()
    {
        World.Input.SetPointer(m_Pointer, m_Held);
        m_Stepper(FrameSeconds);
        ReadAfterFrame();
        AfterFrame?.Invoke(this);
    }

    /// <summary>Called after every frame the driver runs (a test's watch on the board between frames).</summary>
    public Action<PlayDriver>? AfterFrame { get; set; }

    /// <summary>Runs frames with the finger up until the turn gate is open, the level has ended or the continue offer waits.</summary>
    /// <returns>The frames run (at least one).</returns>
    public int Settle()
    {
        m_Held = false;
        for (var i = 1; i <= SettleFrameLimit; i++)
        {
            Step();
            if (IsSettled())
            {
                return i;
            }
        }
        // A popup the keys opened waits for them: say which one holds the board.
        var waiting = UIPopUp.Top() is { } popup ? ", popup " + popup.m_PopUpName + " open" : "";
        throw new PlayDriverException("level " + Level + ": the board did not settle within " + SettleFrameLimit
            + " frames (frame " + Frame + ", state " + PlayStateNames.Name(State) + waiting + ")");
    }

    /// <summary>Whether a settle would stop now.</summary>
    public bool IsSettled()
    {
        if (HasEnded || State == PlayState.ContinueOffer)
        {
            return true;
        }
        return m_GateOpen && State == PlayState.Playing;
    }

    /// <summary>
    /// The finger goes down on the first cell, moves to each following cell (two frames on each)
    /// and is lifted over the last one.
    /// </summary>
    public void Drag(IReadOnlyList<BoardCell> cells)
    {
        PressOver(cells, "drag");
        m_Held = false;
        Step();
    }

    public void Drag(params BoardCell[] cells) => Drag((IReadOnlyList<BoardCell>)cells);

    /// <summary>
    /// As <see cref="Drag(IReadOnlyList{BoardCell})"/> but the finger stays down over the last
    /// cell: the chain is held with its preview showing. The next settle, wait or tap lifts it.
    /// </summary>
    public void Hold(IReadOnlyList<BoardCell> cells) => PressOver(cells, "hold");

    /// <summary>The finger goes down on the first cell and moves over each following cell, two frames on each.</summary>
    private void PressOver(IReadOnlyList<BoardCell> cells, string verb)
    {
        if (cells.Count == 0)
        {
            throw new PlayDriverException("a " + verb + " needs at least one cell");
        }
        foreach (var c in cells)
        {
            CheckCell(c);
        }
        m_Held = true;
        var press = new PressWatch(verb, cells[0]);
        foreach (var c in cells)
        {
            m_Pointer = ViewportOf(c);
            for (var i = 0; i < FramesPerCell; i++)
            {
                Step();
                press.Frame(m_GateOpen);
            }
        }
        NotTaken = press.Problem();
    }

    /// <summary>
    /// Why the board did not take the last drag, hold or tap (no chain started and no booster was
    /// used), as a sentence; null when it took it.
    /// </summary>
    public string? NotTaken { get; private set; }

    /// <summary>Watches the frames of one press: whether a chain started or a waiting booster was used.</summary>
    private sealed class PressWatch
    {
        private readonly string m_Verb;
        private readonly BoardCell m_First;
        private readonly BoostInGame m_Booster;
        private bool m_Taken;
        private bool m_GateSeenOpen;

        public PressWatch(string verb, BoardCell first)
        {
            m_Verb = verb;
            m_First = first;
            m_Booster = GameManager.Instance?.m_BoostSelected ?? BoostInGame.NONE;
        }

        public void Frame(bool gateOpen)
        {
            m_GateSeenOpen |= gateOpen;
            if (GameManager.Instance is not { } gm)
            {
                return;
            }
            m_Taken |= gm.m_Touched || (m_Booster != BoostInGame.NONE && gm.m_BoostSelected == BoostInGame.NONE);
        }

        public string? Problem()
        {
            if (m_Taken)
            {
                return null;
            }
            return m_GateSeenOpen
                ? "the board did not take this " + m_Verb + ": no chain started on its first cell " + m_First
                : "the board did not take this " + m_Verb + ": it was not taking touches (a popup, the result or a settling board)";
        }
    }

    /// <summary>
    /// Runs one script command as the replay tool does (a settle before a drag, tap or hold);
    /// a snapshot goes to <paramref name="snapshot"/>. False with the problem when a continue
    /// could not be answered.
    /// </summary>
    public bool Run(ScriptCommand command, Action<PlaySnapshot> snapshot, out string problem)
    {
        problem = "";
        switch (command.Verb)
        {
            case ScriptVerb.Settle:
                Settle();
                break;
            case ScriptVerb.Drag:
                Settle();
                Drag(command.Cells);
                break;
            case ScriptVerb.Hold:
                Settle();
                Hold(command.Cells);
                break;
            case ScriptVerb.Tap:
                Settle();
                Tap(command.Cells[0]);
                break;
            case ScriptVerb.Wait:
                Wait(command.Seconds);
                break;
            case ScriptVerb.Continue:
                return AnswerContinue(command.Accept, out problem);
            case ScriptVerb.Snapshot:
                snapshot(Snapshot());
                break;
            case ScriptVerb.Booster:
                Settle();
                PressBooster(command.Name ?? "");
                break;
            case ScriptVerb.Key:
                Keys(command.Keys ?? Array.Empty<string>());
                break;
        }
        return true;
    }

    /// <summary>
    /// The finger moves over a cell (inside the board or not), down or up, at once: the next frame
    /// sees it, whoever runs it.
    /// </summary>
    public void PointAt(BoardCell cell, bool held)
    {
        m_Pointer = ViewportOf(cell);
        m_Held = held;
        World.Input.SetPointer(m_Pointer, m_Held);
    }

    /// <summary>The finger is lifted over a cell, one frame.</summary>
    public void Lift(BoardCell cell)
    {
        m_Pointer = ViewportOf(cell);
        m_Held = false;
        Step();
    }

    /// <summary>The finger goes down on one cell for a frame and is lifted there.</summary>
    public void Tap(BoardCell cell)
    {
        CheckCell(cell);
        m_Pointer = ViewportOf(cell);
        m_Held = true;
        var press = new PressWatch("tap", cell);
        Step();
        press.Frame(m_GateOpen);
        m_Held = false;
        Step();
        NotTaken = press.Problem();
    }

    /// <summary>
    /// Presses keys (script names: Up, Down, Left, Right, Space, Enter, Escape, Tab, 1 to 5) and
    /// lets them go within one frame. Unless a popup waits for them, the board is settled first,
    /// as before a drag.
    /// </summary>
    public void Keys(IReadOnlyList<string> names)
    {
        if (UIPopUp.Top() == null)
        {
            Settle();
        }
        var input = World.Input;
        foreach (var name in names)
        {
            switch (name)
            {
                case "Escape":
                    input.PressBack();
                    break;
                case [>= '1' and <= '5']:
                    input.PressKey(NavKeys.Digits[name[0] - '1']);
                    break;
                default:
                    input.PressKey(name);
                    break;
            }
        }
        Step();
    }

    public void Keys(params string[] names) => Keys((IReadOnlyList<string>)names);

    /// <summary>Runs frames with the finger up for that much game time.</summary>
    public void Wait(double seconds)
    {
        m_Held = false;
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Answers the waiting continue offer. Yes pays the continue price from the saved coins;
    /// false (and nothing answered) when no offer waits or the coins are short.
    /// </summary>
    public bool AnswerContinue(bool accept, out string problem)
    {
        problem = "";
        if (State != PlayState.ContinueOffer)
        {
            problem = "no continue offer is waiting (state " + PlayStateNames.Name(State) + ")";
            return false;
        }
        // The continue popup in front of the board answers when it is there; it pays the coins.
        if (World.FindObjectOfType<UIPopupContinue>() is { } popup)
        {
            var before = Host.Settings.GetInt(KeyString.KeyALlCoin, 0);
            if (accept)
            {
                popup.OnYes();
            }
            else
            {
                popup.OnNo();
            }
            if (!Board.isContinue)
            {
                problem = "a continue costs " + GlobalConfig.CONTINUE + " coins and the saved state holds " + before;
                return false;
            }
            return true;
        }
        if (accept)
        {
            var coins = Host.Settings.GetInt(KeyString.KeyALlCoin, 0);
            if (coins < GlobalConfig.CONTINUE)
            {
                problem = "a continue costs " + GlobalConfig.CONTINUE + " coins and the saved state holds " + coins;
                return false;
            }
            Host.Settings.SetInt(KeyString.KeyALlCoin, coins - GlobalConfig.CONTINUE);
        }
        Board.ContinueAnswered(accept);
        return true;
    }

    public void AnswerContinue(bool accept)
    {
        if (!AnswerContinue(accept, out var problem))
        {
            throw new PlayDriverException(problem);
        }
    }

    /// <summary>Whether (x, y) is a visible cell of the board.</summary>
    public bool IsOnBoard(BoardCell c)
    {
        var b = Board;
        return c.X >= 0 && c.Y >= 0 && c.X < b.boardWidth && c.Y < b.boardHeight;
    }

    public PlaySnapshot Snapshot()
    {
        var b = Board;
        var gm = GameManager.Instance;
        var orders = new List<OrderSnapshot>();
        if (gm != null)
        {
            foreach (var o in gm.AllOrders())
            {
                orders.Add(new OrderSnapshot(o.IdOrder.ToString(), Math.Max(0, o.Target)));
            }
        }
        var cells = CellSnapshot.AllOf(b);
        var boss = b.m_GameMode == GameMode.Boss && b.m_Boss is { } bb ? new BossSnapshot(bb.m_BossType.ToString(), bb.m_HP, bb.m_CountDown) : null;
        return new PlaySnapshot(Frame, Time, State, b.m_Moves, gm?.m_Score ?? 0, Stars(b, gm), orders, b.boardWidth, b.boardHeight, cells, boss);
    }

    /// <summary>
    /// The star meter's count. The meter's stars never go out and the score never falls, so the
    /// larger of its count and the count worked out from the score is the meter's own value.
    /// </summary>
    public static int Stars(Board b, GameManager? gm)
    {
        var computed = StarsFor(gm?.m_Score ?? 0, b.m_ListStars.Count > 2 ? b.m_ListStars[2] : 0);
        return UIMoves.Instance is { } meter ? Math.Max(meter.starNow, computed) : computed;
    }

    /// <summary>Stars for a score against the third star score, as the star meter counts them.</summary>
    public static int StarsFor(int score, int thirdStarScore) => UIMoves.StarsFor(score, thirdStarScore);

    public void Dispose()
    {
        Host.Dispose();
        World.Leave();
        if (m_TempFolder != null)
        {
            try
            {
                Directory.Delete(m_TempFolder, true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private void ReadAfterFrame()
    {
        var b = Board.Instance;
        if (b == null || !b.IsBuilt)
        {
            m_GateOpen = false;
            return;
        }
        // The game manager asks the gate once per frame and keeps the answer; asking the gate again
        // from here would run the work between moves twice.
        m_GateOpen = GameManager.Instance is { } gm && gm.m_CanTouch;
        if (b.IsWin)
        {
            MovesLeftAtWin ??= b.m_MovesAtWin >= 0 ? b.m_MovesAtWin : b.m_Moves;
            m_QuietWonFrames = IsBoardAtRest(b) ? m_QuietWonFrames + 1 : 0;
        }
    }

    private static bool IsBoardAtRest(Board b)
    {
        if (b.Checking)
        {
            return false;
        }
        foreach (var c in b.m_ListCake)
        {
            if (!c.m_WellDone || c.isDead)
            {
                return false;
            }
        }
        return true;
    }

    private void CheckCell(BoardCell c)
    {
        if (!IsOnBoard(c))
        {
            throw new PlayDriverException("cell " + c + " is outside the board (" + Board.boardWidth + " x " + Board.boardHeight + ")");
        }
    }

    private Vector2 ViewportOf(BoardCell c) => World.MainCamera.WorldToViewport(Board.GetPosByXY(c.X, c.Y));
}

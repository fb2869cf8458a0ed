using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The long-lived flow controller: which screen shows, how the map is entered after a level,
/// the mirror of coins, progress level and lives with the saved-state accessors, the list of
/// level modes, the two-step exit on the back key and the popup helpers that act on whichever
/// screen is showing.
/// </summary>
public sealed partial class UIController : LongLivedInstance<UIController>
{
    /// <summary>Seconds the exit window stays open after the first back-key press.</summary>
    public const float EXIT_WINDOW = 3f;

    public UIState m_UIState = UIState.Intro;

    /// <summary>Rank badges of the friends strip, rank 1 first.</summary>
    public readonly List<string> m_ListSpriteRank = new() { "ui_star_on", "ui_coin", "ui_life" };

    /// <summary>Names and avatars of the eight made-up rivals of the friends strip.</summary>
    public readonly List<string> m_ListNameFriendFake = new()
    {
        "Mila", "Theo", "Ines", "Bruno", "Lotte", "Kemal", "Suvi", "Oren",
    };

    public readonly List<string> m_ListSpriteFriendFake = new()
    {
        "cake_red_plain", "cake_blue_plain", "cake_yellow_plain", "cake_green_plain",
        "cake_violet_plain", "cake_orange_plain", "cake_red_spread", "cake_blue_spread",
    };

    public GoToProgType m_GoToProgType = GoToProgType.StartGame;

    /// <summary>Pre-level booster icons, unlocked and locked (filled by the boosters' work).</summary>
    public readonly List<string> m_ListSpritePreBoost = new();
    public readonly List<string> m_ListSpritePreBoostLocked = new();

    /// <summary>Icon and caption per game mode.</summary>
    public readonly List<string> m_ListSpriteGameMode = new();
    public readonly List<string> m_ListStringGameMode = new();

    /// <summary>Mode name of each level (index = level - 1).</summary>
    public string[] strsGameMode = new string[GlobalConfig.MAX_LEVEL];

    /// <summary>The next popup closed by its close button must not give the touch back to the map.</summary>
    public bool needStopNextClose;

    /// <summary>Lives: the count, the refill clock and the unlimited periods.</summary>
    public Lives m_Lives = new(new SavedState(SettingsStore.InMemory()), SystemWallClock.Shared);

    public int m_TimeForOneLive => m_Lives.m_TimeForOneLive;

    public int m_TimeForUnlimitedLive => m_Lives.m_TimeForUnlimitedLive;

    public int m_MaxLIves => m_Lives.m_MaxLIves;

    public int m_TimeToNextLive => m_Lives.m_TimeToNextLive;

    public DateTimeOffset m_LastTimeAddLives => m_Lives.m_LastTimeAddLives;

    public bool isUnlimitedLife
    {
        get => m_Lives.isUnlimitedLife;
        set => m_Lives.isUnlimitedLife = value;
    }

    /// <summary>Seconds left in the exit window.</summary>
    public float m_TimeWaitToExit = EXIT_WINDOW;

    /// <summary>The first back-key press was made and the exit window is open.</summary>
    public bool m_IsWaitingExit;

    /// <summary>The saved state behind the mirror.</summary>
    public SavedState m_State = new(SettingsStore.InMemory());

    private long m_BackTakenFrame = -1;

    public int m_AllCoin
    {
        get => m_State.m_AllCoin;
        set => m_State.m_AllCoin = value;
    }

    public int m_CurrentLevel
    {
        get => m_State.m_CurrentLevel;
        set => m_State.m_CurrentLevel = value;
    }

    public int m_CurrentLife
    {
        get => m_State.m_CurrentLife;
        set => m_State.m_CurrentLife = value;
    }

    public override void Awake()
    {
        base.Awake();
        Array.Fill(strsGameMode, "");
        if (GameContext.HasInstance)
        {
            m_State = new SavedState(GameContext.Instance.Settings);
        }
        // The mirror is usable before the first frame (tools start a level at once).
        m_State.Load();
        m_Lives = new Lives(m_State, GameContext.HasInstance ? GameContext.Instance.Clock : SystemWallClock.Shared);
    }

    public override void Start()
    {
        m_State.isTestMode = TutorialController.Instance.isTestMode;
        m_State.Load();
        m_Lives.CheckLivesOnLoad();
        m_Lives.Refill(m_State.isTestMode);
        m_GoToProgType = GoToProgType.StartGame;
        ReadModeList();
    }

    public override void Update()
    {
        m_Lives.Refill(TutorialController.Instance.isTestMode);
        if (m_IsWaitingExit)
        {
            m_TimeWaitToExit -= deltaTime;
            if (m_TimeWaitToExit <= 0)
            {
                HideQuitMessage();
                m_IsWaitingExit = false;
                m_TimeWaitToExit = EXIT_WINDOW;
            }
        }
    }

    /// <summary>Reads "LevelMode": line n is the mode name of level n. Missing: 200 empty names.</summary>
    public void ReadModeList()
    {
        var text = gameObject.World.Resources.Text.LoadText("LevelMode");
        if (text != null)
        {
            strsGameMode = text.Split('\n').Select(s => s.TrimEnd('\r')).ToArray();
        }
    }

    /// <summary>The mode name of a level ("Order" when the list has none).</summary>
    public string GetModeName(int level)
    {
        var i = level - 1;
        return i >= 0 && i < strsGameMode.Length && strsGameMode[i].Length > 0 ? strsGameMode[i] : "Order";
    }

    /// <summary>
    /// True once per frame when the back key was pressed and nobody took it yet: the one that
    /// takes it handles it, so closing a popup and opening the exit window never happen together.
    /// </summary>
    public bool TakeBack()
    {
        var w = gameObject.World;
        if (!w.Input.BackPressed || m_BackTakenFrame == w.FrameCount)
        {
            return false;
        }
        m_BackTakenFrame = w.FrameCount;
        return true;
    }

    // Two-step exit.

    public void OnQuitApp()
    {
        if (m_IsWaitingExit)
        {
            ExitGame();
            return;
        }
        ShowQuitMessage();
        m_TimeWaitToExit = EXIT_WINDOW;
        m_IsWaitingExit = true;
    }

    public void ShowQuitMessage() => SetQuitMessage(true);

    public void HideQuitMessage() => SetQuitMessage(false);

    private void SetQuitMessage(bool visible) => Showing?.QuitMessage?.SetActive(visible);

    public void ExitGame()
    {
        DebugLog.Log("Quit");
        gameObject.World.QuitRequested = true;
    }

    // Popups of the screen that is showing.

    private IScreen? m_Showing;

    /// <summary>The screen whose scene started last, while it lives; null in the intro and between two scenes.</summary>
    public IScreen? Showing => m_Showing is { IsDestroyed: false } s ? s : null;

    /// <summary>A screen's scene started: it is the one showing, in its state (a screen without one leaves the state).</summary>
    public void ScreenStarted(IScreen screen, UIState? state)
    {
        m_Showing = screen;
        if (state is { } s)
        {
            m_UIState = s;
        }
    }

    public void ShowPopup(PopUpName name) => Showing?.ShowPopup(name);

    public void HidePopup(PopUpName name) => Showing?.HidePopup(name);

    /// <summary>The popup of that name on the screen that shows, or null.</summary>
    public UIPopUp? FindPopup(PopUpName name) => Showing?.FindPopup(name);

    private bool InGameOrMap => m_UIState is UIState.InGame or UIState.ProgMap;

    public void ShowWaiting()
    {
        if (InGameOrMap)
        {
            ShowPopup(PopUpName.PopupWaitingIAP);
        }
    }

    public void HideWaiting()
    {
        if (InGameOrMap)
        {
            HidePopup(PopUpName.PopupWaitingIAP);
        }
    }

    public void ShowMessageNoAd()
    {
        if (InGameOrMap)
        {
            ShowPopup(PopUpName.PopupMessage);
        }
    }

    public void ShowLoadingAd()
    {
        if (InGameOrMap)
        {
            ShowPopup(PopUpName.PopupLoadingAd);
        }
    }

    public void HideLoadingAd()
    {
        if (InGameOrMap)
        {
            HidePopup(PopUpName.PopupLoadingAd);
        }
    }

    /// <summary>The login buttons show the waiting popup themselves.</summary>
    public void ShowFBLoading()
    {
    }

    public void HideFBLoading(bool done)
    {
        if (Showing is not { } screen)
        {
            return;
        }
        screen.SetLogedIn(done);
        screen.HidePopup(PopUpName.PopupFBLoading);
    }

    /// <summary>Switches to another scene through the scene manager.</summary>
    public static void SwitchScene(string name) => MySceneManager.Instance.SwitchScene(name);

    /// <summary>Writes the level the play scene loads next.</summary>
    public void SetSelectMap(int level) => m_State.Store.SetInt(KeyString.KeySelectMap, level);

    public int GetSelectMap() => m_State.Store.GetInt(KeyString.KeySelectMap, KeyString.DefaultSelectMap);

    // Saved state.

    public int GetCoin() => m_State.GetCoin();

    public void AddCoin(int num) => m_State.AddCoin(num);

    public void SetCoin(int coin) => m_State.SetCoin(coin);

    public int GetCurrentLevel() => m_State.GetCurrentLevel();

    public void SetCurrentLevel(int level) => m_State.SetCurrentLevel(level);

    public int GetLevelScore(int level) => m_State.GetLevelScore(level);

    public void SetLevelScore(int level, int num) => m_State.SetLevelScore(level, num);

    public int GetLevelResult(int level) => m_State.GetLevelResult(level);

    public void SetLevelResult(int level, int num) => m_State.SetLevelResult(level, num);

    public int GetAllStars() => m_State.GetAllStars();

    public int GetStarChest() => m_State.GetStarChest();

    public void SetStarChest(int star) => m_State.SetStarChest(star);

    public int GetBossChest(int n) => m_State.GetBossChest(n);

    public void SetBossChest(int n) => m_State.SetBossChest(n);

    public int GetChestCollected() => m_State.GetChestCollected();

    public void AddChestCollected() => m_State.AddChestCollected();

    public int GetRateUs() => m_State.GetRateUs();

    public void SetRateUs() => m_State.SetRateUs();

    public void AddProgressAndSaveAchievement(int id, int num, bool isAdd) => m_State.AddProgressAndSaveAchievement(id, num, isAdd);

    public void FailedLevel(int level) => m_State.FailedLevel(level);

    public void UserFeedBack(string? text) => m_State.UserFeedBack(text);

    // Lives.

    public int GetCurrentLife() => m_Lives.m_CurrentLife;

    public int GetLives() => m_Lives.m_CurrentLife;

    public string GetCurrentLives() => NumberText.Of(m_Lives.m_CurrentLife);

    /// <summary>
    /// A life was taken to start the level being played (false for the very first start, a
    /// level opened from the command line, and while lives are free or unlimited).
    /// </summary>
    public bool m_LifePaid;

    /// <summary>Takes one life to start a level (none while lives are free or unlimited).</summary>
    public void DeduceLives()
    {
        var before = m_Lives.m_CurrentLife;
        var free = m_Lives.AreFree;
        m_Lives.DeduceLives();
        m_LifePaid = !free && before > 0;
    }

    /// <summary>
    /// Gives lives back while fewer than the most that can be held, never above that most. A
    /// count already above it (lives won from a video are not capped) is left as it is.
    /// </summary>
    public void AddLives(int num = 1) => m_Lives.AddLives(num);

    public void SetCurrentLife(int life) => m_State.Store.SetInt(KeyString.KeyCurrentLife, life);

    public string GetTimeToNextLive() => m_Lives.GetTimeToNextLive();

    public void UnlimitLives(double seconds) => m_Lives.UnlimitLives(seconds);

    public void UnlimitLives2H() => m_Lives.UnlimitLives2H();

    public void OnWatchVideoCallback(bool done) => m_Lives.OnWatchVideoCallback(done);

    /// <summary>An analytics event with at most one parameter, to the running world's analytics service.</summary>
    public static void LogEvent(string name, string? parameter = null, int value = 0) =>
        Services.GameServices.Running.Analytics.LogEvent(name, parameter, parameter == null ? null : NumberText.Of(value));

    /// <summary>An analytics event with one text parameter.</summary>
    public static void LogEvent(string name, string parameter, string value) =>
        Services.GameServices.Running.Analytics.LogEvent(name, parameter, value);
}

using Plumzet.Services.Ads;
using Plumzet.Services.Social;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Ingame;

/// <summary>
/// The play screen's controller: its popups, the level's music, the delayed hand-over from the
/// end of the level to the result popup (with the boss-chest detour), the boss-mode switch and
/// the back key, which opens the quit-level popup. It holds no game rules.
/// </summary>
public sealed class UIIngame : ScreenController<UIIngame>, IPlayScreen
{
    /// <summary>Seconds between the end of the level and the result popup.</summary>
    public const float RESULT_DELAY = 2f;

    private const float TimeEpsilon = 1e-4f;

    public UIPopUpPrePlay? m_UIPopupPreplay;
    public GameObject? m_PopupResult;
    public GameObject? m_Boss;
    public GameObject? m_Girl;
    public GameObject? m_BossHP;
    public GameObject? m_ButtonFBLogin;
    public GameObject? m_ButtonFBLogout;

    public float timeDelayResult = RESULT_DELAY;
    public bool needResult;

    /// <summary>A result was requested; the board stops its work and refuses touches while it is set.</summary>
    public bool needResult2;

    public UIPopupAskFriends? m_UIPopupAskFriend;
    public UIPopupOpenChest? m_PopupOpenChest;

    /// <summary>The music track playing (1 to 3), or 0 for none.</summary>
    public int m_PlayingMusic;

    public bool showed;

    /// <summary>Boss hit points last shown on the bar.</summary>
    public int m_BossHPShown;

    protected override UIState? State => UIState.InGame;

    public override void Start()
    {
        VideoAdsController.Instance.HideBanner();
        base.Start();
        if (GlobalConfig.DISABLE_FACEBOOK)
        {
            m_ButtonFBLogin?.SetActive(false);
            m_ButtonFBLogout?.SetActive(false);
        }
        else
        {
            SetLogedIn(FacebookController.Instance.isLogeedIn);
        }
        PlayBGMusic(0f);
    }

    public override void Update()
    {
        var ui = UIController.Instance;
        BackKey();
        BoosterKeys();
        if (!needResult)
        {
            return;
        }
        timeDelayResult -= deltaTime;
        // Frame times summed in floats miss 2.0 by a rounding step; the frame that reaches it shows the popup.
        if (timeDelayResult > TimeEpsilon)
        {
            return;
        }
        var board = Board.Instance;
        var level = board?.m_CurrentLevel ?? ui.GetSelectMap();
        var won = m_PopupResult?.GetComponent<UIPopUpResult>()?.win ?? false;
        if (board?.m_GameMode == GameMode.Boss && won && ui.GetBossChest(level - 1) == 0)
        {
            ui.SetBossChest(level - 1);
            if (m_PopupOpenChest != null)
            {
                m_PopupOpenChest.m_Id = UIPopupOpenChest.CHEST_BOSS;
            }
            ShowPopup(PopUpName.PopupOpenChest);
        }
        else
        {
            ShowPopup(PopUpName.PopUpResult);
        }
        needResult = false;
        timeDelayResult = RESULT_DELAY;
    }

    // The back key on a chain held by the keys cancels the chain (the cursor takes it) instead.
    protected override bool TakesBackKey => !m_Popups.AnyShowing() && !needResult2 && GameManager.Instance is not { m_Cursor.HoldsChain: true };

    /// <summary>The back key on the board: the quit-level popup.</summary>
    protected override void OnBackKey() => ShowPopup(PopUpName.PopupQuit);

    /// <summary>The level has ended, won or lost: the outcome is recorded now, the popup shows after the delay.</summary>
    public void ShowResult(bool isWin)
    {
        if (showed)
        {
            return;
        }
        if (!isWin && Board.Instance is { } b)
        {
            b.isLost = true;
        }
        needResult = true;
        needResult2 = true;
        m_PopupResult?.GetComponent<UIPopUpResult>()?.SetUpResultPopup(isWin);
        showed = true;
    }

    /// <summary>Moves ran out: offer to continue for coins.</summary>
    public void ShowContinue()
    {
        if (Board.Instance is { } b)
        {
            b.isShowingPopup = true;
            b.isShowContinue = true;
        }
        ShowPopup(PopUpName.PopupContinue);
    }

    public BossHP? m_BossHPUI;

    /// <summary>The boss's hit points, shown on its bar.</summary>
    public void SetHPBar(int hp) => SetBossHP(hp, m_BossHPUI?.m_CountDown ?? 0);

    public void SetBossHP(int hp, int countdown)
    {
        m_BossHPShown = hp;
        m_BossHPUI?.SetHP(hp, countdown);
    }

    public CheeringText? m_Cheering;

    private GirlAnim? Character => m_Girl is { IsDestroyed: false } g ? g.GetComponent<GirlAnim>() : null;

    /// <summary>The character beside the board cheers while its pet's skill sets off.</summary>
    public void PetSkill(int pet, Vector3 worldPosition) => Character?.Combo();

    public void ShowCheer(int type) => m_Cheering?.Action(type);

    public void CharacterReacts(CharacterMood mood)
    {
        if (Character is not { } c)
        {
            return;
        }
        switch (mood)
        {
            case CharacterMood.Combo:
                c.Combo();
                break;
            case CharacterMood.Fear:
                c.Fear();
                break;
            case CharacterMood.Win:
                c.Win();
                break;
            case CharacterMood.Lose:
                c.Lose();
                break;
            case CharacterMood.Continue:
                c.Continue();
                break;
        }
    }

    /// <summary>The boss look: boss and its bar shown, the character hidden.</summary>
    public void StartBossMode()
    {
        m_Boss?.SetActive(true);
        m_BossHP?.SetActive(true);
        m_Girl?.SetActive(false);
    }

    /// <summary>A score pop-up of 10, 20 or 100 points from its pool at a world position; other values show nothing.</summary>
    public void CreateLabelScoreAdd(Vector3 position, int s)
    {
        var pool = BoardTemplates.ScorePoolFor(s);
        if (pool == null || SimplePool.Spawn(pool, position) is not { } label)
        {
            return;
        }
        if (UIOrder.Instance is { } order)
        {
            label.transform.SetParent(order.transform);
        }
        label.transform.Position = position;
    }

    // ---- What the board tells the play screen ----

    public void ShowOrders() => UIOrder.Instance?.SetUpOrder();

    public bool ShowModeBanner(GameMode mode)
    {
        if (UIPopUpMode.Instance is not { } banner)
        {
            return false;
        }
        banner.Setup(mode);
        return true;
    }

    public void ShowScore(int points, Vector3 worldPosition) => CreateLabelScoreAdd(worldPosition, points);

    public void FlightStarted(Flight flight)
    {
        if (flight.order != null)
        {
            UIOrder.Instance?.ShowFlight(flight);
        }
        else
        {
            UIMoves.Instance?.ShowFlight(flight);
        }
    }

    public void FlightLanded(Flight flight)
    {
        if (flight.order != null)
        {
            UIOrder.Instance?.FlightLanded(flight);
        }
        else
        {
            UIMoves.Instance?.FlightLanded(flight);
        }
    }

    public void OrderBeat(Order order) => UIOrder.Instance?.BeatOrder(order);

    public void OrderCompleted(Order order, int slot, bool refilled) => UIOrder.Instance?.OrderCompleted(slot, refilled);

    public Vector3? MovesCounterWorld() =>
        UIMoves.Instance is { IsDestroyed: false } counter ? counter.CounterWorld() : null;

    public bool IsShowingResult => needResult2;

    public bool IsHoldingBoard
    {
        get
        {
            if (needResult2)
            {
                return true;
            }
            foreach (var p in m_ListUIPopup)
            {
                // A closing popup is still in front of the board until its animation has ended.
                if (!p.IsDestroyed && p.gameObject.activeInHierarchy)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public void RecordAchievement(int id, int amount, bool add) =>
        UIController.Instance.AddProgressAndSaveAchievement(id, amount, add);

    public void RecordFailedLevel(int level) => UIController.Instance.FailedLevel(level);

    /// <summary>The "play_level_" analytics event, named by the progress level while it is 200 or less.</summary>
    public void RecordLevelStarted()
    {
        var level = UIController.Instance.GetCurrentLevel();
        if (level <= GlobalConfig.MAX_LEVEL)
        {
            UIController.LogEvent("play_level_" + NumberText.Of(level));
        }
    }

    /// <summary>Starts the tutorial popup with a text (the tutorials come with their own work).</summary>
    public void TutorialAction(string text) => DebugLog.Log("tutorial " + text);

    /// <summary>
    /// After a log-in attempt: logged in shows the log-out button, otherwise the log-in button;
    /// while the social features are switched off neither shows.
    /// </summary>
    public override void SetLogedIn(bool done)
    {
        var show = !GlobalConfig.DISABLE_FACEBOOK;
        m_ButtonFBLogin?.SetActive(show && !done);
        m_ButtonFBLogout?.SetActive(show && done);
    }

    public void SwitchToProgMap() => UIController.SwitchScene("ProgMap");

    public void Switch() => SwitchToProgMap();

    /// <summary>Starts one of the three tracks at random when music is on.</summary>
    public void PlayBGMusic(float ignored)
    {
        _ = ignored;
        // The track is drawn whether or not music plays, in the window and headless alike, so
        // that the board's later draws, and so a replay of a seed, never depend on the settings.
        var track = 1 + gameObject.World.Random.Range(0, 3);
        m_PlayingMusic = SoundManager.IsMusicOn ? track : 0;
    }

    public void StopBGMusic() => m_PlayingMusic = 0;

    public override void StopMusic() => StopBGMusic();

    /// <summary>The in-game booster buttons.</summary>
    public readonly List<UIButtonBoost> m_ButtonBoosts = new();

    /// <summary>
    /// Boosters from the keys: 1 to 5 click the booster buttons in their order; the gamepad's
    /// shoulder buttons arm the next or the previous booster that can be aimed (past the last, none).
    /// The buttons refuse as they refuse a click: locked, or the board not taking touches.
    /// </summary>
    private void BoosterKeys()
    {
        var input = gameObject.World.Input;
        var digit = NavKeys.DigitPressed(input);
        if (digit > 0)
        {
            BoostButton(digit)?.OnClick();
        }
        var turn = NavKeys.ShoulderTurn(input);
        if (turn != 0 && GameManager.Instance is { m_CanTouch: true } gm)
        {
            CycleBooster(gm, turn);
        }
    }

    /// <summary>A shoulder button: the armed booster is disarmed and the next one armed, as their buttons' clicks do.</summary>
    private void CycleBooster(GameManager gm, int turn)
    {
        var armed = (int)gm.m_BoostSelected;
        var bc = BoostController.Instance;
        var next = NextAimable(armed, turn, id => BoostButton(id) is { IsLocked: false } && bc.InGameCount(id) > 0);
        if (next == armed)
        {
            return;
        }
        if (armed != 0)
        {
            BoostButton(armed)?.OnClick();
        }
        if (next != 0)
        {
            BoostButton(next)?.OnClick();
        }
    }

    /// <summary>The boosters that wait for a tap, in their buttons' order (extra moves are used at once, not aimed).</summary>
    public static readonly int[] AimableBoosts =
        { (int)BoostInGame.OneShot, (int)BoostInGame.Lighting, (int)BoostInGame.Vertical, (int)BoostInGame.Horizontal };

    /// <summary>
    /// The booster a shoulder button arms after <paramref name="armed"/> (0: none) one step in the
    /// direction of <paramref name="turn"/>, skipping those that cannot be used; 0 for none (the
    /// end of the row), and the armed one when no other can be used.
    /// </summary>
    public static int NextAimable(int armed, int turn, Func<int, bool> usable)
    {
        // The row runs none, then the aimable boosters, and round again.
        var n = AimableBoosts.Length + 1;
        var at = Array.IndexOf(AimableBoosts, armed) + 1;
        for (var k = 1; k < n; k++)
        {
            var i = ((at + turn * k) % n + n) % n;
            if (i == 0 || usable(AimableBoosts[i - 1]))
            {
                return i == 0 ? 0 : AimableBoosts[i - 1];
            }
        }
        return armed;
    }

    private UIButtonBoost? BoostButton(int id) => m_ButtonBoosts.Find(b => b.m_BoostId == id);

    /// <summary>Clicks the booster button of that id (a booster just bought is armed or used at once).</summary>
    public void EquipBoost(int id)
    {
        foreach (var b in m_ButtonBoosts)
        {
            if (b.m_BoostId == id)
            {
                b.OnBought();
                return;
            }
        }
    }

    /// <summary>Five extra moves fly from a screen position (a booster button) to the moves counter.</summary>
    public void BoostAddMove(Vector3 screenPosition)
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        var from = gameObject.World.ScreenSpaceToWorld(screenPosition);
        gm.CreateBoosterMoves(new Vector3(from.X, from.Y, 0f), UIButtonBoost.ADD_MOVES);
    }
}

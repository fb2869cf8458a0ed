using Plumzet.Services.Social;
using System.Globalization;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The progress map: a scrolling road of level buttons that shows the stars and locks of the
/// saved state; tapping an open level writes "key_select_map" and opens the pre-play popup.
/// </summary>
public sealed class UIProgMap : ScreenController<UIProgMap>
{
    public GameObject? m_ButtonFBLogin;
    public GameObject? m_ButtonFBLogout;
    public UIScrollArea? m_Scroll;
    public TextRenderer? m_CoinText;
    public TextRenderer? m_LifeText;
    public TextRenderer? m_StarText;

    /// <summary>The time to the next life under the lives count ("FULL" when full).</summary>
    public TextRenderer? m_TextTimer;

    /// <summary>Shown instead of the lives count while an unlimited-lives period runs.</summary>
    public GameObject? m_TextUnlimitedLives;

    /// <summary>The inbox button (shown while the social features are on) and its dot, shown while two or more requests wait.</summary>
    public GameObject? m_ButtonMail;
    public GameObject? m_NotiMail;

    /// <summary>Requests that make the mail dot show.</summary>
    public const int MailBadgeAt = 2;

    /// <summary>The pet shop button's picture: the chosen pet.</summary>
    public SpriteRenderer? m_PetShopIcon;

    /// <summary>The add-lives button, hidden while lives are full.</summary>
    public GameObject? m_ButtonAddLives;

    public readonly List<UIMapLevelButton> m_LevelButtons = new();

    /// <summary>The signpost past the last level: the road's levels end there.</summary>
    public GameObject? m_RoadEnd;

    /// <summary>The player's avatar on the road.</summary>
    public PlayerAvatar? m_PAvatar;

    /// <summary>Screen height at which the progress level's node is shown.</summary>
    public float m_FocusY = -5.2f;

    /// <summary>Height of the road per level, in screen units.</summary>
    public float m_LevelSpacing = 1.7f;

    /// <summary>Level buttons and the back key work only while no popup shows.</summary>
    public bool m_CanTouchMap = true;

    /// <summary>The level whose pre-play popup was opened last.</summary>
    public int m_MapSelecting = 1;

    /// <summary>The note a locked level shows when it is clicked: its text, and seconds it stays.</summary>
    public GameObject? m_LockedNote;
    public TextRenderer? m_LockedNoteText;
    public ShapeRenderer? m_LockedNoteBack;
    public float m_LockedNoteTime;

    /// <summary>Seconds the locked note stays on screen, the last of them fading.</summary>
    public const float LockedNoteSeconds = 1.6f;
    public const float LockedNoteFade = 0.3f;

    /// <summary>What a locked level says when clicked, with the progress level.</summary>
    public static string LockedText(int progress) =>
        "Locked: win level " + progress.ToString(CultureInfo.InvariantCulture) + " first";

    protected override UIState? State => UIState.ProgMap;

    public override void Start()
    {
        base.Start();
        var ui = UIController.Instance;
        SetLogedIn(FacebookController.Instance.isLogeedIn);
        Refresh();
        (m_Saved ??= new SavedStateListener(ShowSaved)).Listen();
        m_Achievements = Achievement.Parse(gameObject.World.Resources.Text.LoadText("achievement") ?? "");
        CheckNoti();
        m_Announcement = Announce();
        var progress = ui.GetCurrentLevel();
        m_MapSelecting = Math.Min(progress, Math.Max(1, m_LevelButtons.Count));
        // The avatar stands on the progress level; after a won level it starts one back and walks.
        var next = ui.m_GoToProgType == GoToProgType.Next;
        if (next && progress - 2 < 0)
        {
            m_PAvatar?.SetLevel(0);
        }
        else
        {
            m_PAvatar?.SetLevel(next ? progress - 2 : progress - 1);
        }
        ScrollTo(next ? progress - 1 : progress);
        if (next && progress - 2 >= 0 && progress <= m_LevelButtons.Count)
        {
            m_PAvatar?.MoveToNextLevel(!m_Announced);
        }
        else if (next)
        {
            ui.m_GoToProgType = GoToProgType.StartGame;
        }
        if (ui.m_GoToProgType == GoToProgType.Retry && !m_Announced)
        {
            OnLevelClicked(m_MapSelecting);
        }
    }

    /// <summary>What the map announced on arrival (at most one a visit), None when nothing was due.</summary>
    public MapAnnouncement m_Announcement;

    /// <summary>Whether an announcement popup was shown on arrival: the walk then opens no pre-play popup.</summary>
    public bool m_Announced => m_Announcement != MapAnnouncement.None;

    /// <summary>The achievements popup's badge, shown while a reward waits to be claimed.</summary>
    public GameObject? m_NotiAchievement;

    private List<Achievement> m_Achievements = new();
    private bool m_WasTouchable = true;

    /// <summary>
    /// On arrival the map announces the first of these that is due: a star chest earned and not
    /// yet claimed (the game was closed before the claim), a newly unlocked pet, the
    /// daily gift, the rating prompt. Only one a visit, so two popups never show at once; what
    /// was not shown waits for a later visit.
    /// </summary>
    public MapAnnouncement Announce()
    {
        var ui = UIController.Instance;
        var store = ui.m_State.Store;
        var progress = ui.GetCurrentLevel();
        if (store.GetInt(KeyString.KeyStarChestDue, 0) == 1 && m_Popups.Find(PopUpName.PopupOpenChest)?.GetComponent<UIPopupOpenChest>() is { } chest)
        {
            chest.Setup(UIPopupOpenChest.CHEST_STAR);
            ShowPopup(PopUpName.PopupOpenChest);
            return MapAnnouncement.StarChest;
        }
        if (PetUnlocked())
        {
            return MapAnnouncement.NewPet;
        }
        if (DailyGift.IsOffered(store, GameContext.Instance.Clock.Now, progress) && m_Popups.Find(PopUpName.PopupDailyGift) != null)
        {
            ShowPopup(PopUpName.PopupDailyGift);
            return MapAnnouncement.DailyGift;
        }
        if (RatePrompt.IsDue(store, progress) && m_Popups.Find(PopUpName.PopupRateUs) != null)
        {
            ShowPopup(PopUpName.PopupRateUs);
            return MapAnnouncement.RatePrompt;
        }
        return MapAnnouncement.None;
    }

    /// <summary>Shows the achievement badge exactly when some achievement can be claimed.</summary>
    public void CheckNoti() =>
        m_NotiAchievement?.SetActive(UIPopupAchievement.CheckNoti(UIController.Instance.m_State, m_Achievements));

    /// <summary>A pet the stars unlocked since the last visit is announced, at most one a visit.</summary>
    public bool PetUnlocked()
    {
        var id = PetController.Instance.NextToAnnounce();
        if (id < 0)
        {
            return false;
        }
        ShowPopup(PopUpName.PopupNewPet);
        m_Popups.Find(PopUpName.PopupNewPet)?.GetComponent<UIPopupNewPet>()?.SetUp(id);
        return true;
    }

    /// <summary>Opens a level's pre-play popup: ignored above the progress level and beyond the levels that ship.</summary>
    public void SelectMap(int id)
    {
        if (id > m_LevelButtons.Count)
        {
            return;
        }
        OnLevelClicked(id);
    }

    /// <summary>Whether the avatar is walking (level buttons wait for it).</summary>
    public bool AvatarWalking => m_PAvatar is { moving: true };

    public override void Update()
    {
        var ui = UIController.Instance;
        ShowCounters();
        FadeLockedNote();
        if (m_CanTouchMap && !m_WasTouchable)
        {
            // A popup closed: a claimed achievement may have taken the badge's reason away.
            CheckNoti();
        }
        m_WasTouchable = m_CanTouchMap;
        BackKey();
        if (ui.m_GoToProgType == GoToProgType.Next && m_Scroll != null && m_Scroll.TakeMovedByPlayer())
        {
            // The player took the road in hand: the glide to the new level gives way.
            ui.m_GoToProgType = GoToProgType.StartGame;
        }
        if (ui.m_GoToProgType == GoToProgType.Next && m_Scroll != null && !m_Scroll.IsDragging && m_PAvatar != null)
        {
            // The road follows the walking avatar, its node kept where the progress level shows.
            m_Scroll.ContentY = -(m_PAvatar.Foot.Y - m_FocusY);
            if (!m_PAvatar.moving && !m_PAvatar.m_IsMoving)
            {
                ui.m_GoToProgType = GoToProgType.StartGame;
            }
        }
    }

    /// <summary>Shows the locked note over a level's button for a moment.</summary>
    public void ShowLockedNote(UIMapLevelButton button)
    {
        if (m_LockedNote == null)
        {
            return;
        }
        if (m_LockedNoteText != null)
        {
            m_LockedNoteText.text = LockedText(UIController.Instance.GetCurrentLevel());
        }
        var at = button.transform.LocalPosition;
        // Kept inside the screen's width; the note is wider than a bend of the road.
        m_LockedNote.transform.LocalPosition = new System.Numerics.Vector3(Math.Clamp(at.X, -2.2f, 2.2f), at.Y + 1.15f, 0f);
        m_LockedNote.SetActive(true);
        m_LockedNoteTime = LockedNoteSeconds;
        SetNoteAlpha(1f);
    }

    private void FadeLockedNote()
    {
        if (m_LockedNote == null || m_LockedNoteTime <= 0f)
        {
            return;
        }
        m_LockedNoteTime -= deltaTime;
        if (m_LockedNoteTime <= 0f || !m_CanTouchMap)
        {
            m_LockedNoteTime = 0f;
            m_LockedNote.SetActive(false);
            return;
        }
        SetNoteAlpha(Math.Clamp(m_LockedNoteTime / LockedNoteFade, 0f, 1f));
    }

    private void SetNoteAlpha(float a)
    {
        if (m_LockedNote == null)
        {
            return;
        }
        if (m_LockedNoteBack != null)
        {
            m_LockedNoteBack.color = m_LockedNoteBack.color.WithAlpha(0.88f * a);
        }
        if (m_LockedNoteText != null)
        {
            m_LockedNoteText.color = m_LockedNoteText.color.WithAlpha(a);
            m_LockedNoteText.outline = m_LockedNoteText.outline.WithAlpha(a);
        }
    }

    /// <summary>Shows stars and locks from the saved state.</summary>
    public void Refresh()
    {
        var ui = UIController.Instance;
        var progress = ui.GetCurrentLevel();
        foreach (var b in m_LevelButtons)
        {
            b.Refresh(progress, ui.GetLevelResult(b.m_Level));
            b.ShowMode(ui.strsGameMode);
        }
        // Stars change only in a level, so the total is read here and not every frame.
        if (m_StarText != null)
        {
            m_StarText.text = ui.GetAllStars().ToString(CultureInfo.InvariantCulture);
        }
        ShowSaved();
        ShowCounters();
    }

    // The coin and life counts last written, so that a frame without a change builds no text.
    private int m_ShownCoin = int.MinValue;
    private int m_ShownLife = int.MinValue;

    private SavedStateListener? m_Saved;

    public override void OnDestroy()
    {
        m_Saved?.Stop();
        base.OnDestroy();
    }

    /// <summary>What the top bar shows of the saved state alone, told of each change: the coins, the mail button.</summary>
    private void ShowSaved()
    {
        var coin = UIController.Instance.GetCoin();
        if (m_CoinText != null && coin != m_ShownCoin)
        {
            m_ShownCoin = coin;
            m_CoinText.text = coin.ToString(CultureInfo.InvariantCulture);
        }
        m_ButtonMail?.SetActive(GlobalConfig.SocialOn);
    }

    /// <summary>
    /// What the top bar shows every frame: the lives, which the clock refills and an unlimited
    /// period holds full, the friends' requests, the chosen pet.
    /// </summary>
    private void ShowCounters()
    {
        var ui = UIController.Instance;
        var unlimited = ui.isUnlimitedLife;
        m_LifeText?.gameObject.SetActive(!unlimited);
        m_TextUnlimitedLives?.SetActive(unlimited);
        var life = ui.GetCurrentLife();
        if (m_LifeText != null && life != m_ShownLife)
        {
            m_ShownLife = life;
            m_LifeText.text = life.ToString(CultureInfo.InvariantCulture);
        }
        var timer = ui.GetTimeToNextLive();
        if (m_TextTimer != null && timer != m_ShownTimer)
        {
            m_ShownTimer = timer;
            m_TextTimer.text = timer;
        }
        m_ButtonAddLives?.SetActive(life < ui.m_MaxLIves);
        m_NotiMail?.SetActive(KestrumController.Instance.m_RequestList.Count >= MailBadgeAt);
        if (m_PetShopIcon != null)
        {
            m_PetShopIcon.sprite = PetController.Instance.m_ListPetAvatar[Math.Clamp(PetController.Instance.m_PetChoosing, 0, PetController.Instance.m_ListPetAvatar.Count - 1)];
        }
    }

    private string m_ShownTimer = "";

    /// <summary>Puts a level's button near the lower third of the screen.</summary>
    public void ScrollTo(int level)
    {
        if (m_Scroll != null)
        {
            m_Scroll.ContentY = -(Math.Max(1, level) - 1) * m_LevelSpacing;
        }
    }

    /// <summary>A level button was tapped: open levels get their pre-play popup.</summary>
    public void OnLevelClicked(int level)
    {
        var ui = UIController.Instance;
        if (!m_CanTouchMap || level > ui.GetCurrentLevel() || level < 1 || AvatarWalking)
        {
            return;
        }
        m_MapSelecting = level;
        ui.SetSelectMap(level);
        ShowPopup(PopUpName.PopUpPrePlay);
        TutorialController.Instance.Action(level);
    }

    /// <summary>While a popup shows, level buttons and the back key wait.</summary>
    public override void HoldTouch() => m_CanTouchMap = false;

    public override void ReleaseTouch() => m_CanTouchMap = true;

    protected override bool TakesBackKey => m_CanTouchMap;

    /// <summary>The back key on the map: the two-step exit.</summary>
    protected override void OnBackKey() => UIController.Instance.OnQuitApp();

    /// <summary>The map's music stops before a level starts.</summary>
    public override void StopMusic() => SoundManager.Instance.StopMapMusic();

    public override void SetLogedIn(bool done)
    {
        var show = !GlobalConfig.DISABLE_FACEBOOK;
        m_ButtonFBLogin?.SetActive(show && !done);
        m_ButtonFBLogout?.SetActive(show && done);
        ShowFriends();
    }

    /// <summary>The friends' avatars beside their progress levels (at most three a level), while logged in.</summary>
    public readonly List<GameObject> m_FriendMarkers = new();

    public void ShowFriends()
    {
        foreach (var old in m_FriendMarkers)
        {
            GameObject.Destroy(old);
        }
        m_FriendMarkers.Clear();
        var fb = FacebookController.Instance;
        if (!fb.isLogeedIn)
        {
            return;
        }
        foreach (var b in m_LevelButtons)
        {
            var ids = fb.GetFriendOnLevel(b.m_Level);
            for (var k = 0; k < ids.Count && k < 3; k++)
            {
                m_FriendMarkers.Add(Layouts.ProgMapLayout.FriendMarker(b.transform, fb.GetFriendScore(ids[k], b.m_Level).name, k));
            }
        }
    }
}

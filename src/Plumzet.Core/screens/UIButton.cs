using Plumzet.Services.Ads;
using Plumzet.Services.Social;
using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// A clickable widget in screen space (a touch area with a picture and a caption). A button with
/// a handler of its own (<see cref="m_OnClick"/>) runs it; every other button does what its
/// <see cref="m_ButtonName"/> says. Touches are taken by <see cref="UITouch"/> before the board
/// reads them.
/// </summary>
public sealed class UIButton : Component
{
    public ButtonName m_ButtonName;

    /// <summary>The handler of a popup's own button, used instead of the shared one.</summary>
    public Action? m_OnClick;

    /// <summary>The picture that shows the on/off state of the sound and music buttons.</summary>
    public SpriteRenderer? m_Icon;

    /// <summary>Caption of the button (optional).</summary>
    public TextRenderer? m_Label;

    /// <summary>Clicks made (for tools and tests that check a button reacted).</summary>
    public int m_ClickCount;

    /// <summary>
    /// The obvious choice of its screen (the menu's Play): when the focus starts on it, the first
    /// Enter or Space presses it at once instead of only showing the ring.
    /// </summary>
    public bool m_PressedByFirstKey;

    private bool m_Pressed;
    private bool m_Hovered;
    private Vector3 m_RestScale = Vector3.One;

    /// <summary>Scale of a button held down under the pointer, and of one the mouse is over.</summary>
    public const float PressedScale = 0.94f;
    public const float HoverScale = 1.07f;

    /// <summary>Held down under the pointer: drawn a little smaller.</summary>
    public bool Pressed
    {
        get => m_Pressed;
        set => SetLook(value, m_Hovered);
    }

    /// <summary>The mouse is over it with no button down: drawn a little larger.</summary>
    public bool Hovered
    {
        get => m_Hovered;
        set => SetLook(m_Pressed, value);
    }

    private void SetLook(bool pressed, bool hovered)
    {
        var wasRest = !m_Pressed && !m_Hovered;
        if (wasRest && (pressed || hovered))
        {
            m_RestScale = transform.LocalScale;
        }
        m_Pressed = pressed;
        m_Hovered = hovered;
        ShowGlow(hovered && !pressed);
        if (wasRest && !pressed && !hovered)
        {
            return;
        }
        transform.LocalScale = m_RestScale * (pressed ? PressedScale : hovered ? HoverScale : 1f);
    }

    private ShapeRenderer? m_Glow;

    /// <summary>Colour of the soft halo behind a button the mouse is over.</summary>
    public static readonly Color32 GlowColor = new(255, 255, 255, 150);

    /// <summary>A soft halo just behind the button's picture, made the first time the mouse comes over it.</summary>
    private void ShowGlow(bool on)
    {
        if (!on && m_Glow == null)
        {
            return;
        }
        if (m_Glow == null)
        {
            var area = gameObject.GetComponent<TouchArea>();
            var size = area?.size ?? Vector2.One;
            var go = new GameObject("HoverGlow", transform);
            m_Glow = go.AddComponent<ShapeRenderer>();
            var round = MathF.Abs(size.X - size.Y) < 0.01f;
            m_Glow.kind = round ? ShapeKind.Circle : ShapeKind.RoundedRect;
            m_Glow.roundness = 1f;
            m_Glow.size = size + new Vector2(0.22f, 0.22f);
            m_Glow.color = GlowColor;
            m_Glow.space = RenderSpace.Screen;
        }
        if (on && gameObject.GetComponent<SpriteRenderer>() is { } picture)
        {
            // Just under the picture, wherever the popup stack has lifted it to.
            m_Glow.sortingOrder = picture.sortingOrder - 1;
        }
        m_Glow.enabled = on;
    }

    public override void OnEnable() => RefreshToggle();

    public override void OnDisable() => SetLook(false, false);

    /// <summary>What the friends switch says.</summary>
    public static string SocialCaption(bool on) => on ? "Friends: on" : "Friends: off";

    /// <summary>Switches the social features; switched off, the player is logged out and the friends leave the screens.</summary>
    public static void ToggleSocial()
    {
        var ui = UIController.Instance;
        var on = !GlobalConfig.SocialOn;
        ui.m_State.Store.SetInt(GlobalConfig.KeySettingSocial, on ? 1 : 0);
        var fb = FacebookController.Instance;
        if (!on && fb.isLogeedIn)
        {
            fb.Logout();
        }
        ui.HideFBLoading(fb.isLogeedIn);
    }

    /// <summary>The sound, music and friends buttons show their switch's state.</summary>
    public void RefreshToggle()
    {
        if (m_ButtonName == ButtonName.ButtonSocial && m_Label != null)
        {
            m_Label.text = SocialCaption(GlobalConfig.SocialOn);
        }
        if (m_Icon == null)
        {
            return;
        }
        switch (m_ButtonName)
        {
            case ButtonName.ButtonSound:
                m_Icon.sprite = SoundManager.IsSoundOn ? "ui_icon_sound_on" : "ui_icon_sound_off";
                break;
            case ButtonName.ButtonMusic:
                m_Icon.sprite = SoundManager.IsMusicOn ? "ui_icon_music_on" : "ui_icon_music_off";
                break;
        }
    }

    /// <summary>A click: the click sound, then the button's effect.</summary>
    public void OnClick() => Click(true);

    /// <summary>The back key on a close button: a click without the click sound.</summary>
    public void OnBackKey() => Click(false);

    private void Click(bool withSound)
    {
        m_ClickCount++;
        if (withSound)
        {
            SoundManager.Instance.PlaySound("ButtonClick", 1f);
        }
        var from = UIPopUp.Of(gameObject);
        var cameBackTo = from?.m_ReturnTo;
        var before = UIPopUp.ShowCounter;
        // While the button acts, its popup's opener waits: it comes back only if nothing else opens.
        from?.HoldReturn();
        try
        {
            if (m_OnClick != null)
            {
                m_OnClick();
            }
            else
            {
                Dispatch();
            }
        }
        finally
        {
            var held = from?.ReleaseHold();
            // A popup opened from a popup takes its place; the opener comes back when it closes.
            // A popup closed by its own close or answer button is done: what it opens does not lead back to it.
            if (from != null && !from.IsDestroyed && UIPopUp.ShownSince(before) is { } opened && opened != from && opened != cameBackTo && !opened.m_Overlay)
            {
                if (from.IsShowing)
                {
                    from.MakeWayFor(opened);
                }
                else if (!IsCloseOf(from))
                {
                    // Hidden by its own button, it waits under the new one with the popup it came from
                    // (a popup that made way already keeps that one).
                    if (held != null)
                    {
                        from.m_ReturnTo = held;
                    }
                    opened.m_ReturnTo = from;
                }
            }
            else
            {
                held?.ComeBack();
            }
        }
    }

    private bool IsCloseOf(UIPopUp popup) => popup.m_BackButton == this || m_ButtonName == ButtonName.ClosePopup;

    private void Dispatch()
    {
        var ui = UIController.Instance;
        var state = ui.m_UIState;
        switch (m_ButtonName)
        {
            case ButtonName.GoToProgressMap:
                if (state == UIState.InGame)
                {
                    ui.ShowPopup(PopUpName.PopupQuit);
                    ui.HidePopup(PopUpName.PopupSetting);
                }
                break;
            case ButtonName.ProgSetting:
                OnMap(PopUpName.PopupSetting);
                break;
            case ButtonName.ProgMail:
                OnMap(PopUpName.PopupMail);
                break;
            case ButtonName.ProgAchievement:
                OnMap(PopUpName.PopupAchievement);
                break;
            case ButtonName.ProgDailyGift:
                OnMap(PopUpName.PopupDailyGift);
                break;
            case ButtonName.ProgLikeShare:
                OnMap(PopUpName.PopupLikeShare);
                break;
            case ButtonName.ClosePopup:
                ClosePopup();
                break;
            case ButtonName.MainMenuStart:
                UIMainMenu.Instance?.Switch();
                break;
            case ButtonName.MainMenuFacebook:
                UIMainMenu.Instance?.ShowPopup(PopUpName.PopupFBLoading);
                FacebookController.Instance.Login();
                break;
            case ButtonName.ButtonPlayLevel:
                PlayLevel();
                break;
            case ButtonName.ButtonAddCoin:
                OnMap(PopUpName.PopupBuyCoin);
                break;
            case ButtonName.ButtonAddLife:
                OnMap(PopUpName.PopupBuyLife);
                break;
            case ButtonName.ButtonCredit:
                if (state is UIState.ProgMap or UIState.InGame)
                {
                    ui.HidePopup(PopUpName.PopupSetting);
                    ui.ShowPopup(PopUpName.PopupCredit);
                }
                break;
            case ButtonName.ButtonAbout:
                OpenMakerPage();
                break;
            case ButtonName.ButtonSound:
                SoundManager.Instance.ToggleSound();
                RefreshToggle();
                break;
            case ButtonName.ButtonMusic:
                SoundManager.Instance.ToggleMusic();
                RefreshToggle();
                break;
            case ButtonName.ButtonSocial:
                ToggleSocial();
                RefreshToggle();
                break;
            case ButtonName.ButtonLikeUs:
                OpenMakerPage();
                var store = ui.m_State.Store;
                if (store.GetInt(KeyString.KeyLikeUs, 0) == 0)
                {
                    using (store.Batch())
                    {
                        store.SetInt(KeyString.KeyLikeUs, 1);
                        ui.AddCoin(LIKE_REWARD);
                    }
                    NoticeBanner.Show("Thank you for the like! +" + LIKE_REWARD + " coins");
                }
                else
                {
                    NoticeBanner.Show("Thank you for the like!");
                }
                break;
            case ButtonName.ButtonShareUs:
                break;
            case ButtonName.ButtonAsk:
                if (FacebookController.Instance.isLogeedIn)
                {
                    if (state is UIState.ProgMap or UIState.InGame)
                    {
                        UIPopupAskFriends.SetTitleOnScreen(UIPopupAskFriends.AskTitle);
                        ui.ShowPopup(PopUpName.PopupAskFriends);
                    }
                }
                else
                {
                    // Logged out: the log-in first, as the friends buttons do; asking comes after it.
                    ui.ShowPopup(PopUpName.PopupFBLoading);
                    FacebookController.Instance.Login();
                }
                break;
            case ButtonName.ButtonWatchVideoAddLife:
                if (ui.GetCurrentLife() < GlobalConfig.MAX_LIFE)
                {
                    VideoAdsController.Instance.ShowRewardVideo(RewardVideoType.ADD_LIFE);
                }
                break;
            case ButtonName.ButtonBuyLife:
                BuyLives();
                break;
            case ButtonName.IngameSetting:
                if (state == UIState.InGame)
                {
                    ui.ShowPopup(PopUpName.PopupSetting);
                }
                break;
            case ButtonName.ProgFacebook:
                OnMap(PopUpName.PopupFBLoading);
                FacebookController.Instance.Login();
                break;
            case ButtonName.IngameFacebook:
                if (state == UIState.InGame)
                {
                    ui.ShowPopup(PopUpName.PopupFBLoading);
                }
                FacebookController.Instance.Login();
                break;
            case ButtonName.LogoutFacebook:
                FacebookController.Instance.Logout();
                if (state == UIState.InGame)
                {
                    UIIngame.Instance?.SetLogedIn(false);
                }
                else if (state == UIState.ProgMap)
                {
                    UIProgMap.Instance?.SetLogedIn(false);
                }
                break;
            case ButtonName.InviteFacebook:
                if (FacebookController.Instance.isLogeedIn)
                {
                    if (state == UIState.ProgMap)
                    {
                        UIPopupAskFriends.SetTitleOnScreen(UIPopupAskFriends.InviteTitle);
                    }
                    if (state is UIState.ProgMap or UIState.InGame)
                    {
                        ui.ShowPopup(PopUpName.PopupAskFriends);
                    }
                }
                else
                {
                    FacebookController.Instance.Login();
                }
                break;
            case ButtonName.Quit:
                if (state == UIState.InGame)
                {
                    ui.ShowPopup(PopUpName.PopupAfterQuit);
                    ui.HidePopup(PopUpName.PopupQuit);
                }
                break;
            case ButtonName.PetShop:
                OnMap(PopUpName.PopupPetShop);
                break;
        }
    }

    /// <summary>Coins paid once for the like button.</summary>
    public const int LIKE_REWARD = 10;

    /// <summary>The maker's page; no browser is opened from this build, the address is logged.</summary>
    public const string MAKER_PAGE = "https://plumzet.example/about";

    private static void OpenMakerPage() => PlatformLog.Info("maker's page: " + MAKER_PAGE);

    private static void OnMap(PopUpName name)
    {
        if (UIController.Instance.m_UIState == UIState.ProgMap)
        {
            UIProgMap.Instance?.ShowPopup(name);
        }
    }

    /// <summary>Closes the popup that holds the button.</summary>
    private void ClosePopup()
    {
        var parent = transform.Parent?.gameObject;
        var popup = parent?.GetComponent<UIPopUp>() ?? UIPopUp.Of(gameObject);
        if (popup == null)
        {
            return;
        }
        var ui = UIController.Instance;
        if (ui.needStopNextClose || popup.m_PopUpName is PopUpName.PopupBuyBoost or PopUpName.PopupAskFriends)
        {
            popup.DontRestoreTouch = true;
            ui.needStopNextClose = false;
        }
        popup.OnHide();
    }

    /// <summary>Starts the selected level: pays a life, or offers lives when there is none.</summary>
    private static void PlayLevel()
    {
        var ui = UIController.Instance;
        if (ui.m_UIState is not (UIState.ProgMap or UIState.InGame))
        {
            return;
        }
        if (ui.GetCurrentLife() >= 1 || GlobalConfig.FREE_LIVES || ui.isUnlimitedLife)
        {
            ui.DeduceLives();
            ui.ShowPopup(PopUpName.PopupLoading);
            if (ui.m_UIState == UIState.InGame)
            {
                UIIngame.Instance?.StopBGMusic();
            }
            else
            {
                UIProgMap.Instance?.StopMusic();
            }
            UIController.SwitchScene("PlayScene");
        }
        else
        {
            ui.ShowPopup(PopUpName.PopupBuyLife);
        }
    }

    /// <summary>Buys the missing lives at their price in coins; the gold store opens when short.</summary>
    private static void BuyLives()
    {
        var ui = UIController.Instance;
        if (!ui.m_Lives.BuyMissing())
        {
            ui.ShowPopup(PopUpName.PopupBuyCoin);
            return;
        }
        ui.HidePopup(PopUpName.PopupBuyLife);
    }
}

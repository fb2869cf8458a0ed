using System.Numerics;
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

    // The sound, music and friends switches listen to the saved state while they show.
    private SavedStateListener? m_Switch;

    private bool ShowsSwitch => m_ButtonName is ButtonName.ButtonSound or ButtonName.ButtonMusic or ButtonName.ButtonSocial;

    public override void OnEnable()
    {
        if (ShowsSwitch)
        {
            (m_Switch ??= new SavedStateListener(RefreshToggle)).Listen();
        }
    }

    public override void OnDisable()
    {
        m_Switch?.Stop();
        SetLook(false, false);
    }

    public override void OnDestroy() => m_Switch?.Stop();

    /// <summary>The sound, music and friends buttons show their switch's state.</summary>
    public void RefreshToggle()
    {
        if (m_ButtonName == ButtonName.ButtonSocial && m_Label != null)
        {
            m_Label.text = UIController.SocialCaption(GlobalConfig.SocialOn);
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

    /// <summary>The shared buttons: each does its work on the controller that owns it.</summary>
    private void Dispatch()
    {
        var ui = UIController.Instance;
        switch (m_ButtonName)
        {
            case ButtonName.GoToProgressMap:
                ui.ShowPopupInPlaceOf(UIState.InGame, PopUpName.PopupQuit, PopUpName.PopupSetting);
                break;
            case ButtonName.ProgSetting:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupSetting);
                break;
            case ButtonName.ProgMail:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupMail);
                break;
            case ButtonName.ProgAchievement:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupAchievement);
                break;
            case ButtonName.ProgDailyGift:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupDailyGift);
                break;
            case ButtonName.ProgLikeShare:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupLikeShare);
                break;
            case ButtonName.ClosePopup:
                HoldingPopup()?.CloseByButton();
                break;
            case ButtonName.MainMenuStart:
                UIMainMenu.Instance?.Switch();
                break;
            case ButtonName.MainMenuFacebook:
                ui.LogIn(UIState.MainMenu);
                break;
            case ButtonName.ButtonPlayLevel:
                ui.PlayLevel();
                break;
            case ButtonName.ButtonAddCoin:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupBuyCoin);
                break;
            case ButtonName.ButtonAddLife:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupBuyLife);
                break;
            case ButtonName.ButtonCredit:
                ui.ShowCredits();
                break;
            case ButtonName.ButtonAbout:
                UIController.OpenMakerPage();
                break;
            case ButtonName.ButtonSound:
                SoundManager.Instance.ToggleSound();
                break;
            case ButtonName.ButtonMusic:
                SoundManager.Instance.ToggleMusic();
                break;
            case ButtonName.ButtonSocial:
                ui.ToggleSocial();
                break;
            case ButtonName.ButtonLikeUs:
                ui.LikeUs();
                break;
            case ButtonName.ButtonShareUs:
                break;
            case ButtonName.ButtonAsk:
                ui.AskFriends();
                break;
            case ButtonName.ButtonWatchVideoAddLife:
                ui.WatchVideoForLife();
                break;
            case ButtonName.ButtonBuyLife:
                ui.BuyLives();
                break;
            case ButtonName.IngameSetting:
                ui.ShowPopupOn(UIState.InGame, PopUpName.PopupSetting);
                break;
            case ButtonName.ProgFacebook:
                ui.LogIn(UIState.ProgMap);
                break;
            case ButtonName.IngameFacebook:
                ui.LogIn(UIState.InGame);
                break;
            case ButtonName.LogoutFacebook:
                ui.LogOut();
                break;
            case ButtonName.InviteFacebook:
                ui.InviteFriends();
                break;
            case ButtonName.Quit:
                ui.ShowPopupInPlaceOf(UIState.InGame, PopUpName.PopupAfterQuit, PopUpName.PopupQuit);
                break;
            case ButtonName.PetShop:
                ui.ShowPopupOn(UIState.ProgMap, PopUpName.PopupPetShop);
                break;
        }
    }

    /// <summary>The popup a close button closes: the one of its parent object, else the one it lies in.</summary>
    private UIPopUp? HoldingPopup() => transform.Parent?.gameObject.GetComponent<UIPopUp>() ?? UIPopUp.Of(gameObject);
}

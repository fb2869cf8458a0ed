using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Services.Ads;

namespace Plumzet.Screens;

/// <summary>
/// The game's own ad card. An interstitial points to another part of the game and closes with its
/// button; a rewarded video counts down five seconds on screen and pays only when the count ends
/// (closed before, it pays nothing).
/// </summary>
public sealed class UIPopupAdCard : Component
{
    public const float VideoSeconds = 5f;

    /// <summary>What the interstitial cards tell, in turn: a title, a text and a picture.</summary>
    public static readonly (string Title, string Text, string Picture)[] Tips =
    {
        ("Boosters", "Stuck on a tricky level?\nA booster clears the way: buy them in the gold store on the map.", "ui_star_on"),
        ("Pet shop", "Pets bring a helping paw to every level.\nVisit the pet shop on the map!", "ui_life"),
    };

    public const string VideoTitle = "Sweet break";

    public TextRenderer? m_Title;
    public TextRenderer? m_Text;
    public TextRenderer? m_Countdown;
    public SpriteRenderer? m_Picture;

    /// <summary>The moving picture of the video card and its screen.</summary>
    public Transform? m_VideoCake;
    public GameObject? m_VideoScreen;

    public AdKind m_Kind;

    /// <summary>Seconds left of the video.</summary>
    public float m_Left;

    public int m_TipsShown;

    private Action<bool>? m_Closed;

    /// <summary>Puts a card of a kind on the showing screen; false when that screen has no card.</summary>
    public static bool Present(AdKind kind, Action<bool> closed)
    {
        if (Texts.Content<UIPopupAdCard>(PopUpName.PopupAdCard) is not { } card)
        {
            return false;
        }
        card.Setup(kind, closed);
        UIController.Instance.ShowPopup(PopUpName.PopupAdCard);
        return card.GetComponent<UIPopUp>()!.IsShowing;
    }

    public void Setup(AdKind kind, Action<bool> closed)
    {
        Finish(false);
        m_Kind = kind;
        m_Closed = closed;
        var video = kind == AdKind.RewardedVideo;
        m_VideoScreen?.SetActive(video);
        m_Picture?.gameObject.SetActive(!video);
        if (video)
        {
            m_Left = VideoSeconds;
            Texts.Set(m_Title, VideoTitle);
            Texts.Set(m_Text, "Watch to the end for your reward.");
            ShowCount();
            return;
        }
        var tip = Tips[m_TipsShown++ % Tips.Length];
        Texts.Set(m_Title, tip.Title);
        Texts.Set(m_Text, tip.Text);
        Texts.Set(m_Countdown, "");
        if (m_Picture != null)
        {
            m_Picture.sprite = tip.Picture;
        }
    }

    public override void Update()
    {
        if (m_Kind != AdKind.RewardedVideo || m_Closed == null)
        {
            return;
        }
        m_Left -= deltaTime;
        if (m_VideoCake != null)
        {
            var t = (VideoSeconds - m_Left) * 3f;
            m_VideoCake.LocalPosition = new Vector3(MathF.Sin(t) * 1.6f, MathF.Abs(MathF.Cos(t * 1.3f)) * 0.6f - 0.2f, 0);
        }
        if (m_Left > 0f)
        {
            ShowCount();
            return;
        }
        Texts.Set(m_Countdown, "Reward earned!");
        Finish(true);
        GetComponent<UIPopUp>()?.OnHide();
    }

    /// <summary>The close button: an interstitial is done; a video closed early pays nothing.</summary>
    public void OnClose()
    {
        Finish(false);
        GetComponent<UIPopUp>()?.OnHide();
    }

    public override void OnDisable() => Finish(false);

    private void Finish(bool watched)
    {
        var closed = m_Closed;
        m_Closed = null;
        closed?.Invoke(watched);
    }

    private void ShowCount()
    {
        var s = (int)MathF.Ceiling(MathF.Max(0f, m_Left));
        Texts.Set(m_Countdown, "Your reward in " + s.ToString(CultureInfo.InvariantCulture) + " s");
    }

}

using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>A row of the achievements popup: title, what to do, coins, and its progress, claim button or completed mark.</summary>
public sealed class AchievementItem : Component
{
    public TextRenderer? m_TextTitle;
    public TextRenderer? m_TextContent;

    /// <summary>The description's size, the width it has, and a glyph's width against the size (the rounded font's average).</summary>
    public const float ContentSize = 0.24f;
    public const float ContentWidth = 4.7f;
    public const float GlyphWidth = 0.56f;
    public TextRenderer? m_TextCoin;
    public GameObject? m_GOProgress;
    public TextRenderer? m_TextProgress;
    public Transform? m_ImageProgress;
    public GameObject? m_ButtonClaim;
    public GameObject? m_TextComplete;
    public SpriteRenderer? m_ImageIcon;

    public Achievement? m_Achievement;
    /// <summary>
    /// 0 shows the progress, 1 the claim button, 2 the completed mark; a snapshot taken in Setup.
    /// </summary>
    public int m_State;

    private UIPopupAchievement? m_Popup;

    public void Setup(Achievement? a, UIPopupAchievement popup)
    {
        m_Achievement = a;
        m_Popup = popup;
        gameObject.SetActive(a != null);
        if (a == null)
        {
            return;
        }
        var state = UIController.Instance.m_State;
        m_State = a.StateOf(state);
        var progress = Math.Min(a.Progress(state), a.Target);
        Texts.Set(m_TextTitle, a.Title);
        Texts.Set(m_TextContent, a.Content);
        if (m_TextContent != null)
        {
            // One line between the title and the bar: a long text is set smaller rather than wrapped over them.
            m_TextContent.fontSize = MathF.Min(ContentSize, ContentWidth / (GlyphWidth * MathF.Max(1, a.Content.Length)));
        }
        Texts.Set(m_TextCoin, a.CoinText.Trim());
        m_GOProgress?.SetActive(m_State == 0);
        Texts.Set(m_TextProgress, progress.ToString(CultureInfo.InvariantCulture) + "/" + a.Target.ToString(CultureInfo.InvariantCulture));
        if (m_ImageProgress != null)
        {
            m_ImageProgress.LocalScale = new Vector3(a.Target <= 0 ? 0f : Math.Clamp(progress / (float)a.Target, 0f, 1f), 1f, 1f);
        }
        m_ButtonClaim?.SetActive(m_State == 1);
        m_TextComplete?.SetActive(m_State == 2);
        if (m_ImageIcon != null)
        {
            m_ImageIcon.sprite = m_State == 2 ? "ui_check" : "ui_star_on";
        }
    }

    /// <summary>Claims the row's coins and puts it among the claimed ones.</summary>
    public void OnEarn()
    {
        if (m_Achievement != null && m_Achievement.Claim(UIController.Instance.m_State))
        {
            m_Popup?.OrderItems();
        }
    }

}

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>One day of the daily gift: its three looks (earned, today's, a day to come).</summary>
public sealed class UIButtonGift : Component
{
    public static readonly Color32 Normal = Color32.Hex("#fff3f8");
    public static readonly Color32 Highlight = Color32.Hex("#ffd166");

    /// <summary>The day, 1 to 7.</summary>
    public int id;

    public GameObject? m_Tick;
    public GameObject? m_Amount;
    public ShapeRenderer? m_Background;

    /// <summary>A day already paid: ticked, amount hidden.</summary>
    public void Earned() => Look(tick: true, amount: false, Normal);

    /// <summary>Today's day: amount shown, highlighted.</summary>
    public void Current() => Look(tick: false, amount: true, Highlight);

    /// <summary>A day to come: amount shown.</summary>
    public void NextDays() => Look(tick: false, amount: true, Normal);

    private void Look(bool tick, bool amount, Color32 back)
    {
        m_Tick?.SetActive(tick);
        m_Amount?.SetActive(amount);
        if (m_Background != null)
        {
            m_Background.color = back;
        }
    }
}

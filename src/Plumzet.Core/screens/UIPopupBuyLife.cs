using System.Globalization;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The lives popup: the lives in hand, the time to the next one, the price of the missing ones
/// (the buy button hides while lives are full) and the video that gives two.
/// </summary>
public sealed class UIPopupBuyLife : Component
{
    public TextRenderer? m_Count;
    public TextRenderer? m_Timer;
    public TextRenderer? m_Price;
    public GameObject? m_BuyButton;

    /// <summary>The life video, offered only while lives are short and no unlimited period runs.</summary>
    public GameObject? m_VideoButton;

    /// <summary>Asking friends for lives, shown while the social features are on and lives are short.</summary>
    public GameObject? m_AskButton;

    private int m_ShownLives = int.MinValue;
    private string m_ShownTimer = "";

    public static string TimerText(string countdown, bool unlimited) => unlimited
        ? "Unlimited lives: " + countdown
        : countdown == "FULL" ? "Your lives are full!" : "Next life in " + countdown;

    public static string PriceText(int price) => "Refill for " + price.ToString(CultureInfo.InvariantCulture);

    public override void OnEnable()
    {
        m_ShownLives = int.MinValue;
        Refresh();
    }

    public override void Update() => Refresh();

    private void Refresh()
    {
        var lives = UIController.Instance.m_Lives;
        var timer = lives.GetTimeToNextLive();
        m_AskButton?.SetActive(GlobalConfig.SocialOn && lives.m_CurrentLife < GlobalConfig.MAX_LIFE && !lives.isUnlimitedLife);
        if (lives.m_CurrentLife == m_ShownLives && timer == m_ShownTimer)
        {
            return;
        }
        m_ShownLives = lives.m_CurrentLife;
        m_ShownTimer = timer;
        if (m_Count != null)
        {
            m_Count.text = m_ShownLives.ToString(CultureInfo.InvariantCulture);
        }
        if (m_Timer != null)
        {
            m_Timer.text = TimerText(timer, lives.isUnlimitedLife);
        }
        if (m_Price != null)
        {
            m_Price.text = PriceText(lives.PriceOfMissing);
        }
        var shortOfLives = m_ShownLives < GlobalConfig.MAX_LIFE && !lives.isUnlimitedLife;
        m_BuyButton?.SetActive(shortOfLives);
        m_VideoButton?.SetActive(shortOfLives);
    }
}

using System.Collections;
using System.Globalization;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Ads;

namespace Plumzet.Screens;

/// <summary>
/// The daily gift popup of the map: seven day buttons, the day due highlighted, the days before it
/// ticked; the gift is claimed once, or twice after a rewarded video. Closing it opens the pre-play
/// popup of the progress level.
/// </summary>
public sealed class UIPopupDailyGift : Component
{
    /// <summary>The place to be paid, 0 when none is due.</summary>
    public int m_EarnId;

    public readonly List<UIButtonGift> m_ListButtonGift = new();

    public GameObject? m_ButtonClaim;
    public GameObject? m_ButtonClaimX2;
    public TextRenderer? m_Note;

    private bool m_ShownThisVisit;

    /// <summary>The live daily gift popup of the map, or null.</summary>
    public static UIPopupDailyGift? Instance =>
        Texts.Content<UIPopupDailyGift>(PopUpName.PopupDailyGift);

    private static SettingsStore Store => UIController.Instance.m_State.Store;

    private static DateTimeOffset Now => GameContext.Instance.Clock.Now;

    public override void OnEnable()
    {
        if (!m_ShownThisVisit)
        {
            m_ShownThisVisit = true;
            m_EarnId = DailyGift.Advance(Store, Now);
        }
        var n = m_EarnId > 0 ? m_EarnId : Store.GetInt(KeyString.KeyNumGift, 0);
        foreach (var button in m_ListButtonGift)
        {
            if (button.id == n && m_EarnId > 0)
            {
                button.Current();
            }
            else if (button.id <= n)
            {
                button.Earned();
            }
            else
            {
                button.NextDays();
            }
        }
        var due = m_EarnId > 0;
        m_ButtonClaim?.SetActive(due);
        m_ButtonClaimX2?.SetActive(due);
        if (m_Note != null)
        {
            m_Note.text = due ? "Day " + m_EarnId.ToString(CultureInfo.InvariantCulture) + ": " + DailyGift.Describe(m_EarnId) + " for you today!" : "Come back tomorrow for the next gift.";
        }
        GetComponent<UIPopUp>()?.ApplyOrder();
    }

    /// <summary>Claims today's gift once.</summary>
    public void Earn()
    {
        UIController.LogEvent("claim_daily_normal");
        Earn(m_EarnId);
        m_EarnId = 0;
        OnClose();
    }

    /// <summary>Asks for a rewarded video that doubles today's gift.</summary>
    public void EarnX2()
    {
        if (m_EarnId > 0)
        {
            VideoAdsController.Instance.ShowRewardVideo(RewardVideoType.DOUBLE_DAILY);
        }
    }

    /// <summary>The video for the doubled gift was watched: today's place is paid twice.</summary>
    public void OnDailygifX2()
    {
        UIController.LogEvent("claim_daily_double");
        DailyGift.Earn(Store, m_EarnId, UIController.Instance.AddCoin, times: 2);
        m_EarnId = 0;
        OnClose();
    }

    /// <summary>Pays one place's reward; a place outside 1 to 7 (none due) pays nothing.</summary>
    public void Earn(int place) => DailyGift.Earn(Store, place, UIController.Instance.AddCoin);

    /// <summary>
    /// Hides the popup; shown as the map's arrival announcement, it then opens the pre-play popup of
    /// the progress level (opened from the map's gift button, it only closes).
    /// </summary>
    public void OnClose()
    {
        GetComponent<UIPopUp>()?.OnHide();
        if (!m_AnnouncementClosed && UIProgMap.Instance is { m_Announcement: MapAnnouncement.DailyGift })
        {
            m_AnnouncementClosed = true;
            // On the next frame, so the pre-play popup does not come back to this one when it closes.
            StartCoroutine(PrePlayAfterClose.Routine());
        }
    }

    private bool m_AnnouncementClosed;

}

using System.Globalization;
using Plumzet.Platform;
using Plumzet.Services.Social;

namespace Plumzet.Screens;

/// <summary>
/// The ask-friends popup: the friends of the logged-in player, each ticked, and one button that
/// asks the ticked ones for a life (or invites them to play, when opened as an invitation).
/// </summary>
public sealed class UIPopupAskFriends : Component
{
    public const string AskTitle = "Ask for lives";
    public const string InviteTitle = "Let play together";

    public TextRenderer? m_Title;
    public TextRenderer? m_Empty;
    public TextRenderer? m_Hint;
    public GameObject? m_ButtonSend;
    public TextRenderer? m_SendLabel;
    public readonly List<AskFriendItem> m_Rows = new();

    /// <summary>Asking for lives (false: inviting to play).</summary>
    public bool m_Asking = true;

    public void SetTitle(string title)
    {
        m_Asking = title != InviteTitle;
        Texts.Set(m_Title, title);
    }

    /// <summary>Sets the title of the ask-friends popup of the screen that is showing.</summary>
    public static void SetTitleOnScreen(string title)
    {
        foreach (var p in UIPopUp.All)
        {
            if (p.m_PopUpName == PopUpName.PopupAskFriends && p.GetComponent<UIPopupAskFriends>() is { } ask)
            {
                ask.SetTitle(title);
            }
        }
    }

    public override void OnEnable() => CreateFriends();

    /// <summary>One ticked row per friend, as many as the popup holds.</summary>
    public void CreateFriends()
    {
        var friends = FacebookController.Instance.Friends;
        for (var i = 0; i < m_Rows.Count; i++)
        {
            var row = m_Rows[i];
            row.gameObject.SetActive(i < friends.Count);
            if (i < friends.Count)
            {
                row.Setup(friends[i].id, friends[i].name);
            }
        }
        m_Empty?.gameObject.SetActive(friends.Count == 0);
        m_Hint?.gameObject.SetActive(friends.Count > 0);
        m_ButtonSend?.SetActive(friends.Count > 0);
        Texts.Set(m_SendLabel, m_Asking ? "Ask" : "Invite");
        GetComponent<UIPopUp>()?.ApplyOrder();
    }

    /// <summary>Sends the request to the ticked friends and closes.</summary>
    public void OnAsk()
    {
        var ids = m_Rows.Where(r => r.gameObject.activeSelf && r.isCheck).Select(r => r.m_Id).ToList();
        if (ids.Count == 0)
        {
            NoticeBanner.Show("Tick a friend first");
            return;
        }
        var fb = FacebookController.Instance;
        if (m_Asking)
        {
            fb.AskLives(ids);
        }
        else
        {
            fb.SendInvites(ids);
        }
        var who = ids.Count == 1 ? "1 friend" : ids.Count.ToString(CultureInfo.InvariantCulture) + " friends";
        NoticeBanner.Show(m_Asking ? "Asked " + who + " for a life" : "Invited " + who + " to play");
        UIController.Instance.HidePopup(PopUpName.PopupAskFriends);
    }
}

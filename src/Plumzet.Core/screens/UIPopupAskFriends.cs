using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The ask-friends popup's content: its title (asking for lives, or inviting to play).</summary>
public sealed class UIPopupAskFriends : Component
{
    public TextRenderer? m_Title;

    public void SetTitle(string title)
    {
        if (m_Title != null)
        {
            m_Title.text = title;
        }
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
}

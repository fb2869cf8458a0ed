using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>A friend in the ask-friends popup: their name and a tick; a tap takes them in or out of the request.</summary>
public sealed class AskFriendItem : Component
{
    public TextRenderer? m_Name;
    public GameObject? m_Tick;
    public string m_Id = "";

    /// <summary>Ticked: the request goes to this friend.</summary>
    public bool isCheck = true;

    public void Setup(string id, string name)
    {
        m_Id = id;
        isCheck = true;
        Texts.Set(m_Name, name.Length > 0 ? name : "A friend");
        m_Tick?.SetActive(true);
    }

    public void OnTap()
    {
        isCheck = !isCheck;
        m_Tick?.SetActive(isCheck);
    }
}

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The chest-opening popup's content. Which chest opens is set before it shows; the chest's
/// rewards come with the chests' own work, so for now it only names the chest. Closing it after
/// the boss chest shows the result popup, which waited behind it.
/// </summary>
public sealed class UIPopupOpenChest : Component
{
    /// <summary>Chest ids: the star chest and the boss chest.</summary>
    public const int CHEST_STAR = 0;
    public const int CHEST_BOSS = 1;

    public int m_Id;

    public TextRenderer? m_Caption;

    public override void OnEnable()
    {
        if (m_Caption != null)
        {
            m_Caption.text = m_Id == CHEST_BOSS ? "Boss chest" : "Star chest";
        }
    }

    /// <summary>The close button.</summary>
    public void OnClose()
    {
        var popup = GetComponent<UIPopUp>();
        popup?.OnHide();
        if (m_Id == CHEST_BOSS && UIController.Instance.m_UIState == UIState.InGame)
        {
            UIController.Instance.ShowPopup(PopUpName.PopUpResult);
        }
    }
}

using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The pet shop: every pet with its state, the stars earned, and the details of a pet on request.</summary>
public sealed class UIPopupPetShop : Component
{
    public readonly List<UIPetSlot> m_ListPetSlot = new();
    public TextRenderer? m_TextStar;

    /// <summary>Open the pre-play popup of the progress level when the shop closes (after a new pet was announced).</summary>
    public bool m_ShowPreplay;

    public override void OnEnable()
    {
        if (m_TextStar != null)
        {
            m_TextStar.text = UIController.Instance.GetAllStars().ToString(CultureInfo.InvariantCulture);
        }
        SelectPet();
    }

    /// <summary>Every slot drawn again.</summary>
    public void SelectPet()
    {
        foreach (var slot in m_ListPetSlot)
        {
            slot.Reload();
        }
    }

    public void OnShowInfo(int id)
    {
        var ui = UIController.Instance;
        ui.FindPopup(PopUpName.PopupInfoPet)?.GetComponent<UIPopupInfoPet>()?.SetUp(id);
        ui.HidePopup(PopUpName.PopupPetShop);
        ui.ShowPopup(PopUpName.PopupInfoPet);
    }

    public void OnClose()
    {
        var ui = UIController.Instance;
        ui.HidePopup(PopUpName.PopupPetShop);
        if (m_ShowPreplay)
        {
            m_ShowPreplay = false;
            UIProgMap.Instance?.OnLevelClicked(ui.GetCurrentLevel());
        }
    }
}

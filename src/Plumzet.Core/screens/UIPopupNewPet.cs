using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The announcement of a pet the stars have just unlocked; its button chooses the pet and opens the shop.</summary>
public sealed class UIPopupNewPet : Component
{
    public SpriteRenderer? m_Image;
    public TextRenderer? m_Desc;
    public TextRenderer? m_Name;
    public int m_id;

    public void SetUp(int id)
    {
        if (PetController.Instance.Describe(id, m_Image, m_Name, "{0} joins you!", m_Desc, lockedLook: false))
        {
            m_id = id;
        }
    }

    public void OnOK()
    {
        var ui = UIController.Instance;
        var shop = ui.FindPopup(PopUpName.PopupPetShop)?.GetComponent<UIPopupPetShop>();
        if (shop != null)
        {
            shop.m_ShowPreplay = true;
        }
        ui.HidePopup(PopUpName.PopupNewPet);
        PetController.Instance.Choose(m_id);
        ui.ShowPopup(PopUpName.PopupPetShop);
        shop?.SelectPet();
    }
}

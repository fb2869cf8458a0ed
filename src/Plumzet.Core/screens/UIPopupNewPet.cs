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
        var pets = PetController.Instance;
        if (id < 0 || id >= pets.m_ListPetName.Count)
        {
            return;
        }
        m_id = id;
        if (m_Image != null)
        {
            m_Image.sprite = pets.m_ListPetAvatar[id];
        }
        if (m_Desc != null)
        {
            m_Desc.text = pets.m_ListPetDesc[id];
        }
        if (m_Name != null)
        {
            m_Name.text = pets.m_ListPetName[id] + " joins you!";
        }
    }

    public void OnOK()
    {
        var ui = UIController.Instance;
        var shop = UIProgMap.Instance?.m_Popups.Find(PopUpName.PopupPetShop)?.GetComponent<UIPopupPetShop>();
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

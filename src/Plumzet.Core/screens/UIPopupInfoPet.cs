using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>A pet's details: its picture (locked while the stars do not reach it), name and skill.</summary>
public sealed class UIPopupInfoPet : Component
{
    public SpriteRenderer? m_Image;
    public TextRenderer? m_PetName;
    public TextRenderer? m_Desc;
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
            m_Image.sprite = pets.IsUnlocked(id) ? pets.m_ListPetAvatar[id] : pets.m_ListPetAvatarLock[id];
        }
        if (m_PetName != null)
        {
            m_PetName.text = pets.m_ListPetName[id];
        }
        if (m_Desc != null)
        {
            m_Desc.text = pets.m_ListPetDesc[id];
        }
    }

    public void OnOK()
    {
        var ui = UIController.Instance;
        ui.HidePopup(PopUpName.PopupInfoPet);
        ui.ShowPopup(PopUpName.PopupPetShop);
    }
}

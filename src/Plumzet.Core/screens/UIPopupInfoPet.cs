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
        if (PetController.Instance.Describe(id, m_Image, m_PetName, "{0}", m_Desc, lockedLook: true))
        {
            m_id = id;
        }
    }

    public void OnOK()
    {
        var ui = UIController.Instance;
        ui.HidePopup(PopUpName.PopupInfoPet);
        ui.ShowPopup(PopUpName.PopupPetShop);
    }
}

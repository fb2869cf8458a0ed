using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>One pet in the pet shop: its picture and name; when unlocked a pick button or, for the pet chosen, a check mark; when locked the stars it needs.</summary>
public sealed class UIPetSlot : Component
{
    public int m_PetId;
    public GameObject? m_ImageCheck;
    public TextRenderer? m_TextUnlock;
    public UIButton? m_ButtonPick;
    public GameObject? m_ImageSelected;
    public SpriteRenderer? m_ImagePet;
    public TextRenderer? m_PetName;

    /// <summary>The shop the slot belongs to.</summary>
    public UIPopupPetShop? m_Shop;

    public override void Start() => Reload();

    public override void Update() => Reload();

    public bool CheckUnlock() => PetController.Instance.IsUnlocked(m_PetId);

    /// <summary>Draws the slot from the pets' state.</summary>
    public void Reload()
    {
        var pets = PetController.Instance;
        if (m_PetId < 0 || m_PetId >= pets.m_ListPetName.Count)
        {
            return;
        }
        var unlocked = CheckUnlock();
        var chosen = unlocked && pets.m_PetChoosing == m_PetId;
        m_ImageCheck?.SetActive(chosen);
        m_ImageSelected?.SetActive(chosen);
        m_ButtonPick?.gameObject.SetActive(unlocked && !chosen);
        if (m_TextUnlock != null)
        {
            m_TextUnlock.gameObject.SetActive(!unlocked);
            m_TextUnlock.text = "Reach " + pets.m_ListStarUnlock[m_PetId].ToString(CultureInfo.InvariantCulture) + " Stars";
        }
        if (m_ImagePet != null)
        {
            m_ImagePet.sprite = unlocked ? pets.m_ListPetAvatar[m_PetId] : pets.m_ListPetAvatarLock[m_PetId];
        }
        if (m_PetName != null)
        {
            m_PetName.text = pets.m_ListPetName[m_PetId];
        }
    }

    /// <summary>The pick button: an unlocked pet becomes the chosen one; a locked pet cannot be picked.</summary>
    public void OnPick()
    {
        if (!CheckUnlock())
        {
            return;
        }
        PetController.Instance.Choose(m_PetId);
        m_Shop?.SelectPet();
    }
}

using System.Collections;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Boards;

/// <summary>The chosen pet's skill, once per level: extra moves, or a striped or rainbow cake flown onto the board.</summary>
public sealed partial class Board
{
    /// <summary>Seconds between the board first taking touches and the pet's skill.</summary>
    public const float PetSkillDelay = 2f;

    /// <summary>Where the pet stands, in the board's frame: below the bottom-left corner of the board.</summary>
    public Vector3 m_PetPos => new(-boardWidth * m_TileSize * 0.5f + 0.65f, -boardHeight * m_TileSize * 0.5f - 0.95f, 0f);

    /// <summary>The skill has been used in this level.</summary>
    public bool m_PetSkillUsed;

    /// <summary>The chosen pet's skills, once per level when the gate first opens.</summary>
    private void StartPetSkill() => StartCoroutine(coPetSkill());

    public IEnumerator coPetSkill()
    {
        yield return new WaitForSeconds(PetSkillDelay);
        var pet = PetController.Instance.m_PetChoosing;
        var at = transform.Position + m_PetPos * m_ScaleBoard;
        var ability = PetController.GetPetAbility(pet);
        switch (ability)
        {
            case PET_ABILITY.ADD_1_MOVE:
            case PET_ABILITY.ADD_2_MOVE:
            case PET_ABILITY.ADD_3_MOVE:
                m_PetSkillUsed = true;
                Screen.PetSkill(pet, at);
                GameManager.Instance?.CreateAddMoveEarn(at, (int)ability);
                break;
            case PET_ABILITY.STRIP:
            case PET_ABILITY.RAINBOW:
                m_PetSkillUsed = true;
                Screen.PetSkill(pet, at);
                CreateComboTile(0, 0, at, ability == PET_ABILITY.RAINBOW);
                break;
        }
    }
}

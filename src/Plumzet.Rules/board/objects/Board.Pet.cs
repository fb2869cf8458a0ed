using System.Collections;
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The chosen pet's skill, once per level: extra moves, or a striped or rainbow cake flown onto the board.</summary>
public sealed partial class Board
{
    /// <summary>Seconds between the board first taking touches and the pet's skill.</summary>
    public const float PetSkillDelay = 2f;

    /// <summary>Where the pet stands, from the board's position (see <see cref="PetWorldPosition"/>).</summary>
    public Vector3 m_PetPos => PetWorldPosition - transform.Position;

    /// <summary>How far from the bottom-left corner of the cells on screen the pet stands, in world units whatever the board's scale.</summary>
    public static readonly Vector3 PetOffset = new(0.65f, -0.95f, 0f);

    /// <summary>
    /// Where the pet stands in the world: below the bottom-left corner of the cells the screen
    /// shows (a wide board's window, wherever the camera has paged it), at the same distance from
    /// it on a board scaled down to fit.
    /// </summary>
    public Vector3 PetWorldPosition
    {
        get
        {
            // The tile size is already the scaled one.
            var corner = transform.Position + new Vector3(-boardWidth * m_TileSize * 0.5f, -boardHeight * m_TileSize * 0.5f, 0f);
            if (isBigMap)
            {
                corner.X = gameObject.World.MainCamera.Position.X - WindowWidth * m_TileSize * 0.5f;
            }
            return corner + PetOffset;
        }
    }

    /// <summary>The skill has been used in this level.</summary>
    public bool m_PetSkillUsed;

    /// <summary>The chosen pet's skills, once per level when the gate first opens.</summary>
    private void StartPetSkill() => StartCoroutine(coPetSkill());

    public IEnumerator coPetSkill()
    {
        yield return new WaitForSeconds(PetSkillDelay);
        var pet = Host.ChosenPet;
        var at = PetWorldPosition;
        var ability = Host.PetAbility(pet);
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

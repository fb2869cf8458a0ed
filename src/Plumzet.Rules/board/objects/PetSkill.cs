using System.Collections;
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The chosen pet's side of the board: where the pet stands beside the cells, and its skill once
/// per level: extra moves, or a striped or rainbow cake flown onto the board.
/// </summary>
public sealed class PetSkill
{
    /// <summary>Seconds between the board first taking touches and the pet's skill.</summary>
    public const float Delay = 2f;

    /// <summary>How far from the bottom-left corner of the cells on screen the pet stands, in world units whatever the board's scale.</summary>
    public static readonly Vector3 Offset = new(0.65f, -0.95f, 0f);

    private readonly Board m_Board;

    internal PetSkill(Board board) => m_Board = board;

    /// <summary>The skill has been used in this level.</summary>
    public bool Used { get; private set; }

    /// <summary>
    /// Where the pet stands in the world: below the bottom-left corner of the cells the screen
    /// shows (a wide board's window, wherever the camera has paged it), at the same distance from
    /// it on a board scaled down to fit.
    /// </summary>
    public Vector3 WorldPosition
    {
        get
        {
            var b = m_Board;
            // The tile size is already the scaled one.
            var corner = b.transform.Position + new Vector3(-b.boardWidth * b.m_TileSize * 0.5f, -b.boardHeight * b.m_TileSize * 0.5f, 0f);
            if (b.isBigMap)
            {
                corner.X = b.gameObject.World.MainCamera.Position.X - Board.WindowWidth * b.m_TileSize * 0.5f;
            }
            return corner + Offset;
        }
    }

    /// <summary>The skill, a timed routine: after the delay, the chosen pet's extra moves or its striped or rainbow cake.</summary>
    public IEnumerator Run()
    {
        yield return new WaitForSeconds(Delay);
        var b = m_Board;
        var pet = b.Host.ChosenPet;
        var at = WorldPosition;
        var ability = b.Host.PetAbility(pet);
        switch (ability)
        {
            case PET_ABILITY.ADD_1_MOVE:
            case PET_ABILITY.ADD_2_MOVE:
            case PET_ABILITY.ADD_3_MOVE:
                Used = true;
                b.Screen.PetSkill(pet, at);
                GameManager.Instance?.CreateAddMoveEarn(at, (int)ability);
                break;
            case PET_ABILITY.STRIP:
            case PET_ABILITY.RAINBOW:
                Used = true;
                b.Screen.PetSkill(pet, at);
                b.CreateComboTile(0, 0, at, ability == PET_ABILITY.RAINBOW);
                break;
        }
    }
}

using System.Collections;
using System.Numerics;

namespace Plumzet.Boards;

/// <summary>The board's named members for the chosen pet, each one line onto its skill.</summary>
public sealed partial class Board
{
    private PetSkill? m_PetSkill;

    /// <summary>The chosen pet's place beside the cells and its skill.</summary>
    public PetSkill Pet => m_PetSkill ??= new PetSkill(this);

    /// <summary>Where the pet stands, from the board's position (see <see cref="PetSkill.WorldPosition"/>).</summary>
    public Vector3 m_PetPos => Pet.WorldPosition - transform.Position;

    /// <summary>The chosen pet's skill, once per level when the gate first opens.</summary>
    public IEnumerator coPetSkill() => Pet.Run();
}

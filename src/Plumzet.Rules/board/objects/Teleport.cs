using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// One end of a teleport, under the pieces: a piece resting on an entry gate that cannot fall
/// further drops out of the exit gate of the same id when that cell is free. The exit is the gate
/// turned over; the sparkle stream hanging from a gate is hidden where an exit sits two rows below
/// its entry (the two streams would meet in the one cell between).
/// </summary>
public sealed class Teleport : BoardPiece
{
    /// <summary>Pairs an entry with its exits.</summary>
    public int m_Id;

    /// <summary><see cref="BelowBelowCakeType.TeleportIn"/> or <see cref="BelowBelowCakeType.TeleportOut"/>.</summary>
    public BelowBelowCakeType m_BelowCakeType;

    public Animator? m_Anim;

    /// <summary>The sparkle stream of the gate.</summary>
    public GameObject? m_Decoration;

    public bool IsEntry => m_BelowCakeType == BelowBelowCakeType.TeleportIn;

    public override void Start() => SetUp();

    public void SetUp()
    {
        if (IsEntry)
        {
            GateIn();
            if (Board?.CheckTeleportHide(X, Y, m_Id) == true)
            {
                HideDecoration();
            }
        }
        else
        {
            GateOut();
        }
    }

    public void GateIn() => m_Anim?.SetTrigger("gatein");

    /// <summary>The exit is the entry's picture turned over.</summary>
    public void GateOut()
    {
        transform.LocalRotation = 180f;
        m_Anim?.SetTrigger("gateout");
    }

    public void HideDecoration()
    {
        if (m_Decoration != null)
        {
            m_Decoration.SetActive(false);
        }
    }

    /// <summary>Whether the sparkle stream shows.</summary>
    public bool DecorationShown => m_Decoration != null && m_Decoration.activeSelf;
}

using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>A fixed turret: every 5 moves it turns the cakes of its row (1) or column (2) into ice.</summary>
public sealed class TurnToStone : BoardPiece
{
    /// <summary>1 acts on its row, 2 on its column.</summary>
    public int m_Direction = 1;

    public SpriteRenderer? sr;

    public Animator? m_Anim;

    public override void Start()
    {
        if (sr != null)
        {
            sr.sprite = ObjectSprites.listSpriteTurnToStone[0];
        }
        if (m_Direction == 1)
        {
            transform.LocalRotation = 0f;
        }
        else if (m_Direction == 2)
        {
            transform.LocalRotation = 90f;
        }
    }

    /// <summary>Fires: the cakes of its line start turning into ice.</summary>
    public void Action()
    {
        if (Board is not { } b)
        {
            return;
        }
        b.TurnToStoneAction(m_Direction, X, Y);
        m_Anim?.SetTrigger("idle");
        b.SpawnExplosion(transform.Position)?.Setup(CakeColor.Red, false, m_Direction == 2 ? 1 : 2);
    }

    /// <summary>The warning before it fires.</summary>
    public void Ready()
    {
        if (m_Anim != null && !m_Anim.IsInState("ready"))
        {
            m_Anim.SetTrigger("ready");
        }
    }
}

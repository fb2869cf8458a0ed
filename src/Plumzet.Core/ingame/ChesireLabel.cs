using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>A level number in picture digits (the map's level buttons): slightly in front of its button, or put in its corner when asked.</summary>
public sealed class ChesireLabel : Component
{
    public ScoreText? m_ScoreText;
    public bool m_ForceReposition;

    public override void Start()
    {
        if (m_ScoreText != null)
        {
            m_ScoreText.transform.LocalPosition += new Vector3(0f, 0f, -0.1f);
        }
    }

    public override void Update()
    {
        if (m_ForceReposition && m_ScoreText != null)
        {
            m_ScoreText.transform.LocalPosition = new Vector3(0.3f, -0.3f, -0.1f);
        }
    }

    public void SetForceReposition(bool on) => m_ForceReposition = on;

    public void SetTurnLeft(int n) => m_ScoreText?.SetScore(n);
}

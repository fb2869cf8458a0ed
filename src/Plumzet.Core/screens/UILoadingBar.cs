using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>A loading bar: progress p (percent) places the bar's picture between a start and an end x.</summary>
public sealed class UILoadingBar : Component
{
    public Transform? m_Bar;
    public float m_StartPos;
    public float m_EndPos;
    public float startProgres;

    public float m_Progress;

    public override void Awake() => SetProgress(startProgres);

    public void SetProgress(float p)
    {
        m_Progress = Math.Clamp(p, 0f, 100f);
        if (m_Bar == null)
        {
            return;
        }
        var pos = m_Bar.LocalPosition;
        m_Bar.LocalPosition = new Vector3(m_StartPos + (m_EndPos - m_StartPos) * m_Progress / 100f, pos.Y, pos.Z);
    }
}

/*
 * Copies the bar's progress into the fill's horizontal scale in LateUpdate, after the frame's
 * Update calls.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>Stretches the loading bar's fill up to the rider picture.</summary>
public sealed class LoadingFill : Component
{
    public Transform? m_Fill;
    public UILoadingBar? m_Source;

    public override void LateUpdate()
    {
        if (m_Fill == null || m_Source == null)
        {
            return;
        }
        var s = m_Fill.LocalScale;
        // Progress counts to 100, so 50 gives 0.5; at 0 the floor of 0.001 keeps the scale from
        // becoming zero.
        m_Fill.LocalScale = new Vector3(Math.Max(0.001f, m_Source.m_Progress / 100f), s.Y, s.Z);
    }
}

using Plumzet.Platform;

namespace Plumzet.Tests.Screens;

/// <summary>Records whether the interface had taken this frame's touch by the time it runs.</summary>
public sealed class ConsumedProbe : Component
{
    public bool m_Seen;

    public override void Update() => m_Seen |= gameObject.World.Input.ConsumedByUI;
}

using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>The moves counter with the star meter: its needle turns with the score.</summary>
public sealed class UIMoves : Component
{
    [ThreadStatic]
    private static UIMoves? m_Instance;

    public static UIMoves? Instance => m_Instance is { IsDestroyed: false } m ? m : null;

    /// <summary>Stars reached so far, 1 to 3.</summary>
    public int starNow = 1;

    public override void Awake() => m_Instance = this;

    public override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }
}

using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>The play screen's controller: its popups and the hand-over to the result.</summary>
public sealed class UIIngame : Component
{
    [ThreadStatic]
    private static UIIngame? m_Instance;

    public static UIIngame? Instance => m_Instance is { IsDestroyed: false } u ? u : null;

    public override void Awake() => m_Instance = this;

    public override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    /// <summary>The level has ended: won or lost.</summary>
    public void ShowResult(bool isWin)
    {
        if (!isWin && Board.Instance is { } b)
        {
            b.isLost = true;
        }
    }

    /// <summary>Moves ran out: offer to continue.</summary>
    public void ShowContinue()
    {
    }
}

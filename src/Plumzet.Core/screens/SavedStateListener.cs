using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// Tells what shows saved state (a coin count, a switch's picture) of each change of the store,
/// while it is on screen: <see cref="Listen"/> when it is enabled (it is told once at once, to show
/// what it missed), <see cref="Stop"/> when it is disabled. Nothing reads the store every frame.
/// </summary>
public sealed class SavedStateListener
{
    private readonly Action m_Changed;
    private SettingsStore? m_Store;

    public SavedStateListener(Action changed)
    {
        m_Changed = changed;
    }

    public void Listen()
    {
        Stop();
        m_Store = UIController.Instance.m_State.Store;
        m_Store.Changed += m_Changed;
        m_Changed();
    }

    public void Stop()
    {
        if (m_Store != null)
        {
            m_Store.Changed -= m_Changed;
            m_Store = null;
        }
    }
}

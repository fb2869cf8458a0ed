namespace Plumzet.Screens;

/// <summary>
/// Whether the game waits because the player went elsewhere: the window minimised, or the
/// focus lost after the window once had it. A window that has never had the focus (a desktop
/// without a window manager gives none) plays on.
/// </summary>
public sealed class FocusPause
{
    private bool m_FocusedOnce;

    public bool Paused { get; private set; }

    /// <summary>Once a frame, with the window's state; true while the game waits.</summary>
    public bool Update(bool focused, bool minimised)
    {
        m_FocusedOnce |= focused;
        Paused = minimised || (m_FocusedOnce && !focused);
        return Paused;
    }
}

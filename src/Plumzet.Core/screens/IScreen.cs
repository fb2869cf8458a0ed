using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The screen that shows, as the flow, the popups and the buttons reach it: its popups by name,
/// its quit message and its social buttons. Every screen's controller is one through
/// <see cref="ScreenController{T}"/>; <see cref="UIController.Showing"/> is the one showing.
/// </summary>
public interface IScreen
{
    bool IsDestroyed { get; }

    /// <summary>The "press Esc again" message of a screen that has the two-step exit, else null.</summary>
    GameObject? QuitMessage { get; }

    /// <summary>The first popup of that name on this screen, or null.</summary>
    UIPopUp? FindPopup(PopUpName name);

    /// <summary>Shows the popup of that name; a name the screen does not host shows nothing.</summary>
    void ShowPopup(PopUpName name);

    /// <summary>Starts hiding the popup of that name; a name the screen does not host hides nothing.</summary>
    void HidePopup(PopUpName name);

    /// <summary>A popup of this screen shows: the screen under it stops taking touches, where it minds.</summary>
    void HoldTouch();

    /// <summary>The popups of this screen let go: the screen under them takes touches again.</summary>
    void ReleaseTouch();

    /// <summary>The screen's music stops (a level is about to start).</summary>
    void StopMusic();

    /// <summary>After a log-in or log-out: the screen's social buttons show what is possible now.</summary>
    void SetLogedIn(bool done);
}

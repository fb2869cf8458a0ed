using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// One popup of the catalogue: its name, the builder that makes it under a screen's root (told
/// which screen, for a popup that differs between them), and the screens that host it.
/// </summary>
public sealed record PopupRow(PopUpName Name, Action<Transform, UIState> Build, params UIState[] Screens)
{
    public bool HostedOn(UIState screen) => Array.IndexOf(Screens, screen) >= 0;
}

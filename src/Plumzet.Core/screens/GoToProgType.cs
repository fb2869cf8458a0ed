namespace Plumzet.Screens;

/// <summary>How the next visit of the progress map begins.</summary>
public enum GoToProgType
{
    /// <summary>Avatar and camera at the progress level.</summary>
    StartGame = 0,

    /// <summary>As StartGame, and the pre-play popup of the progress level opens.</summary>
    Retry = 1,

    /// <summary>The avatar walks from the previous level to the progress level.</summary>
    Next = 2,
}

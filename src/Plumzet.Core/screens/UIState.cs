namespace Plumzet.Screens;

/// <summary>Which screen is showing; each screen controller sets it when its scene starts.</summary>
public enum UIState
{
    Intro = 0,
    MainMenu = 1,
    ProgMap = 2,
    InGame = 3,
}

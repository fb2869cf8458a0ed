using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The intro scene: the logo over the menu background and the loading bar of the main menu.</summary>
public static class IntroLayout
{
    public const string SceneName = "Intro";

    public static void Build(World world)
    {
        _ = world;
        var root = new GameObject("Intro");
        UiKit.Image(root.transform, "Background", "bg_menu", Vector2.Zero, new Vector2(10.8f, 19.2f), Layouts.DrawOrder.Background);
        // The logo where the main menu has it, so that it stays in place when the menu replaces the intro.
        var logo = UiKit.Image(root.transform, "Logo", "logo", MainMenuLayout.LogoPosition, MainMenuLayout.LogoSize, 10);
        var bar = LoadingBarLayout.Build(root.transform, new Vector2(0, -7.4f), 20);
        UiKit.Text(root.transform, "Loading", "Loading...", new Vector2(0, -6.55f), 0.5f, 20);
        var intro = root.AddComponent<IntroScene>();
        intro.m_LoadingBar = bar;
        var scaler = root.AddComponent<CameraScaler>();
        scaler.m_UpObjects.Add(logo.transform);
    }
}

using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The main menu: logo, play button, social login button, quit message and loading bar.</summary>
public static class MainMenuLayout
{
    public const string SceneName = "MainMenu";

    /// <summary>What the first press of the back key (Esc) says.</summary>
    public const string QuitMessageText = "Press Esc again to quit";

    /// <summary>Where the logo stands (the intro shows it at the same place).</summary>
    public static readonly Vector2 LogoPosition = new(0, 5.6f);

    public static readonly Vector2 LogoSize = new(9f, 3.6f);

    public static void Build(World world)
    {
        _ = world;
        var root = new GameObject("UIMainMenu");
        var menu = root.AddComponent<UIMainMenu>();
        var scaler = root.AddComponent<CameraScaler>();
        UiKit.Image(root.transform, "Background", "bg_menu", Vector2.Zero, new Vector2(10.8f, 19.2f), Layouts.DrawOrder.Background);
        var logo = UiKit.Image(root.transform, "Logo", "logo", LogoPosition, LogoSize, 10);
        scaler.m_UpObjects.Add(logo.transform);

        var buttons = UiKit.Node("MenuButtons", root.transform, new Vector2(0, 0));
        var play = UiKit.Button(buttons.transform, "Play", "ui_button_green", new Vector2(0, 1.2f), new Vector2(5.2f, 1.9f), "Play", 20).Named(ButtonName.MainMenuStart);
        play.m_PressedByFirstKey = true;
        QuitButton(buttons.transform, new Vector2(0, -0.85f), new Vector2(4.4f, 1.4f), 20);
        var fb = UiKit.Button(buttons.transform, "Connect", "ui_button_blue", new Vector2(0, -2.65f), new Vector2(4.4f, 1.4f), "Connect", 20).Named(ButtonName.MainMenuFacebook);
        menu.m_ButtonFBLogin = fb.gameObject;
        menu.m_MenuButtons = buttons;

        var bar = LoadingBarLayout.Build(root.transform, new Vector2(0, 0.6f), 20);
        bar.gameObject.SetActive(false);
        menu.m_LoadingBar = bar;

        menu.m_QuitMessage = QuitMessage(root.transform, scaler);
        PopupCatalogue.Build(UIState.MainMenu, root.transform);
    }

    /// <summary>The main menu's button that leaves the game at once.</summary>
    public static UIButton QuitButton(Transform parent, Vector2 pos, Vector2 size, int order) =>
        UiKit.Button(parent, "Quit", "ui_button_orange", pos, size, "Quit", order).On(() => UIController.Instance.ExitGame());

    /// <summary>The "press Esc again" message at the bottom of the menu and the map.</summary>
    public static GameObject QuitMessage(Transform root, CameraScaler scaler)
    {
        var go = UiKit.Node("QuitMessage", root, new Vector2(0, -8.0f));
        UiKit.Rect(go.transform, "Back", Vector2.Zero, new Vector2(7.6f, 1.0f), new Color32(107, 47, 90, 220), 150, 1f);
        UiKit.Text(go.transform, "Text", QuitMessageText, Vector2.Zero, 0.42f, 151);
        go.SetActive(false);
        scaler.m_DownObjects.Add(go.transform);
        return go;
    }
}

/*
 * Creates the UIIngame controller object and hangs the play screen's buttons, banner, veil and
 * popups under its transform. Build also fills the controller's references to the result,
 * pre-play, open-chest and ask-friends popups. PlaySceneLayout runs it before reading
 * UIIngame.Instance.
 */
using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// The play screen's controller and everything it owns: the settings button, the mode banner,
/// the fade-in veil and the popups, each popup a direct child of the controller's object.
/// </summary>
public static class PlayPopupsLayout
{
    public static void Build(World world)
    {
        _ = world;
        var go = new GameObject("UIIngame");
        var ui = go.AddComponent<UIIngame>();
        go.AddComponent<CameraScaler>();

        var settings = UiKit.RoundButton(go.transform, "Settings", "ui_icon_settings", new Vector2(-4.55f, -8.75f), 1.05f, Layouts.DrawOrder.Ui + 20)
            .Named(ButtonName.IngameSetting);
        _ = settings;
        BoosterButtonsLayout.Build(go.transform, ui);

        ModeBannerLayout.Build(go.transform);

        // The veil starts with alpha 0 and sorts 5 below the popup order, so popups draw over it.
        var veil = UiKit.Rect(go.transform, "FadeIn", Vector2.Zero, new Vector2(12f, 40f), new Color32(255, 255, 255, 0), Layouts.DrawOrder.Popup - 5);
        var fade = veil.gameObject.AddComponent<WindowFadeIn>();
        fade.m_Target = veil;

        var result = ResultPopupLayout.Build(go.transform);
        ui.m_PopupResult = result.gameObject;
        ui.m_UIPopupPreplay = PrePlayPopupLayout.Build(go.transform);
        SettingPopupLayout.Build(go.transform, inGame: true);
        QuitPopupLayout.Build(go.transform);
        AfterQuitPopupLayout.Build(go.transform);
        ContinuePopupLayout.Build(go.transform);
        ui.m_PopupOpenChest = CommonPopupsLayout.BuildOpenChest(go.transform);
        CommonPopupsLayout.BuildShared(go.transform);
        TutorialLayout.Build(go.transform, onMap: false);
        // Looked up by enum name, so it has to run after the builders that add children; the
        // reference is null when no such child exists.
        ui.m_UIPopupAskFriend = go.FindChild(PopUpName.PopupAskFriends.ToString())?.GetComponent<UIPopupAskFriends>();
    }
}

using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// The play screen's controller and everything it owns: the settings button, the mode banner,
/// the fade-in veil, the popups the catalogue gives the play screen (each a direct child of the
/// controller's object) and the tutorial over them.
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

        var veil = UiKit.Rect(go.transform, "FadeIn", Vector2.Zero, new Vector2(12f, 40f), new Color32(255, 255, 255, 0), Layouts.DrawOrder.Popup - 5);
        var fade = veil.gameObject.AddComponent<WindowFadeIn>();
        fade.m_Target = veil;

        var popups = PopupCatalogue.Build(UIState.InGame, go.transform);
        ui.m_PopupResult = popups.Find(PopUpName.PopUpResult)?.gameObject;
        ui.m_UIPopupPreplay = popups.Find(PopUpName.PopUpPrePlay) as UIPopUpPrePlay;
        ui.m_PopupOpenChest = popups.Find(PopUpName.PopupOpenChest)?.GetComponent<UIPopupOpenChest>();
        ui.m_UIPopupAskFriend = popups.Find(PopUpName.PopupAskFriends)?.GetComponent<UIPopupAskFriends>();
        TutorialLayout.Build(go.transform, onMap: false);
    }
}

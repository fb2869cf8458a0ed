/*
 * Builds the popup shown after a level is given up and wires retry and close to UIPopupAfterQuit,
 * with a friends strip from FriendsStripLayout between the message and the button.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The popup after quitting a level: friends, retry, or back to the map.</summary>
public static class AfterQuitPopupLayout
{
    public static UIPopUp Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupAfterQuit, "Level 1", new Vector2(9.4f, 8.6f));
        var after = f.Popup.gameObject.AddComponent<UIPopupAfterQuit>();
        const int c = PopupKit.Content;
        // The frame's title doubles as the level text, so "Level 1" is only its starting value.
        after.m_LevelText = f.Title;
        UiKit.Text(f.Panel, "Message", "Don't give up!", new Vector2(0, 2.55f), 0.58f, c, light: false);
        after.m_FriendsStrip = FriendsStripLayout.Build(f.Panel, new Vector2(0, 0.35f));
        UiKit.Button(f.Panel, "Retry", "ui_button_green", new Vector2(0, -2.55f), new Vector2(4.2f, 1.45f), "Retry", c).On(after.OnRetry);
        PopupKit.CloseWith(f.Close, after.OnClose);
        return f.Popup;
    }
}

/*
 * Builds a popup with fixed content: a heart, a message, a like button and the reward line. It
 * adds no component of its own, so the frame's popup is returned and the like button is recognised
 * by its name, the same one the gold store gives its like button.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The like popup of the map: a word about the game and the like button (coins the first time).</summary>
public static class LikeSharePopupLayout
{
    public static UIPopUp Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupLikeShare, "Like us", new Vector2(8.4f, 7.2f));
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "Heart", "ui_icon_like", new Vector2(0, 1.6f), new Vector2(1.8f, 1.8f), c).color = Color32.Hex("#ff8fb8");
        var text = UiKit.Text(f.Panel, "Message", "Enjoying Plumzet? Tell your friends about it!", new Vector2(0, 0.05f), 0.44f, c, light: false);
        text.maxWidth = 6.8f;
        var like = UiKit.Button(f.Panel, "Like", "ui_button_green", new Vector2(0, -1.85f), new Vector2(4.6f, 1.3f), "Like us", c).Named(ButtonName.ButtonLikeUs);
        // The amount comes from the same constant as the gold store's like button, so both offers
        // stay equal.
        UiKit.Text(f.Panel, "Reward", "+" + UIController.LIKE_REWARD + " coins the first time", new Vector2(0, -2.95f), 0.34f, c, light: false);
        like.m_Label!.transform.LocalPosition = new Vector3(0, 0.06f, 0);
        return f.Popup;
    }
}

/*
 * Builds one card that can show either a still picture or a mock video, and wires it to
 * UIPopupAdCard. The picture and the video screen cover the same part of the panel, and the card
 * holds a reference to each so that it can choose between them. The frame's own title is handed
 * over too, so the card can reword it.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The ad card: a tip with its picture, or a small video screen with its countdown.</summary>
public static class AdCardPopupLayout
{
    public static UIPopupAdCard Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupAdCard, "Sweet break", new Vector2(8.6f, 8.2f));
        f.Popup.m_Overlay = true;
        var card = f.Popup.gameObject.AddComponent<UIPopupAdCard>();
        const int c = PopupKit.Content;
        card.m_Title = f.Title;
        card.m_Picture = UiKit.Image(f.Panel, "Picture", "ui_star_on", new Vector2(0, 1.3f), new Vector2(2.4f, 2.4f), c);
        // The video's parts hang under this one node, so switching it off hides them together.
        var screen = UiKit.Node("VideoScreen", f.Panel, new Vector2(0, 1.2f));
        UiKit.Rect(screen.transform, "Frame", Vector2.Zero, new Vector2(6.4f, 3.4f), Color32.Hex("#6b2f5a"), c, 0.2f);
        UiKit.Rect(screen.transform, "Sky", Vector2.Zero, new Vector2(6.0f, 3.0f), Color32.Hex("#ffe3f1"), c + 1, 0.16f);
        // The table's lower edge (-1.05 - 0.45 = -1.5) meets the sky's, inside the 0.2 border left
        // by the frame.
        UiKit.Rect(screen.transform, "Table", new Vector2(0, -1.05f), new Vector2(6.0f, 0.9f), Color32.Hex("#f7b6d2"), c + 2, 0.1f);
        card.m_VideoCake = UiKit.Image(screen.transform, "Cake", "cake_red_plain", Vector2.Zero, new Vector2(1.3f, 1.3f), c + 3).transform;
        UiKit.Image(screen.transform, "Star", "ui_star_on", new Vector2(2.3f, 0.9f), new Vector2(0.8f, 0.8f), c + 3);
        UiKit.Image(screen.transform, "Coin", "ui_coin", new Vector2(-2.3f, 0.9f), new Vector2(0.7f, 0.7f), c + 3);
        card.m_VideoScreen = screen;
        card.m_Text = UiKit.Text(f.Panel, "Text", "", new Vector2(0, -1.25f), 0.4f, c, light: false);
        card.m_Text.maxWidth = 7.4f;
        card.m_Countdown = UiKit.Text(f.Panel, "Countdown", "", new Vector2(0, -2.55f), 0.62f, c);
        PopupKit.CloseWith(f.Close, card.OnClose);
        return card;
    }
}

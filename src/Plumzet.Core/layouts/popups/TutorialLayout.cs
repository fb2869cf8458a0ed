using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The tutorial overlay of a screen: the dim, the text card, the rings and the hand; above the map's popups on the map.</summary>
public static class TutorialLayout
{
    /// <summary>Drawing orders: in the level under the popups, on the map over the pre-play popup.</summary>
    public const int PlayOrder = DrawOrder.TutorialDim;
    public const int MapOrder = DrawOrder.Popup + 700;

    /// <summary>
    /// Size of both pools: ring i and cake i are made together, so the same index fits m_Rings and
    /// m_CellCakes.
    /// </summary>
    public const int Rings = 8;

    /// <summary>The height of the map's text card: below the pre-play popup, above the screen's lower edge.</summary>
    public const float MapCardY = -7.85f;

    public static UIPopupTutorial Build(Transform root, bool onMap)
    {
        var o = onMap ? MapOrder : PlayOrder;
        var go = new GameObject("PopupTutorial", root);
        go.AddComponent<Tint>();
        var t = go.AddComponent<UIPopupTutorial>();
        t.m_Image = UiKit.Rect(go.transform, "Dim", Vector2.Zero, new Vector2(12f, 40f), new Color32(40, 16, 40, UIPopupTutorial.DimAlpha), o);
        // In a level the card sits over the top bar; on the map it sits under the pre-play popup
        // (its lowest edge is at -6.3), so that the popup's title stays readable.
        var cardY = onMap ? MapCardY : 7.45f;
        t.m_Card = UiKit.Rect(go.transform, "Card", new Vector2(0, cardY), new Vector2(9.4f, 2.6f), Color32.Hex("#fff3f8"), o + 1, 0.3f);
        UiKit.Rect(go.transform, "CardEdge", new Vector2(0, cardY), new Vector2(9.6f, 2.8f), Color32.Hex("#f27fb0"), o, 0.3f);
        UiKit.Image(go.transform, "Chef", "ui_star_on", new Vector2(-4.1f, cardY + 0.9f), new Vector2(0.9f, 0.9f), o + 2);
        t.m_Text = UiKit.Text(go.transform, "Text", "", new Vector2(0.25f, cardY + 0.12f), 0.42f, o + 2, light: false);
        t.m_Text.maxWidth = 7.9f;
        t.m_TapNote = UiKit.Text(go.transform, "TapNote", "Tap to go on", new Vector2(0, cardY - 0.95f), 0.32f, o + 2, light: false);
        for (var i = 0; i < Rings; i++)
        {
            var ring = UiKit.Rect(go.transform, "Ring" + i, Vector2.Zero, new Vector2(1.25f, 1.25f), new Color32(255, 244, 200, 150), o + 3, 0.5f);
            ring.gameObject.SetActive(false);
            t.m_Rings.Add(ring);
            var cake = UiKit.Image(go.transform, "Cake" + i, null, Vector2.Zero, new Vector2(1.1f, 1.1f), o + 4);
            cake.space = RenderSpace.World;
            cake.gameObject.SetActive(false);
            t.m_CellCakes.Add(cake);
        }
        t.m_Hand = UiKit.Image(go.transform, "Hand", "hand", Vector2.Zero, new Vector2(1.3f, 1.3f), o + 5);
        UiKit.Touch(t.m_Hand.gameObject, new Vector2(1.3f, 1.3f));
        t.m_HandButton = t.m_Hand.gameObject.AddComponent<UIButton>().On(t.OnHand);
        go.SetActive(false);
        return t;
    }
}

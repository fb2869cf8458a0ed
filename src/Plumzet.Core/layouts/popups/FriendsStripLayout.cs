/*
 * Builds the row of friend cards used inside a popup. Build makes only the tray, an empty content
 * node and the FriendsStrip component; the cards come from the template, which the strip uses to
 * fill that node.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The friends strip of a popup and its slot template.</summary>
public static class FriendsStripLayout
{
    /// <summary>
    /// Cards are 1.7 wide, so this spacing leaves 0.15 between them.
    /// </summary>
    public const float SlotSpacing = 1.85f;

    /// <summary>A strip of four slots centred at a point of a popup's panel.</summary>
    public static FriendsStrip Build(Transform panel, Vector2 centre)
    {
        var go = UiKit.Node("FriendsStrip", panel, centre);
        UiKit.Rect(go.transform, "Tray", Vector2.Zero, new Vector2(7.7f, 2.45f), new Color32(246, 205, 222, 255), PopupKit.Content, 0.25f);
        var content = UiKit.Node("Content", go.transform, Vector2.Zero);
        var strip = go.AddComponent<FriendsStrip>();
        strip.m_Content = content.transform;
        strip.m_SlotSpacing = SlotSpacing;
        // The leftmost of four slots centred on 0: -1.5 * 1.85 = -2.775, followed by -0.925, 0.925
        // and 2.775. The last card ends at 3.625, inside the tray's half width of 3.85.
        strip.m_LeoPos = new Vector3(-1.5f * SlotSpacing, 0, 0);
        strip.m_SlotTemplate = SlotTemplate();
        return strip;
    }

    /// <summary>
    /// The delegate builds a whole new card under the parent it is given and captures nothing, so
    /// cards share no objects. Its layers start one above the tray's, or the tray could cover them.
    /// </summary>
    public static Template SlotTemplate() => new("FriendSlot", parent =>
    {
        var go = new GameObject("FriendSlot", parent);
        var slot = go.AddComponent<UIFriendSlot>();
        slot.m_Card = UiKit.Rect(go.transform, "Card", Vector2.Zero, new Vector2(1.7f, 2.2f), new Color32(255, 250, 246, 255), PopupKit.Content + 1, 0.3f);
        UiKit.Rect(go.transform, "AvatarBack", new Vector2(0, 0.35f), new Vector2(1.0f, 1.0f), new Color32(255, 214, 229, 255), PopupKit.Content + 2, 1f);
        slot.m_Avatar = UiKit.Image(go.transform, "Avatar", "ui_star_on", new Vector2(0, 0.35f), new Vector2(0.85f, 0.85f), PopupKit.Content + 3);
        slot.m_RankText = UiKit.Text(go.transform, "Rank", "1", new Vector2(-0.58f, 0.82f), 0.38f, PopupKit.Content + 4);
        slot.m_NameText = UiKit.Text(go.transform, "Name", "", new Vector2(0, -0.42f), 0.3f, PopupKit.Content + 3, light: false);
        slot.m_ScoreText = UiKit.Text(go.transform, "Score", "0", new Vector2(0, -0.8f), 0.3f, PopupKit.Content + 3);
        return go;
    });
}

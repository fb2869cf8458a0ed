/*
 * Builds the popup that precedes a level, and leaves it hidden. Build takes the frame from
 * PopupKit, fills its panel from the stars down to the play button, and hands the widgets that
 * change to the UIPopUpPrePlay component. BuildBoost runs once per booster and appends one entry
 * to each of the component's booster lists, so a list position is the booster's index, 0 to 2.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The pre-play popup: level, goal, earned stars, the three pre-level boosters, friends and the play button.</summary>
public static class PrePlayPopupLayout
{
    /// <summary>
    /// BuildBoost subtracts 0.35 from this, so the plates are centred at y = 0.1.
    /// </summary>
    public const float BoostY = 0.45f;
    /// <summary>
    /// Distance between plate centres, giving x = -2.3, 0 and 2.3. The frames are 1.91 wide, so a
    /// step below that would make neighbours overlap.
    /// </summary>
    public const float BoostStep = 2.3f;
    public const float BoostSize = 1.75f;

    public static UIPopUpPrePlay Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUpPrePlay>(root, PopUpName.PopUpPrePlay, "Level 1", new Vector2(9.4f, 12.6f));
        var p = f.Popup;
        var panel = f.Panel;
        const int c = PopupKit.Content;
        p.m_LevelText = f.Title;
        for (var i = 0; i < 3; i++)
        {
            // The index counts from the middle: 0, 1, 2 give x = -1.7, 0, 1.7, and the middle star
            // is higher and larger.
            var x = (i - 1) * 1.7f;
            var y = i == 1 ? 4.25f : 4.0f;
            var size = i == 1 ? 1.6f : 1.35f;
            UiKit.Image(panel, "StarOff" + i, "ui_star_off", new Vector2(x, y), new Vector2(size, size), c);
            // The lit star lies exactly over the unlit one, one order higher, so switching its
            // object off uncovers the unlit star.
            p.m_ListStar.Add(UiKit.Image(panel, "Star" + i, "ui_star_on", new Vector2(x, y), new Vector2(size, size), c + 1).gameObject);
        }
        UiKit.Text(panel, "GoalLabel", "Goal", new Vector2(0, 2.85f), 0.4f, c, light: false);
        p.m_ModeText = UiKit.Text(panel, "Goal", "Collect the orders!", new Vector2(0, 2.25f), 0.56f, c);
        UiKit.Text(panel, "BoostLabel", "Boosters", new Vector2(0, 1.55f), 0.36f, c, light: false);
        // The order must follow the booster index, because BuildBoost uses the same i for the
        // name, the sprite and the list entries.
        var actions = new Action[] { p.UseB1, p.UseB2, p.UseB3 };
        for (var i = 0; i < 3; i++)
        {
            BuildBoost(panel, p, i, actions[i]);
        }
        p.m_FriendsStrip = FriendsStripLayout.Build(panel, new Vector2(0, -2.5f));
        UiKit.Button(panel, "Play", "ui_button_green", new Vector2(0, -4.95f), new Vector2(4.4f, 1.4f), "Play", c).Named(ButtonName.ButtonPlayLevel);
        // The frame has already named this button ClosePopup; here it also gets the popup's own
        // click action.
        PopupKit.CloseWith(f.Close, p.OnClose);
        return p;
    }

    /// <summary>One pre-level booster: a plate, the frame shown when open, the picture, the check mark and the count badge.</summary>
    private static void BuildBoost(Transform panel, UIPopUpPrePlay p, int i, Action click)
    {
        const int c = PopupKit.Content;
        var go = UiKit.Node("Boost" + (i + 1), panel, new Vector2((i - 1) * BoostStep, BoostY - 0.35f));
        var plate = go.AddComponent<SpriteRenderer>();
        plate.sprite = "ui_order_slot";
        plate.size = new Vector2(BoostSize, BoostSize);
        plate.space = RenderSpace.Screen;
        plate.sortingOrder = c;
        UiKit.Touch(go, new Vector2(BoostSize, BoostSize));
        go.AddComponent<UIButton>().m_OnClick = click;
        // The frame is 0.16 larger than the plate and one order below it, so only a rim of 0.08
        // shows on each side.
        var frame = UiKit.Rect(go.transform, "Square", Vector2.Zero, new Vector2(BoostSize + 0.16f, BoostSize + 0.16f), Color32.Hex("#ffb84d"), c - 1, 0.35f);
        p.m_ListSquare.Add(frame.gameObject);
        p.m_ListButton.Add(UiKit.Image(go.transform, "Icon", UIPopUpPrePlay.BoostSprites[i], Vector2.Zero, new Vector2(BoostSize * 0.72f, BoostSize * 0.72f), c + 1));
        var check = UiKit.Image(go.transform, "Check", "ui_check", new Vector2(0.6f, -0.6f), new Vector2(0.75f, 0.75f), c + 3);
        // Check mark and count badge share the spot (0.6, -0.6). The check starts hidden so that
        // the two don't overlap.
        check.gameObject.SetActive(false);
        p.m_ListCheckBoostIcon.Add(check.gameObject);
        var badge = UiKit.Node("Badge", go.transform, new Vector2(0.6f, -0.6f));
        // Rect picks RoundedRect for a roundness above 0, so the circle has to be set after it
        // returns.
        UiKit.Rect(badge.transform, "Pill", Vector2.Zero, new Vector2(0.62f, 0.62f), new Color32(107, 47, 90, 235), c + 2, 1f).kind = ShapeKind.Circle;
        p.m_ListTextBoost.Add(UiKit.Text(badge.transform, "Count", "0", new Vector2(0, 0.02f), 0.34f, c + 3));
        // This list keeps the badge's parent node, which carries both pill and number; the
        // number's renderer is in m_ListTextBoost.
        p.m_ListTextNumBoost.Add(badge);
    }
}

/*
 * Builds the hidden popup that ends a level. Build takes the frame from PopupKit, lays the content
 * on its panel from the headline down to the button, and stores the pieces that change in fields
 * of the UIPopUpResult component. The texts and the full bar set here are only the starting state.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The result popup: level, stars, score, star chest, friends and the next or retry button.</summary>
public static class ResultPopupLayout
{
    public static UIPopUpResult Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUpResult>(root, PopUpName.PopUpResult, "Level 1", new Vector2(9.4f, 12.4f));
        var p = f.Popup;
        var panel = f.Panel;
        const int c = PopupKit.Content;
        p.m_LevelText = f.Title;
        // No shadow text is built in this layout, so the field is null, as is m_Deco below.
        p.m_LevelTextShadow = null;
        p.m_DecoText = UiKit.Text(panel, "Headline", "Level complete!", new Vector2(0, 4.35f), 0.6f, c, light: false);
        p.m_Deco = null;
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 1.9f;
            var y = i == 1 ? 2.95f : 2.65f;
            var size = i == 1 ? 1.9f : 1.6f;
            UiKit.Image(panel, "StarOff" + i, "ui_star_off", new Vector2(x, y), new Vector2(size, size), c);
            // Same place and size as the unlit star but one order higher, so it covers that star
            // while active.
            var on = UiKit.Image(panel, "Star" + i, "ui_star_on", new Vector2(x, y), new Vector2(size, size), c + 1);
            p.m_ListStar.Add(on.gameObject);
        }
        p.m_LabelScore = UiKit.Text(panel, "Score", "Your score : 0", new Vector2(0, 1.35f), 0.52f, c, light: false);
        p.m_LabelHighScore = UiKit.Text(panel, "Best", "Your best score : 0", new Vector2(0, 0.75f), 0.4f, c, light: false);

        // Star chest: a bar that fills from the left, with its count.
        var chest = UiKit.Node("StarChest", panel, new Vector2(0, -0.25f));
        UiKit.Image(chest.transform, "Icon", "ui_star_on", new Vector2(-3.25f, 0), new Vector2(0.8f, 0.8f), c + 3);
        UiKit.Rect(chest.transform, "Track", new Vector2(0.2f, 0), new Vector2(6.2f, 0.5f), new Color32(240, 200, 215, 255), c, 1f);
        // The pivot sits on the track's left end: centre 0.2 minus half of 6.2 is -2.9. The bar is
        // shifted right by its own half width, 3.1, so scaling the pivot in x keeps the left end
        // fixed. At 0.5 the bar runs from -2.9 to 0.2.
        var fillPivot = UiKit.Node("Fill", chest.transform, new Vector2(-2.9f, 0));
        UiKit.Rect(fillPivot.transform, "Bar", new Vector2(3.1f, 0), new Vector2(6.2f, 0.5f), Color32.Hex("#ffb84d"), c + 1, 1f);
        p.m_StarChestProgress = fillPivot.transform;
        p.m_StarChestProgressText = UiKit.Text(chest.transform, "Count", "00/20", new Vector2(0.2f, 0.02f), 0.36f, c + 2);

        p.m_FriendsStrip = FriendsStripLayout.Build(panel, new Vector2(0, -2.15f));

        var next = UiKit.Button(panel, "NextOrRetry", "ui_button_green", new Vector2(0, -4.7f), new Vector2(4.4f, 1.5f), "Next", c).On(p.OnNextOrRetry);
        // UiKit.Button creates the caption itself, so the popup takes it from the button to be
        // able to change it.
        p.m_LabelButton = next.m_Label;
        PopupKit.CloseWith(f.Close, p.OnClose);
        return p;
    }
}

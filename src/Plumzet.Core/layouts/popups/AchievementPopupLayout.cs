/*
 * Builds the achievements popup as a tree of nodes and hands its live parts to two kinds of
 * component. UIPopupAchievement sits on the popup and holds the rows and paging controls, while
 * one AchievementItem per row holds that row's texts, progress bar, claim button and completed
 * mark. Titles, contents, coins and counts start empty here, so the components have to fill them
 * in. Each component is added before its buttons are wired, because the handlers are its own
 * methods.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The achievements popup: a page of rows with their progress, claim button or completed mark, and the page arrows.</summary>
public static class AchievementPopupLayout
{
    public static UIPopupAchievement Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupAchievement, "Achievements", new Vector2(9.2f, 12.6f));
        var popup = f.Popup.gameObject.AddComponent<UIPopupAchievement>();
        const int c = PopupKit.Content;
        for (var i = 0; i < UIPopupAchievement.RowsPerPage; i++)
        {
            // Rows run downwards 1.55 apart and the back is 1.4 high, which leaves a gap of 0.15:
            // row 0 is at y 4.25, row 2 at 1.15.
            var row = UiKit.Node("Item" + i, f.Panel, new Vector2(0, 4.25f - i * 1.55f));
            var item = row.AddComponent<AchievementItem>();
            UiKit.Rect(row.transform, "Back", Vector2.Zero, new Vector2(8.3f, 1.4f), Color32.Hex("#fff3f8"), c, 0.3f);
            item.m_ImageIcon = UiKit.Image(row.transform, "Icon", "ui_star_on", new Vector2(-3.55f, 0), new Vector2(0.8f, 0.8f), c + 1);
            item.m_TextTitle = UiKit.Text(row.transform, "Title", "", new Vector2(-1.0f, 0.33f), 0.36f, c + 1, light: false);
            item.m_TextContent = UiKit.Text(row.transform, "Content", "", new Vector2(-1.0f, -0.05f), AchievementItem.ContentSize, c + 1, light: false);
            UiKit.Image(row.transform, "Coin", "ui_coin", new Vector2(2.0f, 0.33f), new Vector2(0.42f, 0.42f), c + 1);
            item.m_TextCoin = UiKit.Text(row.transform, "CoinText", "", new Vector2(2.55f, 0.33f), 0.3f, c + 1, light: false);
            var progress = UiKit.Node("Progress", row.transform, new Vector2(-1.3f, -0.45f));
            UiKit.Rect(progress.transform, "Bar", Vector2.Zero, new Vector2(3.6f, 0.24f), Color32.Hex("#f2d4e2"), c + 1, 0.5f);
            // The pivot sits on the bar's left end (-1.8, half of 3.6) and the fill is centred 1.8
            // to its right, so scaling the pivot in x shrinks the fill towards the left. At a
            // scale of 0.25 the fill covers -1.8 to -0.9.
            var pivot = UiKit.Node("FillPivot", progress.transform, new Vector2(-1.8f, 0));
            UiKit.Rect(pivot.transform, "Fill", new Vector2(1.8f, 0), new Vector2(3.6f, 0.24f), Color32.Hex("#f27fb0"), c + 2, 0.5f);
            item.m_ImageProgress = pivot.transform;
            item.m_TextProgress = UiKit.Text(progress.transform, "Count", "", new Vector2(2.6f, 0), 0.26f, c + 2, light: false);
            item.m_GOProgress = progress;
            // The claim button and the completed mark share one spot, so a row should show one of
            // them at a time.
            item.m_ButtonClaim = UiKit.Button(row.transform, "Claim", "ui_button_green", new Vector2(2.8f, -0.28f), new Vector2(2.0f, 0.72f), "Claim", c + 1).On(item.OnEarn).gameObject;
            item.m_TextComplete = UiKit.Text(row.transform, "Complete", "Completed", new Vector2(2.8f, -0.28f), 0.3f, c + 1, light: false).gameObject;
            popup.m_Items.Add(item);
        }
        popup.m_ButtonPrevious = UiKit.RoundButton(f.Panel, "Previous", "ui_icon_prev", new Vector2(-2.2f, -5.35f), 0.9f, c).On(popup.PreviousPage);
        popup.m_Page = UiKit.Text(f.Panel, "Page", "1 / 5", new Vector2(0, -5.35f), 0.36f, c, light: false);
        popup.m_ButtonNext = UiKit.RoundButton(f.Panel, "Next", "ui_icon_next", new Vector2(2.2f, -5.35f), 0.9f, c).On(popup.NextPage);
        return popup;
    }
}

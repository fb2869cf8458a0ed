using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The pre-play popup: level, goal, earned stars, friends and the play button.</summary>
public static class PrePlayPopupLayout
{
    public static UIPopUpPrePlay Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUpPrePlay>(root, PopUpName.PopUpPrePlay, "Level 1", new Vector2(9.4f, 10.6f));
        var p = f.Popup;
        var panel = f.Panel;
        const int c = PopupKit.Content;
        p.m_LevelText = f.Title;
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 1.7f;
            var y = i == 1 ? 3.25f : 3.0f;
            var size = i == 1 ? 1.6f : 1.35f;
            UiKit.Image(panel, "StarOff" + i, "ui_star_off", new Vector2(x, y), new Vector2(size, size), c);
            p.m_ListStar.Add(UiKit.Image(panel, "Star" + i, "ui_star_on", new Vector2(x, y), new Vector2(size, size), c + 1).gameObject);
        }
        UiKit.Text(panel, "GoalLabel", "Goal", new Vector2(0, 1.75f), 0.4f, c, light: false);
        p.m_ModeText = UiKit.Text(panel, "Goal", "Collect the orders!", new Vector2(0, 1.1f), 0.56f, c);
        p.m_FriendsStrip = FriendsStripLayout.Build(panel, new Vector2(0, -1.05f));
        UiKit.Button(panel, "Play", "ui_button_green", new Vector2(0, -3.7f), new Vector2(4.4f, 1.5f), "Play", c).Named(ButtonName.ButtonPlayLevel);
        return p;
    }
}

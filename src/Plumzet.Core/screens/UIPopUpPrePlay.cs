using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The pre-play popup: the level, the stars already earned, the friends strip and the play
/// button. The pre-level boosters are added by the boosters' work.
/// </summary>
public sealed class UIPopUpPrePlay : UIPopUp
{
    public TextRenderer? m_LevelText;
    public TextRenderer? m_ModeText;

    /// <summary>Star objects 1 to 3: star k shows when the best star count is at least k.</summary>
    public readonly List<GameObject> m_ListStar = new();

    public FriendsStrip? m_FriendsStrip;

    /// <summary>The level the popup was last built for.</summary>
    public int m_Level;

    /// <summary>Builds the friends strip and the level's stars (each time the popup is shown).</summary>
    public void CreateFriends()
    {
        var ui = UIController.Instance;
        var level = FriendsStrip.CurrentLevel();
        if (ui.m_UIState == UIState.InGame)
        {
            // A retry from inside the level plays the level written for the next play scene.
            level = ui.GetSelectMap();
        }
        m_Level = level;
        if (m_LevelText != null)
        {
            m_LevelText.text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        }
        if (m_ModeText != null)
        {
            m_ModeText.text = UIPopUpMode.Caption(UIPopUpMode.ParseMode(ui.GetModeName(level)));
        }
        var best = ui.GetLevelResult(level);
        for (var k = 0; k < m_ListStar.Count; k++)
        {
            m_ListStar[k].SetActive(best >= k + 1);
        }
        m_FriendsStrip?.Build(FriendsStripKind.PrePlay, level);
        ApplyOrder();
    }
}

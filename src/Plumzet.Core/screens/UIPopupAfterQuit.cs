/*
 * Runs the popup's labels, friends strip and buttons around one level number, taken from the live
 * board or else from the map selection. Enabling builds the strip, each update refreshes both
 * labels, and the buttons hand over to UIController to retry or load the map.
 */
using System.Globalization;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The popup after quitting a level: retry it (through the pre-play popup) or go back to the map.</summary>
public sealed class UIPopupAfterQuit : Component
{
    public TextRenderer? m_LevelText;
    public TextRenderer? m_LevelTextShadow;
    public FriendsStrip? m_FriendsStrip;

    /// <summary>
    /// Stays true once set, so enabling this instance again keeps the strip built for the first
    /// level.
    /// </summary>
    private bool m_StripBuilt;

    private static int Level => Board.Instance?.m_CurrentLevel ?? UIController.Instance.GetSelectMap();

    public override void OnEnable()
    {
        if (!m_StripBuilt)
        {
            m_StripBuilt = true;
            m_FriendsStrip?.Build(FriendsStripKind.AfterQuit, Level);
        }
    }

    // The level the labels were last written for: its text is built once, not every frame.
    private int m_ShownLevel = int.MinValue;
    private string m_ShownText = "";

    public override void Update()
    {
        var level = Level;
        // The int.MinValue start makes the first update build the text; level 12 gives "Level 12".
        if (level != m_ShownLevel)
        {
            m_ShownLevel = level;
            m_ShownText = "Level " + level.ToString(CultureInfo.InvariantCulture);
        }
        // Assigned on each update, so a label attached later still gets the cached text.
        var text = m_ShownText;
        if (m_LevelText != null)
        {
            m_LevelText.text = text;
        }
        if (m_LevelTextShadow != null)
        {
            m_LevelTextShadow.text = text;
        }
    }

    public void OnRetry()
    {
        var ui = UIController.Instance;
        ui.m_GoToProgType = GoToProgType.Retry;
        ui.HidePopup(PopUpName.PopupAfterQuit);
        // Copies the board's level into the map selection before the pre-play popup opens.
        ui.SetSelectMap(Level);
        ui.ShowPopup(PopUpName.PopUpPrePlay);
        BoostController.Instance.ResetUseBoost();
    }

    public void OnClose()
    {
        UIController.Instance.ShowPopup(PopUpName.PopupLoading);
        UIController.SwitchScene("ProgMap");
        UIIngame.Instance?.StopBGMusic();
    }

    public void OnShare()
    {
    }
}

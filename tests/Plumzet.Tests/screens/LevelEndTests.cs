/*
 * Checks what a finished level saves and what the player sees afterwards. Playing fills the store
 * and opens a level, and Finish sets score and stars and reports the result. Saving happens inside
 * that report, so stored values can be read at once, while the popup, the stars and the chest need
 * frames to pass. Tests of those therefore run time forward before they look.
 */
using Xunit;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class LevelEndTests
{
    private static ScreenGame Playing(int level, Action<SettingsStore>? saved = null)
    {
        var g = new ScreenGame();
        // The store has to be filled before the level opens, because values read on opening would
        // otherwise be the old ones.
        saved?.Invoke(g.Store);
        g.Level(level);
        return g;
    }

    private static void Finish(ScreenGame g, int score, int stars, bool win)
    {
        GameManager.Instance!.m_Score = score;
        // A level may have no star meter on screen, in which case one is created to carry the star
        // count.
        var meter = UIMoves.Instance ?? new GameObject("StarMeter").AddComponent<UIMoves>();
        meter.starNow = stars;
        UIIngame.Instance!.ShowResult(win);
    }

    /// <summary>
    /// Progress, score and stars each keep their own maximum. In the last case 1200 loses to the
    /// stored 5000 while 3 stars replace 1, and progress moves only when the level won is the
    /// furthest one, as 3 to 4 in the first.
    /// </summary>
    [Theory]
    // level, stored progress, stored best score, stored stars, score, stars -> progress, best, stars
    [InlineData(3, 3, 0, 0, 1200, 2, 4, 1200, 2)]
    [InlineData(3, 8, 5000, 3, 1200, 1, 8, 5000, 3)]
    [InlineData(3, 8, 900, 3, 1200, 2, 8, 1200, 3)]
    [InlineData(3, 4, 5000, 1, 1200, 3, 4, 5000, 3)]
    public void WinningSavesProgressBestScoreAndStarsAndNeverLowersThem(
        int level, int progress, int best, int bestStars, int score, int stars, int wantProgress, int wantBest, int wantStars)
    {
        using var g = Playing(level, s =>
        {
            s.SetInt(KeyString.KeyCurrentLevel, progress);
            s.SetInt(KeyString.With(KeyString.KeyLevelScore, level), best);
            s.SetInt(KeyString.With(KeyString.KeyLevelResult, level), bestStars);
        });
        Finish(g, score, stars, true);
        // Saved at once, before anything is drawn.
        Assert.Equal(wantProgress, g.Int(KeyString.KeyCurrentLevel));
        Assert.Equal(wantBest, g.Int(KeyString.With(KeyString.KeyLevelScore, level)));
        Assert.Equal(wantStars, g.Int(KeyString.With(KeyString.KeyLevelResult, level)));
        Assert.Equal(wantProgress, g.UI.GetCurrentLevel());
        var result = ScreenGame.Popup(PopUpName.PopUpResult).GetComponent<UIPopUpResult>()!;
        // The label shows the best score after saving, so a weaker win still reads the older,
        // higher number.
        Assert.Equal("Your best score : " + wantBest, result.m_LabelHighScore!.text);
    }

    [Theory]
    // lives in hand before the win -> after: one back up to the most held; a count above
    // the most (lives from a video are not capped) is kept, not cut down.
    [InlineData(4, 5)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(12, 12)]
    public void AWinGivesTheLifeBackButNeverCutsASurplus(int lives, int expected)
    {
        using var g = Playing(2, s => s.SetInt(KeyString.KeyCurrentLife, lives));
        Finish(g, 500, 1, true);
        Assert.Equal(expected, g.UI.GetCurrentLife());
        Assert.Equal(expected, g.Int(KeyString.KeyCurrentLife));
    }

    [Fact]
    public void ALossSavesNothingAndASecondResultIsIgnored()
    {
        using var g = Playing(2);
        Finish(g, 3000, 3, false);
        // The same level now reports a win, which must change nothing: the first result stands,
        // and the checks below would see a saved score or progress.
        Finish(g, 3000, 3, true);
        Assert.Equal(1, g.Int(KeyString.KeyCurrentLevel, 1));
        Assert.Equal(0, g.Int(KeyString.With(KeyString.KeyLevelScore, 2)));
        Assert.True(g.Board.isLost);
        var result = ScreenGame.Popup(PopUpName.PopUpResult).GetComponent<UIPopUpResult>()!;
        Assert.False(result.win);
        Assert.Equal("Retry", result.m_LabelButton!.text);
    }

    [Fact]
    public void TheResultPopupShowsOnceTwoSecondsOfFramesHavePassed()
    {
        using var g = Playing(1);
        Finish(g, 700, 1, true);
        Assert.True(UIIngame.Instance!.needResult2);
        var popup = ScreenGame.Popup(PopUpName.PopUpResult);
        // At 60 frames a second two seconds are 120 frames, so frame 119 is the last one without
        // the popup.
        g.Frames(119);
        Assert.False(popup.gameObject.activeSelf);
        g.Frames(1);
        Assert.True(popup.IsShowing);
        Assert.False(UIIngame.Instance!.needResult);
        // Only the first flag is cleared when the popup appears; the second stays set after the
        // result has been shown.
        Assert.True(UIIngame.Instance!.needResult2);
    }

    [Fact]
    public void NewStarsFillTheStarChestAndAFullChestOpensAfterTheStars()
    {
        using var g = Playing(4, s =>
        {
            s.SetInt(KeyString.KeyCurrentLevel, 6);
            // 18 stars are stored and the win raises the level from 1 star to 3, so 18 + 2 = 20
            // fills the chest exactly and the saved count starts again at 0.
            s.SetInt(KeyString.KeyStarChest, 18);
            s.SetInt(KeyString.With(KeyString.KeyLevelResult, 4), 1);
        });
        Finish(g, 9000, 3, true);
        Assert.Equal(0, g.Int(KeyString.KeyStarChest));
        // The stars have left the count; the chest stays owed until it is claimed.
        Assert.Equal(1, g.Int(KeyString.KeyStarChestDue));
        var result = ScreenGame.Popup(PopUpName.PopUpResult).GetComponent<UIPopUpResult>()!;
        Assert.True(result.m_OpenChest);
        // The popup still holds the count from before the win, although the store already says 0,
        // and reaches 0 itself only later.
        Assert.Equal(18, result.m_CurrentStarChest);

        g.Seconds(2f);
        // Next does nothing while the chest is due.
        result.OnNextOrRetry();
        // The destination is unchanged, which shows that the call did not leave the level.
        Assert.Equal(GoToProgType.StartGame, g.UI.m_GoToProgType);
        g.Seconds(1.5f);
        Assert.Equal(0, result.m_CurrentStarChest);
        Assert.Equal("00/20", result.m_StarChestProgressText!.text);
        Assert.True(result.m_ListStar.All(s => s.activeSelf));
        Assert.True(ScreenGame.Popup(PopUpName.PopupOpenChest).IsShowing);
        Assert.False(result.m_OpenChest);
    }

    [Fact]
    public void WinningAgainWithTheSameStarsLeavesTheChestAlone()
    {
        using var g = Playing(4, s =>
        {
            s.SetInt(KeyString.KeyStarChest, 7);
            // The level already has 2 stars and is won with 2 again, so 2 - 2 = 0 new stars are
            // added and the count stays at 7.
            s.SetInt(KeyString.With(KeyString.KeyLevelResult, 4), 2);
        });
        Finish(g, 100, 2, true);
        // Longer than the 3.5 seconds after which the full chest is open in the test above, so an
        // unwanted chest would have shown by now.
        g.Seconds(4f);
        Assert.Equal(7, g.Int(KeyString.KeyStarChest));
        var result = ScreenGame.Popup(PopUpName.PopUpResult).GetComponent<UIPopUpResult>()!;
        Assert.Equal("07/20", result.m_StarChestProgressText!.text);
        Assert.False(ScreenGame.Popup(PopUpName.PopupOpenChest).gameObject.activeSelf);
    }

    [Fact]
    public void NextAfterAWinGoesToTheMapOnTheNextLevel()
    {
        using var g = Playing(5, s => s.SetInt(KeyString.KeyCurrentLevel, 5));
        Finish(g, 2000, 2, true);
        // Covers the two seconds before the popup and leaves time for its stars, so that the
        // button answers the tap.
        g.Seconds(3.5f);
        var result = ScreenGame.Popup(PopUpName.PopUpResult);
        g.Tap(ScreenGame.Child(result.gameObject, "Panel/NextOrRetry"));
        g.Seconds(1f);
        Assert.Equal("ProgMap", g.Scene);
        Assert.Equal(GoToProgType.Next, g.UI.m_GoToProgType);
        // Winning level 5 moves progress to 6, and the map must have that same level selected.
        Assert.Equal(6, g.SelectMap);
        Assert.Equal(6, g.UI.GetCurrentLevel());
    }
}

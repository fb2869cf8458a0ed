/*
 * Covers two decisions of the play screen: whether a boss chest comes before the result popup, and
 * whether the log-in buttons may show. The chest test stores the flag, opens the level, reports a
 * result and, when the chest comes first, claims it to reach the result behind it.
 */
using Xunit;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class InGameScreenTests
{
    private static UIPopUp Result => ScreenGame.Popup(PopUpName.PopUpResult);

    private static UIPopUp Chest => ScreenGame.Popup(PopUpName.PopupOpenChest);

    [Theory]
    // stored boss-chest flag of the level, won -> the open-chest popup shows instead of the result
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void ABossLevelWonTheFirstTimeOpensTheBossChestBeforeTheResult(int flag, bool won, bool chestFirst)
    {
        using var g = new ScreenGame();
        // The flag of level 3 is stored under index 2, one below the level number, while scores
        // and stars are stored under the level number itself.
        g.Store.SetInt(KeyString.With(KeyString.KeyBossChest, 2), flag);
        g.Level(3);
        g.Seconds(1f);
        // The mode is set once the level is open and before the result is reported, so the level
        // counts as a boss level whatever its own data says.
        g.Board.m_GameMode = GameMode.Boss;
        UIIngame.Instance!.ShowResult(won);
        // Just over the two seconds that a result waits before its popup shows.
        g.Seconds(2.1f);
        Assert.Equal(chestFirst, Chest.IsShowing);
        Assert.Equal(!chestFirst, Result.IsShowing);
        // Expected flag by case: 0 and won gives 1, 1 stays 1, 0 and lost stays 0. It is read
        // before the chest is tapped, so showing the chest is enough to set it.
        Assert.Equal(flag == 1 || (won && flag == 0) ? 1 : 0, g.Int(KeyString.With(KeyString.KeyBossChest, 2)));
        if (!chestFirst)
        {
            return;
        }
        Assert.Equal(UIPopupOpenChest.CHEST_BOSS, Chest.GetComponent<UIPopupOpenChest>()!.m_Id);
        // Opening and claiming the chest brings up the result popup that waited behind it.
        g.Seconds(1f);
        g.Tap(ScreenGame.Child(Chest.gameObject, "Panel/Open"));
        g.Seconds(1.3f);
        g.Tap(ScreenGame.Child(Chest.gameObject, "Panel/Claim"));
        g.Seconds(0.5f);
        Assert.False(Chest.gameObject.activeSelf);
        Assert.True(Result.IsShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithTheSocialFeaturesOffNoLogInButtonEverShows(bool loggedIn)
    {
        using var g = new ScreenGame();
        g.Level(1);
        var ui = UIIngame.Instance!;
        var login = new GameObject("LogIn", ui.transform);
        var logout = new GameObject("LogOut", ui.transform);
        // The screen is given buttons made here, so the check does not depend on its layout having
        // any.
        ui.m_ButtonFBLogin = login;
        ui.m_ButtonFBLogout = logout;
        Assert.True(GlobalConfig.DISABLE_FACEBOOK);

        // A log-in attempt ends (the ask-friends button starts one when nobody is logged in).
        g.UI.HideFBLoading(loggedIn);
        g.Frames(1);
        Assert.False(login.activeSelf);
        Assert.False(logout.activeSelf);
    }
}

/*
 * Walks through chains of popups and checks which of them show afterwards. Helpers bring the game
 * to a starting point, such as a lost level, the offer after the last move, the settings or an
 * announced pet, and hand the ScreenGame to the test, which disposes it. Press carries out one
 * step and waits half a second, so that animations have ended before Showing lists what is up. On
 * the map, m_CanTouchMap has to be off under a popup and on again once none shows.
 */
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

/// <summary>A popup opened from another takes its place, and the back key closes whatever is on top.</summary>
public sealed class PopupPlaceTests
{
    /// <summary>
    /// Declares level 1 lost and waits for the result popup. The assertion makes a failed start
    /// show up here and not as a puzzling failure later in the test.
    /// </summary>
    private static ScreenGame Lost()
    {
        var g = new ScreenGame();
        g.Level(1);
        g.Seconds(1f);
        UIIngame.Instance!.ShowResult(false);
        g.Seconds(2.5f);
        Assert.True(ScreenGame.Popup(PopUpName.PopUpResult).IsShowing);
        return g;
    }

    private static ScreenGame Offered(int coins) => ScreenGame.OutOfMoves(coins);

    /// <summary>
    /// Turns the situation text of a theory row into a running game, because attribute arguments
    /// must be constants. A misspelt text throws. The 40 coins are too few for the continue offer,
    /// so its Yes button leads to the gold store.
    /// </summary>
    private static ScreenGame Opened(string situation) => situation switch
    {
        "lost" => Lost(),
        "offer without coins" => Offered(40),
        "settings" => InSettings(),
        _ => throw new ArgumentException(situation),
    };

    private static ScreenGame InSettings()
    {
        var g = new ScreenGame();
        g.Level(1);
        UIIngame.Instance!.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        return g;
    }

    /// <summary>
    /// Lists every showing popup, so comparing it with an array of one name also proves that no
    /// second popup is up.
    /// </summary>
    private static PopUpName[] Showing() => UIPopUp.All.Where(p => p.IsShowing).Select(p => p.m_PopUpName).ToArray();

    [Theory]
    // where the player is, the popup on screen, the button pressed, the popup it opens
    [InlineData("lost", PopUpName.PopUpResult, "Panel/NextOrRetry", PopUpName.PopUpPrePlay)]
    [InlineData("offer without coins", PopUpName.PopupContinue, "Panel/Yes", PopUpName.PopupBuyCoin)]
    [InlineData("settings", PopUpName.PopupSetting, "Panel/LeaveLevel", PopUpName.PopupQuit)]
    [InlineData("settings", PopUpName.PopupSetting, "Panel/Credits", PopUpName.PopupCredit)]
    public void APopupOpenedFromAnotherTakesItsPlaceAndGivesItBackWhenClosed(string situation, PopUpName from, string button, PopUpName opened)
    {
        using var g = Opened(situation);
        g.Tap(ScreenGame.Child(ScreenGame.Popup(from).gameObject, button));
        g.Seconds(0.5f);
        Assert.Equal(new[] { opened }, Showing());
        // IsShowing turns false as soon as hiding begins; activeSelf also proves that the hide
        // animation has ended and the popup is switched off.
        Assert.False(ScreenGame.Popup(from).gameObject.activeSelf);

        g.Back();
        g.Seconds(0.5f);
        Assert.Equal(new[] { from }, Showing());
        Assert.False(ScreenGame.Popup(opened).gameObject.activeSelf);
    }

    /// <summary>The map on arrival with 36 stars: the first pet is announced.</summary>
    private static ScreenGame PetAnnounced()
    {
        var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyCurrentLevel, 13);
        // Twelve levels with three stars each make the 36 stars.
        for (var l = 1; l <= 12; l++)
        {
            g.Store.SetInt(KeyString.KeyLevelResult + l, 3);
        }
        // The UI holds a current level besides the stored one, so both are set to 13 before the
        // map opens.
        g.UI.m_CurrentLevel = 13;
        g.Open("ProgMap");
        g.Seconds(0.5f);
        Assert.Equal(new[] { PopUpName.PopupNewPet }, Showing());
        return g;
    }

    private static void Press(ScreenGame g, string step)
    {
        // "Popup/Path" taps that button of the popup; "back" presses the back key.
        if (step == "back")
        {
            g.Back();
        }
        else
        {
            // Only the first slash divides the popup from the path:
            // "PopupPetShop/Panel/Pet1/Picture" gives PopupPetShop and "Panel/Pet1/Picture".
            var at = step.IndexOf('/');
            var popup = Enum.Parse<PopUpName>(step[..at]);
            g.Tap(ScreenGame.Child(ScreenGame.Popup(popup).gameObject, step[(at + 1)..]));
        }
        g.Seconds(0.5f);
    }

    /// <summary>
    /// Looking at a pet is a detour, while leaving the shop is a step forward. In the third row
    /// Pet1's picture opens PopupInfoPet, whose OK brings the shop back; closing the shop then
    /// leads on to the pre-play popup and not back to PopupNewPet.
    /// </summary>
    [Theory]
    // A step forward (choosing the announced pet, confirming the quit) does not bring back the popup it came from.
    [InlineData("pet", "PopupNewPet/Panel/OK PopupPetShop/Panel/Close", PopUpName.PopUpPrePlay)]
    [InlineData("pet", "back back", PopUpName.PopUpPrePlay)]
    [InlineData("pet", "PopupNewPet/Panel/OK PopupPetShop/Panel/Pet1/Picture PopupInfoPet/Panel/OK PopupPetShop/Panel/Close", PopUpName.PopUpPrePlay)]
    [InlineData("pet", "PopupNewPet/Panel/OK PopupPetShop/Panel/Pet1/Picture back back", PopUpName.PopUpPrePlay)]
    [InlineData("pet", "PopupNewPet/Panel/OK PopupPetShop/Panel/Close back", null)]
    [InlineData("settings", "PopupSetting/Panel/LeaveLevel PopupQuit/Panel/Quit", PopUpName.PopupAfterQuit)]
    [InlineData("settings", "PopupSetting/Panel/LeaveLevel back", PopUpName.PopupSetting)]
    public void AStepForwardLeavesOnlyTheNextPopup(string situation, string steps, PopUpName? expected)
    {
        using var g = situation == "pet" ? PetAnnounced() : InSettings();
        foreach (var step in steps.Split(' '))
        {
            Press(g, step);
        }
        // A null expectation means that no popup is left, as in the row whose last back key closes
        // the pre-play popup too.
        Assert.Equal(expected is { } e ? new[] { e } : Array.Empty<PopUpName>(), Showing());
        if (situation == "pet")
        {
            // The map takes touches again only when no popup is left. Pet 1 ends up chosen in each
            // of the pet rows, also where the back key was used instead of the OK button.
            Assert.Equal(expected == null, UIProgMap.Instance!.m_CanTouchMap);
            Assert.Equal(1, PetController.Instance.m_PetChoosing);
        }
    }

    [Fact]
    public void ClosingAChainOfPopupsOneByOneBringsEachOpenerBackInTurn()
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyFirstTime, 1);
        g.Store.SetInt(KeyString.KeyCurrentLevel, 20);
        // A popup that opened by itself on arrival would join the chain and upset the expected
        // order, so the store is prepared before the map opens.
        Arrival.NothingDue(g.Store);
        g.Open("ProgMap");
        UIProgMap.Instance!.OnLevelClicked(20);
        g.Seconds(0.5f);
        // No striped start left and no coins: its shop, then the gold store, then a pack's confirmation.
        Press(g, "PopUpPrePlay/Panel/Boost1");
        Press(g, "PopupBuyBoost/Panel/Buy");
        Press(g, "PopupBuyCoin/Panel/Pack1/Buy");
        Assert.Equal(PopUpName.PopupConfirmPurchase, UIPopUp.Top()!.m_PopUpName);
        // The reverse of the opening order: each back key closes the top popup and its opener
        // returns, with the map locked throughout.
        foreach (var back in new[] { PopUpName.PopupBuyCoin, PopUpName.PopupBuyBoost, PopUpName.PopUpPrePlay })
        {
            Press(g, "back");
            Assert.Equal(new[] { back }, Showing());
            Assert.False(UIProgMap.Instance.m_CanTouchMap);
        }
        Press(g, "back");
        Assert.Empty(Showing());
        Assert.True(UIProgMap.Instance.m_CanTouchMap);
    }

    [Fact]
    public void OnTheMapThePrePlayPopupComesBackOverALockedMapAndClosingItUnlocksTheMap()
    {
        using var g = new ScreenGame();
        // Without a life the play button leads to PopupBuyLife, which gives the chain its second
        // popup.
        g.Store.SetInt(KeyString.KeyCurrentLife, 0);
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        map.OnLevelClicked(1);
        g.Seconds(0.5f);
        g.Tap(ScreenGame.Child(ScreenGame.Popup(PopUpName.PopUpPrePlay).gameObject, "Panel/Play"));
        g.Seconds(0.5f);
        Assert.Equal(new[] { PopUpName.PopupBuyLife }, Showing());

        g.Back();
        g.Seconds(0.5f);
        Assert.Equal(new[] { PopUpName.PopUpPrePlay }, Showing());
        // Closing the lives popup must not unlock the map, because the pre-play popup has come
        // back over it.
        Assert.False(map.m_CanTouchMap);
        g.Back();
        g.Seconds(0.5f);
        Assert.Empty(Showing());
        Assert.True(map.m_CanTouchMap);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyOnTheResultPopupLeavesForTheMap(bool won)
    {
        using var g = new ScreenGame();
        g.Level(1);
        g.Seconds(1f);
        UIIngame.Instance!.ShowResult(won);
        g.Seconds(2.5f);
        var result = (UIPopUpResult)ScreenGame.Popup(PopUpName.PopUpResult);
        Assert.True(result.IsShowing);
        // A win counts its stars first; the key waits for a star chest, not for the stars.
        Assert.False(result.m_OpenChest);

        g.Back();
        g.Seconds(1f);
        Assert.Equal("ProgMap", g.Scene);
        // Won or lost, the map is entered with StartGame, unlike the Retry that the retry button
        // after quitting sets.
        Assert.Equal(GoToProgType.StartGame, g.UI.m_GoToProgType);
    }

    [Fact]
    public void TheBackKeyOnTheContinueOfferDeclinesIt()
    {
        using var g = Offered(500);
        g.Back();
        g.Seconds(0.5f);
        Assert.False(ScreenGame.Popup(PopUpName.PopupContinue).gameObject.activeSelf);
        Assert.True(g.Board.isContinue);
        // Still no moves, and the same 500 coins below: the back key must not buy the
        // continuation.
        Assert.Equal(0, g.Board.m_Moves);
        Assert.Equal(500, g.UI.GetCoin());
    }

    [Fact]
    public void AWaitingPopupIgnoresTheBackKeyAndKeepsItFromTheLevel()
    {
        using var g = new ScreenGame();
        g.Level(1);
        UIIngame.Instance!.ShowPopup(PopUpName.PopupLoading);
        g.Seconds(0.5f);
        g.Back();
        g.Seconds(0.5f);
        // Without a popup the back key in a level opens PopupQuit, so PopupLoading alone on screen
        // shows that the key went no further.
        Assert.Equal(new[] { PopUpName.PopupLoading }, Showing());
    }
}

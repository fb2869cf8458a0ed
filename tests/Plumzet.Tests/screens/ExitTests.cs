/*
 * Pins how the game is left from the main menu and the map: by two back presses close together, or
 * by the map's quit button and the answer to its question. The tests drive a ScreenGame with back
 * presses and taps, let seconds or frames run in between, and read World.QuitRequested for the
 * outcome. Stored progress has to be written before Open, and a screen's Instance is read after
 * it. Back presses that close popups must not count towards the exit.
 */
using Xunit;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class ExitTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("ProgMap")]
    public void TwoBackPressesWithinTheWindowQuit(string scene)
    {
        using var g = new ScreenGame();
        g.Open(scene);
        var message = scene == "MainMenu" ? UIMainMenu.Instance!.m_QuitMessage! : UIProgMap.Instance!.m_QuitMessage!;
        Assert.False(message.activeSelf);

        g.Back();
        Assert.True(message.activeSelf);
        Assert.False(g.World.QuitRequested);
        // Still inside the window: 2.5 seconds here quit, while the 3.1 seconds of the late press
        // test find the message gone.
        g.Seconds(2.5f);
        g.Back();
        Assert.True(g.World.QuitRequested);
    }

    [Theory]
    // the answer to the map's question, the game quits
    [InlineData("Panel/Stay", false)]
    [InlineData("Panel/Close", false)]
    [InlineData("Panel/Quit", true)]
    public void TheMapsQuitButtonAsksFirst(string answer, bool quits)
    {
        using var g = new ScreenGame();
        Arrival.NothingDue(g.Store);
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        g.Tap(ScreenGame.Child(map.gameObject, "Quit"));
        g.Seconds(0.5f);
        Assert.False(g.World.QuitRequested);
        var question = ScreenGame.Popup(PopUpName.PopupQuit);
        Assert.True(question.IsShowing);
        g.Tap(ScreenGame.Child(question.gameObject, answer));
        g.Seconds(0.5f);
        Assert.Equal(quits, g.World.QuitRequested);
        // Declining gives the map its touches back; after Quit it stays locked, so the expected
        // flag is the opposite of quits.
        Assert.Equal(!quits, map.m_CanTouchMap);
    }

    [Fact]
    public void ASecondPressAfterTheWindowClosedOnlyShowsTheMessageAgain()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        var message = UIMainMenu.Instance!.m_QuitMessage!;
        g.Back();
        g.Seconds(3.1f);
        Assert.False(message.activeSelf);
        Assert.False(g.UI.m_IsWaitingExit);

        // Counts as a first press again, so it brings the message back and requests nothing.
        g.Back();
        Assert.False(g.World.QuitRequested);
        Assert.True(message.activeSelf);
    }

    [Fact]
    public void TheBackKeyOnTheMapClosesAnOpenPopupInsteadOfOpeningTheExitWindow()
    {
        using var g = new ScreenGame();
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        map.ShowPopup(PopUpName.PopupSetting);
        g.Frames(30);
        Assert.False(map.m_CanTouchMap);

        // The same key now belongs to the popup: neither the waiting flag nor the message may come
        // on.
        g.Back();
        g.Frames(30);
        Assert.False(ScreenGame.Popup(PopUpName.PopupSetting).gameObject.activeSelf);
        Assert.False(g.UI.m_IsWaitingExit);
        Assert.False(map.m_QuitMessage!.activeSelf);
        Assert.True(map.m_CanTouchMap);
    }

    /// <summary>
    /// A new pet's announcement leads through the pet shop to the progress level's pre-play: each
    /// back press closes one of them, and then the map's two-step exit still works.
    /// </summary>
    [Fact]
    public void AfterANewPetsPopupsAreClosedByTheBackKeyTwoPressesQuit()
    {
        using var g = new ScreenGame();
        Arrival.NothingDue(g.Store);
        // Level 20 with a result of 3 stored for levels 1 to 19 is the progress that makes the map
        // announce a pet on opening.
        g.Store.SetInt(KeyString.KeyCurrentLevel, 20);
        for (var level = 1; level <= 19; level++)
        {
            g.Store.SetInt(KeyString.With(KeyString.KeyLevelResult, level), 3);
        }
        g.Open("ProgMap");
        g.Seconds(2f);
        var map = UIProgMap.Instance!;
        Assert.True(ScreenGame.Popup(PopUpName.PopupNewPet).IsShowing);
        g.Back();
        g.Seconds(1f);
        Assert.True(ScreenGame.Popup(PopUpName.PopupPetShop).IsShowing);
        // The popups come one after another, so a back press has just one to close.
        Assert.False(ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
        g.Back();
        g.Seconds(1f);
        Assert.True(ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
        g.Back();
        g.Seconds(1f);
        Assert.True(map.m_CanTouchMap);

        // The fourth press is the first that reaches the map; the fifth, 2 seconds later, quits.
        g.Back();
        Assert.True(map.m_QuitMessage!.activeSelf);
        g.Seconds(2f);
        g.Back();
        Assert.True(g.World.QuitRequested);
    }
}

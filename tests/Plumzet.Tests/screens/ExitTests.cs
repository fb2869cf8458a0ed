using Xunit;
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

        g.Back();
        g.Frames(30);
        Assert.False(ScreenGame.Popup(PopUpName.PopupSetting).gameObject.activeSelf);
        Assert.False(g.UI.m_IsWaitingExit);
        Assert.False(map.m_QuitMessage!.activeSelf);
        Assert.True(map.m_CanTouchMap);
    }
}

/*
 * Checks that the quit popup speaks of a lost life only when starting the level cost one. Each
 * case reaches PlayScene by its own route, then presses back and compares the popup's message with
 * a UIPopupQuit constant. Only the map route goes through the pre-play popup.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class QuitTextTests
{
    /// <summary>Starts level 1 the way a player would from the map, with or without lives to pay.</summary>
    private static ScreenGame FromTheMap(bool unlimited)
    {
        var g = new ScreenGame();
        g.Open("ProgMap");
        if (unlimited)
        {
            // Unlimited lives must be on before Play is tapped, as starting the level is what
            // costs a life.
            g.UI.UnlimitLives2H();
        }
        UIProgMap.Instance!.OnLevelClicked(1);
        g.Seconds(0.5f);
        // Goes through the real Play button, so the life is paid as in play; StartLevel would skip
        // that step.
        g.Tap(ScreenGame.Child(ScreenGame.Popup(PopUpName.PopUpPrePlay).gameObject, "Panel/Play"));
        g.Seconds(1f);
        Assert.Equal("PlayScene", g.Scene);
        return g;
    }

    [Theory]
    // how the level was started, what leaving it says
    [InlineData("map", UIPopupQuit.TextLifePaid)]
    [InlineData("map, unlimited lives", UIPopupQuit.TextNoLife)]
    [InlineData("first start", UIPopupQuit.TextNoLife)]
    [InlineData("command line", UIPopupQuit.TextNoLife)]
    public void TheQuitMessageSpeaksOfALifeOnlyWhenOneWasPaid(string started, string text)
    {
        using var g = started switch
        {
            "map" => FromTheMap(unlimited: false),
            "map, unlimited lives" => FromTheMap(unlimited: true),
            "first start" => new ScreenGame().Open("MainMenu"),
            _ => new ScreenGame().Level(1),
        };
        // The switch above only opened the main menu for this case, so the level still has to be
        // started.
        if (started == "first start")
        {
            g.Tap(UIMainMenu.Instance!.gameObject.FindChild("MenuButtons/Play")!);
            g.Seconds(1f);
            Assert.Equal("PlayScene", g.Scene);
        }
        g.Seconds(1f);
        g.Back();
        g.Seconds(0.5f);
        var quit = ScreenGame.Popup(PopUpName.PopupQuit);
        Assert.True(quit.IsShowing);
        Assert.Equal(text, ScreenGame.Child(quit.gameObject, "Panel/Message").GetComponent<TextRenderer>()!.text);
    }
}

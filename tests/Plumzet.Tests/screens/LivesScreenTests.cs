/*
 * Runs the map screen against a wall clock that the test sets, to check how lives are bought,
 * refilled with time and replaced by an unlimited period. Each test writes its starting lives to
 * the store before it opens ProgMap, then reads the map's texts and buttons. The expected timers
 * follow from ten lives being full and one life taking 15 minutes.
 */
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class LivesScreenTests
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Four lives leave six to buy, for 120 coins in all. Exactly 120 coins are enough and end at
    /// 0; with 119 nothing is bought or spent and the gold store opens instead.
    /// </summary>
    [Theory]
    // lives, coins, lives after the buy button, coins after, the gold store opened
    [InlineData(4, 120, 10, 0, false)]
    [InlineData(4, 119, 4, 119, true)]
    public void TheLivesPopupOfTheMapBuysTheMissingLivesOrOpensTheGoldStore(int lives, int coins, int livesAfter, int coinsAfter, bool store)
    {
        using var g = new ScreenGame(clock: new SetWallClock(Noon));
        g.Store.SetInt(KeyString.KeyCurrentLife, lives);
        g.Store.SetInt(KeyString.KeyALlCoin, coins);
        // The last refill is set to the clock's present time, so the whole 15 minutes are still to
        // come.
        g.Store.SetString(KeyString.KeyLastTimeAddLives, SavedState.TimeToText(Noon));
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        Assert.Equal("15:00", map.m_TextTimer!.text);
        g.Tap(map.m_ButtonAddLives!);
        g.Seconds(0.5f);
        var popup = ScreenGame.Popup(PopUpName.PopupBuyLife);
        Assert.True(popup.IsShowing);
        Assert.Equal("Refill for 120", popup.GetComponent<UIPopupBuyLife>()!.m_Price!.text);
        g.Tap(ScreenGame.Child(popup.gameObject, "Panel/Buy"));
        g.Seconds(0.5f);
        Assert.Equal(livesAfter, g.UI.GetCurrentLife());
        Assert.Equal(livesAfter, g.Int(KeyString.KeyCurrentLife));
        Assert.Equal(coinsAfter, g.Int(KeyString.KeyALlCoin));
        Assert.Equal(store, ScreenGame.Popup(PopUpName.PopupBuyCoin).IsShowing);
        if (!store)
        {
            Assert.False(popup.IsShowing);
        }
        // The add button shows only while lives are missing, so the purchase takes it away and the
        // failed one leaves it.
        Assert.Equal(livesAfter < 10, map.m_ButtonAddLives!.activeSelf);
    }

    [Fact]
    public void DuringAnUnlimitedPeriodTheMapHidesTheCountAndSaysUnlimitedUntilItEnds()
    {
        var clock = new SetWallClock(Noon);
        using var g = new ScreenGame(clock: clock);
        g.Store.SetInt(KeyString.KeyCurrentLife, 4);
        g.Open("ProgMap");
        g.UI.UnlimitLives(7200);
        g.Frames(1);
        var map = UIProgMap.Instance!;
        Assert.False(map.m_LifeText!.gameObject.activeInHierarchy);
        Assert.True(map.m_TextUnlimitedLives!.activeInHierarchy);
        // The timer does not turn minutes into hours: 7200 seconds read 120:00.
        Assert.Equal("120:00", map.m_TextTimer!.text);
        Assert.False(map.m_ButtonAddLives!.activeSelf);

        // Half a second beyond the 7200, so the period is over at the next frame. The count then
        // comes back full, although 4 lives were stored at the start.
        clock.Advance(7200.5);
        g.Frames(1);
        Assert.True(map.m_LifeText.gameObject.activeInHierarchy);
        Assert.False(map.m_TextUnlimitedLives.activeInHierarchy);
        Assert.Equal("10", map.m_LifeText.text);
        Assert.Equal("FULL", map.m_TextTimer.text);
    }

    [Fact]
    public void TheMapRefillsByTheClockWhileItShows()
    {
        var clock = new SetWallClock(Noon);
        using var g = new ScreenGame(clock: clock);
        g.Store.SetInt(KeyString.KeyCurrentLife, 9);
        // 840 of the 900 seconds have passed, which leaves 1:00. The 60.5 seconds added below
        // complete the tenth life.
        g.Store.SetString(KeyString.KeyLastTimeAddLives, SavedState.TimeToText(Noon.AddSeconds(-840)));
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        Assert.Equal("1:00", map.m_TextTimer!.text);
        Assert.Equal("9", map.m_LifeText!.text);
        clock.Advance(60.5);
        g.Frames(1);
        Assert.Equal("FULL", map.m_TextTimer.text);
        Assert.Equal("10", map.m_LifeText.text);
        Assert.False(map.m_ButtonAddLives!.activeSelf);
    }
}

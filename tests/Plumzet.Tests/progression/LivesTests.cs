/*
 * Checks the player's lives: the timed refill, paying, buying, the video reward and unlimited
 * periods. Saved writes a starting position into an in-memory store, loads it as a SavedState and
 * builds a Lives on a clock that the test moves by hand. A test then calls Refill, which stands
 * for one frame, and compares the fields of Lives, the countdown text and often the stored values.
 * A restart is played by building a second Lives on the same state and clock, so only what was
 * written to that state carries over.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Xunit;

namespace Plumzet.Tests.Progression;

public class LivesTests
{
    /// <summary>
    /// A fixed time with its own offset, so the results depend neither on the machine's clock nor
    /// on its time zone.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.FromHours(1));

    /// <summary>A save holding some lives and a refill clock that many seconds old, opened at noon.</summary>
    private static (Lives lives, SavedState state, SetWallClock clock) Saved(int lives, double clockAge, int coins = 0)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(KeyString.KeyCurrentLife, lives);
        store.SetInt(KeyString.KeyALlCoin, coins);
        // The stamp is noon minus the age, so a negative age puts it in the future; the tests of a
        // clock moved back use that.
        store.SetString(KeyString.KeyLastTimeAddLives, SavedState.TimeToText(Noon.AddSeconds(-clockAge)));
        var state = new SavedState(store);
        state.Load();
        var clock = new SetWallClock(Noon);
        return (new Lives(state, clock), state, clock);
    }

    /// <summary>
    /// More than 900 seconds must have passed: at exactly 900.0 the text is 0:00 and the life is
    /// still missing. With 3650 seconds, four lives use up 3600, the other 50 count towards the
    /// next one, and 900 - 50 = 850 seconds show as 14:10. With 8100.5 seconds, nine lives leave
    /// 899.5 seconds to wait, shown as 15:00.
    /// </summary>
    [Theory]
    // lives, seconds since the clock, lives after one frame, countdown text
    [InlineData(9, 900.0, 9, "0:00")]
    [InlineData(9, 900.5, 10, "FULL")]
    [InlineData(9, 899.0, 9, "0:01")]
    [InlineData(3, 3650.0, 7, "14:10")]
    [InlineData(0, 9000.5, 10, "FULL")]
    [InlineData(0, 8100.5, 9, "15:00")]
    [InlineData(10, 99999.0, 10, "FULL")]
    public void AFrameRefillsOneLifePerFull900Seconds(int lives, double age, int after, string text)
    {
        var (l, state, _) = Saved(lives, age);
        l.Refill(testMode: false);
        Assert.Equal(after, l.m_CurrentLife);
        Assert.Equal(after, state.Store.GetInt(KeyString.KeyCurrentLife));
        Assert.Equal(text, l.GetTimeToNextLive());
    }

    [Fact]
    public void TheGameClosedForAnHourGivesFourLivesAndMovesTheClockOn3600Seconds()
    {
        var (l, state, _) = Saved(3, 3650);
        var before = l.m_LastTimeAddLives;
        l.Refill(false);
        Assert.Equal(7, l.m_CurrentLife);
        // The clock moves by whole refills and not up to the present, or the 50 seconds already
        // waited would be lost at each start.
        Assert.Equal(3600, (l.m_LastTimeAddLives - before).TotalSeconds, 6);
        Assert.Equal(l.m_LastTimeAddLives, state.GetTime(KeyString.KeyLastTimeAddLives, Noon));
        Assert.Equal(850, l.m_TimeToNextLive);
    }

    [Fact]
    public void PayingFromFullStartsTheClockAndTheCountdownRunsDown()
    {
        var (l, state, clock) = Saved(10, 5000);
        // The stamp is 5000 seconds old, but time spent at full must not count. Were it kept, the
        // next Refill would give the paid life straight back.
        l.DeduceLives();
        Assert.Equal(9, l.m_CurrentLife);
        Assert.Equal(Noon, l.m_LastTimeAddLives);
        // The fallback is a day off, so the assertion fails if the time was never stored.
        Assert.Equal(Noon, state.GetTime(KeyString.KeyLastTimeAddLives, Noon.AddDays(1)));
        l.Refill(false);
        Assert.Equal("15:00", l.GetTimeToNextLive());
        clock.Advance(65.4);
        l.Refill(false);
        // 900 - 65.4 leaves 834.6 seconds, shown as 835, which is 13:55.
        Assert.Equal("13:55", l.GetTimeToNextLive());

        // Paying again below full leaves the clock where it is.
        l.DeduceLives();
        Assert.Equal(8, l.m_CurrentLife);
        Assert.Equal(Noon, l.m_LastTimeAddLives);
    }

    [Fact]
    public void NeverBelowZeroAndTheLifeBackOnAWinStopsAtTheMost()
    {
        var (l, _, _) = Saved(0, 0);
        l.DeduceLives();
        Assert.Equal(0, l.m_CurrentLife);
        var (full, _, _) = Saved(10, 0);
        full.AddLives();
        Assert.Equal(10, full.m_CurrentLife);
        var (nine, _, _) = Saved(9, 0);
        nine.AddLives();
        Assert.Equal(10, nine.m_CurrentLife);
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(3, 86400)]
    public void AClockMovedBackCountsTheStoredTimeAsNowSoTheRefillGoesOn(int lives, int secondsAhead)
    {
        // The stored clock lies in the future: the player moved the machine's clock back.
        var (l, state, clock) = Saved(lives, -secondsAhead);
        // No Refill has run yet, so it is the constructor that replaces a stamp lying in the
        // future by the present time.
        Assert.Equal(Noon, l.m_LastTimeAddLives);
        l.Refill(false);
        Assert.Equal(lives, l.m_CurrentLife);
        Assert.Equal("15:00", l.GetTimeToNextLive());
        // Half a second more than a full refill, because exactly 900 seconds would not yet give
        // the life.
        clock.Advance(900.5);
        l.Refill(false);
        Assert.Equal(lives + 1, l.m_CurrentLife);
        Assert.True(state.GetTime(KeyString.KeyLastTimeAddLives, Noon.AddYears(1)) <= clock.Now);
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(3, 86400)]
    public void AClockMovedBackIsWrittenBackSoTheNextStartKeepsTheRefillGoing(int lives, int secondsAhead)
    {
        var (_, state, clock) = Saved(lives, -secondsAhead);
        // A short session ends and the game starts again a little over 15 minutes after the first start.
        clock.Advance(900.5);
        // The first start must have stored its corrected stamp. With the stamp left one second
        // ahead, only 899.5 seconds would have passed here and no life would come; with it a day
        // ahead, the wait would begin anew at every start.
        var restarted = new Lives(state, clock);
        restarted.Refill(false);
        Assert.Equal(lives + 1, restarted.m_CurrentLife);
    }

    [Fact]
    public void AnUnlimitedPeriodStartedInTheFutureIsWrittenBackAsNow()
    {
        var (l, state, clock) = Saved(10, 0);
        l.UnlimitLives(3600);
        clock.Advance(-7200);
        // Built only for what its constructor writes: the period began at noon, the clock now says
        // 10:00, and the start is stored again as 10:00. At 10:30 half of the 3600 seconds are
        // left. With noon still stored, the start would lie ahead again and the full hour would
        // show.
        _ = new Lives(state, clock);
        clock.Advance(1800);
        var restarted = new Lives(state, clock);
        Assert.Equal("30:00", restarted.GetTimeToNextLive());
    }

    [Fact]
    public void TheClockMovedBackWhileRunningCountsAsNowToo()
    {
        var (l, _, clock) = Saved(5, 100);
        l.Refill(false);
        clock.Advance(-3600);
        l.Refill(false);
        // Here the jump back happens between two frames, so Refill itself has to correct the
        // stamp. The 100 seconds already waited are given up and a full 15 minutes start.
        Assert.Equal(clock.Now, l.m_LastTimeAddLives);
        Assert.Equal("15:00", l.GetTimeToNextLive());
    }

    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(9, "0:09")]
    [InlineData(7200, "120:00")]
    [InlineData(0, "0:00")]
    public void CountdownTexts(int seconds, string text) => Assert.Equal(text, Lives.Countdown(seconds));

    /// <summary>
    /// Four lives lack six, which cost 120 coins. With 119 nothing is bought, not even the five
    /// lives they would pay for. At full there is nothing to pay, and the purchase still reports
    /// true.
    /// </summary>
    [Theory]
    // lives, coins, bought, lives after, coins after
    [InlineData(4, 120, true, 10, 0)]
    [InlineData(4, 119, false, 4, 119)]
    [InlineData(9, 500, true, 10, 480)]
    [InlineData(10, 0, true, 10, 0)]
    public void BuyingTheMissingLivesCosts20Each(int lives, int coins, bool bought, int livesAfter, int coinsAfter)
    {
        var (l, state, _) = Saved(lives, 0, coins);
        Assert.Equal(bought, l.BuyMissing());
        Assert.Equal(livesAfter, l.m_CurrentLife);
        Assert.Equal(livesAfter, state.Store.GetInt(KeyString.KeyCurrentLife));
        Assert.Equal(coinsAfter, state.Store.GetInt(KeyString.KeyALlCoin));
    }

    [Fact]
    public void TheLifeVideoGivesTwoAboveTheMost()
    {
        var (l, _, _) = Saved(9, 0);
        l.OnWatchVideoCallback(false);
        // A video that was not watched to its reward changes nothing; a rewarded one adds two to
        // nine and may pass the usual most of ten.
        Assert.Equal(9, l.m_CurrentLife);
        l.OnWatchVideoCallback(true);
        Assert.Equal(11, l.m_CurrentLife);
    }

    [Fact]
    public void AnUnlimitedPeriodHoldsLivesFullCostsNothingSurvivesARestartAndEnds()
    {
        var (l, state, clock) = Saved(3, 0);
        l.UnlimitLives2H();
        l.Refill(false);
        Assert.Equal(10, l.m_CurrentLife);
        // Paying during the period takes nothing, so the count stays at ten.
        l.DeduceLives();
        Assert.Equal(10, l.m_CurrentLife);
        Assert.Equal("120:00", l.GetTimeToNextLive());

        clock.Advance(3600);
        var restarted = new Lives(state, clock);
        Assert.True(restarted.isUnlimitedLife);
        Assert.Equal("60:00", restarted.GetTimeToNextLive());

        // Together with the first hour this makes 7200.5 seconds, half a second past the end of
        // the two hours. The Refill then clears the flag and the stored value, and from there on a
        // life costs one again.
        clock.Advance(3600.5);
        restarted.Refill(false);
        Assert.False(restarted.isUnlimitedLife);
        Assert.Equal(0, state.Store.GetInt(KeyString.KeyUnlimitedLife));
        Assert.Equal("FULL", restarted.GetTimeToNextLive());
        restarted.DeduceLives();
        Assert.Equal(9, restarted.m_CurrentLife);

        // A later grant lasts what it gives, not the sum of every grant so far.
        restarted.UnlimitLives(600);
        // If the ended period's 7200 seconds had stayed in the sum, this would show 130:00.
        Assert.Equal("10:00", restarted.GetTimeToNextLive());
    }

    [Fact]
    public void AGrantDuringAPeriodRestartsItWithTheSummedLength()
    {
        var (l, state, clock) = Saved(10, 0);
        l.UnlimitLives(7200);
        clock.Advance(6000);
        l.UnlimitLives(7200);
        // The two lengths are added in full, 7200 + 7200 = 14400 seconds, and counted from the
        // second grant. The 6000 seconds already used are not taken off.
        Assert.Equal("240:00", l.GetTimeToNextLive());
        Assert.Equal(clock.Now, state.GetTime(KeyString.KeyLastTimeUnlimitedLife, Noon));
        clock.Advance(14000);
        var restarted = new Lives(state, clock);
        restarted.Refill(false);
        Assert.True(restarted.isUnlimitedLife);
        // 14400 - 14000 leaves 400 seconds, so both the summed length and the new start were read
        // back from the state.
        Assert.Equal("6:40", restarted.GetTimeToNextLive());
    }
}

/*
 * Tests which of the seven gift places is due and what it pays. DailyGift.Advance takes a store
 * and a moment, returns the place due or 0, and records the day in the store, so a run of calls
 * acts out a player's days. IsOffered asks without advancing, and Earn pays a place out as coins
 * or boosters.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Xunit;

namespace Plumzet.Tests.Progression;

/// <summary>The daily gift's calendar: one place a calendar day, whatever the clock does.</summary>
public sealed class DailyGiftTests
{
    /// <summary>
    /// A fixed offset keeps the calendar days the same on whatever machine runs the tests.
    /// </summary>
    private static readonly TimeSpan Zone = TimeSpan.FromHours(2);

    private static DateTimeOffset At(string local) => new(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), Zone);

    /// <summary>
    /// In "a clock moved back", 5 May gives place 1, 4 May is earlier and gives 0, 5 May again is
    /// not new, and 6 May gives place 2.
    /// </summary>
    public static TheoryData<string, string[], int[]> Days => new()
    {
        // what happens, the clock at each showing of the popup, the place due then (0: none)
        { "one place per day", new[] { "2026-05-03 09:00", "2026-05-03 22:00", "2026-05-04 08:00" }, new[] { 1, 0, 2 } },
        { "across midnight", new[] { "2026-05-03 23:59:59", "2026-05-04 00:00:01", "2026-05-04 23:00" }, new[] { 1, 2, 0 } },
        { "a clock moved back", new[] { "2026-05-05 10:00", "2026-05-04 10:00", "2026-05-05 12:00", "2026-05-06 07:00" }, new[] { 1, 0, 0, 2 } },
        { "a clock moved back a month", new[] { "2026-05-05 10:00", "2026-04-28 10:00", "2026-05-05 23:00" }, new[] { 1, 0, 0 } },
        { "the same day of the next month", new[] { "2026-05-04 10:00", "2026-06-04 10:00" }, new[] { 1, 2 } },
        { "the cycle starts again after seven", new[] { "2026-05-01", "2026-05-02", "2026-05-03", "2026-05-04", "2026-05-05", "2026-05-06", "2026-05-07", "2026-05-08" }, new[] { 1, 2, 3, 4, 5, 6, 7, 1 } },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void APlaceIsDueOnceForEachNewCalendarDay(string what, string[] times, int[] due)
    {
        _ = what;
        using var store = SettingsStore.InMemory();
        // ToArray makes the calls once and in order, which matters because each one changes the
        // store for the next.
        var got = times.Select(t => DailyGift.Advance(store, At(t))).ToArray();
        Assert.Equal(due, got);
    }

    [Fact]
    public void ASaveThatKnowsOnlyTheDayOfTheMonthOffersTheGiftOnAnotherDay()
    {
        using var store = SettingsStore.InMemory();
        // Only the day of the month is stored, so the 3rd counts as already taken and the 4th as
        // new. After place 7 comes place 1.
        store.SetInt(KeyString.KeyOldDayGift, 3);
        store.SetInt(KeyString.KeyNumGift, 7);
        Assert.False(DailyGift.IsOffered(store, At("2026-05-03 12:00"), 9));
        Assert.True(DailyGift.IsOffered(store, At("2026-05-04 12:00"), 9));
        Assert.False(DailyGift.IsOffered(store, At("2026-05-04 12:00"), 4));
        Assert.Equal(1, DailyGift.Advance(store, At("2026-05-04 12:00")));
        // Advance keeps the old key up to date as well.
        Assert.Equal(4, store.GetInt(KeyString.KeyOldDayGift, 0));
    }

    [Theory]
    [InlineData(1, 30, 0, 0)]
    [InlineData(2, 0, 2, 1)]
    [InlineData(3, 0, 5, 1)]
    [InlineData(7, 70, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(8, 0, 0, 0)]
    public void APlacePaysItsRowAndNoPlaceNothing(int place, int coins, int boosterType, int boosters)
    {
        using var store = SettingsStore.InMemory();
        var paid = 0;
        // Coins go to the callback, while boosters are put in the store.
        DailyGift.Earn(store, place, c => paid += c);
        Assert.Equal(coins, paid);
        // The sum over the types shows that no other booster was paid along with the expected one.
        // Places 0 and 8 lie outside the seven and pay nothing.
        Assert.Equal(boosters, Enumerable.Range(1, RewardPay.LastType).Sum(t => RewardPay.BoosterCount(store, t)));
        if (boosterType > 0)
        {
            Assert.Equal(boosters, RewardPay.BoosterCount(store, boosterType));
        }
    }
}

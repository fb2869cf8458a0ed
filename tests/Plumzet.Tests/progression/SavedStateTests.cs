/*
 * Tests the rules SavedState keeps on top of a SettingsStore. Coins, progress level and lives are
 * held in memory as well as stored, so Load has to run before they are read, and many tests
 * compare the getter with the raw key to catch the two drifting apart. Progress level, scores and
 * stars only rise, whereas coins may move either way and even go below zero. Most tests use an
 * in-memory store prepared by Fresh; the one about saving reopens a real folder.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Tests.Platform;
using Xunit;

namespace Plumzet.Tests.Progression;

public class SavedStateTests
{
    /// <summary>
    /// The order counts: the callback fills the store and test mode is set before Load runs, so the
    /// state starts from exactly these values. Without a callback the store stays empty, as on a
    /// first start.
    /// </summary>
    private static SavedState Fresh(Action<SettingsStore>? stored = null, bool testMode = false)
    {
        var store = SettingsStore.InMemory();
        stored?.Invoke(store);
        var state = new SavedState(store) { isTestMode = testMode };
        state.Load();
        return state;
    }

    [Fact]
    public void AFreshInstallationStartsWithNoCoinsLevelOneAndFullLives()
    {
        var state = Fresh();
        Assert.Equal(0, state.GetCoin());
        Assert.Equal(1, state.GetCurrentLevel());
        Assert.Equal(10, state.GetCurrentLife());
        Assert.Equal(0, state.GetAllStars());
        // Loading and reading give defaults without writing them, so the store still has no key at
        // all.
        Assert.Empty(state.Store.AllKeys());
    }

    [Fact]
    public void LoadTakesTheMirrorFromTheStore()
    {
        var state = Fresh(s =>
        {
            // The negative amount shows that loading does not raise a debt to zero.
            s.SetInt("key_all_coin", -40);
            s.SetInt("key_current_level", 7);
            s.SetInt("key_current_life", 3);
        });
        Assert.Equal(-40, state.GetCoin());
        Assert.Equal(7, state.GetCurrentLevel());
        Assert.Equal(3, state.GetCurrentLife());
    }

    /// <summary>
    /// Covers a lower, an equal and a higher level. The getter and the stored key are both checked,
    /// since a rise has to reach each of them.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 8)]
    [InlineData(8, 8, 8)]
    [InlineData(8, 9, 9)]
    [InlineData(1, 2, 2)]
    public void TheProgressLevelOnlyRises(int stored, int set, int expected)
    {
        var state = Fresh(s => s.SetInt("key_current_level", stored));
        state.SetCurrentLevel(set);
        Assert.Equal(expected, state.GetCurrentLevel());
        Assert.Equal(expected, state.Store.GetInt("key_current_level"));
    }

    [Fact]
    public void TestModeShowsAtMostLevelTwentyAndNeverLowersTheStoredLevel()
    {
        var state = Fresh(s => s.SetInt("key_current_level", 35), testMode: true);
        Assert.Equal(20, state.GetCurrentLevel());

        // Winning level 20 asks for 21: shown level stays 20, the stored 35 must survive.
        state.SaveLevelWin(20, 500, 1);
        Assert.Equal(20, state.GetCurrentLevel());
        // The comparison has to use the stored level and not the shown one: 21 is above the shown
        // 20, and writing it would throw away 35.
        Assert.Equal(35, state.Store.GetInt("key_current_level"));

        // 40 is above the stored 35, so the store rises while the getter stays at its cap of 20.
        state.SetCurrentLevel(40);
        Assert.Equal(20, state.GetCurrentLevel());
        Assert.Equal(40, state.Store.GetInt("key_current_level"));
    }

    [Theory]
    [InlineData(1200, 900, 1200)]
    [InlineData(1200, 1500, 1500)]
    [InlineData(0, 0, 0)]
    public void TheBestScoreIsKept(int stored, int reached, int expected)
    {
        var state = Fresh(s => s.SetInt("key_level_score_3", stored));
        state.SetLevelScore(3, reached);
        Assert.Equal(expected, state.GetLevelScore(3));
        // Each level has its own key, so the score of level 3 does not appear under level 4, which
        // reads as zero.
        Assert.Equal(0, state.GetLevelScore(4));
    }

    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(1, 2, 2)]
    public void TheBestStarCountIsKept(int stored, int reached, int expected)
    {
        var state = Fresh(s => s.SetInt("key_level_result_3", stored));
        state.SetLevelResult(3, reached);
        Assert.Equal(expected, state.GetLevelResult(3));
    }

    [Fact]
    public void WinningSavesProgressScoreAndStarsAndAReplayLowersNothing()
    {
        // A real folder is used so that the second block, with a new store and a new state, can
        // only see what was written to disk.
        using var dir = new TempFolder();
        using (var store = SettingsStore.Open(dir.Path))
        {
            var state = new SavedState(store);
            state.Load();
            state.SaveLevelWin(1, 1520, 3);
            state.SaveLevelWin(2, 980, 2);
            state.SaveLevelWin(1, 700, 1);   // a worse replay
            state.SaveLevelWin(2, 1100, 1);  // a better score, fewer stars
        }
        using (var store = SettingsStore.Open(dir.Path))
        {
            var state = new SavedState(store);
            state.Load();
            // Winning level 2 opens level 3. Score and stars are kept separately, so level 2 ends
            // with the score of its second win and the stars of its first, and the total is 3 + 2
            // = 5.
            Assert.Equal(3, state.GetCurrentLevel());
            Assert.Equal(1520, state.GetLevelScore(1));
            Assert.Equal(3, state.GetLevelResult(1));
            Assert.Equal(1100, state.GetLevelScore(2));
            Assert.Equal(2, state.GetLevelResult(2));
            Assert.Equal(5, state.GetAllStars());
        }
    }

    [Fact]
    public void AllStarsCountsLevelsUpToTheProgressLevelOnly()
    {
        var state = Fresh(s =>
        {
            s.SetInt("key_current_level", 4);
            s.SetInt("key_level_result_1", 3);
            s.SetInt("key_level_result_2", 2);
            s.SetInt("key_level_result_3", 1);
            s.SetInt("key_level_result_5", 3);
        });
        // Levels 1 to 3 give 3 + 2 + 1 = 6, and level 4 has no result yet. The three stars of
        // level 5 lie beyond the progress level and are left out.
        Assert.Equal(6, state.GetAllStars());
    }

    [Fact]
    public void CoinsAreMirroredAndStoredAndMayGoNegative()
    {
        var state = Fresh();
        state.AddCoin(75);
        Assert.Equal(75, state.Store.GetInt("key_all_coin"));
        state.SetCoin(state.GetCoin() - 100);
        Assert.Equal(-25, state.GetCoin());
        Assert.Equal(-25, state.Store.GetInt("key_all_coin"));
    }

    /// <summary>
    /// With isAdd the number is added, so 5 and -2 give 3. Without it the number is a new mark and
    /// the higher one stays, so a stored 9 is kept against 7.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 7, false, 9)]
    [InlineData(1, 5, 7, false, 7)]
    [InlineData(4, 5, 1, true, 6)]
    [InlineData(4, 5, -2, true, 3)]
    public void AchievementProgressIsAddedOrRaised(int id, int stored, int num, bool isAdd, int expected)
    {
        var state = Fresh(s => s.SetInt("key_achievement_progress_" + id, stored));
        state.AddProgressAndSaveAchievement(id, num, isAdd);
        Assert.Equal(expected, state.Store.GetInt("key_achievement_progress_" + id));
    }

    [Fact]
    public void AFailedLevelRaisesAchievementsFifteenAndSixteenTogether()
    {
        var state = Fresh(s =>
        {
            s.SetInt("key_achievement_progress_15", 10);
            s.SetInt("key_achievement_progress_16", 3);
        });
        // No failure count is stored for level 12, so the mark is 12 + 0. It replaces both 10 and
        // 3, and the later mark of 8 is too low to change either.
        state.FailedLevel(12);
        Assert.Equal(12, state.GetAchievementProgress(15));
        Assert.Equal(12, state.GetAchievementProgress(16));

        state.FailedLevel(8);
        Assert.Equal(12, state.GetAchievementProgress(15));
        Assert.Equal(12, state.GetAchievementProgress(16));

        // The failure count of the level is added to the level number.
        state.Store.SetInt("key_failed_level_8", 10);
        state.FailedLevel(8);
        // The mark is 8 + 10 = 18, which shows that the stored count is used as it stands and this
        // call does not add to it first.
        Assert.Equal(18, state.GetAchievementProgress(16));
    }

    [Fact]
    public void SharingPaysTenCoinsOnce()
    {
        var state = Fresh(s => s.SetInt("key_all_coin", 5));
        // The first call pays, 5 + 10 = 15, and sets the stored flag. The second finds the flag
        // and pays nothing; its null text must not throw either.
        state.UserFeedBack("shared!");
        state.UserFeedBack(null);
        Assert.Equal(15, state.GetCoin());
        Assert.Equal(15, state.Store.GetInt("key_all_coin"));
        Assert.Equal(1, state.Store.GetInt("key_share_us"));
    }

    [Fact]
    public void ChestAndRatingFlagsAreStored()
    {
        var state = Fresh();
        // The star chest stores the number it is given, while a boss chest has a flag under its
        // own key, so setting 9 leaves 10 at zero.
        state.SetStarChest(19);
        state.SetBossChest(9);
        state.AddChestCollected();
        state.AddChestCollected();
        state.SetRateUs();
        Assert.Equal(19, state.Store.GetInt("key_star_chest"));
        Assert.Equal(1, state.Store.GetInt("key_boss_chest_9"));
        Assert.Equal(0, state.GetBossChest(10));
        Assert.Equal(2, state.GetChestCollected());
        Assert.Equal(1, state.GetRateUs());
    }

    [Fact]
    public void TimesRoundTripWithTheirOffsetOldSavesStillReadAndUnreadableOnesReadAsNow()
    {
        var state = Fresh();
        // The fallback has an offset of one hour and the written time one of minus five, so mixing
        // the two up would show in the checks below.
        var now = new DateTimeOffset(2024, 3, 5, 17, 4, 9, 750, TimeSpan.FromHours(1));
        Assert.Equal(now, state.GetTime("LastTimeAddLives", now));

        var written = new DateTimeOffset(2023, 12, 31, 23, 59, 58, 400, TimeSpan.FromHours(-5));
        state.SetTime("LastTimeAddLives", written);
        Assert.Equal("2023-12-31T23:59:58.4000000-05:00", state.Store.GetString("LastTimeAddLives"));
        var back = state.GetTime("LastTimeAddLives", now);
        Assert.Equal(written, back);
        // Equality of DateTimeOffset compares only the moment in time, so the offset needs a check
        // of its own.
        Assert.Equal(written.Offset, back.Offset);

        // A save from before the offset was kept: local wall-clock text to the second.
        state.Store.SetString("LastTimeAddLives", "2024-03-05 17:04:09");
        // The expected value is built as local time too, so the check holds in whatever time zone
        // the tests run.
        Assert.Equal(new DateTimeOffset(new DateTime(2024, 3, 5, 17, 4, 9, DateTimeKind.Local)), state.GetTime("LastTimeAddLives", now));

        // ISO 8601 as other tools write it: fewer digits of the second, or "Z".
        state.Store.SetString("LastTimeAddLives", "2024-03-05T17:04:09.5+02:00");
        Assert.Equal(new DateTimeOffset(2024, 3, 5, 17, 4, 9, 500, TimeSpan.FromHours(2)), state.GetTime("LastTimeAddLives", now));
        state.Store.SetString("LastTimeAddLives", "2024-03-05T17:04:09Z");
        Assert.Equal(new DateTimeOffset(2024, 3, 5, 17, 4, 9, TimeSpan.Zero), state.GetTime("LastTimeAddLives", now));

        state.Store.SetString("LastTimeUnlimitedLife", "yesterday-ish");
        // An unreadable time gives the caller's fallback and a single warning that names both the
        // key and the text found.
        using var log = PlatformLog.Capture();
        Assert.Equal(now, state.GetTime("LastTimeUnlimitedLife", now));
        var warning = Assert.Single(log.Messages(PlatformLog.Level.Warning));
        Assert.Contains("LastTimeUnlimitedLife", warning);
        Assert.Contains("yesterday-ish", warning);
    }
}

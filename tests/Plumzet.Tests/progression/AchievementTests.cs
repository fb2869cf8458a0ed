/*
 * Tests the achievement list from text to payment, and when the rating prompt is due.
 * Achievement.Parse turns lines into achievements, whose state and progress are then worked out
 * from a SavedState over an in-memory store. The tests write raw keys into that store to set up a
 * standing, and read coins back through the state.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Progression;

/// <summary>Achievements' standing and claims, and the rating prompt's turns.</summary>
public sealed class AchievementTests
{
    /// <summary>
    /// Hands out the store as well, so a test can write keys directly beneath the state that reads
    /// them.
    /// </summary>
    private static SavedState State(out SettingsStore store)
    {
        store = SettingsStore.InMemory();
        return new SavedState(store);
    }

    [Fact]
    public void TheShippedListHasEveryCountedAchievementOnce()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "achievement.txt"));
        var list = Achievement.Parse(text);
        // Also fixes the order: ids run from 1 to 29 without gaps.
        Assert.Equal(Enumerable.Range(1, 29), list.Select(a => a.Id));
        Assert.All(list, a => Assert.True(a.Coins > 0 && a.Target > 0, a.Title));
    }

    [Fact]
    public void ALineThatCannotBeReadIsToldWithItsNumberAndSkipped()
    {
        using var log = PlatformLog.Capture();
        // The third line has spaces around its id and target and must still give 3 and 7. The bad
        // line is reported by its number in the text, 2, with the name passed in.
        var list = Achievement.Parse("1-A-b-10-5\n2-Broken-no target\n 3 -C-d-20- 7 \n", "achievement");
        Assert.Equal(new[] { 1, 3 }, list.Select(a => a.Id));
        Assert.Equal(7, list[1].Target);
        Assert.Contains("achievement, line 2: '2-Broken-no target' is not id-title-content-coins-target", log.Messages(PlatformLog.Level.Warning));
    }

    public static TheoryData<int, int, int, int, int, int> States => new()
    {
        // id, target, stored progress, stored state, stars of level 1 to 3 each, state seen
        { 4, 10, 9, 0, 0, 0 },
        { 4, 10, 10, 0, 0, 1 },
        { 4, 10, 3, 2, 0, 2 },
        { 14, 6, 0, 0, 2, 1 },
        { 14, 7, 0, 0, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void AnAchievementIsClaimableAtItsTargetAndClaimedOnceStored(int id, int target, int progress, int stored, int stars, int seen)
    {
        var state = State(out var store);
        state.SetCurrentLevel(4);
        for (var level = 1; level <= 3; level++)
        {
            state.SetLevelResult(level, stars);
        }
        store.SetInt(KeyString.With(KeyString.KeyAchievementProgress, id), progress);
        store.SetInt(KeyString.With(KeyString.KeyAchievementState, id), stored);
        var a = new Achievement(id, "T", "C", "25", 25, target);

        Assert.Equal(seen, a.StateOf(state));
        // A claimed achievement shows its full target: 3 stored of 10 reads as 10. The stars
        // achievement ignores stored progress and adds up the levels, 3 * 2 = 6.
        Assert.Equal(seen == 2 ? target : id == Achievement.StarsId ? 3 * stars : progress, a.Progress(state));
        var coins = state.GetCoin();
        Assert.Equal(seen == 1, a.Claim(state));
        // The second claim must fail even where the first succeeded, so the 25 coins are paid
        // once.
        Assert.False(a.Claim(state));
        Assert.Equal(coins + (seen == 1 ? 25 : 0), state.GetCoin());
    }

    [Fact]
    public void ClaimableComeFirstThenInProgressThenClaimed()
    {
        var state = State(out var store);
        store.SetInt(KeyString.With(KeyString.KeyAchievementProgress, 2), 5);
        store.SetInt(KeyString.With(KeyString.KeyAchievementState, 3), 2);
        store.SetInt(KeyString.With(KeyString.KeyAchievementProgress, 4), 5);
        var list = Enumerable.Range(1, 4).Select(id => new Achievement(id, "T", "C", "1", 1, 5)).ToList();
        // With target 5, ids 2 and 4 are claimable, 1 is at 0 and 3 is already claimed. Within a
        // group the ids stay in list order.
        Assert.Equal(new[] { 2, 4, 1, 3 }, Achievement.Order(list, state).Select(a => a.Id));
        Assert.True(UIPopupAchievement.CheckNoti(state, list));
    }

    /// <summary>
    /// Put off at 21, the prompt is next due at 41, which is 20 levels later; 30 and 40 are too
    /// soon. Once answered, it does not return at 41 or 61.
    /// </summary>
    [Theory]
    [InlineData("later", new[] { 20, 21, 30, 40, 41 }, new[] { false, true, false, false, true })]
    [InlineData("no", new[] { 21, 41, 61 }, new[] { true, false, false })]
    public void TheRatingPromptComesFromLevel21AndEvery20LevelsWhileUnanswered(string answer, int[] levels, bool[] due)
    {
        using var store = SettingsStore.InMemory();
        var seen = new List<bool>();
        foreach (var level in levels)
        {
            var d = RatePrompt.IsDue(store, level);
            seen.Add(d);
            if (d)
            {
                // Recorded only when the prompt was due, since the next turn is counted from this
                // level.
                RatePrompt.Shown(store, level);
                if (answer == "no")
                {
                    store.SetInt(KeyString.KeyRateUs, 1);
                }
            }
        }
        Assert.Equal(due, seen);
    }
}

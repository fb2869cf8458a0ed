/*
 * Kills a helper process while it claims rewards and then checks the books in the store it left
 * behind. All twelve runs share one folder, so the counts add up and each run starts from whatever
 * the last kill left. After each kill the store is opened here, and coins and boosters must match
 * the rewards that are no longer owed.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Tests.Platform;
using Xunit;

namespace Plumzet.Tests.Progression;

/// <summary>A reward claimed by a game killed at a random moment is paid once and marked, or neither.</summary>
public class RewardKillTests
{
    // As the helper keeps them: its count of rewards made owed, and the achievement it claims.
    private const string KeyOwed = "test_owed";
    private static readonly Achievement Reward = new(3, "Test", "Test", "10", 10, 5);

    [Theory]
    [InlineData("star-chest")]
    [InlineData("achievement")]
    public void AClaimKilledAtAnyMomentHasPaidExactlyTheRewardsNoLongerOwed(string kind)
    {
        // The seed is printed with a failure so that the same delays can be tried again.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        using var dir = new TempFolder();
        var claims = 0;
        for (var run = 0; run < 12; run++)
        {
            var killed = StoreWriterProcess.RunAndKill(dir.Path, random.Next(5, 300), afterReady: true, "claim", kind);
            Assert.True(killed.Errors.Count == 0, "seed " + seed + ", run " + run + ": " + string.Join("\n", killed.Errors));
            claims += killed.Lines.Count(l => l.StartsWith("ok ", StringComparison.Ordinal));

            using var store = SettingsStore.Open(dir.Path);
            var owed = store.GetInt(KeyOwed);
            // For the achievement, state 1 counts as one reward still owed and any other state as
            // none.
            var stillOwed = kind == "star-chest"
                ? store.GetInt(KeyString.KeyStarChestDue)
                : Reward.StateOf(new SavedState(store)) == 1 ? 1 : 0;
            // With 7 owed in all and 1 still due, 6 were paid, so exactly 60 coins must be there.
            // A kill between payment and mark would break this sum.
            var paid = owed - stillOwed;
            Assert.True(store.GetInt(KeyString.KeyALlCoin) == 10 * paid,
                "seed " + seed + ", run " + run + ": " + owed + " owed, " + stillOwed + " still owed, but " + store.GetInt(KeyString.KeyALlCoin) + " coins, " + RewardPay.BoosterCount(store, RewardPay.FirstInGameType) + " boosters");
            if (kind == "star-chest")
            {
                Assert.Equal(paid, RewardPay.BoosterCount(store, RewardPay.FirstInGameType));
            }
        }
        // Without a least number of claims the test would also pass if every kill came before the
        // first claim.
        Assert.True(claims >= 6, "seed " + seed + ": only " + claims + " claims were made");
    }
}

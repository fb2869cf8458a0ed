/*
 * Checks the boss levels among the shipped levels: when they first appear, how rare they are, that
 * each boss type is used, and that boss orders ask for cake colours the level generates. Both
 * tests start from BossLevels, which reads each shipped level and keeps those in Boss mode.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class ShippedBossLevelTests
{
    private static List<(int Level, LevelData Data)> BossLevels()
    {
        var reader = new LevelFileReader(ShippedLevels.Resources());
        return ShippedLevels.Numbers()
            .Select(n => (n, reader.ReadLevel(n)))
            .Where(l => l.Item2.Rule.Mode == GameMode.Boss)
            .ToList();
    }

    [Fact]
    public void EveryBossTypeFightsFromLevelTwentyOnAboutOnceInTwentyLevels()
    {
        var bosses = BossLevels();
        Assert.All(bosses, b => Assert.True(b.Level >= 20, $"level {b.Level} is a boss level before level 20"));
        Assert.Equal(Enum.GetValues<BossType>().Order(), bosses.Select(b => b.Data.Rule.Boss!.Value).Distinct().Order());
        // Integer division rounds down: 100 levels would allow 6 boss levels.
        Assert.True(bosses.Count <= ShippedLevels.Numbers().Count / 15, $"{bosses.Count} boss levels: they come about once in every 15 to 20 levels");
    }

    [Fact]
    public void ABossIsHurtOnlyByCakeColoursTheLevelGenerates()
    {
        foreach (var (level, data) in BossLevels())
        {
            var rule = data.Rule;
            Assert.All(rule.StartOrders, o =>
            {
                var colour = OrderCredit.CakeColorOf(o.Kind);
                Assert.True(rule.GeneratedColors.Any(g => g.Color == colour), $"level {level}: order {o.Kind} is no generated cake colour");
            });
        }
    }
}

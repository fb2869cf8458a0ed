using Plumzet.Boards;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class PersonBotTests
{
    // Groups of every shape: a long red snake, a blue knot, locked greens (lower case) that no chain may use.
    private static readonly string[] s_Board =
    {
        "RRRRBOYG",
        "OVYRBBOY",
        "GOVRYBGV",
        "ggOVRROB",
        "YgVOYRBB",
        "VYYGOVOB",
    };

    [Fact]
    public void EveryChainIsOneTheBoardTakes()
    {
        var grid = ChainGrid.FromRows(s_Board);
        for (var seed = 1; seed <= 200; seed++)
        {
            var bot = new PersonBot(seed);
            // A few turns on one board: the later ones start their look near the last chain.
            for (var turn = 0; turn < 4; turn++)
            {
                var chain = bot.Choose(grid, new ChainGoals());
                Assert.NotNull(chain);
                Assert.True(chain!.Length >= 3, "seed " + seed + ": a chain of " + chain.Length);
                Assert.Equal(chain.Length, chain.Distinct().Count());
                var color = grid.Colors[chain[0].X, chain[0].Y];
                for (var i = 0; i < chain.Length; i++)
                {
                    var c = chain[i];
                    Assert.True(grid.Usable[c.X, c.Y], "seed " + seed + ": cell " + c + " cannot be used");
                    Assert.Equal(color, grid.Colors[c.X, c.Y]);
                    if (i > 0)
                    {
                        Assert.Equal(1, Math.Max(Math.Abs(c.X - chain[i - 1].X), Math.Abs(c.Y - chain[i - 1].Y)));
                    }
                }
            }
        }
    }

    [Fact]
    public void ItLooksRatherThanSearches()
    {
        // The expert always takes the red snake; a person whose eye falls elsewhere takes what is there.
        var grid = ChainGrid.FromRows(s_Board);
        var expert = new AutoplayBot().Choose(grid, new ChainGoals())!;
        var choices = Enumerable.Range(1, 100).Select(s => new PersonBot(s).Choose(grid, new ChainGoals())!).ToList();
        Assert.Contains(choices, c => grid.Colors[c[0].X, c[0].Y] != grid.Colors[expert[0].X, expert[0].Y]);
        Assert.Contains(choices, c => c.Length == expert.Length);
    }

    [Fact]
    public void AGroupThatHelpsAnOrderIsFavoured()
    {
        // Two groups of three side by side, always both in view: only blue is ordered.
        var grid = ChainGrid.FromRows(
            "RRRV",
            "YGOB",
            "OVBB");
        var goals = new ChainGoals();
        goals.PerColor[(int)CakeColor.Blue] = 20;
        int Blue(ChainGoals g) => Enumerable.Range(1, 300)
            .Count(s => new PersonBot(s).Choose(grid, g) is { } c && grid.Colors[c[0].X, c[0].Y] == CakeColor.Blue);
        var withOrder = Blue(goals);
        var without = Blue(new ChainGoals());
        Assert.InRange(without, 90, 210);
        Assert.True(withOrder > 240, "blue was chosen " + withOrder + " times in 300 with its order");
    }

    [Fact]
    public void TheSeedDecidesAndNoGroupGivesNothing()
    {
        var grid = ChainGrid.FromRows(s_Board);
        string Game(int seed)
        {
            var bot = new PersonBot(seed);
            return string.Join(" | ", Enumerable.Range(0, 6).Select(_ => string.Join(" ", bot.Choose(grid, new ChainGoals())!)));
        }
        Assert.Equal(Game(7), Game(7));
        Assert.NotEqual(Game(7), Game(8));
        Assert.Null(new PersonBot(1).Choose(ChainGrid.FromRows("BOB", "obo"), new ChainGoals()));
    }
}

using Plumzet.Boards;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class AutoplayBotTests
{
    private static HashSet<string> Chains(ChainGrid grid) =>
        AutoplayBot.FindChains(grid).Select(c => string.Join(" ", c)).ToHashSet();

    [Theory]
    // Three in a row: forwards and backwards.
    [InlineData(2, "BBB")]
    // Two of a colour never make a chain, nor three that do not touch.
    [InlineData(0, "BB.B")]
    // Diagonal zigzags of both colours.
    [InlineData(4, "BOB", "OBO")]
    // Four cells that all touch (diagonals included): 4*3*2 chains of 3 and 4*3*2*1 chains of 4.
    [InlineData(48, "BB", "BB")]
    // A locked cake breaks the line: it can neither start nor join a chain.
    [InlineData(0, "BbB")]
    [InlineData(2, "BBBb")]
    // A path that bends diagonally: (0,0) (1,1) (2,0) and back.
    [InlineData(2, ".B.", "B.B")]
    // Other colours around do not join.
    [InlineData(2, "RRR", "OVY")]
    public void FindsEveryChainOfThreeOrMore(int expected, params string[] rows)
    {
        var chains = AutoplayBot.FindChains(ChainGrid.FromRows(rows));
        Assert.Equal(expected, chains.Count);
        Assert.Equal(expected, chains.Select(c => string.Join(" ", c)).Distinct().Count());
    }

    [Fact]
    public void ChainsFollowTheRulesOfTheBoard()
    {
        var grid = ChainGrid.FromRows(
            "GGR",
            "RgR",
            "RRB");
        foreach (var chain in AutoplayBot.FindChains(grid))
        {
            Assert.True(chain.Length >= 3);
            Assert.Equal(chain.Length, chain.Distinct().Count());
            var color = grid.Colors[chain[0].X, chain[0].Y];
            for (var i = 0; i < chain.Length; i++)
            {
                Assert.True(grid.Usable[chain[i].X, chain[i].Y]);
                Assert.Equal(color, grid.Colors[chain[i].X, chain[i].Y]);
                if (i > 0)
                {
                    Assert.True(Math.Abs(chain[i].X - chain[i - 1].X) <= 1 && Math.Abs(chain[i].Y - chain[i - 1].Y) <= 1);
                }
            }
        }
        var all = Chains(grid);
        // The red ring around the locked green cake: (0,0) (1,0) ... and the bottom-left corner route.
        Assert.Contains("0,1 0,0 1,0", all);
        Assert.Contains("2,2 2,1 1,0 0,0 0,1", all);
        Assert.DoesNotContain(all, c => c.Contains("1,1"));
    }

    [Fact]
    public void OrderProgressComesBeforeLength()
    {
        // Five reds in the top row, three blues in the bottom row; only blue is ordered.
        var grid = ChainGrid.FromRows(
            "RRRRR",
            "OVYGO",
            "BBBGY");
        var goals = new ChainGoals();
        goals.PerColor[(int)CakeColor.Blue] = 10;
        var chain = new AutoplayBot().Choose(grid, goals);
        Assert.NotNull(chain);
        Assert.All(chain!, c => Assert.Equal(CakeColor.Blue, grid.Colors[c.X, c.Y]));
        Assert.Equal(3, chain!.Length);

        // Without an order for blue, the longer red chain wins.
        var longest = new AutoplayBot().Choose(grid, new ChainGoals());
        Assert.Equal(5, longest!.Length);
        Assert.All(longest, c => Assert.Equal(CakeColor.Red, grid.Colors[c.X, c.Y]));
    }

    [Theory]
    // a cupcake of 1 point beside the short blue chain only; a drop item above the blue chain's column
    [InlineData(OrderColor.CupCake, BoardObjects.CupCake, 1, 1)]
    [InlineData(OrderColor.DropToBot, BoardObjects.DropToBot, 0, 2)]
    public void ObjectOrdersAreWeighedByTheKindsOwnCrediting(OrderColor order, BoardObjects kind, int x, int y)
    {
        var grid = ChainGrid.FromRows(
            "RRRRR",
            ".OVYG",
            "BVGYO",
            "B.GVY",
            "BYOGV");
        grid.Objects.Add(new PlacedObject(x, y, kind, 1));
        var goals = new ChainGoals();
        goals.Needs[(int)order] = 1;
        // The blue chain of column 0 reaches the object: beside the cupcake, under the item.
        var chain = new AutoplayBot().Choose(grid, goals);
        Assert.All(chain!, c => Assert.Equal(CakeColor.Blue, grid.Colors[c.X, c.Y]));
        // Without the order the longer red chain wins.
        Assert.Equal(5, new AutoplayBot().Choose(grid, new ChainGoals())!.Length);
    }

    [Fact]
    public void ProgressCountsWhatAStripedCakeClears()
    {
        var grid = ChainGrid.FromRows(
            "BBBO",
            "RRRR");
        grid.Types[2, 1] = CakeType.Horizontal;
        var goals = new ChainGoals();
        goals.PerColor[(int)CakeColor.Orange] = 1;
        // Ending on the striped cake's row, the line reaches the orange cake.
        var score = AutoplayBot.Score(grid, goals, new[] { new BoardCell(0, 1), new BoardCell(1, 1), new BoardCell(2, 1) });
        Assert.Equal((1, 3, 1), score);
        grid.Types[2, 1] = CakeType.Normal;
        Assert.Equal((0, 3, 0), AutoplayBot.Score(grid, goals, new[] { new BoardCell(0, 1), new BoardCell(1, 1), new BoardCell(2, 1) }));
    }

    [Fact]
    public void NoChainGivesNothingAndTheChoiceIsRepeatable()
    {
        Assert.Null(new AutoplayBot().Choose(ChainGrid.FromRows("BOB", "OBO".ToLowerInvariant()), new ChainGoals()));
        var grid = ChainGrid.FromRows("BBBB", "BBBB", "BBBB", "RRRR");
        var a = new AutoplayBot(500).Choose(grid, new ChainGoals());
        var b = new AutoplayBot(500).Choose(grid, new ChainGoals());
        Assert.Equal(a, b);
        Assert.True(a!.Length >= 8);
    }
}

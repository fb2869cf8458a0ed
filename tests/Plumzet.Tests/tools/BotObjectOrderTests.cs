using Plumzet.Boards;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>The bot weighs orders that board objects credit, by what each kind says a blast does to its pieces.</summary>
public class BotObjectOrderTests
{
    private static BoardCell[] Cells(string cells) =>
        cells.Split(' ').Select(c => c.Split(',')).Select(p => new BoardCell(int.Parse(p[0]), int.Parse(p[1]))).ToArray();

    /// <summary>A grid of three rows of four with the objects "Kind:x,y:hp".</summary>
    private static ChainGrid Grid(string objects)
    {
        var grid = ChainGrid.FromRows("BBBB", "RRRR", "BBBB");
        foreach (var o in objects.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = o.Split(':');
            var xy = p[1].Split(',');
            grid.Objects.Add(new PlacedObject(int.Parse(xy[0]), int.Parse(xy[1]), Enum.Parse<BoardObjects>(p[0]), int.Parse(p[2])));
        }
        return grid;
    }

    [Theory]
    // One grass point over a 1 × 1 gold: a chain over it frees the gold.
    [InlineData("Glass:1,1:1 Gold:1,1:1", "0,1 1,1 2,1", 1)]
    // Two points of grass survive one explosion.
    [InlineData("Glass:1,1:2 Gold:1,1:1", "0,1 1,1 2,1", 0)]
    // A chain elsewhere frees nothing.
    [InlineData("Glass:1,1:1 Gold:1,1:1", "0,0 1,0 2,0", 0)]
    // Gold no grass covers is collected anyway: the chain earns nothing for it.
    [InlineData("Gold:1,1:1", "0,1 1,1 2,1", 0)]
    // A 2 × 1 gold (id 3) needs both its grass gone.
    [InlineData("Glass:1,1:1 Glass:2,1:1 Gold:1,1:3", "0,1 1,1 2,1", 1)]
    [InlineData("Glass:1,1:1 Glass:2,1:1 Gold:1,1:3", "2,2 1,1 0,1", 0)]
    // Grass beside the gold does not cover it.
    [InlineData("Glass:1,1:1 Glass:3,1:2 Gold:1,1:1", "0,1 1,1 2,1", 1)]
    // Two pieces freed by one chain, capped by what the order needs (2).
    [InlineData("Glass:0,1:1 Gold:0,1:1 Glass:1,1:1 Gold:1,1:1 Glass:2,1:1 Gold:2,1:1", "0,1 1,1 2,1", 2)]
    public void GoldCountsWhenTheBlastTakesItsLastGrass(string objects, string chain, int progress)
    {
        var goals = new ChainGoals();
        goals.Needs[(int)OrderColor.Gold] = 2;
        Assert.Equal(progress, AutoplayBot.Score(Grid(objects), goals, Cells(chain)).Progress);
        // Without a gold order the same chain earns nothing.
        Assert.Equal(0, AutoplayBot.Score(Grid(objects), new ChainGoals(), Cells(chain)).Progress);
    }

    [Fact]
    public void AStripedBlastReachesGrassOutsideTheChain()
    {
        var grid = Grid("Glass:3,0:1 Gold:3,0:1");
        var goals = new ChainGoals();
        goals.Needs[(int)OrderColor.Gold] = 1;
        var chain = Cells("0,0 1,0 2,0");
        Assert.Equal(0, AutoplayBot.Score(grid, goals, chain).Progress);
        grid.Types[1, 0] = CakeType.Horizontal;
        Assert.Equal(1, AutoplayBot.Score(grid, goals, chain).Progress);
    }

    [Fact]
    public void TheBotPrefersFreeingGoldToALongerChain()
    {
        // Five reds in the middle row; three blues at the top over grass and gold.
        var grid = ChainGrid.FromRows("BBBOY", "RRRRR", "OVYGO");
        grid.Objects.Add(new PlacedObject(2, 2, BoardObjects.Glass, 1));
        grid.Objects.Add(new PlacedObject(2, 2, BoardObjects.Gold, 1));
        var goals = new ChainGoals();
        goals.Needs[(int)OrderColor.Gold] = 1;
        var chain = new AutoplayBot().Choose(grid, goals)!;
        Assert.Contains(new BoardCell(2, 2), chain);
        Assert.Equal(5, new AutoplayBot().Choose(grid, new ChainGoals())!.Length);
    }
}

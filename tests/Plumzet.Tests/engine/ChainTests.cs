using Plumzet.Boards;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Engine;

public class ChainTests
{
    private static HeadlessGame Game(string rows, int moves = 10) =>
        HeadlessGame.Fixture(FixtureLevel.Map(rows.Split('/', StringSplitOptions.TrimEntries)),
            FixtureLevel.Rule(orders: "Red:30", moves: moves, colors: "Orange Green Violet"));

    private static (int x, int y)[] Cells(string s) =>
        s.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(','))
            .Select(p => (int.Parse(p[0]), int.Parse(p[1])))
            .ToArray();

    [Theory]
    // Rows are given from the top; cells are (x, y) with y = 0 the bottom row.
    // Diagonal steps join.
    [InlineData("B O B / O B O / B O B", "0,0 1,1 2,0", "0,0 1,1 2,0")]
    // A cell skipped in one frame does not join: (0,2) is not next to (0,0).
    [InlineData("B O / B O / B O", "0,0 0,2", "0,0")]
    [InlineData("B O / B O / B O", "0,0 0,1 0,2", "0,0 0,1 0,2")]
    // Going back over the second-to-last cell removes the last, one cell per step.
    [InlineData("B O / B O / B O", "0,0 0,1 0,2 0,1", "0,0 0,1")]
    [InlineData("B O / B O / B O", "0,0 0,1 0,2 0,1 0,0", "0,0")]
    // Another colour is passed over: it neither joins nor shortens, and the next cake joins only beside the last.
    [InlineData("B O B / B O B / B O B", "0,0 1,0 2,0", "0,0")]
    [InlineData("B O B / B O B / B O B", "0,0 1,0 0,1", "0,0 0,1")]
    [InlineData("B B O / O O B", "0,1 1,1 2,1 2,0", "0,1 1,1 2,0")]
    // A locked cake cannot start a chain; the finger moving on starts it at the next cake.
    [InlineData("BL B B B", "0,0 1,0 2,0", "1,0 2,0")]
    // A locked cake cannot join, and what lies beyond it is not next to the chain.
    [InlineData("B BL B / O O O", "0,1 1,1 2,1", "0,1")]
    // Pressing an empty cell first: the chain starts on the first cake reached.
    [InlineData(". B B B", "0,0 1,0 2,0 3,0", "1,0 2,0 3,0")]
    public void TheChainFollowsTheFinger(string rows, string drag, string expected)
    {
        using var g = Game(rows);
        Assert.True(g.Start());
        g.Hold(Cells(drag));
        Assert.Equal(Cells(expected), g.ChainCells().ToArray());
        // Chain cakes are enlarged and glow, the others not.
        foreach (var c in g.Board.m_ListCake.Where(c => c.Y < g.Board.boardHeight))
        {
            var inChain = Cells(expected).Contains((c.X, c.Y));
            Assert.Equal(inChain ? 1.25f : 1f, c.m_CakeSprite!.transform.LocalScale.X, 3);
            Assert.Equal(inChain, c.m_FXSelect!.activeSelf);
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void ReleasingThreeOrMoreSpendsAMoveAndExplodes(int length, bool explodes)
    {
        using var g = Game("B B B B / O G O G");
        Assert.True(g.Start());
        var cells = Enumerable.Range(0, length).Select(x => (x, 1)).ToArray();
        g.Drag(cells);
        Assert.Equal(explodes ? 9 : 10, g.Board.m_Moves);
        Assert.Empty(g.Manager.m_ListTileChoosing);
        Assert.False(g.Board.m_CanCalculatedBoom);
        var scheduled = g.Board.m_ListCake.Count(c => c.VH5Boom || c.isDead);
        Assert.Equal(explodes ? length : 0, scheduled);
        // Nothing stays shaking or enlarged after a dropped chain.
        Assert.All(g.Board.m_ListCake, c => Assert.Equal(1f, c.m_CakeSprite!.transform.LocalScale.X, 3));
        Assert.Empty(g.Board.m_ListCakeWillBoom);
    }

    [Fact]
    public void AChainShortenedOnTheFrameOfReleaseLeavesNoPreviewBehind()
    {
        using var g = Game("B O / B O / B O");
        Assert.True(g.Start());
        g.Hold((0, 0), (0, 1), (0, 2));
        Assert.Equal(3, g.Board.m_ListCakeWillBoom.Count);
        // Back to (0,1) and lifted in the same frame: the chain has 2 cells and is dropped.
        g.Lift((0, 1));
        Assert.Equal(10, g.Board.m_Moves);
        Assert.Empty(g.Board.m_ListCakeWillBoom);
        Assert.DoesNotContain(g.Board.m_ListCake, c => c.VH5Boom);
    }

    [Fact]
    public void ACellReachedOnTheFrameOfReleaseExplodesWithTheChain()
    {
        using var g = Game("B O / B O / B O / B O");
        Assert.True(g.Start());
        g.Hold((0, 0), (0, 1), (0, 2));
        // The finger reaches (0,3) and lifts there in one frame.
        g.Lift((0, 3));
        var scheduled = g.Board.m_ListCake.Where(c => c.VH5Boom || c.isDead).Select(c => (c.X, c.Y)).OrderBy(p => p.Y);
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (0, 3) }, scheduled.ToArray());
    }

    [Fact]
    public void LinkLinesJoinEveryChainCellToThePreviousOne()
    {
        using var g = Game("B O B / O B O / B O B");
        Assert.True(g.Start());
        g.Hold((0, 0), (1, 1), (2, 2));
        var b = g.Board;
        var first = b.GetTileSprite(0, 0)!;
        var second = b.GetTileSprite(1, 1)!;
        var third = b.GetTileSprite(2, 2)!;
        Assert.False(first.IsLinkShown);
        Assert.True(second.IsLinkShown);
        Assert.True(third.IsLinkShown);
        // A diagonal step from (0,0) to (1,1): length sqrt 2, pointing at 45 degrees.
        Assert.Equal(MathF.Sqrt(2f), second.m_LinkFX!.transform.LocalScale.X, 3);
        Assert.Equal(45f, second.m_LinkFX.transform.LocalRotation, 2);
        // Tinted with the chain's colour.
        Assert.Equal(GameManager.GlowTint[(int)CakeColor.Blue], second.m_LinkSR!.color);
        // Back one step: the last cell's line goes out on the next frame.
        g.Hold((1, 1));
        Assert.False(third.IsLinkShown);
        Assert.True(second.IsLinkShown);
    }

    [Theory]
    // From (x2, y2) to (x1, y1): the line is |v| long and turned to v, anticlockwise from +x.
    [InlineData(1, 0, 0, 0, 1f, 0f)]
    [InlineData(0, 1, 0, 0, 1f, 90f)]
    [InlineData(0, 0, 1, 0, 1f, 180f)]
    [InlineData(0, 0, 0, 1, 1f, 270f)]
    [InlineData(0, 0, 1, 1, 1.41421f, 225f)]
    [InlineData(1, 0, 0, 1, 1.41421f, 315f)]
    public void TheLinkPictureIsTurnedFromThePreviousCell(int x1, int y1, int x2, int y2, float length, float angle)
    {
        using var g = Game("B B / B B");
        var ts = g.Board.GetTileSprite(x1, y1)!;
        ts.FXLinkAction(x1, y1, x2, y2);
        Assert.Equal(length, ts.m_LinkFX!.transform.LocalScale.X, 3);
        Assert.Equal(angle, ts.m_LinkFX.transform.LocalRotation, 2);
    }

    [Fact]
    public void AUiTouchIsNotTheBoards()
    {
        using var g = Game("B B B / O G O");
        Assert.True(g.Start());
        g.PointAt(0, 1, true);
        g.World.Input.ConsumedByUI = true;
        g.Frames(1);
        Assert.Empty(g.Manager.m_ListTileChoosing);
    }
}

using Plumzet.Boards;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Special;

public class ColourSpreadingTests
{
    private static void Hold(HeadlessGame g, params (int x, int y)[] cells)
    {
        var chain = g.Manager.m_ListTileChoosing;
        chain.Clear();
        foreach (var (x, y) in cells)
        {
            chain.Add(g.Board.m_ListTileSprite.Single(t => t.X == x && t.Y == y));
        }
    }

    [Theory]
    // spreading cake's cell on a 4 × 3 board of blue with a red spreading cake there; cells that take red
    [InlineData(1, 1, "0,0 1,0 2,0 0,1 2,1 0,2 1,2 2,2")]
    [InlineData(0, 0, "1,0 0,1 1,1")]
    [InlineData(3, 2, "2,2 2,1 3,1")]
    public void WhileInTheChainItLendsItsColourToItsEightNeighboursOnly(int sx, int sy, string lent)
    {
        using var g = SpecialFixture.Map("Blue Red", "B B B B", "B B B B", "B B B B");
        var b = g.Board;
        var spreader = b.CakeAt(sx, sy);
        spreader.m_CakeColor = spreader.m_RootColor = CakeColor.Red;
        b.board[sx, sy].IdCakeColor = CakeColor.Red;
        spreader.TransformToPreboost3();
        // A cake waiting in the generation row above the top row never borrows.
        var above = b.SpawnCake(sx, b.boardHeight, CakeColor.Blue, CakeType.Normal, true);
        g.Seconds(1f);
        var cells = lent.Split(' ').Select(c => c.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToHashSet();

        Hold(g, (sx, sy));
        g.Frames(1);
        Assert.Same(spreader, b.m_CakeBoost3Choosing);
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var expected = cells.Contains((x, y)) || (x, y) == (sx, sy) ? CakeColor.Red : CakeColor.Blue;
                // The cell reports the borrowed colour at once, so the chain can pass through it.
                Assert.Equal(expected, b.board[x, y].IdCakeColor);
            }
        }
        g.Seconds(0.6f);
        foreach (var (x, y) in cells)
        {
            Assert.Equal(CakeColor.Red, b.CakeAt(x, y).m_CakeColor);
            Assert.Equal(CakeColor.Blue, b.CakeAt(x, y).m_RootColor);
        }
        Assert.Equal(CakeColor.Blue, above.m_CakeColor);

        // Taken back out of the chain: everyone is blue again, the spreading cake stays red.
        Hold(g);
        g.Seconds(0.6f);
        Assert.Null(b.m_CakeBoost3Choosing);
        foreach (var (x, y) in cells)
        {
            Assert.Equal(CakeColor.Blue, b.CakeAt(x, y).m_CakeColor);
            Assert.Equal(CakeColor.Blue, b.board[x, y].IdCakeColor);
        }
        Assert.Equal(CakeColor.Red, spreader.m_CakeColor);
        Assert.Equal(CakeColor.Red, b.board[sx, sy].IdCakeColor);
    }

    [Fact]
    public void OnlyTheChosenSpreadingCakeLendsItsColour()
    {
        // Two spreading cakes, red at (0, 0) and green at (2, 0), share the neighbour (1, 0).
        using var g = SpecialFixture.Map("Blue", "B B B", "B B B");
        var b = g.Board;
        var red = b.CakeAt(0, 0);
        var green = b.CakeAt(2, 0);
        red.m_CakeColor = red.m_RootColor = CakeColor.Red;
        green.m_CakeColor = green.m_RootColor = CakeColor.Green;
        b.board[0, 0].IdCakeColor = CakeColor.Red;
        b.board[2, 0].IdCakeColor = CakeColor.Green;
        red.TransformToPreboost3();
        green.TransformToPreboost3();
        g.Seconds(1f);
        Hold(g, (0, 0));
        g.Seconds(0.6f);
        Assert.Same(red, b.m_CakeBoost3Choosing);
        Assert.Equal(CakeColor.Red, b.CakeAt(1, 0).m_CakeColor);
        Assert.Equal(CakeColor.Red, b.board[1, 1].IdCakeColor);
        // (2, 1) neighbours only the green cake, which is not in the chain.
        Assert.Equal(CakeColor.Blue, b.board[2, 1].IdCakeColor);
        // Spreading cakes never take another colour.
        Assert.Equal(CakeColor.Green, green.m_CakeColor);
        Assert.Equal(CakeColor.Green, b.board[2, 0].IdCakeColor);
    }
}

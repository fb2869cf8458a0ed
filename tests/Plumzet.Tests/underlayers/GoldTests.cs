using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.UnderLayers;

public class GoldTests
{
    private static readonly string[] BlueRows =
    {
        "B B B B B B B B", "B B B B B B B B", "B B B B B B B B", "B B B B B B B B", "B B B B B B B B",
    };

    private static PlayDriver Blue(string grass, string gold, string orders = "Gold:5", string mode = "Order") =>
        UnderLayerLevel.Driver(FixtureLevel.Map(BlueRows),
            FixtureLevel.Rule(orders: orders, moves: 30, colors: "Blue", mode: mode), grass, gold);

    private static Order GoldOrder() => GameManager.Instance!.m_ListOrder.Single(o => o.IdOrder == OrderColor.Gold);

    private static BoardCell[] Column(int x) => new BoardCell[] { new(x, 0), new(x, 1), new(x, 2) };

    [Fact]
    public void A2x2GoldUnderFourGrassIsCollectedOnlyWhenTheFourthGoesAndCountsOnce()
    {
        using var d = Blue("2,0:1 3,0:1 2,1:1 3,1:1", "2,0:2");
        var b = d.Board;
        var gold = Assert.Single(b.m_ListGold);
        Assert.Equal((2, 2), (gold.Width, gold.Height));
        var order = GoldOrder();
        // Column 2 takes the grass of (2,0) and (2,1); two grass still cover the gold.
        UnderLayerLevel.Play(d, Column(2));
        Assert.Equal(2, b.m_ListGrass.Count);
        Assert.Contains(gold, b.m_ListGold);
        Assert.Equal(5, order.Target);
        // A chain over (3,0) only: one grass left on (3,1).
        UnderLayerLevel.Play(d, new BoardCell(3, 0), new BoardCell(4, 0), new BoardCell(5, 0));
        Assert.Single(b.m_ListGrass);
        Assert.Contains(gold, b.m_ListGold);
        Assert.Equal(5, order.Target);
        UnderLayerLevel.Play(d, new BoardCell(3, 1), new BoardCell(4, 1), new BoardCell(5, 1));
        Assert.Empty(b.m_ListGrass);
        Assert.Empty(b.m_ListGold);
        Assert.True(gold.IsCollected);
        Assert.DoesNotContain(b.m_ListBoardObjects, o => o.Owner == gold);
        Assert.Equal(4, order.Target);
        // Later moves do not count it again.
        UnderLayerLevel.Play(d, Column(6));
        Assert.Equal(4, order.Target);
    }

    [Theory]
    // id, cells wide, cells high
    [InlineData(1, 1, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 3, 2)]
    public void GrassOnAnyCoveredCellKeepsTheGoldAndGrassOutsideDoesNot(int id, int w, int h)
    {
        // Grass on the far corner of the piece, and grass just outside it (right and above).
        using var d = Blue($"{1 + w - 1},{h - 1}:1 {1 + w},0:1 1,{h}:1", "1,0:" + id);
        var b = d.Board;
        var gold = Assert.Single(b.m_ListGold);
        Assert.Equal((w, h), (gold.Width, gold.Height));
        d.Wait(1);
        Assert.False(gold.IsCollected);
        // Clearing the grass outside first changes nothing.
        UnderLayerLevel.Play(d, new BoardCell(1 + w, 0), new BoardCell(1 + w, 1), new BoardCell(1 + w, 2));
        Assert.False(gold.IsCollected);
        var corner = new BoardCell(w, h - 1);
        UnderLayerLevel.Play(d, corner, new BoardCell(w, h), new BoardCell(w, h + 1));
        Assert.True(gold.IsCollected);
        Assert.Equal(4, GoldOrder().Target);
    }

    [Fact]
    public void GoldWithoutGrassIsCollectedAtOnce()
    {
        using var d = Blue("", "0,0:1 5,3:3");
        d.Wait(3);
        Assert.Empty(d.Board.m_ListGold);
        Assert.Equal(3, GoldOrder().Target);
    }

    [Fact]
    public void TheGoldMinerOrderCountsTheGoldInViewAndIgnoresOrderLines()
    {
        // Three pieces in columns 0-7, one at column 9 (outside this 8-wide board).
        using var d = Blue("0,0:1 3,1:1 5,3:1 9,0:1", "0,0:1 3,1:2 5,3:4 9,0:1", orders: "Blue:10 Red:5", mode: "GoldMiner");
        var b = d.Board;
        var order = Assert.Single(GameManager.Instance!.m_ListOrder);
        Assert.Equal(OrderColor.Gold, order.IdOrder);
        Assert.Equal(3, order.Target);
        Assert.Equal(3, b.m_ListGold.Count);
        // The piece off the board exists but is not in play.
        Assert.Contains(b.m_ListBoardObjects, o => o.Owner is Gold { X: 9 });
        UnderLayerLevel.Play(d, Column(0));
        Assert.Equal(2, order.Target);
    }
}

using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.UnderLayers;

public class BigGoldMinerTests
{
    [Fact]
    public void TheWindowPagesTwoColumnsEveryFourMovesAndOnlyGoldInViewIsCollected()
    {
        const int w = 12;
        var row = string.Join(' ', Enumerable.Repeat("B", w));
        var map = FixtureLevel.Map(Enumerable.Repeat(row, 6).ToArray());
        var rule = FixtureLevel.Rule(orders: "Gold:3", moves: 30, colors: "Blue", mode: "BigGoldMiner", bigMap: true);
        // Bare gold at columns 9 and 11 (beyond the first window), and gold under grass at column 1.
        using var d = UnderLayerLevel.Driver(map, rule, grass: "1,0:1 9,5:1", gold: "1,0:1 9,0:1 11,0:1");
        var b = d.Board;
        d.Wait(Board.ModeBannerSeconds + 4);
        d.Settle();
        var order = GameManager.Instance!.m_ListOrder.Single();
        Assert.Equal(8, b.currentBoardWidth);
        Assert.Equal(new[] { 1 }, b.m_ListGold.Select(g => g.X));
        Assert.Equal(3, order.Target);

        var column = new BoardCell[] { new(4, 3), new(4, 4), new(4, 5) };
        for (var move = 1; move <= 3; move++)
        {
            UnderLayerLevel.Play(d, column);
            Assert.Equal(8, b.currentBoardWidth);
            Assert.Equal(3, order.Target);
        }
        // The fourth move pages to columns 2-9: the bare gold at 9 comes into view and is collected.
        UnderLayerLevel.Play(d, column);
        d.Wait(6);
        d.Settle();
        Assert.Equal(10, b.currentBoardWidth);
        Assert.Equal(4, b.m_CountBigGold);
        Assert.Equal(2, order.Target);
        Assert.DoesNotContain(b.m_ListGold, g => g.X == 1);
        Assert.DoesNotContain(b.m_ListGrass, g => g.X == 1);
        Assert.Equal(new[] { 9 }, b.m_ListGrass.Select(g => g.X));
        Assert.Contains(b.m_ListBoardObjects, o => o.Owner is Gold { X: 1, IsCollected: false });
        // Four more moves page to columns 4-11; the last columns are reached, so no further page.
        for (var move = 1; move <= 4; move++)
        {
            UnderLayerLevel.Play(d, column);
        }
        d.Wait(6);
        d.Settle();
        Assert.Equal(12, b.currentBoardWidth);
        Assert.Equal(1, order.Target);
        for (var move = 1; move <= 4; move++)
        {
            UnderLayerLevel.Play(d, column);
        }
        d.Wait(6);
        d.Settle();
        Assert.Equal(12, b.currentBoardWidth);
    }
}

/*
 * Plays whole chains by dragging and checks that the butterflies launched, the striped cakes left
 * and the score agree once the board has settled.
 */
using Plumzet.Boards;
using Plumzet.Tests.Engine;
using Xunit;

namespace Plumzet.Tests.Special;

public class ButterflyPlayTests
{
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(10, 2)]
    public void AReleasedChainLeavesOneStripedCakePerButterfly(int length, int butterflies)
    {
        // One colour only, so nothing else can make a striped cake and the board never runs out of moves.
        using var g = SpecialFixture.Plain(8, 4);
        Assert.True(g.SettleUntilOpen());
        // The path snakes along the bottom row and back along the top: index 7 is (7, 0), index 8
        // is (7, 1).
        var cells = Enumerable.Range(0, 16).Select(i => i < 8 ? (x: i, y: 0) : (x: 15 - i, y: 1)).Take(length).ToArray();
        var score = g.Manager.m_Score;
        g.Drag(cells);
        var launched = 0;
        for (var f = 0; f < 600; f++)
        {
            g.Frames(1);
            // Butterflies leave the list on landing, so the highest count seen is kept.
            launched = Math.Max(launched, g.Board.m_ListFlyingCake.Count);
        }
        Assert.True(g.SettleUntilOpen());
        Assert.Empty(g.Board.m_ListFlyingCake);
        Assert.Equal(butterflies, launched);
        var striped = g.Board.m_ListCake.Count(c => c.Y < g.Board.boardHeight && c.m_CakeType is CakeType.Vertical or CakeType.Horizontal);
        Assert.Equal(butterflies, striped);
        // Ten cakes with two butterflies give 200 + 200 = 400 points.
        Assert.Equal(score + 20 * length + 100 * butterflies, g.Manager.m_Score);
    }
}

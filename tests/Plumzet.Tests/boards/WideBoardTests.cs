/*
 * Checks how a board wider than its eight-column view shows, plays and pages through its columns.
 * The tests build a 16 × 9 level through Wide and run it headless, so a camera pan or page turn
 * only advances while frames are run. They then read the board's lists, the camera position and
 * the tiles' timing fields.
 */
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Boards;

public class WideBoardTests
{
    /// <summary>
    /// The nine rows are identical and cycle B O G Y by column, so no two cakes side by side share
    /// a colour. The bigMap flag adds the closing "true" line to the rule text.
    /// </summary>
    private static HeadlessGame Wide(int w = 16)
    {
        var rows = Enumerable.Repeat(string.Join(' ', Enumerable.Range(0, w).Select(i => "BOGY"[i % 4].ToString())), 9).ToArray();
        return HeadlessGame.Fixture(FixtureLevel.Map(rows), FixtureLevel.Rule(bigMap: true));
    }

    /// <summary>
    /// A window spans eight columns, so its middle lies halfway between the first column and the
    /// one seven further on.
    /// </summary>
    private static float WindowCentre(Board b, int firstColumn) =>
        (b.GetPosByXY(firstColumn, 0).X + b.GetPosByXY(firstColumn + 7, 0).X) / 2f;

    [Fact]
    public void TheViewStartsOnTheLastColumnsAndPansToTheFirstWindow()
    {
        using var g = Wide();
        var b = g.Board;
        Assert.Equal(1f, b.m_ScaleBoard);
        Assert.Equal(1.2f, b.m_TileSize, 4);
        Assert.Equal(WindowCentre(b, 8), g.World.MainCamera.Position.X, 3);
        Assert.Equal(8, b.currentBoardWidth);
        // Only the cakes of the first window are played.
        Assert.All(b.m_ListCake, c => Assert.InRange(c.X, 0, 7));
        // Rows at or above boardHeight are left out of both counts: 72 cakes in the window against
        // 144 objects on the whole board.
        Assert.Equal(8 * 9, b.m_ListCake.Count(c => c.Y < b.boardHeight));
        Assert.Equal(16 * 9, b.m_ListBoardObjects.Count(o => o.Y < b.boardHeight));
        // Wide boards show every cake at once, without the appear delay.
        g.Frames(2);
        Assert.All(b.m_ListCake, c => Assert.True(c.m_SR!.enabled));

        g.Seconds(Board.ModeBannerSeconds + 4f);
        Assert.False(b.IsCameraMoving);
        Assert.Equal(WindowCentre(b, 0), g.World.MainCamera.Position.X, 3);
        var outside = b.m_ListBoardObjects.Where(o => o.X >= 8 && o.Y < b.boardHeight).ToList();
        Assert.All(outside, o => Assert.True(o.isDisappear));
    }

    [Fact]
    public void APageMovesTheWindowAndRebuildsTheKindLists()
    {
        using var g = Wide();
        var b = g.Board;
        g.Seconds(Board.ModeBannerSeconds + 4f);
        b.PageBy(7);
        Assert.True(b.IsCameraMoving);
        g.Seconds(6f);
        Assert.False(b.IsCameraMoving);
        // This is the window's exclusive right edge: first column 7 plus 8 gives 15, so columns 7
        // to 14 are in play.
        Assert.Equal(15, b.currentBoardWidth);
        Assert.Equal(WindowCentre(b, 7), g.World.MainCamera.Position.X, 3);
        Assert.Equal(8 * 9, b.m_ListCake.Count(c => c.Y < b.boardHeight));
        Assert.Equal(b.m_ListCake.Count, b.m_ListCake.Distinct().Count());
        Assert.All(b.m_ListCake, c => Assert.InRange(c.X, 7, 14));
        foreach (var o in b.m_ListBoardObjects)
        {
            Assert.Equal(o.X >= 7 && o.X <= 14, o.IsActive);
        }
    }

    [Fact]
    public void SlideTimesFollowTheColumnAndRow()
    {
        using var g = Wide();
        var b = g.Board;
        var tile = b.m_ListTileSprite.Single(t => t.X == 12 && t.Y == 3);
        tile.Disappear();
        // For the tile at (12, 3) the three waits come to 0.95, 2.55 and 1.1 seconds. Disappear
        // counts columns from the right edge, the other two from column 8.
        Assert.Equal((16 - 12) * 0.2f + 3 * 0.05f, tile.timeWaitDis, 4);
        Assert.Equal(0, tile.distype);
        tile.Disappear2();
        Assert.Equal((12 - 8 + 8) * 0.2f + 3 * 0.05f, tile.timeWaitDis, 4);
        Assert.Equal(1, tile.distype);
        tile.Appear();
        Assert.Equal((12 - 8) * 0.2f + (9 - 3) * 0.05f, tile.timeWaitDis, 4);
        Assert.Equal(0f, tile.scale);
    }
}

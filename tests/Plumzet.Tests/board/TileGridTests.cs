/*
 * Checks the grid of cells under a board: its size, its bounds and the state of a new or reset
 * cell. A grid from CreateBoard has two generation rows above the visible ones, while one from
 * CreateTemp has none, so Contains and IsVisible differ only on the former.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class TileGridTests
{
    [Fact]
    public void NewBoardIsEmptyAndWaitingIncludingGenerationRows()
    {
        var grid = TileGrid.CreateBoard(8, 9);
        Assert.Equal(8, grid.Width);
        Assert.Equal(9, grid.Height);
        // 9 visible rows and 2 generation rows; Height counts only the visible ones.
        Assert.Equal(11, grid.Rows);
        Assert.Equal(8 * 11, grid.Cells.Length);
        for (var x = 0; x < 8; x++)
        {
            for (var y = 0; y < 11; y++)
            {
                var t = grid[x, y];
                Assert.Equal((x, y), (t.X, t.Y));
                Assert.Equal(TileType.Normal, t.m_TileType);
                Assert.False(t.IsWall);
                Assert.True(t.IsNeedFill);
                Assert.Equal(CakeColor.NoColor, t.IdCakeColor);
            }
        }
    }

    [Fact]
    public void TempGridHasNoGenerationRows()
    {
        var grid = TileGrid.CreateTemp(7, 9);
        Assert.Equal(9, grid.Rows);
        Assert.True(grid.Contains(6, 8));
        Assert.False(grid.Contains(6, 9));
    }

    /// <summary>
    /// In an 8 by 9 board, rows 0 to 8 are visible, rows 9 and 10 are contained but not visible,
    /// and row 11 is outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(7, 8, true, true)]
    [InlineData(7, 9, true, false)]
    [InlineData(7, 10, true, false)]
    [InlineData(7, 11, false, false)]
    [InlineData(8, 0, false, false)]
    [InlineData(-1, 0, false, false)]
    [InlineData(0, -1, false, false)]
    public void ContainsAndVisible(int x, int y, bool contains, bool visible)
    {
        var grid = TileGrid.CreateBoard(8, 9);
        Assert.Equal(contains, grid.Contains(x, y));
        Assert.Equal(visible, grid.IsVisible(x, y));
        // Get answers null outside the grid instead of throwing.
        Assert.Equal(contains, grid.Get(x, y) != null);
    }

    [Fact]
    public void WalkableFollowsWallOnlyAndResetRestoresANewCell()
    {
        var t = TileGrid.CreateBoard(1, 1)[0, 0];
        t.IdCakeColor = CakeColor.Red;
        t.IsNeedFill = false;
        // A filled cell is still walkable: colour and IsNeedFill play no part.
        Assert.True(t.IsWalkable(null));
        t.IsWall = true;
        t.m_TileType = TileType.Block;
        Assert.False(t.IsWalkable("ignored"));
        t.Reset();
        Assert.True(t.IsWalkable(null));
        Assert.True(t.IsNeedFill);
        Assert.Equal(CakeColor.NoColor, t.IdCakeColor);
        Assert.Equal(TileType.Normal, t.m_TileType);
    }
}

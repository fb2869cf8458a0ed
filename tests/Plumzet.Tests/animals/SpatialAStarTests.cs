using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Animals;

public class SpatialAStarTests
{
    /// <summary>
    /// A grid drawn top row first: '#' a wall, anything else open. Cells are (column, row from the bottom).
    /// </summary>
    private static Tile[,] Grid(string rowsTopDown)
    {
        var rows = rowsTopDown.Split('/');
        int h = rows.Length, w = rows[0].Length;
        var g = new Tile[w, h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                g[x, y] = new Tile(x, y) { IsWall = rows[h - 1 - y][x] == '#' };
            }
        }
        return g;
    }

    private static (int, int) Cell(string s)
    {
        var p = s.Split(',');
        return (int.Parse(p[0]), int.Parse(p[1]));
    }

    private static string? Route(List<Tile>? route) =>
        route == null ? null : string.Join(" ", route.Select(t => $"{t.X},{t.Y}"));

    public static TheoryData<string, string, string, bool, string?> Cases => new()
    {
        // start equals end: one tile, in either neighbourhood, even on a wall
        { "...", "1,0", "1,0", false, "1,0" },
        { ".#.", "1,0", "1,0", true, "1,0" },
        // the end is walled in, or is a wall itself
        { ".#./##./...", "0,2", "2,2", false, null },
        { ".#./##./...", "0,2", "2,2", true, null },
        { "..#", "0,0", "2,0", false, null },
        // two routes of equal cost: the neighbour opened first (left, right, down, up) wins
        { ".../.../...", "0,0", "1,1", false, "0,0 1,0 1,1" },
        { ".../.../...", "1,1", "0,0", false, "1,1 0,1 0,0" },
        // eight neighbours: a diagonal step costs 2, and the estimate still takes the diagonals
        { ".../.../...", "0,0", "2,2", true, "0,0 1,1 2,2" },
        // a diagonal past a wall is a step of its own in eight neighbours, never in four
        { ".#/#.", "0,1", "1,0", true, "0,1 1,0" },
        { ".#/#.", "0,1", "1,0", false, null },
        // the squared estimate pulls the search up the left side and over the top, though the
        // route along the bottom is two tiles shorter
        { ".../.#./.#./.#./...", "0,0", "2,3", false, "0,0 0,1 0,2 0,3 0,4 1,4 2,4 2,3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSearchReturnsTheRouteItsCostsOrderAndTieBreakGive(string grid, string from, string to, bool eight, string? expected)
    {
        var search = new SpatialAStar(Grid(grid));
        var (sx, sy) = Cell(from);
        var (ex, ey) = Cell(to);
        var route = eight ? search.Search(sx, sy, ex, ey) : search.Search4Tile(sx, sy, ex, ey);
        Assert.Equal(expected, Route(route));
    }

    [Fact]
    public void AReusedSearchForgetsTheLastOne()
    {
        var grid = Grid(".../.#./...");
        var search = new SpatialAStar(grid);
        Assert.Equal("0,0 1,0 2,0 2,1 2,2", Route(search.Search4Tile(0, 0, 2, 2)));
        grid[1, 1].IsWall = false;
        grid[1, 0].IsWall = true;
        Assert.Equal("0,0 0,1 1,1 2,1 2,2", Route(search.Search4Tile(0, 0, 2, 2)));
        Assert.Equal("2,2 1,1 0,0", Route(search.Search(2, 2, 0, 0)));
    }
}

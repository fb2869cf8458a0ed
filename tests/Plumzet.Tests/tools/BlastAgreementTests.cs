using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>The bot weighs a chain's blast as the board previews it.</summary>
public class BlastAgreementTests
{
    /// <summary>"rows:0,2 cols:3" or "all": the cells the blast takes besides the chain on a 5 × 5 board.</summary>
    private static HashSet<(int, int)> Cells(string lines)
    {
        var cells = new HashSet<(int, int)>();
        foreach (var part in lines.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = part.Split(':');
            for (var x = 0; x < 5; x++)
            {
                for (var y = 0; y < 5; y++)
                {
                    var values = p.Length > 1 ? p[1].Split(',').Select(int.Parse).ToArray() : Array.Empty<int>();
                    if (p[0] == "all" || (p[0] == "rows" && values.Contains(y)) || (p[0] == "cols" && values.Contains(x)))
                    {
                        cells.Add((x, y));
                    }
                }
            }
        }
        return cells;
    }

    [Theory]
    // The chain is row 1 from (0,1) to its last cell (3,1); its striped cakes decide the blast.
    [InlineData("B B B B B", "")]
    [InlineData("B| B B B B", "cols:3")]
    [InlineData("B- B B B B", "rows:1")]
    [InlineData("B| B- B B B", "rows:1 cols:3")]
    [InlineData("B| B| B- B B", "rows:0,1,2 cols:2,3,4")]
    [InlineData("B| B| B- B- B", "all")]
    public void TheBotCountsTheCellsTheBoardPreviews(string row1, string taken)
    {
        const string full = "B B B B B";
        var folder = FixtureLevel.Folder(FixtureLevel.Map(full, full, full, row1, full), FixtureLevel.Rule(orders: "Blue:999", colors: "Blue"));
        using var d = new PlayDriver(1, seed: 3, levelsFolder: folder, inMemoryStore: true);
        d.Settle();
        var grid = ChainGrid.Of(d.Board);
        var goals = ChainGoals.Of(d.Board, GameManager.Instance);
        var chain = new[] { new BoardCell(0, 1), new BoardCell(1, 1), new BoardCell(2, 1), new BoardCell(3, 1) };

        d.Hold(chain);
        var previewed = d.Board.m_ListCakeWillBoom.Where(c => c.Y < 5).Select(c => (c.X, c.Y)).ToHashSet();
        var expected = Cells(taken);
        expected.UnionWith(chain.Select(c => (c.X, c.Y)));
        Assert.Equal(expected.OrderBy(c => c), previewed.OrderBy(c => c));
        // Every cake is blue and blue is ordered: the bot's progress is the number of cells exploded.
        Assert.Equal(expected.Count, AutoplayBot.Score(grid, goals, chain).Progress);
    }
}

/*
 * Drags one long chain over rows of blue cakes and records which cheering values the play screen
 * shows in the next 600 frames. The level is built from text rows, PlayDriver plays it with an
 * in-memory store, and Snake supplies the path of the drag. When the chain also completes the
 * order, only the value 2 may appear, and a later request for another cheer must leave it in
 * place.
 */
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Ingame;

public class CheeringTests
{
    /// <summary>
    /// The blue rows hold 40 cells, enough for the longest snake of 30 to stay on one colour.
    /// </summary>
    private static readonly string[] FiveBlueRows =
    {
        "O G R O G R O G", "G R O G R O G R", "R O G R O G R O", "O G R O G R O G",
        "B B B B B B B B", "B B B B B B B B", "B B B B B B B B", "B B B B B B B B", "B B B B B B B B",
    };

    /// <summary>A snake through the bottom rows of the given length.</summary>
    private static BoardCell[] Snake(int length)
    {
        // Even rows run left to right and odd rows right to left, so consecutive cells stay
        // neighbours across a row change: (7, 0) is followed by (7, 1).
        var cells = new List<BoardCell>();
        for (var y = 0; cells.Count < length; y++)
        {
            for (var i = 0; i < 8 && cells.Count < length; i++)
            {
                cells.Add(new BoardCell(y % 2 == 0 ? i : 7 - i, y));
            }
        }
        return cells.ToArray();
    }

    [Theory]
    [InlineData(29, "Blue:99", new int[0])]
    [InlineData(30, "Blue:99", new[] { 3 })]
    // The winning move: the win banner takes the place of the chain's in the same turn gate.
    [InlineData(30, "Blue:30", new[] { 2 })]
    public void ALongChainIsCheeredAndNothingAfterTheWinningBanner(int length, string orders, int[] expected)
    {
        var folder = FixtureLevel.Folder(FixtureLevel.Map(FiveBlueRows), FixtureLevel.Rule(orders: orders, colors: "Orange Green Red"));
        using var d = new PlayDriver(1, seed: 2, levelsFolder: folder, inMemoryStore: true);
        d.Settle();
        var cheer = UIIngame.Instance!.m_Cheering!;
        var seen = new List<int>();
        d.Drag(Snake(length));
        for (var i = 0; i < 600; i++)
        {
            d.Step();
            // A value is added only when it differs from the last one, so a cheer that stays up
            // for many frames is recorded once.
            if (cheer.gameObject.activeSelf && (seen.Count == 0 || seen[^1] != cheer.m_Shown))
            {
                seen.Add(cheer.m_Shown);
            }
        }
        Assert.Equal(expected, seen);
        if (expected.Contains(2))
        {
            d.Board.ShowCheeringText(4);
            Assert.Equal(2, cheer.m_Shown);
        }
    }
}

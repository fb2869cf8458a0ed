/*
 * Wins a small level with its first chain and compares the moves recorded at the win with the
 * counter after the bonus phase.
 */
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class MovesAtWinTests
{
    [Fact]
    public void TheMovesLeftAtTheWinAreThoseBeforeTheBonusPhaseSpendsThem()
    {
        var folder = FixtureLevel.Folder(
            FixtureLevel.Map(
                "O G O G",
                "G O G O",
                "B B B O"),
            FixtureLevel.Rule(orders: "Blue:3", moves: 10, colors: "Orange Green"));
        using var d = new PlayDriver(1, seed: 2, levelsFolder: folder, inMemoryStore: true);
        d.Settle();
        // The three blues of the bottom row fill the order for one move, leaving 10 - 1 = 9.
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        d.Settle();
        d.Wait(6);
        Assert.Equal(PlayState.Won, d.State);
        Assert.Equal(9, d.MovesLeftAtWin);
        Assert.Equal(0, d.Board.m_Moves);
    }
}

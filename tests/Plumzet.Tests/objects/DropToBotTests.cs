using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

public class DropToBotTests
{
    private static PlayDriver Level(string orders, string colors, params string[] rows) =>
        ObjectMap.Settled(FixtureLevel.Rule(orders: orders, moves: 30, colors: colors, mode: "DropToBot"), 3, rows);

    private static int Target() => GameManager.Instance!.m_ListOrder.Single(o => o.IdOrder == OrderColor.DropToBot).Target;

    [Fact]
    public void AnItemBroughtToTheBottomRowLeavesThroughItsHoleBeforeTheNextMove()
    {
        using var d = Level("DropToBot:2", "Blue",
            "B B B",
            "B D B",
            "B B B");
        var b = d.Board;
        var item = b.m_ListDropToBot.Single();
        Assert.Equal(3, b.m_ListPearHole.Count);
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        int reached = -1, left = -1, opened = -1;
        for (var i = 0; i < 600 && opened < 0; i++)
        {
            d.Step();
            if (reached < 0 && !item.IsDestroyed && item.Y == 0 && !item.IsFalling)
            {
                reached = i;
            }
            if (left < 0 && item.IsDestroyed)
            {
                left = i;
            }
            if (reached >= 0 && d.GateOpen)
            {
                opened = i;
            }
        }
        // It reached the bottom row, left, and only then did the gate open.
        Assert.True(reached >= 0 && left >= reached && opened > left, $"reached {reached}, left {left}, gate opened {opened}");
        Assert.DoesNotContain(item, b.m_ListDropToBot);
        d.Wait(2);
        d.Settle();
        Assert.Equal(1, Target());
        // The board settled again: the cell it left holds a piece.
        Assert.False(b.board[1, 0].IsNeedFill);
    }

    [Theory]
    // left diagonal cell empty, right diagonal cell empty, where the item goes (null: it stays)
    [InlineData(true, true, 2)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 2)]
    [InlineData(false, false, null)]
    public void AnItemStuckOnAWallSlidesOffItBeforeAnyCakeMoves(bool leftEmpty, bool rightEmpty, int? toX)
    {
        using var d = Level("DropToBot:5", "Orange",
            "B B B O",
            "B D B O",
            (leftEmpty ? "." : "B") + " # " + (rightEmpty ? "." : "B") + " O");
        var b = d.Board;
        var item = b.m_ListDropToBot.Single();
        var leftCake = b.GetCakeFromXY(0, 1)!;
        d.Drag(new BoardCell(3, 0), new BoardCell(3, 1), new BoardCell(3, 2));
        for (var i = 0; i < 240 && item.Y == 1; i++)
        {
            d.Step();
        }
        if (toX == null)
        {
            // Both diagonal cells blocked: the item is settled and the board is not held up.
            d.Settle();
            Assert.Equal((1, 1), (item.X, item.Y));
            return;
        }
        // The first frame the item moves, no cake beside it has fallen yet.
        Assert.Equal((toX.Value, 0), (item.X, item.Y));
        Assert.Equal((0, 1), (leftCake.X, leftCake.Y));
        if (leftEmpty && toX != 0)
        {
            Assert.True(b.board[0, 0].IsNeedFill);
        }
        d.Settle();
    }

    [Theory]
    // items at the start, drop-to-bottom target, whether a new item enters from the top
    [InlineData(1, 3, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 1, false)]
    public void WhileMoreItemsAreNeededTheNextCakeEnteringTheBoardBecomesAnItem(int items, int target, bool refilled)
    {
        using var d = Level("DropToBot:" + target, "Blue",
            "B B B",
            "B B B",
            "B B B",
            (items > 0 ? "D" : "B") + " B B");
        var b = d.Board;
        var first = b.m_ListDropToBot.FirstOrDefault(i => i.Y == 0);
        d.Drag(new BoardCell(1, 0), new BoardCell(1, 1), new BoardCell(1, 2));
        d.Settle();
        d.Wait(2);
        Assert.Equal(target - items, Target());
        Assert.Equal(refilled ? 1 : 0, b.m_ListDropToBot.Count);
        if (refilled)
        {
            // A new item, entered from the top; the one on the bottom row left at the first gate.
            var item = b.m_ListDropToBot[0];
            Assert.NotSame(first, item);
            Assert.Equal(CakeColor.NoColor, b.board[item.X, item.Y].IdCakeColor);
            Assert.False(b.board[item.X, item.Y].IsNeedFill);
            Assert.Null(b.GetCakeFromXY(item.X, item.Y));
        }
    }

    [Theory]
    [InlineData("DropToBot", 2)]
    [InlineData("Order", 0)]
    public void HolesLieUnderTheOpenBottomCellsOfDropToBotLevelsOnly(string mode, int holes)
    {
        var folder = FixtureLevel.Folder(ObjectMap.Map("B B B", "B D B", "B # B"),
            FixtureLevel.Rule(orders: mode == "Order" ? "Blue:10" : "DropToBot:1", colors: "Blue", mode: mode));
        using var d = new PlayDriver(1, seed: 3, levelsFolder: folder, inMemoryStore: true);
        Assert.Equal(holes, d.Board.m_ListPearHole.Count);
    }
}

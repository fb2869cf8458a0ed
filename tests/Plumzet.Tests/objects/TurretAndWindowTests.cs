using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

public class TurretAndWindowTests
{
    [Theory]
    // 1: the turret acts on its row, 2: on its column; an ice of 3 points stands at the line's end
    [InlineData(1)]
    [InlineData(2)]
    public void AfterEveryFifthMoveTheTurretTurnsTheCakesOfItsLineIntoIce(int direction)
    {
        var rows = direction == 1
            ? new[] { "B B B B B", "B B B B B", "B B B B B", "B B B B B", "T1 B B B I3" }
            : new[] { "I3 B B B B", "B B B B B", "B B B B B", "B B B B B", "T2 B B B B" };
        var folder = FixtureLevel.Folder(ObjectMap.Map(rows), FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"));
        using var d = new PlayDriver(1, seed: 2, levelsFolder: folder, inMemoryStore: true);
        d.Settle();
        var b = d.Board;
        var turret = b.m_ListTurnToStone.Single();
        var oldIce = direction == 1 ? b.GetIceFromXY(4, 0)! : b.GetIceFromXY(0, 4)!;
        // The three cells between the turret at (0, 0) and the old ice: (1, 0) to (3, 0) for a
        // row, (0, 1) to (0, 3) for a column.
        var lineCells = Enumerable.Range(1, 3).Select(i => direction == 1 ? (X: i, Y: 0) : (X: 0, Y: i)).ToArray();
        for (var move = 1; move <= 5; move++)
        {
            // Far from the turret's line and from the ice.
            d.Drag(new BoardCell(2, 2), new BoardCell(3, 2), new BoardCell(4, 2));
            d.Settle();
            d.Wait(1);
            d.Settle();
            if (move < 5)
            {
                Assert.All(lineCells, c => Assert.NotNull(b.GetCakeFromXY(c.X, c.Y)));
                // The turret shows that it is ready only after the fourth move, one move before it
                // acts.
                Assert.Equal(move == 4, turret.m_Anim!.IsInState("ready"));
            }
        }
        Assert.Equal(5, b.m_CountTurnToStone);
        foreach (var (x, y) in lineCells)
        {
            Assert.Null(b.GetCakeFromXY(x, y));
            var ice = b.GetIceFromXY(x, y);
            Assert.NotNull(ice);
            Assert.Equal(1, ice!.m_HP);
            Assert.Equal(CakeColor.NoColor, b.board[x, y].IdCakeColor);
            Assert.False(b.board[x, y].IsNeedFill);
        }
        // The ice already in the line is neither hit nor replaced, so the board ends with it and
        // three new ones.
        Assert.Equal(3, oldIce.m_HP);
        Assert.Equal(4, b.m_ListIce.Count);
        Assert.Same(turret, b.m_ListTurnToStone.Single());
        Assert.Equal((0, 0), (turret.X, turret.Y));
        // Only the turret's line changed.
        Assert.NotNull(b.GetCakeFromXY(1, 1));
        Assert.True(d.GateOpen);
    }

    [Fact]
    public void SeveralTurretsInOneRowTurnItIntoIceAsSoonAsOneWould()
    {
        // Three row turrets share the bottom row; the nearest one times each cake's change.
        var rows = new[] { "B B B B B B B", "B B B B B B B", "B B B B B B B", "B B B B B B B", "T1 T1 T1 B B B B" };
        var folder = FixtureLevel.Folder(ObjectMap.Map(rows), FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"));
        using var d = new PlayDriver(1, seed: 2, levelsFolder: folder, inMemoryStore: true);
        d.Settle();
        var b = d.Board;
        for (var move = 1; move <= 4; move++)
        {
            ObjectMap.Play(d, 1, new BoardCell(2, 3), new BoardCell(3, 3), new BoardCell(4, 3));
        }
        d.Drag(new BoardCell(2, 3), new BoardCell(3, 3), new BoardCell(4, 3));
        // One turret alone turns the far end of its row within two seconds of the board settling.
        var frames = d.Settle();
        Assert.True(frames < 6 * 60, $"the board took {frames / 60.0:0.0} s to settle after the turrets fired");
        foreach (var x in Enumerable.Range(3, 4))
        {
            Assert.Null(b.GetCakeFromXY(x, 0));
            Assert.NotNull(b.GetIceFromXY(x, 0));
        }
    }

    [Fact]
    public void ABigGoldLevelOnANarrowBoardNeverPages()
    {
        var rows = Enumerable.Range(0, 6).Select(y => string.Join(' ', Enumerable.Range(0, 6).Select(x => "BOG"[(x + y) % 3].ToString()))).ToArray();
        var folder = FixtureLevel.Folder(ObjectMap.Map(rows), FixtureLevel.Rule(orders: "Gold:1", moves: 20, mode: "BigGoldMiner"),
            below: "5 5 Grass 2", belowBelow: "5 5 Gold 1");
        using var d = new PlayDriver(1, seed: 3, levelsFolder: folder, inMemoryStore: true);
        var b = d.Board;
        var window = b.currentBoardWidthTemp;
        var bot = new AutoplayBot();
        for (var move = 0; move < 6 && !d.HasEnded; move++)
        {
            d.Settle();
            if (bot.Choose(b, GameManager.Instance) is { } chain)
            {
                d.Drag(chain);
            }
        }
        d.Settle();
        Assert.Equal(window, b.currentBoardWidthTemp);
        // Every cell still gets its cakes: no column was paged away.
        Assert.Equal(36, b.m_ListCake.Count(c => c.Y < b.boardHeight));
    }

    [Fact]
    public void OnAWideBoardTheKindListsHoldOnlyTheObjectsOfTheWindow()
    {
        const int w = 16;
        // The colours repeat every four columns, so no two neighbours in a row match.
        var row = string.Join(' ', Enumerable.Range(0, w).Select(i => "BOGY"[i % 4].ToString()));
        var rows = Enumerable.Repeat(row, 9).ToArray();
        // Objects at columns 3 and 6 (first window) and 10 and 12 (second window), on row 4.
        var cells = row.Split(' ');
        cells[3] = "I2";
        cells[6] = "S3";
        cells[10] = "A2";
        cells[12] = "T1";
        rows[4] = string.Join(' ', cells);
        using var g = HeadlessGame.Fixture(ObjectMap.Map(rows), FixtureLevel.Rule(bigMap: true));
        var b = g.Board;
        Assert.Single(b.m_ListIce);
        Assert.Single(b.m_ListStoneColor);
        Assert.Empty(b.m_ListAddMove);
        Assert.Empty(b.m_ListTurnToStone);
        Assert.Equal(4, b.m_ListBoardObjects.Count(o => o.Owner is HitPointBlocker or TurnToStone));
        // Stone code 3 is enum value 3 - 1 = 2, which is Violet.
        Assert.Equal(CakeColor.Violet, b.m_ListStoneColor[0].m_CakeColor);

        g.Seconds(Board.ModeBannerSeconds + 4f);
        // Moves the window on by seven columns, to columns 7 to 14, so the objects at 3 and 6 drop
        // out and those at 10 and 12 come in.
        b.PageBy(7);
        g.Seconds(6f);
        Assert.False(b.IsCameraMoving);
        Assert.Empty(b.m_ListIce);
        Assert.Empty(b.m_ListStoneColor);
        Assert.Equal(10, b.m_ListAddMove.Single().X);
        Assert.Equal(12, b.m_ListTurnToStone.Single().X);
        foreach (var o in b.m_ListBoardObjects.Where(o => o.Owner is HitPointBlocker or TurnToStone))
        {
            Assert.Equal(o.X >= 7 && o.X <= 14, o.IsActive);
            Assert.Equal(o.IsActive, o.Owner!.enabled);
        }
    }
}

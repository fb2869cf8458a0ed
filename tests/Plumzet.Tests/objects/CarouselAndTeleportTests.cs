using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

public class CarouselAndTeleportTests
{
    private static PlayDriver Level(string[] rows, string below = "0 0 NONE 0", string belowBelow = "0 0 NONE 0") =>
        ObjectMap.Settled(FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"), 4, rows, below, belowBelow);

    private static void Play(PlayDriver d, params BoardCell[] chain) => ObjectMap.Play(d, 1, chain);

    public static TheoryData<int, string[], (int X, int Y)[], BoardCell[]> Runs => new()
    {
        // left along row 0: A B C from the left; the chain runs along the top row
        { 1, new[] { "B B B", "O V O", "R G Y" }, new[] { (0, 0), (1, 0), (2, 0) }, new[] { new BoardCell(0, 2), new BoardCell(1, 2), new BoardCell(2, 2) } },
        // right along row 0
        { 3, new[] { "B B B", "O V O", "R G Y" }, new[] { (0, 0), (1, 0), (2, 0) }, new[] { new BoardCell(0, 2), new BoardCell(1, 2), new BoardCell(2, 2) } },
        // up column 0: A B C from the bottom; the chain runs down the right column
        { 2, new[] { "Y O B", "G V B", "R O B" }, new[] { (0, 0), (0, 1), (0, 2) }, new[] { new BoardCell(2, 0), new BoardCell(2, 1), new BoardCell(2, 2) } },
        // down column 0
        { 4, new[] { "Y O B", "G V B", "R O B" }, new[] { (0, 0), (0, 1), (0, 2) }, new[] { new BoardCell(2, 0), new BoardCell(2, 1), new BoardCell(2, 2) } },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ARunOfThreeCarouselsShiftsItsCakesOneCellAfterAMoveAndTheFarEndFeedsTheFirst(int dir, string[] rows, (int X, int Y)[] run, BoardCell[] chain)
    {
        var below = string.Join('\n', run.Select(c => $"{c.X} {c.Y} Carousel {dir}"));
        using var d = Level(rows, below);
        var b = d.Board;
        var cakes = run.Select(c => b.GetCakeFromXY(c.X, c.Y)!).ToArray();
        var colours = cakes.Select(c => c.m_CakeColor).ToArray();
        Play(d, chain);
        // Cells in run order (A, B, C): moving toward the run's start (left, down), each takes the
        // next one's place and A, at the start, re-enters at the far end; moving the other way,
        // each takes the previous one's place and C re-enters at the start.
        var towardStart = dir is 1 or 4;
        for (var i = 0; i < 3; i++)
        {
            var to = towardStart ? (i + 2) % 3 : (i + 1) % 3;
            Assert.Equal((run[to].X, run[to].Y), (cakes[i].X, cakes[i].Y));
            Assert.Equal(colours[i], b.board[run[to].X, run[to].Y].IdCakeColor);
            Assert.False(b.board[run[to].X, run[to].Y].IsNeedFill);
        }
        Assert.Equal(3, b.m_ListCarousel.Count);
        Assert.True(d.GateOpen);
    }

    [Theory]
    // Two belts meeting head-on on row 0: cells 1 and 2 would each take two pieces.
    [InlineData("B O B O", "0 0 Carousel 3\n1 0 Carousel 3\n2 0 Carousel 1\n3 0 Carousel 1", 3, "the carousels at 0,0 and 2,0 both carry their pieces onto cell 1,0")]
    // A stone stays where it is: the piece carried onto its cell would share it.
    [InlineData("B S1 B", "0 0 Carousel 3\n1 0 Carousel 3\n2 0 Carousel 3", 2, "the carousel at 1,0 lies under a StoneColor")]
    [InlineData("B # B", "0 0 Carousel 1\n1 0 Carousel 1\n2 0 Carousel 1", 2, "the carousel at 1,0 lies under a hole")]
    public void ALayoutTheBeltsCannotCarryIsRefusedAtItsLineAndCell(string row, string below, int line, string problem)
    {
        var folder = FixtureLevel.Folder(ObjectMap.Map("B B B B", "O V O V", row), FixtureLevel.Rule(orders: "Blue:9", colors: "Blue"), below);
        using var d = new PlayDriver(1, seed: 1, levelsFolder: folder, inMemoryStore: true);
        Assert.StartsWith($"Level/1_below, line {line}: {problem}", d.LevelError);
        // The editor's checker and the check command say the same at the same line and cell.
        var all = LevelChecker.Check(Resources.Create(folder).Text, 1);
        var check = all.FirstOrDefault(p => p.Text.Contains(problem)) ?? throw new Xunit.Sdk.XunitException(string.Join("\n", all));
        Assert.True(check.IsError);
        Assert.Equal(("Level/1_below", line, (line - 1, 0)), (check.Resource, check.Line, check.Cell));
    }

    [Fact]
    public void ALoopAndTwoBeltsGoingApartCarryEveryPieceToACellOfItsOwn()
    {
        // A 2 x 2 loop on the left of rows 0 and 1; on row 0 two belts of two cells leave each other.
        var below = "0 0 Carousel 3\n1 0 Carousel 2\n1 1 Carousel 1\n0 1 Carousel 4\n3 0 Carousel 1\n4 0 Carousel 1\n5 0 Carousel 3\n6 0 Carousel 3";
        using var d = Level(new[] { "G G G G G G G", "O V O V R Y R", "R Y O V Y R Y" }, below);
        var b = d.Board;
        var cornerCake = b.GetCakeFromXY(0, 0)!;
        var rightEnd = b.GetCakeFromXY(6, 0)!;
        Play(d, new BoardCell(0, 2), new BoardCell(1, 2), new BoardCell(2, 2));
        var cells = b.m_ListCake.Where(c => c.Y < b.boardHeight).GroupBy(c => (c.X, c.Y)).ToList();
        Assert.All(cells, g => Assert.Single(g));
        Assert.Equal(21, cells.Count);
        Assert.Equal((1, 0), (cornerCake.X, cornerCake.Y));
        Assert.Equal((5, 0), (rightEnd.X, rightEnd.Y));
    }

    [Theory]
    [InlineData("I2", BoardObjects.Ice)]
    [InlineData("C3", BoardObjects.CupCake)]
    [InlineData("D", BoardObjects.DropToBot)]
    public void CarouselsCarryIcesCupcakesAndItemsAndTheCellsStayColourless(string token, BoardObjects kind)
    {
        using var d = Level(new[] { "B B B", "O V O", token + " G Y" }, "0 0 Carousel 3\n1 0 Carousel 3\n2 0 Carousel 3");
        var b = d.Board;
        var rider = b.m_ListBoardObjects.Single(o => o.m_BoardObject == kind);
        Play(d, new BoardCell(0, 2), new BoardCell(1, 2), new BoardCell(2, 2));
        rider.UpdateXY();
        Assert.Equal((1, 0), (rider.X, rider.Y));
        Assert.Equal(CakeColor.NoColor, b.board[1, 0].IdCakeColor);
        Assert.False(b.board[1, 0].IsNeedFill);
        Assert.Null(b.GetCakeFromXY(1, 0));
        // The yellow cake of the far end came round to the first cell.
        Assert.Equal(CakeColor.Yellow, b.GetCakeFromXY(0, 0)?.m_CakeColor);
    }

    [Theory]
    [InlineData("R")]
    [InlineData("C3")]
    [InlineData("D")]
    public void AnExitThatLeadsBackIntoItsEntryLetsTheBoardSettle(string token)
    {
        // The exit lies straight above the entry, under a hole: what passes falls back onto the entry.
        using var d = Level(new[] { "B # B", "B . B", "B " + token + " B" }, belowBelow: "1 0 TeleportIn 1\n1 1 TeleportOut 1");
        var b = d.Board;
        d.Drag(new BoardCell(0, 0), new BoardCell(0, 1), new BoardCell(0, 2));
        // The frame the chain was let go still had the gate open; the settle starts after it.
        var frames = 0;
        do
        {
            d.Step();
        }
        while (++frames < 600 && !d.IsSettled());
        Assert.True(d.IsSettled(), "the board did not settle within 10 s of the move");
        // The piece went through once and came back to rest on the entry; a cake slid into the exit.
        Assert.False(b.board[1, 0].IsNeedFill);
        Assert.Equal(CakeColor.Blue, b.GetCakeFromXY(1, 1)?.m_CakeColor);
        Assert.Equal(token == "R" ? CakeColor.Red : CakeColor.NoColor, b.board[1, 0].IdCakeColor);
    }

    [Theory]
    [InlineData("R")]
    [InlineData("C3")]
    [InlineData("D")]
    public void APieceOnAnEntryWaitsForAFreeExitAndThenDropsOutOfIt(string token)
    {
        using var d = Level(
            new[] { "B B B B", "B " + token + " B B", "# # # B", "O O O B", "B B B B" },
            belowBelow: "1 3 TeleportIn 1\n1 1 TeleportOut 1");
        var b = d.Board;
        var piece = b.m_ListBoardObjects.Single(o => o.X == 1 && o.Y == 3 && o.m_BoardObject != BoardObjects.Teleport);
        // The exit holds a cake: the piece stays on the entry, move after move.
        Play(d, new BoardCell(3, 0), new BoardCell(3, 1), new BoardCell(3, 2));
        piece.UpdateXY();
        Assert.Equal((1, 3), (piece.X, piece.Y));
        // The exit's cake explodes: the piece passes to the exit.
        d.Drag(new BoardCell(0, 1), new BoardCell(1, 1), new BoardCell(2, 1));
        string? fake = null;
        for (var i = 0; i < 240; i++)
        {
            d.Step();
            if (d.World.FindObjectOfType<FakeCake>() is { } f && f.gameObject.activeInHierarchy)
            {
                fake ??= f.m_SR?.sprite;
            }
        }
        d.Settle();
        piece.UpdateXY();
        Assert.Equal((1, 1), (piece.X, piece.Y));
        // A picture of it sank into the entry (none for an item), and a cake refilled the entry.
        Assert.Equal(token switch { "R" => "cake_red_plain", "C3" => "cupcake_3", _ => null }, fake);
        Assert.NotNull(b.GetCakeFromXY(1, 3));
        Assert.False(b.board[1, 3].IsNeedFill);
    }

    [Theory]
    // rows from the entry down to its exit: the streams would meet in the one cell between
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheStreamsOfAGateHideWhenTheExitIsTwoRowsBelowItsEntry(int rowsDown, bool shown)
    {
        var rows = new[] { "B B B", "B B B", "B # B", "B # B", "B B B" };
        using var d = Level(rows, belowBelow: $"1 4 TeleportIn 1\n1 {4 - rowsDown} TeleportOut 1");
        var gates = d.Board.m_ListTeleport;
        Assert.Equal(2, gates.Count);
        Assert.All(gates, g => Assert.Equal(shown, g.DecorationShown));
        Assert.Equal(180f, gates.Single(g => !g.IsEntry).transform.LocalRotation);
    }
}

/*
 * Tests the driver that plays a level frame by frame: its star thresholds, its repeatable boards
 * by seed, the frames that finger moves cost, and its refusal to answer an offer that is not
 * there. Except for the star rule, each test opens a driver of its own with an in-memory store.
 */
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class PlayDriverTests
{
    /// <summary>
    /// Worked at the edges for a third score of 2500: 1513 gives 16.94 and 1514 gives 17.01, so the
    /// second star starts at 1514; 2486 gives 86.99 and 2487 gives 87.06.
    /// </summary>
    [Theory]
    // Needle angle a = min(s / S3 * 100, 100) * 1.8 - 92: star 2 above 17, star 3 above 87.
    [InlineData(0, 2500, 1)]
    [InlineData(1513, 2500, 1)]
    [InlineData(1514, 2500, 2)]
    [InlineData(2486, 2500, 2)]
    [InlineData(2487, 2500, 3)]
    [InlineData(2500, 2500, 3)]
    [InlineData(9999, 2500, 3)]
    // A level without a third star score counts as reached, on the meter as in snapshots.
    [InlineData(0, 0, 3)]
    public void StarsFollowTheMeterNeedle(int score, int third, int stars) =>
        Assert.Equal(stars, PlayDriver.StarsFor(score, third));

    [Fact]
    public void TheSameSeedGivesTheSameBoardAndAnotherSeedAnother()
    {
        static string Cells(int seed)
        {
            // The driver is disposed before the next seed is played, and each board is read after
            // the same wait.
            using var d = new PlayDriver(9, seed, inMemoryStore: true);
            d.Wait(1);
            return string.Join(";", d.Snapshot().Cells.Select(c => c.Color));
        }
        Assert.Equal(Cells(5), Cells(5));
        Assert.NotEqual(Cells(5), Cells(6));
    }

    [Fact]
    public void FingerMovesAreFramesOnCellCentres()
    {
        using var d = new PlayDriver(1, 1, inMemoryStore: true);
        var start = d.Frame;
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 1), new BoardCell(2, 0));
        // Three cells take FramesPerCell frames each, plus one frame for the lift. The tap below
        // adds two more.
        Assert.Equal(start + 3 * PlayDriver.FramesPerCell + 1, d.Frame);
        Assert.False(d.World.Input.PointerHeld);
        var centre = d.World.MainCamera.WorldToViewport(d.Board.GetPosByXY(2, 0));
        Assert.Equal(centre, d.World.Input.PointerViewport);
        d.Tap(new BoardCell(7, 8));
        Assert.Equal(start + 3 * PlayDriver.FramesPerCell + 3, d.Frame);
        // Column 7 was accepted above and column 8 is refused, as is row -1: a cell off the board
        // throws instead of being skipped.
        Assert.Throws<PlayDriverException>(() => d.Tap(new BoardCell(8, 0)));
        Assert.Throws<PlayDriverException>(() => d.Drag(new BoardCell(0, 0), new BoardCell(0, -1)));
    }

    [Fact]
    public void AContinueCanOnlyAnswerAWaitingOffer()
    {
        using var d = new PlayDriver(1, 1, inMemoryStore: true);
        Assert.False(d.AnswerContinue(true, out var problem));
        Assert.Contains("no continue offer is waiting", problem);
        Assert.Equal(PlayState.Playing, d.State);
    }
}

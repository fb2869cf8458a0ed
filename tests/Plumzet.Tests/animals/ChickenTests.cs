/*
 * Tests how hens travel to their targets: what blocks or opens a route, which target is chosen,
 * that two hens take turns, and how a waypoint works on a wide level. Each test draws a board,
 * lets the driver play it through moves or single frames, then reads the hen list, positions and
 * order counts. A hen that finishes is destroyed, leaves the list and lowers the Chicken order by
 * one.
 */
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;
using static Plumzet.Tests.Animals.AnimalMap;

namespace Plumzet.Tests.Animals;

public class ChickenTests
{
    [Fact]
    public void AHenBehindAWallOfIceWaitsAndWalksTheMoveAfterItsLastIceBreaks()
    {
        // The ice fills column 2 from top to bottom, so there is no way round it. Each move clears
        // column 1, right beside the wall, and it takes two such moves to open it.
        using var d = Level("Blue:999 Chicken:1", "Chicken", 30,
            "B B I2 B B",
            "Hn B I2 B Ne",
            "B B I2 B B");
        var b = d.Board;
        var hen = b.m_ListChicken.Single();
        Assert.Equal("idle", hen.State);
        // After the first move the wall still stands, so the hen must be at her starting cell with
        // the order uncounted.
        Move(d, C(1, 0), C(1, 1), C(1, 2));
        Assert.Equal((0, 1), (hen.X, hen.Y));
        Assert.Equal(1, Target(OrderColor.Chicken));
        Move(d, C(1, 0), C(1, 1), C(1, 2));
        Assert.True(hen.IsDestroyed);
        Assert.Empty(b.m_ListChicken);
        Assert.Equal(0, Target(OrderColor.Chicken));
        // The finish stays where it is.
        Assert.NotNull(b.GetChickenTargetFromXY(4, 1));
    }

    [Theory]
    [InlineData("B", true)]
    [InlineData("BL", false)]
    [InlineData("I1", false)]
    public void OnlyAnOrdinaryCakeOnTheOnlyRouteLetsTheHenPassAndSheExplodesIt(string middle, bool walks)
    {
        // One row leaves a single route: hen at x 0, the tested cell at x 2, target at x 4. No
        // move is made, so any walking is the hen's own start.
        using var d = Level("Blue:999 Chicken:1", "Chicken", 30,
            $"Hn B {middle} B Ne");
        var b = d.Board;
        d.Wait(3);
        d.Settle();
        if (walks)
        {
            Assert.Empty(b.m_ListChicken);
            Assert.Equal(0, Target(OrderColor.Chicken));
            // The three cakes she stepped on exploded and counted like any other.
            Assert.Equal(999 - 3, Target(OrderColor.Blue));
        }
        else
        {
            // Blocked by the middle cell, she doesn't even step onto the free cake at x 1, so no
            // Blue is counted.
            var hen = b.m_ListChicken.Single();
            Assert.Equal((0, 0), (hen.X, hen.Y));
            Assert.Equal(1, Target(OrderColor.Chicken));
            Assert.Equal(999, Target(OrderColor.Blue));
        }
    }

    [Fact]
    public void OfTwoTargetsAtEqualLengthTheEarlierInTheListIsChosen()
    {
        using var d = Level("Blue:999 Chicken:1", "Chicken", 30,
            "I4 I4 BL I4 I4",
            "Ne B Hn B Ne");
        var b = d.Board;
        // The locked cake keeps her from walking at the start; ask the board's search directly.
        var targets = b.m_ListChickenTarget;
        Assert.Equal(2, targets.Count);
        // Runs over a copy because the body reorders the list itself. Each target gets a turn at
        // the front, which shows that list order decides and not the side of the board.
        foreach (var first in targets.ToList())
        {
            targets.Remove(first);
            targets.Insert(0, first);
            var route = b.FindTargetForChicken(2, 0)!;
            // Both targets are two steps from x 2, and the three cells include the hen's own: 2,
            // 1, 0 or 2, 3, 4.
            Assert.Equal(3, route.Count);
            Assert.Equal((first.X, first.Y), (route[^1].X, route[^1].Y));
        }
    }

    [Fact]
    public void TwoHensWalkOneAfterTheOther()
    {
        // The ice row keeps the two lanes apart, so neither hen can cross into the other's route.
        var folder = FixtureLevel.Folder(Map(
                "Hn B B B Ne",
                "I4 I4 I4 I4 I4",
                "Hn B B B Ne"),
            FixtureLevel.Rule(orders: "Blue:999 Chicken:2", moves: 30, colors: "Blue", mode: "Chicken"));
        using var d = new PlayDriver(1, seed: 5, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        var b = d.Board;
        var hens = b.m_ListChicken.ToList();
        Assert.Equal(2, hens.Count);
        var last = hens.Select(h => h.transform.Position).ToArray();
        var bothMoved = 0;
        var everMoved = new bool[2];
        // The frame limit ends the loop if a hen gets stuck; the order count at the end then fails
        // the test.
        for (var f = 0; f < 1200 && b.m_ListChicken.Count > 0; f++)
        {
            d.Step();
            var moved = 0;
            for (var i = 0; i < 2; i++)
            {
                // A destroyed hen is skipped before her transform is read. The stored position
                // changes only on movement, so each frame is compared with the one before it.
                if (!hens[i].IsDestroyed && hens[i].transform.Position != last[i])
                {
                    moved++;
                    everMoved[i] = true;
                    last[i] = hens[i].transform.Position;
                }
            }
            if (moved == 2)
            {
                bothMoved++;
            }
        }
        Assert.Equal(new[] { true, true }, everMoved);
        // Both hens must have moved at some time, yet never within the same frame.
        Assert.Equal(0, bothMoved);
        d.Wait(3);
        Assert.Equal(0, Target(OrderColor.Chicken));
    }

    [Fact]
    public void OnAWideLevelAWaypointGoesTheBoardPagesAndTheLastColumnIsTheFinish()
    {
        // The row is 15 cells wide with targets at x 7 and x 14; only the first is a waypoint.
        var folder = FixtureLevel.Folder(Map(
                "B B B B B B B B B B B B B B B",
                "Hn B B B B B B Ne B B B B B B Ne",
                "B B B B B B B B B B B B B B B"),
            FixtureLevel.Rule(orders: "Blue:999 Chicken:1", moves: 30, colors: "Blue", mode: "Chicken", bigMap: true));
        using var d = new PlayDriver(1, seed: 5, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        var b = d.Board;
        var hen = b.m_ListChicken.Single();
        var waypoint = b.GetChickenTargetFromXY(7, 1)!;
        Assert.True(waypoint.IsWaypoint);
        var sawWaypointReached = false;
        for (var f = 0; f < 3000 && !hen.IsDestroyed; f++)
        {
            d.Step();
            // Checked on each frame because she stops at x 7 only for a while before walking on;
            // the waypoint must already be destroyed by then.
            if (!hen.moving && (hen.X, hen.Y) == (7, 1))
            {
                sawWaypointReached = true;
                Assert.True(waypoint.IsDestroyed);
            }
        }
        Assert.True(sawWaypointReached);
        Assert.True(hen.IsDestroyed);
        d.Wait(3);
        Assert.Equal(15, b.currentBoardWidth);
        Assert.Equal(0, Target(OrderColor.Chicken));
        Assert.False(b.GetChickenTargetFromXY(14, 1)!.IsWaypoint);
    }
}

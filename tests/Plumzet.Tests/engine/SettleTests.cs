using Plumzet.Boards;
using Plumzet.Tests.Common;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Engine;

public class SettleTests
{
    private static HeadlessGame Game(string colors, params string[] rows) =>
        HeadlessGame.Fixture(FixtureLevel.Map(rows), FixtureLevel.Rule(orders: "Red:30", moves: 10, colors: colors));

    [Fact]
    public void ExplodedCellsAreFilledByTheCakesAboveAndOneNewCakePerCell()
    {
        using var g = Game("Orange Green Violet", "O G V", "V O G", "B B B");
        Assert.True(g.Start());
        var b = g.Board;
        var above = Enumerable.Range(0, 3).SelectMany(x => new[] { g.CakeAt(x, 1), g.CakeAt(x, 2) }).ToList();
        var cells = above.ToDictionary(c => c, c => (c.X, c.Y));
        var count = b.m_ListCake.Count;
        g.Drag((0, 0), (1, 0), (2, 0));
        // Nothing falls while any cake of the move waits to explode or to be removed (0.4 + 0.5 s).
        for (var f = 0; f < 50; f++)
        {
            Assert.DoesNotContain(b.m_ListCake, c => c.IsFalling);
            g.Frames(1);
        }
        Assert.True(g.SettleUntilOpen());
        foreach (var c in above)
        {
            Assert.Equal((cells[c].X, cells[c].Y - 1), (c.X, c.Y));
        }
        // Every cell and both generation rows are full again, each cell's colour that of its cake.
        Assert.Equal(count, b.m_ListCake.Count);
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < b.boardHeight + 2; y++)
            {
                var cake = g.CakeAt(x, y);
                Assert.False(b.board[x, y].IsNeedFill);
                Assert.Equal(cake.m_CakeColor, b.board[x, y].IdCakeColor);
                Assert.True(cake.m_WellDone);
            }
        }
        Assert.All(b.m_ListCake.Where(c => c.Y == 2), c => Assert.Contains(c.m_CakeColor, new[] { CakeColor.Orange, CakeColor.Green, CakeColor.Violet }));
        Assert.False(b.Checking);
        Assert.Equal(2, b.m_FallState);
    }

    [Theory]
    // Columns 0 and 2 are closed at the top. After the chain the holes beside column 1 fill only
    // by diagonal slides in the second phase, a cake trying its lower right cell before its lower left.
    [InlineData("# O # / B B B / G G G", "0,1 1,1 2,1", 1, 3, 2, 1)]
    [InlineData("# O # / B V G / B B G / G B G", "0,2 0,1 1,1 1,0", 1, 4, 0, 1)]
    public void HolesUnderWallsFillDiagonallyRightBeforeLeft(string rows, string chain, int wx, int wy, int ex, int ey)
    {
        using var g = Game("Orange Green Violet", rows.Split('/', StringSplitOptions.TrimEntries));
        Assert.True(g.Start());
        var b = g.Board;
        var watched = g.CakeAt(wx, wy);
        var cells = chain.Split(' ').Select(p => p.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToArray();
        g.Drag(cells);
        // The hole stays empty while the board is in its straight-fall phase.
        var sawPhase0WithHole = false;
        for (var f = 0; f < 600 && b.m_FallState == 0; f++)
        {
            if (b.m_ListCake.All(c => !c.VH5Boom && !c.isDead) && b.board[ex, ey].IsNeedFill)
            {
                sawPhase0WithHole = true;
            }
            g.Frames(1);
        }
        Assert.True(sawPhase0WithHole);
        Assert.True(g.SettleUntilOpen());
        Assert.Equal((ex, ey), (watched.X, watched.Y));
        Assert.DoesNotContain(Enumerable.Range(0, 3).SelectMany(x => Enumerable.Range(0, 3).Select(y => b.board[x, y])), t => t.IsNeedFill);
        // Closed columns never receive new cakes: their generation cells are walls.
        Assert.True(b.board[0, 3].IsWall);
        Assert.True(b.board[2, 4].IsWall);
    }

    [Fact]
    public void ALockedCakeNeverFallsAndTheCellBelowFillsDiagonally()
    {
        using var g = Game("Orange Green Violet", "G V G", "O OL2 V", "B B B");
        Assert.True(g.Start());
        var locked = g.CakeAt(1, 1);
        g.Drag((0, 0), (1, 0), (2, 0));
        Assert.True(g.SettleUntilOpen());
        Assert.Equal((1, 1), (locked.X, locked.Y));
        Assert.True(locked.isHaveLock);
        Assert.Equal(1, locked.haveLockHP);
        // The cell under it was filled from the upper right or left.
        Assert.False(g.Board.board[1, 0].IsNeedFill);
        Assert.NotNull(g.Board.GetCakeFromXY(1, 0));
    }

    [Fact]
    public void ABoardWithoutMovesIsReshuffledWithTheSameColoursAfterTenFrames()
    {
        // Three blue cakes, none beside another; the locked and the striped cake keep their colours.
        // The generation rows are all red (the only colour generated) and do not count as a move.
        using var g = Game("Red", "B O B YL", "V G R G|", "Y B O V");
        var b = g.Board;
        g.Frames(1);
        Assert.True(b.CheckNoMove());
        var normal = b.m_ListCake.Where(c => c.Y < b.boardHeight && c.m_CakeType == CakeType.Normal).ToList();
        var before = normal.Select(c => c.m_CakeColor).OrderBy(c => c).ToList();
        var locked = g.CakeAt(3, 2);
        var striped = g.CakeAt(3, 1);
        // The gate first looks at the board once every cake has appeared.
        for (var f = 0; f < 120 && b.m_ListCake.Any(c => !c.appear); f++)
        {
            g.Frames(1);
        }
        var replaced = -1;
        for (var f = 0; f < 40 && replaced < 0; f++)
        {
            g.Frames(1);
            if (normal.Any(c => c.scramble))
            {
                replaced = f;
            }
        }
        Assert.InRange(replaced, 8, 12);
        Assert.False(b.CheckNoMove());
        Assert.Equal(before, normal.Select(c => c.m_CakeColor).OrderBy(c => c).ToList());
        Assert.All(normal, c => Assert.Equal(c.m_CakeColor, b.board[c.X, c.Y].IdCakeColor));
        Assert.Equal(CakeColor.Yellow, locked.m_CakeColor);
        Assert.Equal(CakeColor.Green, striped.m_CakeColor);
        Assert.Equal(0, b.countReplace);
        Assert.False(b.isLost);
    }

    [Fact]
    public void AReshuffleThatCannotMakeAMoveLosesTheLevel()
    {
        // Only pairs of colours: no arrangement has three of one colour together.
        using var g = Game("Red", "B O V", "Y G R", "O B Y");
        var b = g.Board;
        Assert.True(b.CheckNoMove());
        g.Frames(30);
        Assert.True(b.isLost);
        Assert.True(b.m_ResultShown);
        Assert.Equal(Board.MaxReplaceAttempts + 1, b.countReplace);
        // The result holds the board: the gate stays shut.
        g.Frames(5);
        Assert.False(g.Manager.m_CanTouch);
    }

    [Theory]
    // The colour order of the level picks the hinted chain.
    [InlineData("Blue Orange", CakeColor.Blue)]
    [InlineData("Orange Blue", CakeColor.Orange)]
    public void TheHintLightsOnePathTwentyFiveIdleSecondsIntoTheLevel(string colors, CakeColor lit)
    {
        using var g = Game(colors, "B G O", "B G O", "B G O");
        var b = g.Board;
        // The idle count starts at -10 s with the level; the gate shut while the board appears
        // does not reset it.
        g.Seconds(24.5f);
        Assert.DoesNotContain(b.m_ListCake, c => c.m_FXSelect!.activeSelf);
        Assert.False(g.Manager.suggested);
        g.Seconds(1f);
        Assert.True(g.Manager.suggested);
        var glowing = b.m_ListCake.Where(c => c.m_FXSelect!.activeSelf).ToList();
        Assert.Equal(3, glowing.Count);
        Assert.All(glowing, c => Assert.Equal(lit, c.m_CakeColor));
        var path = b.path.Select(t => (t.X, t.Y)).ToList();
        Assert.Equal(glowing.Select(c => (c.X, c.Y)).OrderBy(p => p), path.OrderBy(p => p));
        var hand = g.World.FindObjectOfType<HintHand>();
        Assert.NotNull(hand);
        Assert.Equal(3, hand!.Points.Count);
        // A touch puts the hand away and starts the count again.
        g.Hold((1, 1));
        Assert.Null(g.World.FindObjectOfType<HintHand>());
        Assert.Equal(0f, g.Manager.timeSleep, 2);
    }

    [Fact]
    public void TheHintSearchFindsAChainOfTheFirstColourInColumnOrder()
    {
        using var g = Game("Blue", "O B O", "B O B", "O B O");
        var path = g.Board.FindHintPath();
        Assert.NotNull(path);
        // Every step of the path is to one of the eight neighbours and onto a blue cake.
        for (var i = 1; i < path!.Count; i++)
        {
            Assert.True(Math.Abs(path[i].X - path[i - 1].X) <= 1 && Math.Abs(path[i].Y - path[i - 1].Y) <= 1);
        }
        Assert.All(path, t => Assert.Equal(CakeColor.Blue, g.Board.board[t.X, t.Y].IdCakeColor));
        Assert.True(path.Count >= 3);
        // Column by column: the first cell is (0,1).
        Assert.Equal((0, 1), (path[0].X, path[0].Y));
    }

    [Fact]
    public void TheBoardsFrameStepsDoNotAllocate()
    {
        using var g = HeadlessGame.Shipped(1);
        Assert.True(g.Start());
        g.Frames(120);
        var b = g.Board;
        var cakes = b.m_ListCake.ToArray();
        void Steps(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // The board's step runs the game manager's after its own.
                b.Update();
                foreach (var c in cakes)
                {
                    c.Update();
                }
                b.LateUpdate();
            }
        }
        Steps(10);
        Assert.Equal(0, SteadyAllocation.Of(() => Steps(300)));
        // Holding a chain: the preview every frame allocates nothing either.
        var path = b.FindHintPath()!.Select(t => (t.X, t.Y)).ToArray();
        g.Hold(path);
        Assert.True(b.m_ListCakeWillBoom.Count >= 3);
        g.PointAt(path[^1].Item1, path[^1].Item2, true);
        Steps(10);
        Assert.Equal(0, SteadyAllocation.Of(() => Steps(300)));
        Assert.Equal(path.Length, g.Manager.m_ListTileChoosing.Count);
    }
}

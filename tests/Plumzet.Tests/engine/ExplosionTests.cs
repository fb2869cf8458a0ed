using Plumzet.Boards;
using Plumzet.Tests.Common;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Engine;

public class ExplosionTests
{
    private static HeadlessGame Game(params string[] rows) =>
        HeadlessGame.Fixture(FixtureLevel.Map(rows), FixtureLevel.Rule(orders: "Red:30", moves: 10, colors: "Orange Green Violet"));

    /// <summary>Frames after the release until each watched cake first counts as exploded.</summary>
    private static Dictionary<Cake, int> ExplosionFrames(HeadlessGame g, IEnumerable<Cake> cakes, int frames, Func<Cake, bool> exploded)
    {
        var watch = cakes.ToList();
        var result = new Dictionary<Cake, int>();
        for (var f = 0; f <= frames && result.Count < watch.Count; f++)
        {
            foreach (var c in watch)
            {
                if (!result.ContainsKey(c) && exploded(c))
                {
                    result[c] = f;
                }
            }
            g.Frames(1);
        }
        return result;
    }

    [Fact]
    public void ChainCakesExplodeOneStepApartInChainOrder()
    {
        using var g = Game("O BL O G O", "B B B B B");
        Assert.True(g.Start());
        var chain = Enumerable.Range(0, 5).Select(x => g.CakeAt(x, 0)).ToList();
        g.Hold(Enumerable.Range(0, 5).Select(x => (x, 0)).ToArray());
        g.Lift((4, 0));
        // Frame 0 is the frame of release.
        var boom = ExplosionFrames(g, chain, 120, c => c.isDead);
        for (var p = 0; p < 5; p++)
        {
            // p × 0.2 s at 60 frames per second, within a frame of rounding.
            Assert.InRange(boom[chain[p]], p * 12 - 1, p * 12 + 1);
        }
        Assert.True(g.Board.m_TimeDelayForTileChoosing is > 0.99f and < 1.01f);
    }

    [Fact]
    public void RemovalFollowsHalfASecondAfterTheExplosionAndScoresTwentyEach()
    {
        using var g = Game("O G O G O", "B B B B B");
        Assert.True(g.Start());
        var chain = Enumerable.Range(0, 5).Select(x => g.CakeAt(x, 0)).ToList();
        var score = g.Manager.m_Score;
        g.Drag(Enumerable.Range(0, 5).Select(x => (x, 0)).ToArray());
        var gone = new Dictionary<Cake, int>();
        for (var f = 1; f <= 120 && gone.Count < 5; f++)
        {
            foreach (var c in chain.Where(c => !gone.ContainsKey(c) && !g.Board.m_ListCake.Contains(c)))
            {
                gone[c] = f;
            }
            g.Frames(1);
        }
        for (var p = 0; p < 5; p++)
        {
            Assert.InRange(gone[chain[p]], p * 12 + 30 - 1, p * 12 + 30 + 2);
        }
        Assert.Equal(score + 5 * Board.CakeScore, g.Manager.m_Score);
    }

    [Fact]
    public void ALockedNeighbourLosesAPointAtChainLengthPlusDistanceSteps()
    {
        using var g = Game("O BL2 O G O", "B B B B B");
        Assert.True(g.Start());
        var locked = g.CakeAt(1, 1);
        Assert.Equal(2, locked.haveLockHP);
        g.Drag(Enumerable.Range(0, 5).Select(x => (x, 0)).ToArray());
        Assert.True(locked.VH5Boom);
        // Three cells from the last one: (5 + 3) × 0.2 s = 1.6 s = 96 frames after the release.
        var frames = 0;
        while (locked.haveLockHP == 2 && frames < 200)
        {
            g.Frames(1);
            frames++;
        }
        Assert.InRange(frames, 96 - 2, 96 + 1);
        Assert.Equal(1, locked.haveLockHP);
        Assert.True(locked.isHaveLock);
        Assert.False(locked.isDead);
        Assert.Contains(locked, g.Board.m_ListCake);
    }

    [Theory]
    // A chain of 4 blue cakes on row 2 of a 5 x 5 board ends at L = (3, 2); the chain's own
    // stripes pick the blast, which is centred on L, not on the striped cakes.
    [InlineData("B B B B", 0, 4)]
    [InlineData("B| B B B", 1, 8)]
    [InlineData("B- B B B", 2, 5)]
    [InlineData("B| B- B B", 3, 9)]
    [InlineData("B| B| B| B", 4, 21)]
    [InlineData("B| B- B| B-", 5, 25)]
    public void StripedCakesInTheChainChooseTheBlastAtTheLastCell(string chainRow, int kind, int victims)
    {
        var row = chainRow + " O";
        using var g = Game("O G V O G", "G V O G V", row, "V O G V O", "O G V O G");
        Assert.True(g.Start());
        g.Hold((0, 2), (1, 2), (2, 2), (3, 2));
        var b = g.Board;
        Assert.Equal(kind, b.VHType);
        var inside = b.m_ListCakeWillBoom.Where(c => c.Y < b.boardHeight).Select(c => (c.X, c.Y)).ToHashSet();
        Assert.Equal(victims, inside.Count);
        var expected = new HashSet<(int, int)>();
        for (var x = 0; x < 5; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                var caught = kind switch
                {
                    0 => y == 2 && x <= 3,
                    1 => (y == 2 && x <= 3) || x == 3,
                    2 => y == 2,
                    3 => y == 2 || x == 3,
                    4 => (y >= 1 && y <= 3) || (x >= 2 && x <= 4),
                    _ => true,
                };
                if (caught)
                {
                    expected.Add((x, y));
                }
            }
        }
        Assert.Equal(expected, inside);
        // The last cake shows the blast preview of its kind, every other cake none.
        var last = g.CakeAt(3, 2);
        Assert.Equal(kind == 0 ? 4 : 8, last.m_SR!.sortingOrder);
        Assert.Equal(kind >= 1 && kind != 2, last.m_FxV?.activeSelf ?? false);
        // The cells under the victims are darkened.
        Assert.Equal(expected.Count, b.m_ListTileSprite.Count(t => t.m_Anim!.CurrentState == "EvilTile"));
    }

    [Fact]
    public void TheBoardsOneSetOfBlastPreviewEffectsGoesWithTheLastCakeOfTheChain()
    {
        using var g = Game("O G V O G", "G V O G V", "B| B B B B", "V O G V O", "O G V O G");
        Assert.True(g.Start());
        g.Hold((0, 2), (1, 2), (2, 2), (3, 2));
        var third = g.CakeAt(3, 2);
        var fourth = g.CakeAt(4, 2);
        var beam = third.m_FxV!;
        Assert.True(beam.activeSelf);

        // The chain grows by one: the same beam now shows on the new last cake, and only there.
        g.PointAt(4, 2, true);
        g.Frames(2);
        Assert.Same(beam, fourth.m_FxV);
        Assert.Same(fourth.transform, beam.transform.Parent!.Parent);
        Assert.True(beam.activeSelf);
        Assert.Null(third.m_FxV);

        // And back when it shrinks; passing it to and fro costs nothing once it is made.
        g.PointAt(3, 2, true);
        g.Frames(2);
        Assert.Same(beam, third.m_FxV);
        Assert.Null(fourth.m_FxV);
        Assert.Equal(0, SteadyAllocation.Of(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                g.PointAt(4, 2, true);
                g.Frames(2);
                g.PointAt(3, 2, true);
                g.Frames(2);
            }
        }));
        Assert.Same(beam, third.m_FxV);
    }

    [Fact]
    public void ABlastOfKindFourAtTheTopRowTakesTheFirstGenerationRow()
    {
        using var g = Game("B| B| B| O", "O G V G");
        Assert.True(g.Start());
        g.Hold((0, 1), (1, 1), (2, 1));
        var b = g.Board;
        Assert.Equal(4, b.VHType);
        Assert.Contains(b.m_ListCakeWillBoom, c => c.Y == b.boardHeight);
        Assert.DoesNotContain(b.m_ListCakeWillBoom, c => c.Y == b.boardHeight + 1);
    }

    [Theory]
    // A chain of three vertical cakes along row 2 ends at L = (2, 2): a blast of kind 4. A striped
    // cake turns by the line that reaches it first: L's own column before the rows beside L,
    // and those rows before the columns beside L; row L.y - 1 turns its horizontal cakes anyway.
    [InlineData("G V O- G V", "V O G V O", 2, 3, CakeType.Horizontal)]
    [InlineData("G V O G V", "V O G| V O", 2, 1, CakeType.Horizontal)]
    [InlineData("G V O G V", "V O G- V O", 2, 1, CakeType.Vertical)]
    [InlineData("G V O G| V", "V O G V O", 3, 3, CakeType.Vertical)]
    [InlineData("G V O G- V", "V O G V O", 3, 3, CakeType.Vertical)]
    public void InTheWideCrossAStripedCakeTurnsByTheLineThatCaughtItFirst(string row3, string row1, int x, int y, CakeType shown)
    {
        using var g = Game("O G V O G", row3, "B| B| B| O G", row1, "O G V O G");
        Assert.True(g.Start());
        var cake = g.CakeAt(x, y);
        g.Hold((0, 2), (1, 2), (2, 2));
        Assert.Equal(4, g.Board.VHType);
        Assert.Contains(cake, g.Board.m_ListCakeWillBoom);
        Assert.Equal(shown, cake.m_CakeType);
    }

    [Fact]
    public void AStripedCakeCaughtByAParallelLineTurnsAndTurnsBackWhenNoLongerCaught()
    {
        // Chain B| B B along row 0 ends at (2,0): the column blast of x = 2 catches the vertical
        // cake at (2,2), which switches to horizontal and would clear row 2.
        using var g = Game("O O G| O", "G V O G", "B| B B B");
        Assert.True(g.Start());
        var caught = g.CakeAt(2, 2);
        g.Hold((0, 0), (1, 0), (2, 0));
        Assert.Equal(1, g.Board.VHType);
        Assert.Equal(CakeType.Horizontal, caught.m_CakeType);
        Assert.Equal(CakeType.Vertical, caught.m_RootType);
        // Its row joins the preview through its own line.
        Assert.Contains(g.Board.m_ListCakeWillBoom, c => c.X == 0 && c.Y == 2);
        // One cell longer: the blast moves to column 3 and the cake shows vertical again.
        g.Hold((3, 0));
        Assert.Equal(CakeType.Vertical, caught.m_CakeType);
        Assert.DoesNotContain(caught, g.Board.m_ListCakeWillBoom);
        // Back to (2,0) and released: it explodes as horizontal and clears row 2.
        g.Hold((2, 0));
        var row2 = Enumerable.Range(0, 4).Select(x => g.CakeAt(x, 2)).ToList();
        g.Lift((2, 0));
        Assert.All(row2, c => Assert.True(c.VH5Boom || c.isDead));
        // Due at (3 + 2) steps = 1 s.
        var boom = ExplosionFrames(g, row2, 80, c => c.isDead);
        Assert.Equal(4, boom.Count);
    }

    [Fact]
    public void AStripedVictimExplodesItsWholeLineAtOnceAndTheFarCellsAgainAtTheirTime()
    {
        // The vertical cake in the chain makes the blast the column of L = (2,0); it catches the
        // horizontal cake at (2,1) (due after 3 + 1 steps), whose row reaches (6,1) (due after 3 + 4).
        using var g = Game("O G V O G V O", "G V V- G V O G", "B| B B O G V O");
        Assert.True(g.Start());
        var striped = g.CakeAt(2, 1);
        var far = g.CakeAt(6, 1);
        g.Drag((0, 0), (1, 0), (2, 0));
        Assert.True(far.VH5Boom);
        var frames = 0;
        while (!striped.isDead && frames < 200)
        {
            g.Frames(1);
            frames++;
        }
        Assert.InRange(frames, 48 - 2, 48 + 1);
        // The far cell went off with the line, and its own schedule still stands.
        Assert.True(far.isDead);
        Assert.True(far.VH5Boom);
        var explosions = 0;
        var before = far.timeVH5Delay;
        while (far.VH5Boom && frames < 200)
        {
            g.Frames(1);
            frames++;
            explosions++;
        }
        Assert.True(before > 0.3f);
        Assert.InRange(frames, 84 - 2, 84 + 1);
    }
}

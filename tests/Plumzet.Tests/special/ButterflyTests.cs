/*
 * Follows butterflies through their life: a long chain marks cakes that will release them,
 * CreateComboTile picks a target and queues the flight, and the landing changes the target cake.
 * Most tests skip the chain and launch directly from (0, 0), then advance game time to just before
 * or just after an expected event. Targets are reserved at launch, so the order of launches
 * decides what is left for later ones. Flights last about a second and a half, which the waiting
 * times rely on.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Special;

public class ButterflyTests
{
    [Theory]
    [InlineData(3, new int[0])]
    [InlineData(5, new int[0])]
    [InlineData(6, new[] { 5 })]
    [InlineData(9, new[] { 5 })]
    [InlineData(10, new[] { 5, 9 })]
    [InlineData(14, new[] { 5, 9, 13 })]
    public void EveryFourthCakeFromTheSixthReleasesAButterfly(int chainLength, int[] positions)
    {
        using var g = SpecialFixture.Plain(8, 2);
        var b = g.Board;
        // A snake through the two rows: 0..7 along the bottom, then back along the top.
        var cells = Enumerable.Range(0, 16).Select(i => i < 8 ? (x: i, y: 0) : (x: 15 - i, y: 1)).Take(chainLength).ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            // The third argument is the cake's zero-based place in the chain, so the sixth cake
            // has index 5, and the next marks follow at 9 and 13.
            b.BoomCake(cells[i].x, cells[i].y, i);
        }
        var marked = cells.Select((c, i) => (c, i)).Where(p => b.CakeAt(p.c.x, p.c.y).willCreateComboTile).Select(p => p.i);
        Assert.Equal(positions, marked.ToArray());
        // Counting over the whole list shows that no cake outside the chain was marked.
        Assert.Equal(positions.Length, b.m_ListCake.Count(c => c.willCreateComboTile));
    }

    /// <summary>
    /// In the last three maps the count equals the number of valid targets, so a repeated or wrong
    /// choice would fail. The last one leaves (1, 1) and the green cake at (2, 0): a target need
    /// not have a colour the level draws.
    /// </summary>
    [Theory]
    // map (top row first), butterflies launched from (0, 0)
    [InlineData(new[] { "B B B", "B B B" }, 3)]
    [InlineData(new[] { "B| BL B", "B B- B" }, 2)]
    [InlineData(new[] { "B| B- B", "B B- B" }, 2)]
    [InlineData(new[] { "B- B B|", "B V- G" }, 2)]
    public void ButterfliesAimAtDistinctPlainCakesAwayFromTheirCell(string[] map, int count)
    {
        using var g = SpecialFixture.Map("Blue", map);
        var b = g.Board;
        var from = b.CakeAt(0, 0);
        // ToList launches the butterflies once, here; a lazy sequence would launch more each time
        // it was enumerated.
        var flies = Enumerable.Range(0, count).Select(_ => b.CreateComboTile(0, 0, from.transform.Position, false)!).ToList();
        Assert.Equal(count, b.m_ListFlyingCake.Count);
        var targets = flies.Select(f => (f.xWillGo, f.yWillGo)).ToList();
        Assert.Equal(targets.Count, targets.Distinct().Count());
        foreach (var f in flies)
        {
            var t = b.CakeAt(f.xWillGo, f.yWillGo);
            Assert.Equal(CakeType.Normal, t.m_CakeType);
            Assert.False(t.isHaveLock);
            Assert.False((f.xWillGo, f.yWillGo) == (0, 0));
            Assert.Contains(f.m_CakeType, new[] { CakeType.Vertical, CakeType.Horizontal });
        }
    }

    [Fact]
    public void WhenNoOtherPlainCakeIsFreeTheFallbackMayTakeTheOwnCellAndThenNothing()
    {
        // Plain cakes only at (0, 0) and (1, 0).
        using var g = SpecialFixture.Map("Blue", "B| B-", "B B");
        var b = g.Board;
        var first = b.CreateComboTile(0, 0, b.CakeAt(0, 0).transform.Position, false)!;
        // With (0, 0) excluded as the launching cell, (1, 0) is the only choice, so the result
        // does not depend on the random draw.
        Assert.Equal((1, 0), (first.xWillGo, first.yWillGo));
        // The second finds nothing away from (0, 0): the fallback takes (0, 0) and marks it.
        var second = b.CreateComboTile(0, 0, b.CakeAt(0, 0).transform.Position, false)!;
        Assert.Equal((0, 0), (second.xWillGo, second.yWillGo));
        Assert.True(b.CakeAt(0, 0).needChangeColor);
        // A third has no plain cake left at all: no target, and it leaves without effect.
        var third = b.CreateComboTile(0, 0, b.CakeAt(0, 0).transform.Position, false)!;
        Assert.Null(third.cake);
        // -1 stands for "no target cell", next to the null cake.
        Assert.Equal(-1, third.xWillGo);
        g.Seconds(0.8f);
        Assert.DoesNotContain(third, b.m_ListFlyingCake);
        Assert.False(third.gameObject.activeSelf);
        // The first two have targets and are still under way after 0.8 s; only the one without a
        // target has gone.
        Assert.Equal(2, b.m_ListFlyingCake.Count);
    }

    [Fact]
    public void QueuedButterfliesStartAQuarterSecondApart()
    {
        using var g = SpecialFixture.Plain(6, 6);
        var b = g.Board;
        var pos = b.CakeAt(0, 0).transform.Position;
        var flies = Enumerable.Range(0, 3).Select(_ => b.CreateComboTile(0, 0, pos, false)!).ToList();
        Assert.Equal(new[] { 0f, 0.25f, 0.5f }, flies.Select(f => f.timeDelay).ToArray());
        Assert.All(flies, f => Assert.True(f.isDelay && f.isMoving && f.state == 1));
        // At 0.1 s only the first delay has run out. The next step brings the time to 0.35 s, past
        // 0.25 but short of 0.5, so the third must still be waiting.
        g.Seconds(0.1f);
        Assert.True(flies[0].flyTime > 0f);
        Assert.Equal(0f, flies[1].flyTime);
        g.Seconds(0.25f);
        Assert.True(flies[1].flyTime > 0f);
        Assert.Equal(0f, flies[2].flyTime);
    }

    [Fact]
    public void ThePathLoopsToTheRightOfTheWayAndEndsOnTheTarget()
    {
        using var g = SpecialFixture.Plain(6, 6);
        var b = g.Board;
        var fc = b.CreateComboTile(0, 0, Vector3.Zero, false)!;
        // Creating the butterfly already set it on a path to its own target, so the position is
        // reset and Fly is called again to get a path with known ends.
        fc.transform.Position = Vector3.Zero;
        fc.Fly(new Vector3(5f, 0f, 0f));
        // Travelling along +x, negative y is the right-hand side. The points go forward to x = 3,
        // drop, turn back to x = 2, rise and then run on to the target, which makes the loop.
        var expected = new[]
        {
            new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(3, -0.2f, 0), new Vector3(3, -0.8f, 0),
            new Vector3(2, -0.8f, 0), new Vector3(2, -0.2f, 0), new Vector3(4, 0, 0), new Vector3(5, 0, 0),
        };
        for (var k = 0; k < 8; k++)
        {
            Assert.Equal(expected[k].X, fc.vectorData[k].X, 4);
            Assert.Equal(expected[k].Y, fc.vectorData[k].Y, 4);
            // The curve passes through point k at u = k / 7.
            var p = fc.PathPoint(k / 7f);
            Assert.Equal(expected[k].X, p.X, 3);
            Assert.Equal(expected[k].Y, p.Y, 3);
        }
        // Past u = 1 the path stays at its end point, so a frame that overshoots the flight time
        // cannot carry the butterfly beyond its target.
        Assert.Equal(5f, fc.PathPoint(1.05f).X, 4);
    }

    [Fact]
    public void ALandingButterflyMakesItsTargetStripedForGoodAndScores()
    {
        using var g = SpecialFixture.Plain(6, 6);
        var b = g.Board;
        var fc = b.CreateComboTile(0, 0, b.CakeAt(0, 0).transform.Position, false)!;
        var target = fc.cake!;
        var type = fc.m_CakeType;
        var score = g.Manager.m_Score;
        // Counted after the launch has taken its object, so the landing must raise it by exactly
        // one.
        var pooled = SimplePool.CountInactive("FlyingCake");
        // At 1.4 s the flight is not over and the target must be untouched; the further 0.3 s
        // takes it past the landing.
        g.Seconds(1.4f);
        Assert.Equal(CakeType.Normal, target.m_CakeType);
        Assert.Contains(fc, b.m_ListFlyingCake);
        g.Seconds(0.3f);
        Assert.Equal(type, target.m_CakeType);
        Assert.Equal(type, target.m_RootType);
        Assert.Equal(score + 100, g.Manager.m_Score);
        Assert.Empty(b.m_ListFlyingCake);
        Assert.Equal(pooled + 1, SimplePool.CountInactive("FlyingCake"));
        // It stays striped while the board goes on.
        g.Seconds(0.5f);
        Assert.Equal(type, target.m_CakeType);
        var stripes = type == CakeType.Vertical ? g.Manager.listCakeVSprite : g.Manager.listCakeHSprite;
        Assert.Equal(stripes[(int)target.m_CakeColor], target.m_SR!.sprite);
    }

    [Fact]
    public void ARainbowButterflyMakesAColourSpreadingCake()
    {
        using var g = SpecialFixture.Plain(6, 6);
        var b = g.Board;
        // The last argument asks for the rainbow kind. Its landing sets m_IsPreBoost3 and a sprite
        // from the boost list, while the cake type stays Normal.
        var fc = b.CreateComboTile(0, 0, b.CakeAt(0, 0).transform.Position, true)!;
        var target = fc.cake!;
        g.Seconds(1.8f);
        Assert.True(target.m_IsPreBoost3);
        Assert.Equal(CakeType.Normal, target.m_CakeType);
        Assert.Equal(g.Manager.listBoost3Sprite[(int)target.m_CakeColor], target.m_SR!.sprite);
    }

    [Fact]
    public void AButterflyWhoseCakeIsNotAtRestFliesOnToAnother()
    {
        using var g = SpecialFixture.Plain(6, 6);
        var b = g.Board;
        var fc = b.CreateComboTile(0, 0, b.CakeAt(0, 0).transform.Position, false)!;
        var first = fc.cake!;
        var firstCell = (fc.xWillGo, fc.yWillGo);
        g.Seconds(1.2f);
        // Cleared shortly before arrival, so the target was valid at launch and is found busy only
        // on landing.
        first.m_WellDone = false;
        g.Seconds(0.5f);
        // Arrived, found its cake busy, and set off again from where it is.
        Assert.Contains(fc, b.m_ListFlyingCake);
        Assert.NotEqual(firstCell, (fc.xWillGo, fc.yWillGo));
        Assert.NotSame(first, fc.cake);
        Assert.True(fc.isMoving);
        Assert.Equal(CakeType.Normal, first.m_CakeType);
        // Read only after the new choice, because the same butterfly object now holds another
        // cake. It then needs a full second flight, hence the 1.7 s.
        var second = fc.cake!;
        g.Seconds(1.7f);
        Assert.Empty(b.m_ListFlyingCake);
        Assert.NotEqual(CakeType.Normal, second.m_CakeType);
        Assert.Equal(CakeType.Normal, first.m_CakeType);
    }

    [Fact]
    public void WideBoardsAimOnlyInsideTheActiveWindow()
    {
        var row = string.Join(' ', Enumerable.Repeat("B", 16));
        using var g = HeadlessGame.Fixture(FixtureLevel.Map(row, row, row), FixtureLevel.Rule(colors: "Blue", bigMap: true));
        var b = g.Board;
        g.Seconds(3f);
        // The board has 16 columns but the active window is 8 wide, so x may only be 0 to 7.
        Assert.Equal(8, b.currentBoardWidth);
        for (var i = 0; i < 20; i++)
        {
            var t = b.GetRandomCakeForCombo(CakeColor.Blue, 0, 0);
            Assert.NotNull(t);
            Assert.InRange(t!.X, 0, 7);
            // An unmarked cake shows that the normal choice found it, not the fallback, which
            // marks the cake it takes.
            Assert.False(t.needChangeColor);
        }
    }
}

/*
 * Pins down two details of launching a butterfly with CreateComboTile: the order in which it uses
 * random numbers, and the frame in which it first becomes visible. The first is checked by
 * replaying the same seed in a separate generator.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Special;

public class ButterflyLaunchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    [InlineData(99991)]
    public void ALaunchDrawsTheTargetFirstThenTheStripeThenTheColour(int seed)
    {
        using var g = SpecialFixture.Plain(6, 6, colors: "Blue Orange Green");
        var b = g.Board;
        Assert.Equal(3, b.m_ListOrderColor.Count);
        // List order matters here, because the draw is an index into it. Of the 36 cakes only the
        // launching cell's own is left out, giving 35.
        var candidates = b.m_ListCake
            .Where(c => c.X < b.boardWidth && c.Y < b.boardHeight && c.m_CakeType == CakeType.Normal
                && !c.m_IsPreBoost3 && !c.isDead && !(c.X == 0 && c.Y == 0))
            .ToList();
        Assert.Equal(35, candidates.Count);

        g.World.Random.Reseed(seed);
        // Equal seeds give equal sequences, so these three draws must keep the launch's order and
        // ranges; swapping two would shift the later results.
        var replay = new GameRandom(seed);
        var fc = b.CreateComboTile(0, 0, b.CakeAt(0, 0).transform.Position, false)!;

        var target = candidates[replay.Range(0, candidates.Count)];
        var type = replay.Range(0, 2) == 0 ? CakeType.Horizontal : CakeType.Vertical;
        var colour = b.m_ListOrderColor[replay.Range(0, b.m_ListOrderColor.Count)];
        Assert.Same(target, fc.cake);
        Assert.Equal((target.X, target.Y), (fc.xWillGo, fc.yWillGo));
        Assert.Equal(type, fc.m_CakeType);
        Assert.Equal(colour, fc.m_CakeColor);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATakenButterflyIsHiddenForTheFrameItBecameActiveIn(bool atStartOfFrame)
    {
        using var g = SpecialFixture.Plain(6, 6);
        var b = g.Board;
        var from = b.CakeAt(0, 0).transform.Position;
        FlyingCake? fc = null;
        if (atStartOfFrame)
        {
            // Taken before any step of the frame runs, its own step included.
            g.World.NextFrame(() => fc = b.CreateComboTile(0, 0, from, false));
            g.Frames(1);
        }
        else
        {
            // Created between frames, the butterfly must already be hidden on return and shown
            // after one frame.
            fc = b.CreateComboTile(0, 0, from, false);
        }
        Assert.NotNull(fc);
        Assert.False(fc!.m_MeshRenderer!.enabled);
        g.Frames(1);
        Assert.True(fc.m_MeshRenderer.enabled);
    }
}

/*
 * Plays a small level in two modes and checks that its figure, the boss in Boss mode and the girl
 * otherwise, is hidden after the first step and has begun to appear, or already idles, 0.6 seconds
 * later.
 */
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Ingame;

public class FrameAnimTests
{
    [Theory]
    [InlineData("Order")]
    [InlineData("Boss")]
    public void TheFigureOfTheLevelComesInOnceTheBoardFrameHasOpened(string mode)
    {
        var folder = FixtureLevel.Folder(FixtureLevel.Map("B O G", "O G B", "G B O"), FixtureLevel.Rule(orders: "Blue:20", mode: mode, boss: "GenIce"));
        using var d = new PlayDriver(1, seed: 1, levelsFolder: folder, inMemoryStore: true);
        var boss = d.Board.m_Boss;
        var girl = UIIngame.Instance!.m_Girl!;
        Assert.Equal(mode == "Boss", boss != null);
        Assert.Equal(mode != "Boss", girl.activeSelf);
        var figure = boss != null ? boss.m_Anim! : girl.GetComponent<GirlAnim>()!.m_Anim!;
        d.Step();
        Assert.Equal("Hidden", figure.CurrentState);
        d.Wait(0.6);
        // Either state passes, so the test does not fix whether the entrance has finished by this
        // time.
        Assert.Contains(figure.CurrentState, new[] { "Appear", "Idle" });
    }
}

using Xunit;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tests.Common;
using Plumzet.Tests.Ingame;
using Plumzet.Tools;

namespace Plumzet.Tests.Screens;

/// <summary>Screen pieces that run every frame build no garbage once their texts show.</summary>
public sealed class FrameAllocationTests
{
    private static long Allocated(Action frame, int frames = 200)
    {
        // Five unmeasured rounds come first, so that texts built on the first update do not count
        // against the steady state.
        for (var i = 0; i < 5; i++)
        {
            frame();
        }
        return SteadyAllocation.Of(() =>
        {
            for (var i = 0; i < frames; i++)
            {
                frame();
            }
        });
    }

    [Fact]
    public void TheMapCountersBuildTheirTextsOnlyWhenACountChanges()
    {
        using var g = new ScreenGame();
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        Assert.Equal(0, Allocated(map.Update));
        Assert.Equal("0", map.m_CoinText!.text);
        // A changed count must still reach the label, which shows that the zero above does not
        // come from a frozen text.
        g.UI.AddCoin(35);
        map.Update();
        Assert.Equal("35", map.m_CoinText!.text);
    }

    [Fact]
    public void TheFlowAndPlayScreenStepsOfAFrameAllocateNothing()
    {
        using var g = new ScreenGame();
        g.Level(2);
        g.Seconds(2f);
        var touch = g.Host.Controllers.GetComponent<UITouch>()!;
        var focus = g.Host.Controllers.GetComponent<UIFocus>()!;
        var ui = UIIngame.Instance!;
        Assert.Equal(0, Allocated(() =>
        {
            touch.Update();
            focus.Update();
            g.UI.Update();
            ui.Update();
        }));
        // With a popup up and the result pending, too.
        ui.ShowPopup(PopUpName.PopupSetting);
        ui.ShowResult(false);
        g.Frames(10);
        Assert.Equal(0, Allocated(() =>
        {
            touch.Update();
            focus.Update();
            g.UI.Update();
            ui.Update();
        }, 60));
    }

    [Fact]
    public void TheAfterQuitLabelsAreNotRebuiltEveryFrame()
    {
        using var g = new ScreenGame();
        g.Level(4);
        UIIngame.Instance!.ShowPopup(PopUpName.PopupAfterQuit);
        g.Frames(2);
        var after = ScreenGame.Popup(PopUpName.PopupAfterQuit).GetComponent<UIPopupAfterQuit>()!;
        Assert.Equal(0, Allocated(after.Update));
        Assert.Equal("Level 4", after.m_LevelText!.text);
    }

    [Fact]
    public void TheFrameRateOverlayReusesItsTextAtASteadyRate()
    {
        using var g = new ScreenGame();
        var fps = g.Host.Controllers.GetComponentInChildren<FPSDisplay>()!;
        fps.m_Visible = true;
        // The smoothed frame time needs many equal frames to settle; while it still drifts, the
        // text could change and be rebuilt.
        g.Frames(300);
        Assert.Equal(0, Allocated(fps.Update));
        Assert.Equal(FPSDisplay.Format(fps.deltaTimeSmoothed), fps.m_Text!.text);
    }

    [Fact]
    public void TheScoreLabelPutsItsTextTogetherOnlyWhenTheTextIsRead()
    {
        using var g = HudFixture.Level();
        var label = g.World.Objects.SelectMany(o => o.Components).OfType<UILabel>()
            .Single(l => l.isActiveAndEnabled && l.m_LabelName == LabelName.LabelScore);
        var score = 0;
        // A score that rises every frame, as in a cascade, while nothing draws.
        Assert.Equal(0, Allocated(() =>
        {
            score += 10;
            g.Manager.m_Score = score;
            label.Update();
        }));
        Assert.Equal("Score:" + score, label.m_Text!.text);
        label.SetTextLabel("Bonus!");
        Assert.Equal("Bonus!", label.m_Text.text);
        label.Update();
        Assert.Equal("Score:" + score, label.m_Text.text);
    }

    [Fact]
    public void TheFramesOfAHeldChainAllocateNothing()
    {
        // Whole frames of a bot game of the first level (its lesson running), held chains counted
        // apart; played once before, so that what a thread makes once is made. The thread's count
        // can jump when the runtime stops it while other tests run (see SteadyAllocation): the
        // least of three games is taken, and a frame that allocates does so in each.
        FrameAllocation.Measure(1, 1, 1);
        var least = double.MaxValue;
        for (var game = 0; game < 3 && least > 0; game++)
        {
            var f = FrameAllocation.Measure(1, 1, 1);
            Assert.True(f.HeldFrames > 100, f.HeldFrames + " frames with a chain held");
            least = Math.Min(least, f.Held);
        }
        Assert.Equal(0, least);
    }
}

/*
 * Checks how queued window events turn into what a frame sees of the pointer. Button edges and
 * wheel steps are queued first, then SetPointerFromQueue is called once before the frame, and the
 * frame's components read the result from the world's input. The tests cover the edges themselves,
 * the hover position, and a full tap on a popup's close button.
 */
using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tests.Screens;
using Xunit;

namespace Plumzet.Tests.Platform;

public class InputStateTests
{
    private sealed class EdgeRecorder : Component
    {
        public readonly List<string> Frames = new();

        public override void Update()
        {
            var i = gameObject.World.Input;
            // One entry per frame: "v" press, "^" lift, then "H" held or "-" not held, then the
            // wheel sum if it is not zero. A fresh press reads "vH".
            Frames.Add((i.PointerDownThisFrame ? "v" : "") + (i.PointerUpThisFrame ? "^" : "") + (i.PointerHeld ? "H" : "-") + (i.WheelDelta != 0 ? $"w{i.WheelDelta}" : ""));
        }
    }

    // Each frame's window events: 'd' press, 'u' lift, digits are wheel steps; what the frames see.
    [Theory]
    [InlineData("du,,", "vH,^-,-")]
    [InlineData("d,,u,", "vH,H,^-,-")]
    [InlineData("dudu,,,,", "vH,^-,vH,^-,-")]
    [InlineData("ud,u,", "vH,^-,-")]
    [InlineData("dd,uu,", "vH,^-,-")]
    [InlineData("d3,u,", "vHw3,^-,-")]
    [InlineData("1 1,,", "-w2,-,-")]
    public void EveryPressAndLiftIsSeenEvenWithinOneFrame(string events, string expected)
    {
        var world = new World();
        var rec = new GameObject("probe").AddComponent<EdgeRecorder>();
        // Each comma ends a frame, so "du,," plays three: the press shows in the first, and the
        // lift waits for the second although both were queued together. A lift with no press
        // before it, or a second press while held, leaves no edge.
        foreach (var frame in events.Split(','))
        {
            foreach (var e in frame)
            {
                if (e is 'd' or 'u')
                {
                    world.Input.QueueButton(e == 'd');
                }
                else if (char.IsDigit(e))
                {
                    // Steps within a frame add up, so "1 1" is seen as w2; the space is skipped.
                    world.Input.AddWheel(e - '0');
                }
            }
            world.Input.SetPointerFromQueue(new Vector2(0.5f, 0.5f), over: true);
            world.Step(1f / 60f);
        }
        Assert.Equal(expected, string.Join(",", rec.Frames));
    }

    [Fact]
    public void HoverIsThePointerOverThePictureWithNoButtonDown()
    {
        var input = new World().Input;
        var at = new Vector2(0.25f, 0.75f);
        input.SetPointerFromQueue(at, over: true);
        Assert.Equal(at, input.HoverViewport);
        input.QueueButton(true);
        // The queued press takes effect in this call, without a world step, and ends the hover.
        input.SetPointerFromQueue(at, over: true);
        Assert.Null(input.HoverViewport);
        input.QueueButton(false);
        input.SetPointerFromQueue(at, over: false);
        Assert.Null(input.HoverViewport);
    }

    [Fact]
    public void ATapPressedAndLiftedWithinOneFrameClicksTheButton()
    {
        using var g = new ScreenGame();
        g.Level(1);
        g.Seconds(2f);
        UIIngame.Instance!.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var popup = ScreenGame.Popup(PopUpName.PopupSetting);
        var close = ScreenGame.Child(popup.gameObject, "Panel/Close");
        var p = close.transform.Position;
        // The pointer is given in viewport coordinates, so the button's world position goes
        // through the UI camera first.
        var vp = g.World.UICamera.WorldToViewport(new Vector2(p.X, p.Y));
        g.World.Input.QueueButton(true);
        g.World.Input.QueueButton(false);
        // Press and lift reach separate frames, so the loop keeps feeding the pointer; the
        // remaining frames give the popup time to close.
        for (var i = 0; i < 30; i++)
        {
            g.World.Input.SetPointerFromQueue(vp, over: true);
            g.Frames(1);
        }
        Assert.False(popup.gameObject.activeSelf);
    }
}

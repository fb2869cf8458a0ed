using System.Numerics;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>Direction keys and the gamepad as the input layer turns them into steps and key presses.</summary>
public class KeyInputTests
{
    /// <summary>
    /// Runs frames of 1/60 s. Each frame is "pressed/held": the keys pressed in it and the keys
    /// down at its end, by single letters (U D L R); the steps sent, as "x,y" or "." per frame.
    /// </summary>
    private static string Steps(string frames)
    {
        var keys = new DirectionKeys();
        var input = new InputState();
        var sent = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            var parts = frame.Split('/');
            input.EndFrame();
            foreach (var c in parts[0])
            {
                input.PressKey(Name(c));
            }
            foreach (var c in parts.Length > 1 ? parts[1] : "")
            {
                input.HoldKey(Name(c));
            }
            var (x, y) = keys.Update(input, 1f / 60f);
            sent.Add(x == 0 && y == 0 ? "." : x + "," + y);
        }
        return string.Join(" ", sent);
    }

    private static string Name(char c) => c switch
    {
        'U' => "Up",
        'D' => "Down",
        'L' => "Left",
        'R' => "Right",
        'W' => "W",
        _ => throw new ArgumentException(c.ToString()),
    };

    [Theory]
    // a tap within one frame steps at once
    [InlineData("U/", "0,1")]
    [InlineData("W/", "0,1")]
    // two keys in one frame: one diagonal step
    [InlineData("UR/", "1,1")]
    [InlineData("DL/DL", "-1,-1")]
    // the second key a frame later, while the first is held: still one diagonal step
    [InlineData("U/U R/UR /UR", ". 1,1 .")]
    // a key held on: its step after the joining moment, no second step before the repeat delay
    [InlineData("U/U /U /U /U /U /U /U", ". . . . . 0,1 .")]
    // let go before the moment ends: the step goes then
    [InlineData("L/L /", ". -1,0")]
    // opposite keys cancel out
    [InlineData("UD/", ".")]
    public void KeysMakeStepsInEightDirections(string frames, string steps)
    {
        Assert.Equal(steps, Steps(frames));
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterItsDelay()
    {
        var frames = string.Join(" ", new[] { "R/R" }.Concat(Enumerable.Repeat("/R", 59)));
        var sent = Steps(frames).Split(' ');
        var at = sent.Select((s, i) => (s, i)).Where(p => p.s != ".").Select(p => p.i).ToList();
        // The first step once the joining moment is over, then the repeats: first after the delay, then evenly.
        Assert.True(at.Count >= 3, string.Join(" ", sent));
        Assert.InRange(at[1] - at[0], (int)(DirectionKeys.RepeatDelay * 60) - 1, (int)(DirectionKeys.RepeatDelay * 60) + 1);
        Assert.InRange(at[2] - at[1], (int)(DirectionKeys.RepeatEvery * 60) - 1, (int)(DirectionKeys.RepeatEvery * 60) + 1);
        Assert.All(sent.Where(s => s != "."), s => Assert.Equal("1,0", s));
    }

    [Theory]
    // stick x, y (y points down), the step
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(0.3f, -0.3f, 0, 0)]
    [InlineData(0f, -1f, 0, 1)]
    [InlineData(1f, 0.1f, 1, 0)]
    [InlineData(0.7f, -0.7f, 1, 1)]
    [InlineData(-0.6f, 0.65f, -1, -1)]
    [InlineData(-0.9f, -0.3f, -1, 0)]
    [InlineData(float.NaN, 0f, 0, 0)]
    public void TheStickLeansInEightSectorsPastItsDeadZone(float x, float y, int sx, int sy)
    {
        Assert.Equal((sx, sy), GamepadKeys.StickStep(x, y));
    }

    [Fact]
    public void AGamepadButtonIsAKeyPressedOnceAndHeldWhileDown()
    {
        var pad = new GamepadKeys();
        var input = new InputState();
        var seen = new List<string>();
        GamepadReading[] frames =
        {
            new(0f, 0f, false, false, false, false, A: true, B: false, false, false),
            new(0.8f, -0.8f, false, false, false, false, A: true, B: true, false, false),
            new(0.8f, -0.8f, DpadUp: true, false, false, false, A: false, B: true, false, RightShoulder: true),
        };
        foreach (var f in frames)
        {
            pad.Feed(input, f);
            seen.Add(string.Join("+", input.KeysPressed.Order()) + "/" + string.Join("+", input.KeysHeld.Order()) + (input.BackPressed ? "/back" : ""));
            input.EndFrame();
        }
        Assert.Equal(new[]
        {
            "Enter/Enter",
            "Right+Up/Enter+Right+Up/back",
            "RightShoulder/Right+RightShoulder+Up",
        }, seen);
        Assert.True(input.UsingKeys);
    }

    [Fact]
    public void AKeyBringsTheKeysBackAndMovingOrPressingTheMouseTakesThemAway()
    {
        var input = new InputState();
        input.SetPointer(new Vector2(0.3f, 0.3f), false);
        input.PressKey("F3");
        Assert.False(input.UsingKeys);
        input.PressKey(NavKeys.Tab);
        Assert.True(input.UsingKeys);
        input.SetPointer(new Vector2(0.3f, 0.301f), false);
        Assert.True(input.UsingKeys);
        input.SetPointer(new Vector2(0.3f, 0.301f), true);
        Assert.False(input.UsingKeys);
        input.PressKey("Up");
        input.SetPointer(new Vector2(0.35f, 0.301f), true);
        Assert.False(input.UsingKeys);
    }
}

/*
 * Runs the same script of frames, triggers, plays and speed changes through a drawn world and a
 * headless one, and compares the two logs. Run builds a fresh world and animator each time, so
 * nothing carries over, and Graph supplies states that end, lead on or loop. The scripts wake the
 * animator in different ways after it has had time to rest.
 */
using System.Numerics;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>
/// Without a window an animator that has come to rest skips its frames; what it reports (state,
/// time through the state) must stay what a drawn one reports, frame by frame.
/// </summary>
public class AnimatorRestTests
{
    private static AnimationGraph Graph()
    {
        var g = new AnimationGraph("grow");
        g.State("grow", 0.1f).Track(TrackTarget.Scale, new AnimKey(0, Vector2.One), new AnimKey(0.1f, new Vector2(2, 2)));
        // Leads on to shine by itself. At 60 frames a second blink lasts 3 frames and shine 12, so
        // a script's 30 frames run past the end of both.
        g.State("blink", 0.05f, "shine");
        g.State("shine", 0.2f);
        g.State("spin", 0.1f, loop: true);
        // Spin is limited to shine, so a script that fires it during grow also checks that both
        // runs treat a trigger without a matching transition alike.
        g.On("Blink", "blink").On("Spin", "spin", from: "shine");
        return g;
    }

    // Each step: "frames N", "trigger NAME", "play STATE" or "speed S".
    [Theory]
    [InlineData("frames 20", "trigger Blink", "frames 30", "trigger Spin", "frames 10")]
    [InlineData("frames 20", "speed 0", "frames 5", "speed 1", "trigger Blink", "frames 5")]
    [InlineData("frames 20", "speed -1", "frames 3", "speed 1", "frames 10")]
    [InlineData("frames 20", "play grow", "frames 3", "trigger Spin", "frames 20", "trigger Blink", "frames 30")]
    public void ARestingAnimatorReportsWhatADrawnOneDoes(params string[] script)
    {
        var drawn = Run(script, headless: false);
        var headless = Run(script, headless: true);
        Assert.Equal(drawn, headless);
    }

    private static List<string> Run(string[] script, bool headless)
    {
        var world = new World { Headless = headless };
        var anim = new GameObject("piece").AddComponent<Animator>();
        anim.graph = Graph();
        var seen = new List<string>();
        foreach (var step in script)
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "frames":
                    for (var i = 0; i < int.Parse(parts[1]); i++)
                    {
                        world.Step(1f / 60f);
                        // The round-trip format keeps every bit of the time that matters, so even
                        // a tiny drift between the two runs fails the comparison.
                        seen.Add(anim.CurrentState + " " + anim.StateTime.ToString("R"));
                    }
                    break;
                case "trigger":
                    anim.SetTrigger(parts[1]);
                    break;
                case "play":
                    anim.Play(parts[1]);
                    break;
                case "speed":
                    anim.speed = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                    break;
            }
        }
        return seen;
    }
}

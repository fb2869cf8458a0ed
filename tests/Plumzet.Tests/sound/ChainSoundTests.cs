/*
 * Plays short drags on a headless board and checks the names, pitches, volumes and frames of the
 * sounds the mixer reports. Heard puts a real Mixer into the shared SoundManager and returns a
 * list fed by its Started event, so the list grows while the game's frames run. A test must
 * therefore drag or hold first, run the frames, and only then read the list. The jingle test uses
 * a RecordingSoundOutput instead, because it also looks at ducks and the running loop.
 */
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services.Sound;
using Plumzet.Tests.Boards;
using Plumzet.Tests.Engine;
using Plumzet.Tests.Play;
using Plumzet.Tests.Screens;
using Xunit;

namespace Plumzet.Tests.Sound;

/// <summary>What the mixer is asked to start while a game is played.</summary>
public sealed class ChainSoundTests
{
    // Five blue cakes along the bottom row, a double lock two rows up.
    private static (HeadlessGame Game, List<MixStart> Starts) Heard(string orders)
    {
        var g = HeadlessGame.Fixture(FixtureLevel.Map("O BL2 O G O", "B B B B B"),
            FixtureLevel.Rule(orders: orders, moves: 10, colors: "Orange Green Violet"));
        var mixer = new Mixer();
        var starts = new List<MixStart>();
        mixer.Started += starts.Add;
        SoundManager.Instance.SetOutput(mixer);
        Assert.True(g.Start());
        // Cleared in place, since the handler holds this very list. Sounds of the game's start are
        // dropped, so index 0 is the first sound the test itself causes.
        starts.Clear();
        return (g, starts);
    }

    private static List<float> Pitches(List<MixStart> starts, SoundName name) =>
        starts.Where(s => s.Name == name.ToString()).Select(s => s.Pitch).ToList();

    /// <summary>
    /// Cells (0,0) to (4,0) in drag order; Take(n) cuts a shorter chain from the left.
    /// </summary>
    private static readonly (int, int)[] Row = Enumerable.Range(0, 5).Select(x => (x, 0)).ToArray();

    [Theory]
    [InlineData("Red:30")]
    [InlineData("Blue:5")]
    public void AChainsExplosionsRiseAndALongChainEndsOnItsFlourish(string orders)
    {
        // With the chain's own colour as the order, its cakes fly to the order: still heard.
        var (g, starts) = Heard(orders);
        using var _ = g;
        g.Drag(Row);
        g.Seconds(1.5f);
        var rise = Pitches(starts, SoundName.Break).Take(5).ToList();
        // Without this count the loop below would pass on an empty list.
        Assert.Equal(5, rise.Count);
        for (var i = 1; i < rise.Count; i++)
        {
            Assert.True(rise[i] > rise[i - 1], $"explosion {i + 1} at {rise[i]} after {rise[i - 1]}");
        }
        var end = Assert.Single(starts, s => s.Name == nameof(SoundName.ChainEnd));
        // Skip(4) picks the fifth explosion, the last of this chain, even if more Break sounds
        // follow. The flourish has to start in that same frame.
        var lastBreak = starts.Where(s => s.Name == nameof(SoundName.Break)).Skip(4).First();
        Assert.Equal(lastBreak.Frame, end.Frame);
    }

    [Fact]
    public void TheOrderDingsOfAChainRiseToo()
    {
        var (g, starts) = Heard("Blue:5");
        using var _ = g;
        g.Drag(Row);
        g.Seconds(3f);
        var dings = Pitches(starts, SoundName.ChickenEndRun);
        // Three dings are the least that give two rises to compare.
        Assert.True(dings.Count >= 3, $"{dings.Count} order dings");
        for (var i = 1; i < dings.Count; i++)
        {
            Assert.True(dings[i] > dings[i - 1], $"ding {i + 1} at {dings[i]} after {dings[i - 1]}");
        }
    }

    [Fact]
    public void ABiggerChainEndsBigger()
    {
        var volumes = new List<float>();
        foreach (var length in new[] { 4, 5 })
        {
            var (g, starts) = Heard("Red:30");
            // Disposed at the end of each pass, before the next Heard puts a new mixer into the
            // shared manager.
            using var _ = g;
            g.Drag(Row.Take(length).ToArray());
            g.Seconds(1.5f);
            volumes.Add(Assert.Single(starts, s => s.Name == nameof(SoundName.ChainEnd)).Volume);
        }
        Assert.True(volumes[1] > volumes[0], $"a chain of 5 ends at {volumes[1]}, of 4 at {volumes[0]}");
    }

    [Fact]
    public void ThreeCakesEndWithoutAFlourish()
    {
        var (g, starts) = Heard("Red:30");
        using var _ = g;
        g.Drag(Row.Take(3).ToArray());
        g.Seconds(1.5f);
        Assert.Equal(3, Pitches(starts, SoundName.Break).Count(p => p > 0));
        Assert.DoesNotContain(starts, s => s.Name == nameof(SoundName.ChainEnd));
    }

    [Fact]
    public void TheLinkTickClimbsAsTheChainGrowsAndDropsAsItShrinks()
    {
        var (g, starts) = Heard("Red:30");
        using var _ = g;
        // The pointer stays down, so the chain is still open and can shrink again; Lift ends it.
        g.Hold(Row);
        var links = Pitches(starts, SoundName.Link);
        Assert.Equal(5, links.Count);
        for (var i = 1; i < links.Count; i++)
        {
            Assert.True(links[i] > links[i - 1]);
        }
        // Back over the fourth cake: the fifth leaves the chain.
        g.PointAt(3, 0, true);
        g.Frames(2);
        var unlink = Assert.Single(Pitches(starts, SoundName.Unlink));
        // Going from five cakes to four sounds the pitch that reaching four had, which is
        // links[3].
        Assert.Equal(links[3], unlink);
        g.Lift((3, 0));
    }

    [Fact]
    public void EveryLockHitIsHeard()
    {
        var (g, starts) = Heard("Red:30");
        using var _ = g;
        // Kept as a reference, because the cell can hold another cake once the row under it has
        // cleared.
        var locked = g.CakeAt(1, 1);
        Assert.Equal(2, locked.haveLockHP);
        g.Drag(Row);
        g.Seconds(2.5f);
        Assert.Equal(1, locked.haveLockHP);
        Assert.Single(starts, s => s.Name == nameof(SoundName.BreakChair));
    }

    [Theory]
    [InlineData(1, SoundName.Lose)]
    [InlineData(55, SoundName.DogWin)]
    public void DecliningTheContinuePlaysItsJingleOnceAndTheMusicDucksUnderIt(int level, SoundName jingle)
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyALlCoin, 500);
        g.Level(level);
        g.Seconds(3f);
        g.Board.m_Moves = 0;
        Plumzet.Ingame.UIIngame.Instance!.ShowContinue();
        g.Seconds(0.5f);
        // Swapped in only now, so sounds from before the answer are not counted. A loop name found
        // below means the music was handed to this output as well.
        var output = new RecordingSoundOutput();
        SoundManager.Instance.SetOutput(output);
        g.Tap(ScreenGame.Child(ScreenGame.Popup(PopUpName.PopupContinue).gameObject, "Panel/No"));
        g.Seconds(3f);
        // The popup's answer and the loss itself both ask for it; it rings once.
        Assert.Equal(1, output.Count(jingle.ToString()));
        Assert.Contains(output.Ducks, d => d >= SoundBank.Effect(jingle)!.Seconds);
        Assert.StartsWith("MusicPlay", output.Loop?.Name);
    }
}

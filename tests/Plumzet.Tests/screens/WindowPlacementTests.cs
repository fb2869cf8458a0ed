using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class WindowPlacementTests
{
    private static readonly (int, int, int, int)[] OneScreen = { (0, 0, 1920, 1080) };
    private static readonly (int, int, int, int)[] TwoScreens = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

    [Theory]
    // A place that fits stays as it was.
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    // Larger than the monitor: no larger than it.
    [InlineData(0, 0, 3000, 2000, 0, 0, 1920, 1080)]
    // Gone off the right or the bottom (a monitor unplugged): pulled back so its top can be taken.
    [InlineData(5000, 3000, 540, 960, 1920 - WindowPlacement.Grip, 1080 - WindowPlacement.Grip, 540, 960)]
    // Above the top: the title bar comes back on the monitor.
    [InlineData(200, -400, 540, 960, 200, 0, 540, 960)]
    // Off the left: some of it stays on the monitor.
    [InlineData(-2000, 10, 540, 960, WindowPlacement.Grip - 540, 10, 540, 960)]
    public void ASavedPlaceIsFittedToTheMonitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var fitted = new WindowPlacement(x, y, w, h, false).FitTo(OneScreen);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), fitted);
    }

    [Fact]
    public void AWindowOnTheSecondMonitorIsFittedToThatOne()
    {
        var fitted = new WindowPlacement(2000, 100, 1200, 1200, true).FitTo(TwoScreens);
        Assert.Equal(new WindowPlacement(2000, 100, 1200, 1024, true), fitted);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(100, 960)]
    [InlineData(540, -5)]
    [InlineData(540, 2_000_000)]
    public void NothingOrNonsenseSavedIsNoPlacement(int? width, int? height)
    {
        using var store = SettingsStore.InMemory();
        if (width is { } w && height is { } h)
        {
            store.SetInt(KeyString.KeyWindowWidth, w);
            store.SetInt(KeyString.KeyWindowHeight, h);
        }
        Assert.Null(WindowPlacement.Load(store));
    }

    [Fact]
    public void APlacementSurvivesTheSaveAndOneWithoutAPlaceIsCentred()
    {
        using var store = SettingsStore.InMemory();
        var p = new WindowPlacement(-30, 40, 700, 900, true);
        p.Save(store);
        Assert.Equal(p, WindowPlacement.Load(store));

        store.DeleteKey(KeyString.KeyWindowX);
        store.DeleteKey(KeyString.KeyWindowY);
        var centred = WindowPlacement.Load(store)!.Value.FitTo(OneScreen);
        Assert.Equal(new WindowPlacement((1920 - 700) / 2, (1080 - 900) / 2, 700, 900, true), centred);
    }

    [Theory]
    // (focused, minimised) frame by frame, and whether the game waits after each.
    [InlineData("FF FF FF", "--- --- ---")]
    [InlineData("TF FF TF", "--- WAIT ---")]
    [InlineData("TF TT FT", "--- WAIT WAIT")]
    [InlineData("FT TF", "WAIT ---")]
    public void TheGameWaitsWhileMinimisedOrAfterLosingTheFocus(string frames, string expected)
    {
        // A desktop without a window manager never gives the focus: the game must not wait there.
        var pause = new FocusPause();
        var got = frames.Split(' ').Select(f => pause.Update(f[0] == 'T', f[1] == 'T') ? "WAIT" : "---");
        Assert.Equal(expected, string.Join(' ', got));
    }
}

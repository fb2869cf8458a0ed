/*
 * Checks the banner that shows short notes one at a time, whatever scene is open. Each test starts
 * a headless GameHost and steps it by frames, 60 to a second. The first looks at how a long text
 * is fitted; the second follows the note about a damaged save through the queue, a scene change
 * and the end of its time.
 */
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tests.Platform;
using Xunit;

namespace Plumzet.Tests.Screens;

public class NoticeBannerTests
{
    [Theory]
    // a sentence's length, it wraps
    [InlineData(30, false)]
    [InlineData(160, true)]
    public void ALongSentenceWrapsOverLinesInsteadOfShrinkingPastReading(int length, bool wraps)
    {
        using var host = new GameHost(new GameOptions { Headless = true, Seed = 1, InMemoryStore = true });
        host.StartIntro();
        host.RunFrames(1);
        // "word " has five characters, so a length of 160 takes 32 repeats.
        NoticeBanner.Show(string.Concat(Enumerable.Repeat("word ", length / 5)));
        host.RunFrames(2);
        var text = NoticeBanner.Instance.gameObject.GetComponentInChildren<TextRenderer>()!;
        Assert.InRange(text.fontSize, 0.3f, 0.42f);
        // A maxWidth above 0 tells that the text wraps; the short sentence stays on one line
        // without a limit.
        Assert.Equal(wraps, text.maxWidth > 0f);
    }

    [Fact]
    public void ADamagedSaveIsToldOnTheBannerOnceForAFewSecondsThenTheNextNote()
    {
        using var dir = new TempFolder();
        // Must be in the folder before the host starts, because the notice is expected one frame
        // later.
        File.WriteAllText(dir.File(SettingsStore.FileName), "not a database, just words");
        using var log = PlatformLog.Capture();
        using var host = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = dir.Path });
        host.StartIntro();
        host.RunFrames(1);
        var banner = NoticeBanner.Instance;
        Assert.Equal(SettingsStore.NoticeLost, banner.Current);
        // A note already showing or waiting is not repeated; others wait their turn.
        NoticeBanner.Show(SettingsStore.NoticeLost);
        NoticeBanner.Show("Screenshot saved");
        NoticeBanner.Show("Screenshot saved");
        Assert.Equal(new[] { "Screenshot saved" }, banner.Waiting);
        var text = banner.gameObject.GetComponentInChildren<TextRenderer>()!;
        Assert.Equal(SettingsStore.NoticeLost, text.text);
        host.RunFrames(20);
        Assert.True(text.enabled);
        Assert.Equal(255, text.color.A);

        // With the 1 and 20 frames already run, this stops one frame short of ShowSeconds, so the
        // first note must still be up.
        host.RunFrames((int)(NoticeBanner.ShowSeconds * 60) - 22);
        Assert.Equal(SettingsStore.NoticeLost, banner.Current);
        // Scene changes do not cut a note short; it goes when its time is up.
        host.OpenScene("MainMenu");
        host.RunFrames(3);
        Assert.Equal("Screenshot saved", banner.Current);
        // Counted from here, a whole ShowSeconds and one frame more outlast the second note,
        // whichever of the 3 frames above it began in.
        host.RunFrames((int)(NoticeBanner.ShowSeconds * 60) + 1);
        Assert.Null(banner.Current);
        Assert.False(text.enabled);
    }
}

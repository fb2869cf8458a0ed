/*
 * Checks when an interstitial card may show and when a rewarded video pays. Map builds a headless
 * game on this class's data folder with a chosen progress level, lives and, if given, a remote
 * configuration; the tests then call the ad controllers directly. Two kinds of time are at work:
 * m_Clock, moved by hand, measures the interval between interstitials, while RunFrames drives the
 * video's countdown and the popups at 60 frames to the second. The configuration tests run no game
 * and read RemoteConfig alone, with the log captured.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services;
using Plumzet.Services.Ads;
using Plumzet.Services.Analytics;
using Xunit;

namespace Plumzet.Tests.Services;

/// <summary>Interstitial cards paced by the progress level and the remote configuration; rewarded-video cards that pay at the end of their count.</summary>
public sealed class AdCardTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 14, 10, 0, 0, TimeSpan.FromHours(1));

    /// <summary>
    /// xUnit builds the class anew for each test case, so each gets an empty folder of its own and
    /// a clock back at Start.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "plumzet-ads-" + Guid.NewGuid().ToString("N"));
    private readonly SetWallClock m_Clock = new(Start);

    public AdCardTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_Folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The order matters: the configuration file is in the folder before the host is built, and
    /// level and lives are in the settings before the map opens, so the scene starts on them. The
    /// caller owns the host and disposes it.
    /// </summary>
    private GameHost Map(int progressLevel, string? remoteConfig = null, int lives = GlobalConfig.MAX_LIFE)
    {
        if (remoteConfig != null)
        {
            File.WriteAllText(Path.Combine(m_Folder, RemoteConfig.FileName), remoteConfig);
        }
        var host = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = m_Folder, Clock = m_Clock });
        host.Settings.SetInt(KeyString.KeyCurrentLevel, progressLevel);
        host.Settings.SetInt(KeyString.KeyCurrentLife, lives);
        host.OpenScene("ProgMap");
        host.RunFrames(2);
        return host;
    }

    private static UIPopUp? CardShowing() => UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == PopUpName.PopupAdCard && p.IsShowing);

    private static void CloseCard(GameHost host)
    {
        // With no card showing, the null-conditional calls do nothing, so a video that has already
        // closed itself may pass through here too. The 30 frames give a closing card time to go.
        CardShowing()?.GetComponent<UIPopupAdCard>()?.OnClose();
        host.RunFrames(30);
    }

    /// <summary>
    /// By default cards start at level 7 with 120 s between them, and from level 100 with 90 s.
    /// With the second tier set to start at 50, level 60 waits its 10 s, and numbers written as
    /// quoted text count the same. A partial file replaces only what it holds: given just a 10 s
    /// interval, level 6 is still under the default minimum of 7.
    /// </summary>
    public static TheoryData<int, string?, double, bool> Pacing => new()
    {
        // progress level, remote configuration, seconds since start-up, an interstitial shows
        { 6, null, 100000, false },
        { 7, null, 119, false },
        { 7, null, 120, true },
        { 99, null, 119.5, false },
        { 100, null, 89, false },
        { 100, null, 90, true },
        { 250, null, 90, true },
        { 4, "{\"ads_min_time_config\": 30, \"ads_min_time_config_tier2\": 10, \"ads_min_level_config\": 3, \"ads_min_level_config_tier2\": 50}", 30, true },
        { 4, "{\"ads_min_time_config\": 30, \"ads_min_time_config_tier2\": 10, \"ads_min_level_config\": 3, \"ads_min_level_config_tier2\": 50}", 29, false },
        { 60, "{\"ads_min_time_config\": \"30\", \"ads_min_time_config_tier2\": \"10\", \"ads_min_level_config\": \"3\", \"ads_min_level_config_tier2\": \"50\"}", 10, true },
        { 2, "{\"ads_min_time_config\": 30, \"ads_min_time_config_tier2\": 10, \"ads_min_level_config\": 3, \"ads_min_level_config_tier2\": 50}", 1000, false },
        // A broken file or broken values leave the defaults.
        { 7, "{ not json", 119, false },
        { 7, "{\"ads_min_time_config\": \"soon\", \"ads_min_level_config\": -4}", 119, false },
        { 6, "{\"ads_min_time_config\": 10}", 1000, false },
        { 7, "[1, 2]", 120, true },
    };

    [Theory]
    [MemberData(nameof(Pacing))]
    public void AnInterstitialShowsOnlyFromTheMinimumLevelAndAfterTheMinimumInterval(int level, string? config, double seconds, bool shows)
    {
        using var log = PlatformLog.Capture();
        using var host = Map(level, config);
        m_Clock.Advance(seconds);

        Assert.Equal(shows, AdmobController.Instance.ShowInterstitial());
        host.RunFrames(20);
        Assert.Equal(shows, CardShowing() != null);
    }

    [Fact]
    public void TheIntervalCountsFromTheLastInterstitialShown()
    {
        using var host = Map(7);
        m_Clock.Advance(120);
        Assert.True(AdmobController.Instance.ShowInterstitial());
        CloseCard(host);

        // By the next call 239 s have passed since start-up, so its refusal shows that the count
        // began again at the first card. A refused call doesn't restart it: one more second makes
        // 120 and the card shows.
        m_Clock.Advance(119);
        Assert.False(AdmobController.Instance.ShowInterstitial());
        m_Clock.Advance(1);
        Assert.True(AdmobController.Instance.ShowInterstitial());
        host.RunFrames(20);
        Assert.NotNull(CardShowing());
    }

    [Theory]
    [InlineData("{ not json", "not JSON")]
    [InlineData("{\"ads_min_time_config\": 60, \"ads_min_level_config\": \"x\"}", "'ads_min_time_config_tier2' is missing, 'ads_min_level_config' is not a number of zero or more (\"x\"), 'ads_min_level_config_tier2' is missing")]
    public void ABrokenConfigurationIsToldInOneLineAndKeepsTheGoodValues(string text, string told)
    {
        using var log = PlatformLog.Capture();
        var config = RemoteConfig.FromText(text, "remote-config.json");

        var line = Assert.Single(log.Messages(PlatformLog.Level.Warning));
        Assert.Contains(told, line);
        Assert.StartsWith("remote-config.json", line);
        // Only the second text holds 60, a good value kept beside the bad one. For the unreadable
        // text all three lookups give the defaults: 120, 7 and 90.
        Assert.Equal(text.Contains("60") ? 60 : 120, config.GetConfigValue(RemoteConfig.key_ads_min_time_config));
        Assert.Equal(7, config.GetInt(RemoteConfig.key_ads_min_level_config));
        Assert.Equal(90, config.GetConfigValue(RemoteConfig.key_ads_min_time_config_tier2));
    }

    [Fact]
    public void AMissingConfigurationFileSaysNothing()
    {
        using var log = PlatformLog.Capture();
        var config = RemoteConfig.Load(m_Folder);
        Assert.Empty(log.Messages(PlatformLog.Level.Warning));
        Assert.Equal(100, config.GetInt(RemoteConfig.key_ads_min_level_config_tier2));
    }

    [Fact]
    public void AVideoCountsDownOnScreenAndPaysItsLivesOnlyAtTheEndThenCreditsThirtySecondsOfPacing()
    {
        using var host = Map(7, lives: 5);
        var ui = UIController.Instance;
        var lives = ui.GetCurrentLife();

        VideoAdsController.Instance.ShowRewardVideo(RewardVideoType.ADD_LIFE);
        host.RunFrames(2);
        var card = Assert.IsType<UIPopupAdCard>(CardShowing()?.GetComponent<UIPopupAdCard>());
        Assert.Equal("Your reward in 5 s", card.m_Countdown?.text);
        // With the 2 frames above this makes 242, about 4.03 s of the 5, and the 0.97 s left are
        // shown rounded up as 1. The 70 frames further down bring it to 312, past the 300 at which
        // the video pays.
        host.RunFrames(60 * 4);
        Assert.Equal("Your reward in 1 s", card.m_Countdown?.text);
        Assert.Equal(lives, ui.GetCurrentLife());

        host.RunFrames(70);
        Assert.Equal(lives + 2, ui.GetCurrentLife());
        Assert.Null(CardShowing());
        Assert.Equal(1, ui.m_State.GetAchievementProgress(21));
        var events = File.ReadAllLines(Path.Combine(m_Folder, LocalAnalytics.FileName));
        Assert.Contains(events, l => l.Contains("\"event\":\"reward_video\"") && l.Contains("\"params\":{\"reward_type\":\"ADD_LIFE\"}"));

        // The watched video counts as an interstitial 30 s ago: 90 more seconds at level 7.
        m_Clock.Advance(89);
        Assert.False(AdmobController.Instance.ShowInterstitial());
        m_Clock.Advance(1);
        Assert.True(AdmobController.Instance.ShowInterstitial());
    }

    [Theory]
    [InlineData(RewardVideoType.ADD_LIFE, 4.5f, 0)]
    [InlineData(RewardVideoType.CONTINUE, 6f, 0)]
    [InlineData(RewardVideoType.RETRY_WITH_BOOST, 6f, 0)]
    public void AVideoClosedEarlyOrOfAKindNobodyPaysChangesNothing(RewardVideoType type, float watchSeconds, int livesGained)
    {
        using var host = Map(7, lives: 5);
        var ui = UIController.Instance;
        var lives = ui.GetCurrentLife();
        var coins = ui.GetCoin();

        VideoAdsController.Instance.ShowRewardVideo(type);
        // 4.5 s make 270 frames, short of the 300 of a full video, so that card is closed unpaid.
        // 6 s make 360, so CONTINUE and RETRY_WITH_BOOST run to their end and still give neither
        // lives nor coins.
        host.RunFrames((int)(watchSeconds * 60));
        CloseCard(host);

        Assert.Equal(lives + livesGained, ui.GetCurrentLife());
        Assert.Equal(coins, ui.GetCoin());
    }
}

using Plumzet.Platform;
using Plumzet.Services.Ads;
using Plumzet.Services.Analytics;
using Plumzet.Services.Social;
using Plumzet.Services.Store;

namespace Plumzet.Services;

/// <summary>
/// The outside services a game talks to, one set per world: the local ones unless a set was
/// installed in the world before the game asked.
/// </summary>
public sealed class GameServices
{
    private static readonly WorldLocal<GameServices> s_Slot = new();

    public GameServices(IAdNetwork ads, IAnalytics analytics, ISocialNetwork social, IPurchaseService store, RemoteConfig? config = null)
    {
        Ads = ads;
        Analytics = analytics;
        Social = social;
        Store = store;
        Config = config ?? new RemoteConfig();
    }

    /// <summary>The remote configuration (the ad pacing thresholds).</summary>
    public RemoteConfig Config { get; }

    public IAdNetwork Ads { get; }

    public IAnalytics Analytics { get; }

    public ISocialNetwork Social { get; }

    public IPurchaseService Store { get; }

    /// <summary>The services of this machine, with nothing kept on disk.</summary>
    public static GameServices Local() =>
        new(new LocalAdNetwork(), new LocalAnalytics(), new LocalSocialNetwork(), new LocalPurchaseService());

    /// <summary>
    /// The services of this machine for a game: its ads are in-game cards, analytics and the remote
    /// configuration are files of the data folder (none without one; what cannot be read is told through the notices), and the store keeps its ledger in the save.
    /// </summary>
    public static GameServices Local(string? dataFolder, Progression.IWallClock clock, SettingsStore settings, FileNotices? notices = null) =>
        new(new LocalAdNetwork(), new LocalAnalytics(dataFolder, clock),
            new LocalSocialNetwork(dataFolder, () => settings.GetInt(Progression.GlobalConfig.KeySettingSocial, 0) == 1, settings, notices), new LocalPurchaseService(settings),
            RemoteConfig.Load(dataFolder, notices));

    /// <summary>The services of a world, the local ones when none were installed.</summary>
    public static GameServices Of(World world) => s_Slot.Of(world, Local);

    /// <summary>The services of the running world.</summary>
    public static GameServices Running => Of(World.Current);

    /// <summary>Gives a world its services (before its controllers first use them).</summary>
    public static void Install(World world, GameServices services) => s_Slot.Set(world, services);
}

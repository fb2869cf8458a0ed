namespace Plumzet.Services.Ads;

/// <summary>
/// The ad network as the game uses it: an ad of a kind is loaded for an ad unit, then shown once
/// it is loaded. A load that finds no ad is reported through <see cref="LoadFailed"/>.
/// </summary>
public interface IAdNetwork
{
    /// <summary>A load ended without an ad: the kind and the network's reason.</summary>
    event Action<AdKind, string>? LoadFailed;

    /// <summary>Starts the network for an application identifier; false when it cannot start.</summary>
    bool Initialise(string appId);

    /// <summary>Asks for an ad of a kind; the answer is a loaded ad or a <see cref="LoadFailed"/>.</summary>
    void Load(AdKind kind, string adUnitId);

    bool IsLoaded(AdKind kind);

    /// <summary>
    /// Shows the loaded ad of a kind; <paramref name="closed"/> is told, when the ad closes, whether
    /// a rewarded video was watched to the end. False, and no call, when no ad of the kind is loaded.
    /// </summary>
    bool Show(AdKind kind, Action<bool>? closed = null);
}

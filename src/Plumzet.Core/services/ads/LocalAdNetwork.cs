namespace Plumzet.Services.Ads;

/// <summary>
/// The ad network of a machine without one: it starts, answers every load with "no fill" as a
/// network without ads to give does, and so never has an ad to show.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    /// <summary>The reason every load fails with.</summary>
    public const string NoFill = "no fill";

    public event Action<AdKind, string>? LoadFailed;

    /// <summary>Loads asked for so far, by kind (each was answered with <see cref="NoFill"/>).</summary>
    public int Loads(AdKind kind) => kind == AdKind.Interstitial ? m_InterstitialLoads : m_VideoLoads;

    private int m_InterstitialLoads;
    private int m_VideoLoads;

    public bool Initialise(string appId) => !string.IsNullOrEmpty(appId);

    public void Load(AdKind kind, string adUnitId)
    {
        _ = adUnitId;
        if (kind == AdKind.Interstitial)
        {
            m_InterstitialLoads++;
        }
        else
        {
            m_VideoLoads++;
        }
        LoadFailed?.Invoke(kind, NoFill);
    }

    public bool IsLoaded(AdKind kind) => false;

    public bool Show(AdKind kind, Action<bool>? closed = null) => false;
}

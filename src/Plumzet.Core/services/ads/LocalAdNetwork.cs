namespace Plumzet.Services.Ads;

/// <summary>
/// The ad network of this machine: its ads are the game's own cards (an interstitial points to
/// another part of the game, a rewarded video counts down before it pays). Every load is filled at
/// once; showing asks <see cref="Present"/> to put the card on screen, and without a screen to
/// show it on there is nothing to show.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    /// <summary>The reason a load fails with when the network has not started.</summary>
    public const string NotStarted = "not started";

    public event Action<AdKind, string>? LoadFailed;

    /// <summary>
    /// Puts a card of a kind on screen; the action is told, when the card closes, whether it ran to
    /// its end. False when no screen can show it.
    /// </summary>
    public Func<AdKind, Action<bool>, bool>? Present { get; set; }

    /// <summary>Loads asked for so far, by kind.</summary>
    public int Loads(AdKind kind) => kind == AdKind.Interstitial ? m_InterstitialLoads : m_VideoLoads;

    /// <summary>Cards shown so far, by kind.</summary>
    public int Shown(AdKind kind) => kind == AdKind.Interstitial ? m_InterstitialShown : m_VideoShown;

    private bool m_Started;
    private bool m_InterstitialLoaded;
    private bool m_VideoLoaded;
    private int m_InterstitialLoads;
    private int m_VideoLoads;
    private int m_InterstitialShown;
    private int m_VideoShown;

    public bool Initialise(string appId)
    {
        m_Started = !string.IsNullOrEmpty(appId);
        return m_Started;
    }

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
        if (!m_Started)
        {
            LoadFailed?.Invoke(kind, NotStarted);
            return;
        }
        SetLoaded(kind, true);
    }

    public bool IsLoaded(AdKind kind) => kind == AdKind.Interstitial ? m_InterstitialLoaded : m_VideoLoaded;

    public bool Show(AdKind kind, Action<bool>? closed = null)
    {
        if (!IsLoaded(kind) || Present == null)
        {
            return false;
        }
        if (!Present(kind, ended => closed?.Invoke(ended)))
        {
            return false;
        }
        // A card is used once; the next one is loaded when asked for.
        SetLoaded(kind, false);
        if (kind == AdKind.Interstitial)
        {
            m_InterstitialShown++;
        }
        else
        {
            m_VideoShown++;
        }
        return true;
    }

    private void SetLoaded(AdKind kind, bool loaded)
    {
        if (kind == AdKind.Interstitial)
        {
            m_InterstitialLoaded = loaded;
        }
        else
        {
            m_VideoLoaded = loaded;
        }
    }
}

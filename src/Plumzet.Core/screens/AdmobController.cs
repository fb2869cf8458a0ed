using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The ad network. There is no ad service in this build: no banner is shown, no interstitial plays, and no rewarded video is ever available.</summary>
public sealed class AdmobController : Component
{
    [ThreadStatic]
    private static AdmobController? m_Instance;

    public static AdmobController Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<AdmobController>("AdmobController");

    public static bool HasInstance => LongLived.IsLive(m_Instance);

    public override void Awake()
    {
        m_Instance = this;
        gameObject.DontDestroyOnLoad = true;
    }

    public override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    /// <summary>Interstitials asked for so far (none is ever shown).</summary>
    public int m_InterstitialRequests;

    public void ShowInterstitial() => m_InterstitialRequests++;

    public void HideBanner()
    {
    }

    /// <summary>Whether a rewarded video is ready: never, in this build.</summary>
    public bool IsRewardVideoReady() => false;
}

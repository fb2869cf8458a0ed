using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The ad network. There is no ad service in this build: no banner is shown, no interstitial plays, and no rewarded video is ever available.</summary>
public sealed class AdmobController : LongLivedInstance<AdmobController>
{
    public override void Awake()
    {
        base.Awake();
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

using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Services.Ads;

/// <summary>
/// The game's side of the ad network: starts it, keeps an interstitial and a rewarded video
/// asked for, and shows them when they are loaded. With the local network no ad ever loads: no
/// banner is shown, no interstitial plays, and no rewarded video is ever available.
/// </summary>
public sealed class AdmobController : LongLivedInstance<AdmobController>
{
    /// <summary>Interstitials asked for so far (shown only when one was loaded).</summary>
    public int m_InterstitialRequests;

    private IAdNetwork? m_Network;

    private IAdNetwork Network
    {
        get
        {
            if (m_Network == null)
            {
                m_Network = GameServices.Of(gameObject.World).Ads;
                m_Network.LoadFailed += OnLoadFailed;
            }
            return m_Network;
        }
    }

    public override void Start() => InitAds();

    /// <summary>Starts the network and asks for the first interstitial and rewarded video.</summary>
    public void InitAds()
    {
        if (!Network.Initialise(GlobalConfig.ADMOB_APP_ID))
        {
            DebugLog.LogWarning("the ad network did not start");
            return;
        }
        RequestInterstitial();
        RequestRewardVideo();
    }

    public void RequestInterstitial() => Network.Load(AdKind.Interstitial, GlobalConfig.INTERSTITIAL_ADS_ID);

    public void RequestRewardVideo() => Network.Load(AdKind.RewardedVideo, GlobalConfig.REWARD_ADS_ID);

    /// <summary>Shows the interstitial when one is loaded, else asks for a new one.</summary>
    public void ShowInterstitial()
    {
        m_InterstitialRequests++;
        if (!Network.Show(AdKind.Interstitial))
        {
            RequestInterstitial();
        }
    }

    public void HideBanner()
    {
    }

    /// <summary>Whether a rewarded video is loaded and can be shown now.</summary>
    public bool IsRewardVideoReady() => Network.IsLoaded(AdKind.RewardedVideo);

    private void OnLoadFailed(AdKind kind, string reason) => DebugLog.Log(kind + " failed to load: " + reason);

    public override void OnDestroy()
    {
        if (m_Network != null)
        {
            m_Network.LoadFailed -= OnLoadFailed;
        }
        base.OnDestroy();
    }
}

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>Rewarded videos and interstitials for the game. With no ad service, asking for a rewarded video shows the message that no video is available.</summary>
public sealed class VideoAdsController : Component
{
    [ThreadStatic]
    private static VideoAdsController? m_Instance;

    public static VideoAdsController Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<VideoAdsController>("VideoAdsController");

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

    public void ShowInterstitial() => AdmobController.Instance.ShowInterstitial();

    public void HideBanner() => AdmobController.Instance.HideBanner();

    /// <summary>Asks for a rewarded video of a kind; without a video the player is told so.</summary>
    public void ShowRewardVideo(string rewardType)
    {
        _ = rewardType;
        if (!AdmobController.Instance.IsRewardVideoReady())
        {
            UIController.Instance.ShowMessageNoAd();
        }
    }
}

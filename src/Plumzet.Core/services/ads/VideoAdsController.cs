using Plumzet.Screens;

namespace Plumzet.Services.Ads;

/// <summary>Rewarded videos and interstitials for the game. When the ad network has no video, asking for one shows the message that no video is available.</summary>
public sealed class VideoAdsController : LongLivedInstance<VideoAdsController>
{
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

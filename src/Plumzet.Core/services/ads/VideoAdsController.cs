using Plumzet.Screens;

namespace Plumzet.Services.Ads;

/// <summary>Rewarded videos and interstitials for the game, and where a watched video's reward goes.</summary>
public sealed class VideoAdsController : LongLivedInstance<VideoAdsController>
{
    public void ShowInterstital() => AdmobController.Instance.ShowInterstitial();

    public void ShowInterstitial() => ShowInterstital();

    public void ShowBanner()
    {
    }

    public void HideBanner() => AdmobController.Instance.HideBanner();

    /// <summary>Asks for a rewarded video that pays a reward of a kind when watched to its end.</summary>
    public void ShowRewardVideo(RewardVideoType type) => AdmobController.Instance.ShowRewardVideo(type);

    /// <summary>Hands a watched video's reward to the screen that pays it; nothing is paid without it.</summary>
    public Action<RewardVideoType>? Rewarded { get; set; }

    /// <summary>A video of that reward was watched to its end.</summary>
    public void OnRewardVideoComplete(RewardVideoType type) => Rewarded?.Invoke(type);
}

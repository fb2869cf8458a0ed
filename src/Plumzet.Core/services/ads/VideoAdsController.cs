using Plumzet.Ingame;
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

    /// <summary>A watched video's reward, to the screen that owns it; the other kinds change nothing.</summary>
    public void OnRewardVideoComplete(RewardVideoType type)
    {
        switch (type)
        {
            case RewardVideoType.ADD_LIFE:
                UIController.Instance.OnWatchVideoCallback(true);
                break;
            case RewardVideoType.DOUBLE_DAILY:
                UIPopupDailyGift.Instance?.OnDailygifX2();
                break;
            case RewardVideoType.DOUBLE_CHEST:
                UIPopupOpenChest.Showing?.OnClaimX2Complete();
                break;
            default:
                break;
        }
    }
}

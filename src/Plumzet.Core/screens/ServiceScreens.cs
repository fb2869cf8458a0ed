using Plumzet.Platform;
using Plumzet.Services;
using Plumzet.Services.Ads;
using Plumzet.Services.Social;
using Plumzet.Services.Store;

namespace Plumzet.Screens;

/// <summary>
/// The screens' answers to the services: each service asks through a callback it is given here,
/// never by calling a screen: the game's own ad cards, the waiting and ad popups, the log-in
/// popup, the purchase confirmation and where a watched video's reward is paid.
/// </summary>
public static class ServiceScreens
{
    /// <summary>Gives the services of a world, and its long-lived service controllers, their callbacks.</summary>
    public static void Connect(World world, GameObject controllers)
    {
        if (GameServices.Of(world).Ads is LocalAdNetwork cards)
        {
            cards.Present = UIPopupAdCard.Present;
        }
        if (GameServices.Of(world).Store is LocalPurchaseService store)
        {
            store.Confirm = UIPopupConfirmPurchase.Ask;
        }
        if (controllers.GetComponent<Purchaser>() is { } purchaser)
        {
            purchaser.Waiting = ShowOrHide(ui => ui.ShowWaiting(), ui => ui.HideWaiting());
        }
        if (controllers.GetComponent<AdmobController>() is { } ads)
        {
            ads.NoVideo = () => UIController.Instance?.ShowMessageNoAd();
            ads.LookingForVideo = ShowOrHide(ui => ui.ShowLoadingAd(), ui => ui.HideLoadingAd());
        }
        if (controllers.GetComponent<FacebookController>() is { } social)
        {
            social.LogInAnswered = ok => UIController.Instance?.HideFBLoading(ok);
        }
        if (controllers.GetComponent<VideoAdsController>() is { } videos)
        {
            videos.Rewarded = PayVideoReward;
        }
    }

    /// <summary>A popup's callback: shown (true) or taken away (false) by the screens' controller, when there is one.</summary>
    private static Action<bool> ShowOrHide(Action<UIController> show, Action<UIController> hide) => shown =>
    {
        if (UIController.Instance is { } ui)
        {
            (shown ? show : hide)(ui);
        }
    };

    /// <summary>A watched video's reward, to the screen that owns it; the other kinds change nothing.</summary>
    public static void PayVideoReward(RewardVideoType type)
    {
        switch (type)
        {
            case RewardVideoType.ADD_LIFE:
                UIController.Instance?.OnWatchVideoCallback(true);
                break;
            case RewardVideoType.DOUBLE_DAILY:
                UIPopupDailyGift.Instance?.OnDailygifX2();
                break;
            case RewardVideoType.DOUBLE_CHEST:
                UIPopupOpenChest.Showing?.OnClaimX2Complete();
                break;
        }
    }
}

using System.Collections;
using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services.Analytics;

namespace Plumzet.Services.Ads;

/// <summary>
/// The game's side of the ad network: starts it, keeps an interstitial and a rewarded video asked
/// for, paces the interstitials by the remote configuration, and hands a watched video's reward on.
/// Pacing counts wall-clock seconds from <see cref="lastTimeShow"/>: set at start-up, at every
/// interstitial shown, and to 30 s in the past when a rewarded video pays.
/// </summary>
public sealed class AdmobController : LongLivedInstance<AdmobController>
{
    /// <summary>A watched video counts as an interstitial shown this many seconds ago.</summary>
    public const double RewardCreditSeconds = 30;

    /// <summary>How often, and how far apart, a video not loaded yet is looked for.</summary>
    public const int RewardTries = 10;

    /// <summary>Interstitials asked for so far (shown only when the pacing allowed one and it was loaded).</summary>
    public int m_InterstitialRequests;

    public RewardVideoType currentRewardType = RewardVideoType.NONE;

    public DateTimeOffset lastTimeShow;

    /// <summary>Asks the screen to tell the player that no video can be had now.</summary>
    public Action? NoVideo { get; set; }

    /// <summary>Asks the screen to show (true) or take away (false) its popup while a video not loaded yet is looked for.</summary>
    public Action<bool>? LookingForVideo { get; set; }

    private bool m_Initialised;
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

    private RemoteConfig Config => GameServices.Of(gameObject.World).Config;

    private DateTimeOffset Now => (GameContext.Of(gameObject.World)?.Clock ?? SystemWallClock.Shared).Now;

    public override void Start()
    {
        InitAds();
        lastTimeShow = Now;
    }

    /// <summary>Starts the network and asks for the first interstitial and rewarded video.</summary>
    public void InitAds()
    {
        if (!Network.Initialise(GlobalConfig.ADMOB_APP_ID))
        {
            DebugLog.LogWarning("the ad network did not start");
            return;
        }
        m_Initialised = true;
        RequestInterstitial();
        RequestRewardVideo();
    }

    public void RequestInterstitial() => Network.Load(AdKind.Interstitial, GlobalConfig.INTERSTITIAL_ADS_ID);

    public void RequestRewardVideo() => Network.Load(AdKind.RewardedVideo, GlobalConfig.REWARD_ADS_ID);

    /// <summary>
    /// The least seconds between two interstitials at a progress level, or null when no interstitial
    /// may show at that level at all.
    /// </summary>
    public double? MinimumInterval(int level)
    {
        var config = Config;
        if (level < config.GetInt(RemoteConfig.key_ads_min_level_config))
        {
            return null;
        }
        return level < config.GetInt(RemoteConfig.key_ads_min_level_config_tier2)
            ? config.GetConfigValue(RemoteConfig.key_ads_min_time_config)
            : config.GetConfigValue(RemoteConfig.key_ads_min_time_config_tier2);
    }

    /// <summary>
    /// Shows the interstitial when the progress level and the time since the last one allow it and
    /// one is loaded (a load is asked for when none is); true when it showed.
    /// </summary>
    public bool ShowInterstitial()
    {
        m_InterstitialRequests++;
        var level = UIController.Instance.GetCurrentLevel();
        if (MinimumInterval(level) is not { } interval || (Now - lastTimeShow).TotalSeconds < interval || !m_Initialised)
        {
            return false;
        }
        if (!Network.IsLoaded(AdKind.Interstitial))
        {
            RequestInterstitial();
            return false;
        }
        if (!Network.Show(AdKind.Interstitial, _ => RequestInterstitial()))
        {
            return false;
        }
        lastTimeShow = Now;
        return true;
    }

    public void HideBanner()
    {
    }

    /// <summary>Whether a rewarded video is loaded and can be shown now.</summary>
    public bool IsRewardVideoReady() => m_Initialised && Network.IsLoaded(AdKind.RewardedVideo);

    /// <summary>
    /// Shows a rewarded video that pays <paramref name="type"/> when watched to its end; while none is
    /// loaded it is looked for every second for 10 s under the waiting popup, then the player is told.
    /// </summary>
    public void ShowRewardVideo(RewardVideoType type)
    {
        if (!m_Initialised)
        {
            NoVideo?.Invoke();
            return;
        }
        currentRewardType = type;
        if (IsRewardVideoReady())
        {
            UIController.Instance.AddProgressAndSaveAchievement(21, 1, true);
            PlayVideo();
            return;
        }
        StartCoroutine(coTryShowReward());
    }

    private IEnumerator coTryShowReward()
    {
        LookingForVideo?.Invoke(true);
        for (var i = 0; i < RewardTries; i++)
        {
            yield return new WaitForSeconds(1f);
            if (IsRewardVideoReady())
            {
                LookingForVideo?.Invoke(false);
                PlayVideo();
                yield break;
            }
        }
        LookingForVideo?.Invoke(false);
        NoVideo?.Invoke();
    }

    private void PlayVideo()
    {
        if (!Network.Show(AdKind.RewardedVideo, watched =>
            {
                if (watched)
                {
                    OnRewardVideoCompleted();
                }
                RequestRewardVideo();
            }))
        {
            NoVideo?.Invoke();
        }
    }

    /// <summary>The video was watched to its end: the reward is handed on two frames later.</summary>
    public void OnRewardVideoCompleted()
    {
        lastTimeShow = Now.AddSeconds(-RewardCreditSeconds);
        StartCoroutine(coReward(currentRewardType));
    }

    private IEnumerator coReward(RewardVideoType type)
    {
        yield return null;
        yield return null;
        GameServices.Of(gameObject.World).Analytics.LogEvent("reward_video", "reward_type", type.ToString());
        VideoAdsController.Instance.OnRewardVideoComplete(type);
    }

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

namespace Plumzet.Services.Ads;

/// <summary>The two kinds of full-screen ad the game asks the ad network for.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
}

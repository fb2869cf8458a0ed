namespace Plumzet.Services.Ads;

/// <summary>What a rewarded video pays out.</summary>
public enum RewardVideoType
{
    NONE = 0,
    ADD_LIFE = 1,
    DOUBLE_DAILY = 2,
    DOUBLE_CHEST = 3,
    CONTINUE = 4,
    RETRY_WITH_BOOST = 5,
}

using Plumzet.Platform;

namespace Plumzet.Progression;

/// <summary>
/// Pays rewards into the saved state: coins, boosters by reward type, unlimited lives. The
/// booster counts live under "key_boost_" + the booster's name, read fresh at every change.
/// </summary>
public static class RewardPay
{
    /// <summary>The pre-level boosters' names (ids 1 to 3) and the in-game boosters' (OneShot to Horizontal).</summary>
    public static readonly string[] PreBoostNames = { "Boost1", "Boost2", "Boost3" };
    public static readonly string[] InGameNames = { "OneShot", "AddMove", "Lighting", "Vertical", "Horizontal" };

    /// <summary>Reward types: 1 to 3 the pre-level boosters, 4 to 8 the in-game ones.</summary>
    public const int FirstInGameType = 4;
    public const int LastType = 8;

    /// <summary>The booster's name of a reward type (1 to 8), or null for any other type.</summary>
    public static string? BoosterName(int type) => type switch
    {
        >= 1 and <= 3 => PreBoostNames[type - 1],
        >= FirstInGameType and <= LastType => InGameNames[type - FirstInGameType],
        _ => null,
    };

    /// <summary>The reward pictures by type: 0 coins, 1 to 3 the pre-level boosters, 4 to 8 the in-game ones.</summary>
    public static string Picture(int type) => type switch
    {
        >= 1 and <= 3 => Plumzet.Screens.UIPopUpPrePlay.BoostSprites[type - 1],
        >= FirstInGameType and <= LastType => Plumzet.Ingame.UIButtonBoost.Sprites[type - FirstInGameType],
        _ => "ui_coin",
    };

    /// <summary>What the player reads for a booster of a reward type.</summary>
    public static string BoosterTitle(int type) => type switch
    {
        >= 1 and <= 3 => BoosterNames.PreLevel[type - 1],
        >= FirstInGameType and <= LastType => BoosterNames.InGame[type - FirstInGameType],
        _ => "",
    };

    public static int BoosterCount(SettingsStore store, int type) =>
        BoosterName(type) is { } name ? store.GetInt(KeyString.With(KeyString.KeyBoost, name), 0) : 0;

    /// <summary>Adds n boosters of a reward type; other types add nothing.</summary>
    public static void AddBooster(SettingsStore store, int type, int n)
    {
        if (BoosterName(type) is not { } name)
        {
            return;
        }
        var key = KeyString.With(KeyString.KeyBoost, name);
        store.SetInt(key, store.GetInt(key, 0) + n);
    }

    /// <summary>Adds n of each of the eight boosters, pre-level first.</summary>
    public static void AddEveryBooster(SettingsStore store, int n)
    {
        for (var type = 1; type <= LastType; type++)
        {
            AddBooster(store, type, n);
        }
    }
}

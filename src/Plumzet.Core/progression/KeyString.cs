using System.Globalization;

namespace Plumzet.Progression;

/// <summary>
/// Names of the settings keys and their defaults. A name ending in "_" is completed with a
/// decimal number (see <see cref="With"/>): the best score of level 12 is "key_level_score_12".
/// </summary>
public static class KeyString
{
    public const string KeyFirstOpen = "key_first_open";
    public const string KeyALlCoin = "key_all_coin";
    public const string KeyAchievementProgress = "key_achievement_progress_";
    public const string KeyAchievementState = "key_achievement_state_";
    public const string KeyFailLevel = "key_failed_level_";
    public const string KeyCurrentLevel = "key_current_level";
    public const string KeyLevelScore = "key_level_score_";
    public const string KeyLevelResult = "key_level_result_";
    public const string KeyCurrentLife = "key_current_life";
    public const string KeyStarChest = "key_star_chest";

    /// <summary>1 while a star chest was earned and not yet claimed (a game closed before the claim keeps it owed).</summary>
    public const string KeyStarChestDue = "key_star_chest_due";
    public const string KeyBossChest = "key_boss_chest_";
    public const string KeyChestCollected = "key_chest_collected";
    public const string KeyRateUs = "key_rate_us";
    public const string KeyLevelShowRate = "key_level_show_rate";

    // The remaining keys of the saved state, for the places that use them.
    public const string KeyLastTimeAddLives = "LastTimeAddLives";
    public const string KeyUnlimitedLife = "key_unlimited_life";
    public const string KeyTimeForUnlimitedLive = "TimeForUnlimitedLive";
    public const string KeyLastTimeUnlimitedLife = "LastTimeUnlimitedLife";
    public const string KeySelectMap = "key_select_map";
    public const string KeyBoost = "key_boost_";
    public const string KeyFirstTime = "key_first_time";
    public const string KeyOldDayGift = "key_old_day_gift";
    public const string KeyNumGift = "key_num_gift";
    public const string KeyPetChoosing = "key_pet_choosing";
    public const string KeyUnlockPet = "key_unlock_pet_";
    public const string KeyShowTutorial = "key_show_toturial_";
    public const string KeySettingSound = "key_setting_sound";
    public const string KeySettingMusic = "key_setting_music";
    // The volume sliders, 0 to 100; the switches above still turn each off.
    public const string KeySettingSoundVolume = "key_setting_sound_volume";
    public const string KeySettingMusicVolume = "key_setting_music_volume";
    // The window as the player left it: size and place in pixels, and full screen (1) or not.
    public const string KeyWindowWidth = "key_window_width";
    public const string KeyWindowHeight = "key_window_height";
    public const string KeyWindowX = "key_window_x";
    public const string KeyWindowY = "key_window_y";
    public const string KeyWindowFullscreen = "key_window_fullscreen";
    // The crash report written when the game last stopped on an error, until the banner told it.
    public const string KeyCrashReport = "key_crash_report";
    public const string KeyLikeUs = "key_like_us";
    public const string KeyShareUs = "key_share_us";
    public const string KeyBuyStarterPack = "key_buy_starterpack";
    public const string KeyPlayerName = "PlayerName";

    // Defaults that are not 0. Every other integer key reads as 0 when absent, and the three
    // time keys ("LastTimeAddLives", "LastTimeUnlimitedLife" as text) read as the current time.
    public const int DefaultCurrentLevel = 1;
    public const int DefaultCurrentLife = GlobalConfig.MAX_LIFE;
    public const int DefaultSelectMap = 1;
    public const int DefaultLevelShowRate = 21;
    public const int DefaultSettingSound = 1;
    public const int DefaultSettingMusic = 1;
    public const int DefaultVolume = 100;
    public const string DefaultPlayerName = "A friend";

    /// <summary>A key ending in "_" completed with a number: With(KeyLevelScore, 12) is "key_level_score_12".</summary>
    public static string With(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A key ending in "_" completed with a name: With(KeyBoost, "Hammer") is "key_boost_Hammer".</summary>
    public static string With(string prefix, string name) => prefix + name;
}

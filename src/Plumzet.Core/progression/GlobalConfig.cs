namespace Plumzet.Progression;

/// <summary>
/// Configuration constants of the game, and its switches, which are options of each game
/// (<see cref="GameOptions"/>) read from the running world.
/// </summary>
public static class GlobalConfig
{
    /// <summary>Most lives that can be held and refilled.</summary>
    public const int MAX_LIFE = 10;

    /// <summary>Minutes to refill one life.</summary>
    public const int TIME_FOR_ONE_LIFE = 15;

    /// <summary>Coins per missing life when lives are bought.</summary>
    public const int ONE_LIVE = 20;

    /// <summary>Coins for continuing a lost level with 5 more moves.</summary>
    public const int CONTINUE = 100;

    /// <summary>Number of levels on the progress map.</summary>
    public const int MAX_LEVEL = 200;

    /// <summary>Price in coins of a pack of 3 of pre-level boosters 1, 2, 3.</summary>
    public static readonly int[] START_BOOST = { 200, 200, 200 };

    /// <summary>Price in coins of in-game boosters 1 to 5; booster 1 is sold 3 at a time, the others one at a time.</summary>
    public static readonly int[] BOOST = { 200, 100, 130, 130, 130 };

    public static readonly string[] START_BOOST_DES =
    {
        "Start with 2 striped cakes",
        "Start with a long link",
        "Start with 2 rainbow cakes",
    };

    public static readonly string[] BOOST_DES =
    {
        "Remove any one piece on the board",
        "Add 5 moves",
        "Clear every cake of one colour",
        "Clear a whole column",
        "Clear a whole row",
    };

    /// <summary>Hides every social-network login button: the running game's option.</summary>
    public static bool DISABLE_FACEBOOK => Options.DisableFacebook && !SocialSettingOn;

    /// <summary>The player's setting that switches the social features on ("key_setting_social" = 1; off by default).</summary>
    public const string KeySettingSocial = "key_setting_social";

    /// <summary>Whether the player switched the social features on.</summary>
    public static bool SocialOn => SocialSettingOn;

    private static bool SocialSettingOn => GameContext.HasInstance && GameContext.Instance.Settings.GetInt(KeySettingSocial, 0) == 1;

    /// <summary>When true, playing a level costs no life: the running game's option.</summary>
    public static bool FREE_LIVES => Options.FreeLives;

    /// <summary>When true, the running world's diagnostic log lines are written.</summary>
    public static bool isDebugMode
    {
        get => Common.DebugLog.Enabled;
        set => Common.DebugLog.Enabled = value;
    }

    // The switches of the running world's game; a world without a game has them as shipped.
    private static GameOptions Options => GameContext.HasInstance ? GameContext.Instance.Options : GameOptions.Defaults;

    /// <summary>Coins in gold packs 1 to 5 and in the starter pack.</summary>
    public const int IAP_Pack1 = 75;
    public const int IAP_Pack2 = 170;
    public const int IAP_Pack3 = 1000;
    public const int IAP_Pack4 = 2400;
    public const int IAP_Pack5 = 7000;
    public const int IAP_StartPack = 200;

    /// <summary>Price labels shown for packs 1 to 5 and for the starter pack.</summary>
    public const string IAP_Pack1Price = "$0.99";
    public const string IAP_Pack2Price = "$1.99";
    public const string IAP_Pack3Price = "$9.99";
    public const string IAP_Pack4Price = "$19.99";
    public const string IAP_Pack5Price = "$49.99";
    public const string IAP_StartPackPrice = "$0.99";

    /// <summary>The six consumable store product identifiers, numbered 1 to 6 (index 0 is product 1).</summary>
    public static readonly string[] CONSUM_IAP_BUNDLE =
    {
        "com.tovrin.plumzet.goldpackage1",
        "com.tovrin.plumzet.goldpackage2",
        "com.tovrin.plumzet.goldpackage3",
        "com.tovrin.plumzet.goldpackage4",
        "com.tovrin.plumzet.goldpackage5",
        "com.tovrin.plumzet.goldpackage6",
    };

    /// <summary>Ad-network application and ad-unit identifiers of the local ad service.</summary>
    public const string ADMOB_APP_ID = "plumzet-local-app";
    public const string BANNER_ADS_ID = "plumzet-local-banner";
    public const string INTERSTITIAL_ADS_ID = "plumzet-local-interstitial";
    public const string REWARD_ADS_ID = "plumzet-local-reward";
}

namespace Plumzet.Boards;

/// <summary>
/// Name-to-value conversion of the level files. Names are the exact, case-sensitive names of the
/// enumeration values; anything else (a missing token included) reads as the fall-back value of
/// each operation. These never fail.
/// </summary>
public static class BoardVocabulary
{
    public static CakeColor GetCakeColorByString(string? s) => s switch
    {
        "Blue" => CakeColor.Blue,
        "Orange" => CakeColor.Orange,
        "Violet" => CakeColor.Violet,
        "Yellow" => CakeColor.Yellow,
        "Green" => CakeColor.Green,
        "Red" => CakeColor.Red,
        "NoColor" => CakeColor.NoColor,
        "Random" => CakeColor.Random,
        _ => CakeColor.NoColor,
    };

    /// <summary>Unrecognised names give <see cref="CakeType.None"/>, and so does "None".</summary>
    public static CakeType GetCakeTypeByString(string? s) => s switch
    {
        "Normal" => CakeType.Normal,
        "Vertical" => CakeType.Vertical,
        "Horizontal" => CakeType.Horizontal,
        "Lock" => CakeType.Lock,
        "Lock2" => CakeType.Lock2,
        _ => CakeType.None,
    };

    public static TileType GetTileTypeByString(string? s) => s switch
    {
        "Normal" => TileType.Normal,
        "HaveCookie" => TileType.HaveCookie,
        "HaveCookie2" => TileType.HaveCookie2,
        "Block" => TileType.Block,
        _ => TileType.Normal,
    };

    /// <summary>There is no text for <see cref="OrderColor.NoColor"/>: it is only the fall-back.</summary>
    public static OrderColor GetOrderColorByString(string? s) => s switch
    {
        "Blue" => OrderColor.Blue,
        "Orange" => OrderColor.Orange,
        "Violet" => OrderColor.Violet,
        "Yellow" => OrderColor.Yellow,
        "Green" => OrderColor.Green,
        "Red" => OrderColor.Red,
        "Cookie" => OrderColor.Cookie,
        "CupCake" => OrderColor.CupCake,
        "Mole" => OrderColor.Mole,
        "Mouse" => OrderColor.Mouse,
        "DropToBot" => OrderColor.DropToBot,
        "Gold" => OrderColor.Gold,
        "Chicken" => OrderColor.Chicken,
        _ => OrderColor.NoColor,
    };

    public static GameMode GetGameModeByString(string? s) => s switch
    {
        "Order" => GameMode.Order,
        "Cookie" => GameMode.Cookie,
        "Mole" => GameMode.Mole,
        "DropToBot" => GameMode.DropToBot,
        "GoldMiner" => GameMode.GoldMiner,
        "Mouse" => GameMode.Mouse,
        "Boss" => GameMode.Boss,
        "BigGoldMiner" => GameMode.BigGoldMiner,
        "Chicken" => GameMode.Chicken,
        _ => GameMode.Order,
    };

    public static BelowCakeType GetBelowCakeTypeByString(string? s) => s switch
    {
        "Carousel" => BelowCakeType.Carousel,
        "Grass" => BelowCakeType.Grass,
        _ => BelowCakeType.NONE,
    };

    public static BelowBelowCakeType GetBelowBelowCakeTypeByString(string? s) => s switch
    {
        "Gold" => BelowBelowCakeType.Gold,
        "TeleportIn" => BelowBelowCakeType.TeleportIn,
        "TeleportOut" => BelowBelowCakeType.TeleportOut,
        _ => BelowBelowCakeType.NONE,
    };

    public static BossType GetBossTypeByString(string? s) => s switch
    {
        "GenLock" => BossType.GenLock,
        "GenCupCake" => BossType.GenCupCake,
        "EatCake" => BossType.EatCake,
        "GenIce" => BossType.GenIce,
        "Boss5" => BossType.Boss5,
        "GenMouse" => BossType.GenMouse,
        _ => BossType.GenLock,
    };

    public static PreBoost GetPreBoostByString(string? s) => s switch
    {
        "Boost1" => PreBoost.Boost1,
        "Boost2" => PreBoost.Boost2,
        "Boost3" => PreBoost.Boost3,
        _ => PreBoost.NONE,
    };

    /// <summary>
    /// The object kind a map colour token names, found by substring in a fixed order (so "MoleTile"
    /// wins over "Mole" and "ChickenTarget" over "Chicken"); <see cref="SpecialItem.Normal"/> when
    /// the token names no object and is therefore a cake colour.
    /// </summary>
    public static SpecialItem GetSpecialItemByToken(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return SpecialItem.Normal;
        }
        foreach (var (text, item) in s_ObjectTests)
        {
            if (token.Contains(text, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return SpecialItem.Normal;
    }

    /// <summary>
    /// Whether the last digit of an object token means something for this kind (hit points, moves,
    /// stone colour code or turret direction).
    /// </summary>
    public static bool UsesLevel(SpecialItem item) => item is SpecialItem.Ice or SpecialItem.CupCake
        or SpecialItem.AddMove or SpecialItem.StoneColor or SpecialItem.TurnToStone;

    /// <summary>
    /// The cake colour of a stone of colour code <paramref name="code"/>: codes 1 to 6 are Blue to Red;
    /// any other code keeps the stone's own colour (null).
    /// </summary>
    public static CakeColor? StoneColorFromCode(int code) =>
        code is >= 1 and <= 6 ? (CakeColor)(code - 1) : null;

    private static readonly (string Text, SpecialItem Item)[] s_ObjectTests =
    {
        ("Ice", SpecialItem.Ice),
        ("CupCake", SpecialItem.CupCake),
        ("DropToBot", SpecialItem.DropToBot),
        ("MoleTile", SpecialItem.MoleTile),
        ("Mole", SpecialItem.Mole),
        ("Mouse", SpecialItem.Mouse),
        ("ChickenTarget", SpecialItem.ChickenTarget),
        ("Chicken", SpecialItem.Chicken),
        ("AddMove", SpecialItem.AddMove),
        ("StoneColor", SpecialItem.StoneColor),
        ("TurnToStone", SpecialItem.TurnToStone),
    };
}

/*
 * Maps the values of a cell's layers to atlas sprite names and, for turrets and belts, to a
 * rotation. Each result depends on the arguments alone, and null means that the layer has no
 * picture for that value. EditorPalette calls Object and ObjectRotation for its object buttons and
 * names its other pictures itself.
 */
using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>Which picture of the game's atlas shows each layer of a cell in the editor.</summary>
public static class EditorPictures
{
    public static string? Cake(CakeColor color, CakeType type)
    {
        // Has to come before the name is built: Random would otherwise ask for cake_random_plain.
        if (color is CakeColor.NoColor or CakeColor.Random || type == CakeType.None)
        {
            return null;
        }
        // Lock and Lock2 are CakeType values too and fall to plain, so a locked blue cake gives
        // cake_blue_plain here and its lock picture comes from Lock.
        var look = type switch
        {
            CakeType.Vertical => "vstripe",
            CakeType.Horizontal => "hstripe",
            _ => "plain",
        };
        return $"cake_{EditorPalette.ColorName(color)}_{look}";
    }

    /// <summary>
    /// Levels past the last picture are clamped, so AddMove 5 gives addmove_3; a stone code without
    /// a colour is shown as violet.
    /// </summary>
    public static string? Object(SpecialItem item, int level) => item switch
    {
        SpecialItem.Ice => $"ice_{Math.Clamp(level, 1, 4)}",
        SpecialItem.CupCake => $"cupcake_{Math.Clamp(level, 1, 3)}",
        SpecialItem.AddMove => $"addmove_{Math.Clamp(level, 1, 3)}",
        SpecialItem.StoneColor => $"stone_{EditorPalette.ColorName(BoardVocabulary.StoneColorFromCode(level) ?? CakeColor.Violet)}",
        SpecialItem.TurnToStone => "turret",
        SpecialItem.DropToBot => "droptobot",
        SpecialItem.Mole => "mole",
        SpecialItem.MoleTile => "mole_tile",
        SpecialItem.Mouse => "mouse",
        SpecialItem.Chicken => "chicken",
        SpecialItem.ChickenTarget => "chicken_nest",
        _ => null,
    };

    /// <summary>A turret acting on its column is drawn turned upright.</summary>
    public static float ObjectRotation(SpecialItem item, int level) => item == SpecialItem.TurnToStone && level == 2 ? 90f : 0f;

    public static string? Lock(CakeType type) => type switch
    {
        CakeType.Lock => "lock1",
        CakeType.Lock2 => "lock2",
        _ => null,
    };

    public static string? Cookie(TileType tile) => tile switch
    {
        TileType.HaveCookie => "cookie1",
        TileType.HaveCookie2 => "cookie2",
        _ => null,
    };

    /// <summary>
    /// Grass with id 0 has no picture, and ids from 2 up share grass_2.
    /// </summary>
    public static string? Below(BelowCakeType kind, int id) => kind switch
    {
        BelowCakeType.Grass when id == 1 => "grass_1",
        BelowCakeType.Grass when id >= 2 => "grass_2",
        BelowCakeType.Carousel when id is >= 1 and <= 4 => "carousel_arrow",
        _ => null,
    };

    /// <summary>Carousel directions 1 to 4 turn the arrow by 0, -90, -180 and -270 degrees.</summary>
    public static float BelowRotation(BelowCakeType kind, int id) => kind == BelowCakeType.Carousel && id is >= 1 and <= 4 ? -90f * (id - 1) : 0f;

    /// <summary>
    /// The guard covers both teleport kinds, so an entry or exit still at 0 has no picture.
    /// </summary>
    public static string? Lowest(BelowBelowCakeType kind, int id) => kind switch
    {
        BelowBelowCakeType.Gold when id is >= 1 and <= 4 => $"gold_{id}",
        BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut when id > 0 => "teleport_gate",
        _ => null,
    };
}

using Plumzet.Boards;

namespace Plumzet.Progression;

/// <summary>
/// The one name of each booster, used wherever a player reads it: the shop, the chests, the daily
/// gift, the tutorials.
/// </summary>
public static class BoosterNames
{
    /// <summary>The pre-level boosters 1 to 3.</summary>
    public static readonly string[] PreLevel = { "Striped start", "Long link", "Rainbow start" };

    /// <summary>The in-game boosters 1 to 5 (a wand, extra moves, a storm of one colour, column and row rollers), named after their pictures.</summary>
    public static readonly string[] InGame = { "Magic wand", "+5 moves", "Colour storm", "Column roller", "Row roller" };

    /// <summary>An in-game booster's name inside a sentence ("the magic wand").</summary>
    public static string InSentence(BoostInGame boost) => InGame[(int)boost - 1].ToLowerInvariant();
}

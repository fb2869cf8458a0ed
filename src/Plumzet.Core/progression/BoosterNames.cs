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

    /// <summary>The in-game boosters 1 to 5 (spoon, extra moves, whisk, column and row rollers).</summary>
    public static readonly string[] InGame = { "Spoon", "+5 moves", "Rainbow whisk", "Column roller", "Row roller" };

    /// <summary>An in-game booster's name inside a sentence ("the spoon").</summary>
    public static string InSentence(BoostInGame boost) => InGame[(int)boost - 1].ToLowerInvariant();
}

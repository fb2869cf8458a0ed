namespace Plumzet.Tools;

/// <summary>The players autoplay knows by name; each game gets its own, made from the game's seed.</summary>
public static class AutoplayBots
{
    public const string Expert = "expert";

    public const string Person = "person";

    /// <summary>Every player, in the order <c>--bot both</c> plays them.</summary>
    public static readonly IReadOnlyList<string> All = new[] { Expert, Person };

    /// <summary>The players an argument of <c>--bot</c> names: one of them, or <c>both</c>.</summary>
    public static IReadOnlyList<string> Parse(string? text) => text switch
    {
        null or Expert => new[] { Expert },
        Person => new[] { Person },
        "both" => All,
        _ => throw new UsageException("--bot: '" + text + "' is not a player (expert, person or both)"),
    };

    /// <summary>A fresh player of that name for one game with that seed.</summary>
    public static IAutoplayPlayer Create(string name, int seed) => name switch
    {
        Expert => new AutoplayBot(),
        Person => new PersonBot(seed),
        _ => throw new ArgumentException("no player named '" + name + "'", nameof(name)),
    };
}

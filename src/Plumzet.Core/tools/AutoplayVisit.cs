using Plumzet.Boards;
using Plumzet.Screens;

namespace Plumzet.Tools;

/// <summary>
/// What a player brings to a level besides the bot: the pet it plays with, the pre-level boosters
/// chosen before the start, and an in-game booster used on the first turn. <c>--first-visits</c>
/// plays each level as most players first meet it: a booster level with the booster its tutorial
/// makes them use, and from level 51 on with the pet that adds 3 moves.
/// </summary>
public sealed record AutoplayVisit(int? Pet, IReadOnlyList<int> PreBoosts, BoostInGame InGameBooster)
{
    /// <summary>The pet most players have from this level on (its skill adds 3 moves).</summary>
    public const int FirstVisitPet = 3;

    /// <summary>Levels after this one are measured with <see cref="FirstVisitPet"/> on a first visit.</summary>
    public const int PetFromAfter = 50;

    public static readonly AutoplayVisit None = new(null, Array.Empty<int>(), BoostInGame.NONE);

    /// <summary>The visit of a level: the pet asked for, or, on a first visit, the level's own booster and the usual pet.</summary>
    public static AutoplayVisit For(int level, int? pet, bool firstVisit)
    {
        if (!firstVisit)
        {
            return pet == null ? None : new AutoplayVisit(pet, Array.Empty<int>(), BoostInGame.NONE);
        }
        var pre = Array.IndexOf(BoostController.PreBoostUnlockLevel, level);
        var inGame = Array.IndexOf(BoostController.InGameUnlockLevel, level);
        return new AutoplayVisit(
            pet ?? (level > PetFromAfter ? FirstVisitPet : null),
            pre >= 0 ? new[] { pre + 1 } : Array.Empty<int>(),
            inGame >= 0 ? (BoostInGame)(inGame + 1) : BoostInGame.NONE);
    }

    /// <summary>What the report says of the visit (null for a plain one).</summary>
    public string? Describe()
    {
        var parts = new List<string>();
        if (Pet is { } p)
        {
            parts.Add("pet " + p);
        }
        foreach (var id in PreBoosts)
        {
            parts.Add("pre-level booster " + id);
        }
        if (InGameBooster != BoostInGame.NONE)
        {
            parts.Add(InGameBooster.ToString());
        }
        return parts.Count > 0 ? string.Join(", ", parts) : null;
    }
}

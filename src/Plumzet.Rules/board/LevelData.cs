namespace Plumzet.Boards;

/// <summary>
/// Everything the five files of one level say. <see cref="Boost"/> is empty when the boost file
/// was not asked for. <see cref="FromModel"/> lists the files that fell back to the model level.
/// </summary>
public sealed record LevelData(
    int Level,
    LevelRule Rule,
    LevelMap Map,
    IReadOnlyList<BelowCell> Below,
    IReadOnlyList<BelowBelowCell> BelowBelow,
    IReadOnlyList<BoostCell> Boost,
    IReadOnlySet<LevelFile> FromModel);

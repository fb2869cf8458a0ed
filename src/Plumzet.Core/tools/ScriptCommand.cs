namespace Plumzet.Tools;

/// <summary>
/// One command of a replay script with the line it came from: the cells of a drag or tap, the
/// seconds of a wait, the answer of a continue, the name of a booster, the keys of a key press.
/// </summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, IReadOnlyList<BoardCell> Cells, double Seconds, bool Accept, string? Name = null,
    IReadOnlyList<string>? Keys = null);

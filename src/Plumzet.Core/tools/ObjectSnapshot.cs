namespace Plumzet.Tools;

/// <summary>
/// One board object on a cell in a snapshot: its kind's name, its number (points, moves, colour
/// code, direction or id) and, for some kinds, named words more (null for none).
/// </summary>
public sealed record ObjectSnapshot(string Kind, int Hp, IReadOnlyList<(string Name, string Value)>? More = null);

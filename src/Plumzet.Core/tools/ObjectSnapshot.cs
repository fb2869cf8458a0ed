namespace Plumzet.Tools;

/// <summary>One board object on a cell in a snapshot: its kind's name and its number (points, moves, colour code, direction or id).</summary>
public sealed record ObjectSnapshot(string Kind, int Hp);

namespace Plumzet.Boards;

/// <summary>
/// A board object as the tools see it: its cell, its kind and its number (hit points, moves, colour
/// code, direction or id, as the kind says), and for some kinds named words more (a teleport's
/// "end", an animal's "state"), null for none.
/// </summary>
public readonly record struct PlacedObject(int X, int Y, BoardObjects Kind, int Hp, IReadOnlyList<(string Name, string Value)>? More = null);

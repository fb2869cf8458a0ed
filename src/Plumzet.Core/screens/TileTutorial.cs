namespace Plumzet.Screens;

/// <summary>A cell of a chain tutorial: board column and row.</summary>
public readonly record struct TileTutorial(int X, int Y);

namespace Plumzet.Editor;

/// <summary>A kept copy of unsaved work: the level, the folder of its five files and when it was kept.</summary>
public sealed record UnsavedCopy(int Level, string Folder, DateTime When);

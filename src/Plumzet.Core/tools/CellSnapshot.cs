namespace Plumzet.Tools;

/// <summary>
/// One visible cell in a snapshot. Color and Type are the names of the cake standing on the cell,
/// or null without a cake; Lock is the cake's lock points (0 to 2), Cookie the cookie layers (0 to 2).
/// </summary>
public sealed record CellSnapshot(int X, int Y, bool Wall, string? Color, string? Type, int Lock, bool Spreading, int Cookie);

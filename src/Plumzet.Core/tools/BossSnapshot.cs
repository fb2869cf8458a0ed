namespace Plumzet.Tools;

/// <summary>The boss of a boss level at one frame: its type's name, hit points and moves until its next attack.</summary>
public sealed record BossSnapshot(string Type, int Hp, int Countdown);

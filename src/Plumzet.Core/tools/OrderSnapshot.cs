namespace Plumzet.Tools;

/// <summary>One order in a snapshot: its kind (the order colour's name) and what is still missing.</summary>
public sealed record OrderSnapshot(string Kind, int Target);

namespace Plumzet.Boards;

/// <summary>An order as the rule file sets it up: what to collect and how many.</summary>
public readonly record struct LevelOrder(OrderColor Kind, int Target);

namespace Plumzet.Boards;

/// <summary>A colour new cakes may take and its weight in percent.</summary>
public readonly record struct GeneratedColor(CakeColor Color, int Weight);

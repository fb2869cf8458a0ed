namespace Plumzet.Boards;

/// <summary>One line of a "_boost" file: the cake a pre-level booster prepares on a cell.</summary>
public sealed record BoostCell(int X, int Y, PreBoost Kind, CakeColor Color, CakeType CakeType)
{
    public bool IsPresent => Kind != PreBoost.NONE;
}

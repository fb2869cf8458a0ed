namespace Plumzet.Boards;

/// <summary>One line of a "_belowbelow" file: a gold piece (value = id) or a teleport end (value = pairing id).</summary>
public sealed record BelowBelowCell(int X, int Y, BelowBelowCakeType Kind, int Value)
{
    /// <summary>The line creates something: a known kind with a value above 0.</summary>
    public bool IsPresent => Value > 0 && Kind != BelowBelowCakeType.NONE;
}

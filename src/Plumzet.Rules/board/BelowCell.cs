namespace Plumzet.Boards;

/// <summary>One line of a "_below" file: a carousel (value = direction) or grass (value = hit points).</summary>
public sealed record BelowCell(int X, int Y, BelowCakeType Kind, int Value)
{
    /// <summary>The line creates something: a known kind with a value above 0.</summary>
    public bool IsPresent => Value > 0 && Kind != BelowCakeType.NONE;
}

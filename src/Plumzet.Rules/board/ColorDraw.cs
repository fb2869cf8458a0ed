namespace Plumzet.Boards;

/// <summary>The weighted colour draw: weights are percentages meant to add up to 100.</summary>
public static class ColorDraw
{
    /// <summary>
    /// Walks the weights keeping a running sum and returns the first position i with
    /// sum before i ≤ r &lt; sum after i; when none matches (a shortfall), position 0.
    /// </summary>
    public static int PositionOf(IReadOnlyList<int> weights, int r)
    {
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            var before = sum;
            sum += weights[i];
            if (before <= r && r < sum)
            {
                return i;
            }
        }
        return 0;
    }
}

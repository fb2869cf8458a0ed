namespace Plumzet.Boards;

/// <summary>
/// The board's costs for the grid path search: a step and the estimate to the goal are both the
/// squared straight-line distance, so a straight step costs 1 and a diagonal step 2.
/// </summary>
public static class MySolver
{
    /// <summary>The estimate from (ax, ay) to the goal (bx, by).</summary>
    public static double Heuristic(int ax, int ay, int bx, int by) => Squared(ax, ay, bx, by);

    /// <summary>The cost of the step from (ax, ay) to its neighbour (bx, by).</summary>
    public static double NeighborDistance(int ax, int ay, int bx, int by) => Squared(ax, ay, bx, by);

    private static double Squared(int ax, int ay, int bx, int by)
    {
        double dx = ax - bx, dy = ay - by;
        return dx * dx + dy * dy;
    }
}

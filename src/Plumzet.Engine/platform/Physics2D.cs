using System.Numerics;

namespace Plumzet.Platform;

/// <summary>The point hit test over touch areas.</summary>
public static class Physics2D
{
    /// <summary>The newest active touch area in the given space that contains the point, or null.</summary>
    public static TouchArea? OverlapPoint(World world, Vector2 point, RenderSpace space = RenderSpace.World)
    {
        TouchArea? best = null;
        foreach (var go in world.Objects)
        {
            if (!go.activeInHierarchy)
            {
                continue;
            }
            foreach (var c in go.Components)
            {
                if (c is TouchArea t && t.enabled && t.space == space && t.Contains(point))
                {
                    if (best == null || t.Order > best.Order)
                    {
                        best = t;
                    }
                }
            }
        }
        return best;
    }
}

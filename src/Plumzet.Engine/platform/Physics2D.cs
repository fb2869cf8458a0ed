using System.Numerics;

namespace Plumzet.Platform;

/// <summary>The point hit test over touch areas.</summary>
public static class Physics2D
{
    /// <summary>The newest active touch area in the given space that contains the point, or null.</summary>
    public static TouchArea? OverlapPoint(World world, Vector2 point, RenderSpace space = RenderSpace.World)
    {
        TouchArea? best = null;
        // Index loops: their enumerators would be boxed on every call.
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy)
            {
                continue;
            }
            var components = go.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is TouchArea t && t.enabled && t.space == space && t.Contains(point))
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

using System.Numerics;

namespace Plumzet.Platform;

/// <summary>The point hit test over touch areas.</summary>
public static class Physics2D
{
    /// <summary>
    /// The active touch area in the given space that contains the point, or null: the one of the
    /// highest <paramref name="layer"/> (asked only of the areas that contain the point; without
    /// one, every area is of layer 0), and of those the newest.
    /// </summary>
    public static TouchArea? OverlapPoint(World world, Vector2 point, RenderSpace space = RenderSpace.World, Func<GameObject, int>? layer = null)
    {
        TouchArea? best = null;
        var bestLayer = int.MinValue;
        // Index loops: the lists are walked on every press, and their enumerators would be boxed.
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
                if (components[k] is not TouchArea t || !t.enabled || t.space != space || !t.Contains(point))
                {
                    continue;
                }
                var on = layer?.Invoke(go) ?? 0;
                if (best == null || on > bestLayer || (on == bestLayer && t.Order > best.Order))
                {
                    best = t;
                    bestLayer = on;
                }
            }
        }
        return best;
    }
}

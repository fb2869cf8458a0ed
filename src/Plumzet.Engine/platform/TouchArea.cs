/*
 * Answers whether a world point lies inside an area computed afresh from the object's world
 * position and scale; the object's own rotation does not turn it.
 */
using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// A rectangle or circle that the point hit test finds (an engine's 2D collider).
/// </summary>
public sealed class TouchArea : Component
{
    protected internal override bool HasFrameSteps => false;

    public Vector2 size = Vector2.One;

    public bool circle;

    public Vector2 offset;

    public RenderSpace space = RenderSpace.World;

    public bool Contains(Vector2 world)
    {
        var centre = transform.Position;
        var scale = transform.LossyScale;
        var c = new Vector2(centre.X + offset.X * scale.X, centre.Y + offset.Y * scale.Y);
        // Abs keeps the half extents positive when a negative scale mirrors the object.
        var half = new Vector2(MathF.Abs(size.X * scale.X) / 2f, MathF.Abs(size.Y * scale.Y) / 2f);
        if (circle)
        {
            // The radius is half the scaled width; size.Y plays no part.
            return Vector2.Distance(world, c) <= half.X;
        }
        return MathF.Abs(world.X - c.X) <= half.X && MathF.Abs(world.Y - c.Y) <= half.Y;
    }
}

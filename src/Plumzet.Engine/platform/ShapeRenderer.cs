using System.Numerics;

namespace Plumzet.Platform;

public enum ShapeKind
{
    Rect = 0,
    RoundedRect = 1,
    Circle = 2,
    Line = 3,

    /// <summary>The outline of a rounded rectangle, <see cref="ShapeRenderer.thickness"/> wide, inside its size.</summary>
    Ring = 4,
}

/// <summary>Simple meshes drawn in code: rectangles, rounded rectangles, circles, thick lines and rings.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind kind = ShapeKind.Rect;

    /// <summary>Size in world units (rectangles), or diameter in X (circles).</summary>
    public Vector2 size = Vector2.One;

    /// <summary>End point of a line, relative to the object; the line starts at the object.</summary>
    public Vector2 lineTo;

    public float thickness = 0.1f;

    public float roundness = 0.3f;

    protected override int KindOfDrawing => 3;

    protected override void AddDrawState(ref DrawHash h)
    {
        h.Add((ulong)kind);
        h.Add(size);
        h.Add(lineTo);
        h.Add(thickness);
        h.Add(roundness);
    }
}

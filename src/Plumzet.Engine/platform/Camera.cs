using System.Numerics;

namespace Plumzet.Platform;

/// <summary>An orthographic camera: a centre in world units and a half-height of the view.</summary>
public sealed class Camera
{
    public Camera(float halfHeight)
    {
        OrthographicSize = halfHeight;
    }

    public Vector3 Position { get; set; }

    /// <summary>Half the height of the view in world units (9.6 for the reference screen).</summary>
    public float OrthographicSize { get; set; }

    /// <summary>Width over height of the reference view (9:16).</summary>
    public float Aspect { get; set; } = 9f / 16f;

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Maps a point of the view rectangle, 0..1 from the top-left, to world units.</summary>
    public Vector2 ViewportToWorld(float vx, float vy) =>
        new(Position.X + (vx * 2f - 1f) * HalfWidth, Position.Y + (1f - vy * 2f) * OrthographicSize);

    public Vector2 WorldToViewport(Vector2 world) =>
        new((world.X - Position.X) / HalfWidth * 0.5f + 0.5f, 0.5f - (world.Y - Position.Y) / OrthographicSize * 0.5f);
}

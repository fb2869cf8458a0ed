using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// Adjusts a scene to windows taller than the reference when the scene is created: the cameras
/// see more height, chosen objects grow, the top bar and the objects at the edges move out.
/// </summary>
public sealed class CameraScaler : Component
{
    /// <summary>Half-height of the reference view.</summary>
    public const float BaseHalfHeight = 9.6f;

    public readonly List<Transform> m_ScaleObjects = new();
    public readonly List<Transform> m_TopBar = new();
    public readonly List<Transform> m_UpObjects = new();
    public readonly List<Transform> m_DownObjects = new();

    /// <summary>The factor applied at creation (1 when nothing changed).</summary>
    public float m_Factor = 1f;

    public override void Start()
    {
        var world = gameObject.World;
        Apply(world, world.ScreenWidth, world.ScreenHeight);
    }

    /// <summary>The factor by which a screen of this shape is taller than 16:9, or 1 up to a ratio of 1.8.</summary>
    public static float Factor(float width, float height)
    {
        var r = height / width;
        return r <= 1.8f ? 1f : r / (16f / 9f);
    }

    public void Apply(World world, float width, float height)
    {
        var r = height / width;
        var c = Factor(width, height);
        m_Factor = c;
        foreach (var cam in new[] { world.MainCamera, world.UICamera })
        {
            cam.OrthographicSize = BaseHalfHeight * c;
            cam.Aspect = 9f / 16f / c;
        }
        if (c == 1f)
        {
            return;
        }
        var newHalf = BaseHalfHeight * c;
        foreach (var t in m_ScaleObjects)
        {
            t.LocalScale *= c;
        }
        if (r >= 2.1f)
        {
            foreach (var t in m_TopBar)
            {
                t.LocalPosition -= new Vector3(0, 0.9f, 0);
            }
            foreach (var t in m_UpObjects)
            {
                t.LocalPosition += new Vector3(0, newHalf - BaseHalfHeight - 0.9f, 0);
            }
        }
        else
        {
            foreach (var t in m_UpObjects)
            {
                t.LocalPosition += new Vector3(0, newHalf - BaseHalfHeight, 0);
            }
        }
        foreach (var t in m_DownObjects)
        {
            t.LocalPosition -= new Vector3(0, newHalf - BaseHalfHeight, 0);
        }
    }
}

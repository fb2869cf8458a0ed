using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// Position, rotation (degrees about the view axis) and scale of an object, relative to its parent.
/// </summary>
public sealed class Transform
{
    // Made with the first child: most objects never have one.
    private List<Transform>? m_Children;
    /// <summary>
    /// Shared by childless transforms, so it must stay empty.
    /// </summary>
    private static readonly List<Transform> s_NoChildren = new();
    private Vector3 m_LocalPosition;
    private float m_LocalRotation;
    private Vector3 m_LocalScale = Vector3.One;

    internal Transform(GameObject owner)
    {
        gameObject = owner;
    }

    public GameObject gameObject { get; }

    public Transform? Parent { get; private set; }

    public ListView<Transform> Children => new(m_Children ?? s_NoChildren);

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set => m_LocalPosition = value;
    }

    public float LocalRotation
    {
        get => m_LocalRotation;
        set => m_LocalRotation = value;
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set => m_LocalScale = value;
    }

    /// <summary>World position; setting it keeps the parent and solves for the local position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? m_LocalPosition : Parent.TransformPoint(m_LocalPosition);
        set => m_LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation => Parent == null ? m_LocalRotation : Parent.Rotation + m_LocalRotation;

    /// <summary>World scale, the product of the scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale => Parent == null ? m_LocalScale : Parent.LossyScale * m_LocalScale;

    /// <summary>Room for this many children, so that adding children up to it allocates nothing.</summary>
    public void ReserveChildren(int count)
    {
        m_Children ??= new List<Transform>(count);
        m_Children.Capacity = Math.Max(m_Children.Capacity, count);
    }

    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == this)
        {
            return;
        }
        // Read before the link changes, because Position goes through the current parent.
        var world = Position;
        Parent?.m_Children?.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            (parent.m_Children ??= new List<Transform>()).Add(this);
        }
        if (keepWorldPosition)
        {
            // Only the position is solved again; local rotation and scale stay, so their world
            // values can change with the parent.
            Position = world;
        }
        // Runs last, once Parent is already the new one.
        gameObject.RefreshActive();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = ApplyLocal(local);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse: outermost parent first, then offset, rotation and scale.
    /// With position (1,0), rotation 90 and scale 2, world (1,2) becomes (0,2), then (2,0), then
    /// (1,0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p -= m_LocalPosition;
        if (m_LocalRotation != 0f)
        {
            var r = -m_LocalRotation * MathF.PI / 180f;
            var c = MathF.Cos(r);
            var s = MathF.Sin(r);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        // An axis scaled to zero has no inverse, so it yields 0 instead of dividing by zero.
        return new Vector3(
            m_LocalScale.X == 0 ? 0 : p.X / m_LocalScale.X,
            m_LocalScale.Y == 0 ? 0 : p.Y / m_LocalScale.Y,
            m_LocalScale.Z == 0 ? 0 : p.Z / m_LocalScale.Z);
    }

    /// <summary>
    /// Looks at direct children only and returns the first match in list order, or null.
    /// </summary>
    public Transform? Find(string name)
    {
        if (m_Children == null)
        {
            return null;
        }
        foreach (var c in m_Children)
        {
            if (c.gameObject.Name == name)
            {
                return c;
            }
        }
        return null;
    }

    private Vector3 ApplyLocal(Vector3 local)
    {
        // Scale comes before rotation, and the offset last, so neither affects the object's own
        // position.
        var p = local * m_LocalScale;
        if (m_LocalRotation != 0f)
        {
            var r = m_LocalRotation * MathF.PI / 180f;
            var c = MathF.Cos(r);
            var s = MathF.Sin(r);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        return p + m_LocalPosition;
    }

    /// <summary>
    /// Unlinks without refreshing the active state or adjusting local values, unlike SetParent.
    /// </summary>
    internal void Detach()
    {
        if (Parent != null)
        {
            // Children are destroyed from the last one, so the search runs from the end.
            var siblings = Parent.m_Children;
            var at = siblings?.LastIndexOf(this) ?? -1;
            if (at >= 0)
            {
                siblings!.RemoveAt(at);
            }
        }
        Parent = null;
    }
}

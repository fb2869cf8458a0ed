using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The player's avatar on the map: it stands on a level's node and, after a won level, walks
/// along the road to the next node with a critically damped glide, then opens that level's
/// pre-play popup. Positions are spline parameters: node i is level i + 1.
/// </summary>
public sealed class PlayerAvatar : Component
{
    /// <summary>Seconds the glide takes to close most of the way.</summary>
    public const float SmoothTime = 0.5f;

    /// <summary>How high over its node the avatar's pin stands.</summary>
    public const float Lift = 0.95f;

    public SpriteRenderer? m_Avatar;

    /// <summary>The road's nodes, in the map content's space.</summary>
    public readonly List<Vector3> nodes = new();

    public bool m_IsMoving;
    public int m_CurrentLevel;
    public float target, start, current;
    public float moveTime;
    public float vec;
    public Vector3 m_TargetVector;
    public bool moving;
    public bool m_ShowPreplay = true;

    /// <summary>Where on the road a parameter lies: the curve through the nodes.</summary>
    public Vector3 PositionAt(float u)
    {
        if (nodes.Count == 0)
        {
            return Vector3.Zero;
        }
        var segment = (int)MathF.Floor(u);
        return CatmullRom.Interpolate(nodes, segment, u - segment);
    }

    private int LastNode => Math.Max(0, nodes.Count - 1);

    /// <summary>Stands on a node (level number - 1), at most the last.</summary>
    public void SetLevel(int level)
    {
        m_CurrentLevel = Math.Clamp(level, 0, LastNode);
        current = target = start = m_CurrentLevel;
        m_IsMoving = moving = false;
        Place(current);
    }

    /// <summary>Walks to the next node; there the pre-play popup opens when asked for.</summary>
    public void MoveToNextLevel(bool showPreplay)
    {
        m_ShowPreplay = showPreplay;
        m_IsMoving = true;
        start = m_CurrentLevel;
        m_CurrentLevel = Math.Min(m_CurrentLevel + 1, LastNode);
        target = m_CurrentLevel;
        current = start;
        vec = 0f;
        moveTime = 0f;
        m_TargetVector = PositionAt(target);
        moving = true;
    }

    /// <summary>The avatar's foot: its node's point on the road.</summary>
    public Vector3 Foot => PositionAt(current);

    private void Place(float u) => transform.LocalPosition = PositionAt(u) + new Vector3(0f, Lift, -0.1f);

    /// <summary>One step of critically damped smoothing of x towards goal (velocity kept in v).</summary>
    public static float SmoothDamp(float x, float goal, ref float v, float smoothTime, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var k = omega * dt;
        var exp = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
        var change = x - goal;
        var temp = (v + omega * change) * dt;
        v = (v - omega * temp) * exp;
        var result = goal + (change + temp) * exp;
        // Never past the goal.
        if (goal - x > 0f == result > goal)
        {
            result = goal;
            v = 0f;
        }
        return result;
    }

    public override void Update()
    {
        if (m_IsMoving)
        {
            moveTime += deltaTime;
            current = SmoothDamp(current, target, ref vec, SmoothTime, deltaTime);
            if (MathF.Abs(target - current) < 0.0005f)
            {
                current = target;
                m_IsMoving = false;
            }
            Place(current);
        }
        if (moving && Vector3.Distance(PositionAt(current), m_TargetVector) < 0.1f)
        {
            moving = false;
            if (m_ShowPreplay)
            {
                UIProgMap.Instance?.SelectMap(UIController.Instance.GetCurrentLevel());
            }
            else
            {
                m_ShowPreplay = true;
            }
        }
    }
}

using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// A vertical scroll area in screen space: dragging anywhere on it (buttons inside included) moves
/// its content between two limits; a flick keeps moving and slows down.
/// </summary>
public sealed class UIScrollArea : Component
{
    /// <summary>The object that moves.</summary>
    public Transform? m_Content;

    /// <summary>Lowest and highest y of the content.</summary>
    public float m_MinY;
    public float m_MaxY;

    private float m_Velocity;
    private bool m_Dragging;

    public bool IsDragging => m_Dragging;

    public float ContentY
    {
        get => m_Content?.LocalPosition.Y ?? 0f;
        set
        {
            if (m_Content == null)
            {
                return;
            }
            var p = m_Content.LocalPosition;
            m_Content.LocalPosition = new Vector3(p.X, Math.Clamp(value, m_MinY, MathF.Max(m_MinY, m_MaxY)), p.Z);
        }
    }

    /// <summary>The pointer moved by dy (screen units) while dragging this area.</summary>
    public void Drag(float dy)
    {
        m_Dragging = true;
        m_MovedByPlayer = true;
        ContentY += dy;
        var dt = MathF.Max(deltaTime, 1e-4f);
        m_Velocity = dy / dt;
    }

    public void Release() => m_Dragging = false;

    /// <summary>Set when the player moved the content (drag or wheel) since the last <see cref="TakeMovedByPlayer"/>.</summary>
    private bool m_MovedByPlayer;

    /// <summary>A push of the content at a speed (screen units a second) that then slows down, as after a flick.</summary>
    public void Fling(float speed)
    {
        // Against the way it coasts a notch stops the coasting first.
        m_Velocity = MathF.Sign(speed) == MathF.Sign(m_Velocity) ? m_Velocity + speed : speed;
        m_MovedByPlayer = true;
    }

    /// <summary>Whether the player moved the content since the last call.</summary>
    public bool TakeMovedByPlayer()
    {
        var moved = m_MovedByPlayer || m_Dragging;
        m_MovedByPlayer = false;
        return moved;
    }

    public override void Update()
    {
        if (m_Dragging || MathF.Abs(m_Velocity) < 0.05f)
        {
            return;
        }
        ContentY += m_Velocity * deltaTime;
        m_Velocity *= MathF.Pow(0.04f, deltaTime);
    }
}

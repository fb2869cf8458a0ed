namespace Plumzet.Platform;

/// <summary>
/// Turns the direction keys (and the gamepad's d-pad and stick, which arrive as the same keys)
/// into steps in eight directions. A press waits a moment for a second key at right angles, so
/// two keys pressed together make one diagonal step; a key let go, a second key or the end of
/// that moment sends the step. A direction held on repeats after a delay.
/// </summary>
public sealed class DirectionKeys
{
    /// <summary>How long a press waits for a second key before it steps alone.</summary>
    public const float JoinSeconds = 0.07f;

    /// <summary>How long a direction is held before it repeats, and the time between repeats.</summary>
    public const float RepeatDelay = 0.32f;
    public const float RepeatEvery = 0.11f;

    private int m_PendingX;
    private int m_PendingY;
    private bool m_Pending;
    private float m_PendingAge;
    private float m_HeldTime;
    private float m_NextRepeat = RepeatDelay;

    /// <summary>A press waits for its step (it is not sent yet).</summary>
    public bool IsWaiting => m_Pending;

    /// <summary>The step of this frame: column (+1 right) and row (+1 up), or (0, 0).</summary>
    public (int X, int Y) Update(InputState input, float dt)
    {
        var (px, py) = NavKeys.PressedStep(input);
        var held = NavKeys.HeldStep(input);
        if (px != 0 || py != 0)
        {
            if (!m_Pending)
            {
                m_Pending = true;
                m_PendingAge = 0f;
                m_PendingX = 0;
                m_PendingY = 0;
            }
            m_PendingX = px != 0 ? px : m_PendingX;
            m_PendingY = py != 0 ? py : m_PendingY;
            // Both axes given, or the key already let go (a tap within one frame): step now.
            if ((m_PendingX != 0 && m_PendingY != 0) || !PendingHeld(held))
            {
                return Send();
            }
            return (0, 0);
        }
        if (m_Pending)
        {
            m_PendingAge += dt;
            if (!PendingHeld(held) || m_PendingAge >= JoinSeconds)
            {
                return Send();
            }
            return (0, 0);
        }
        if (held == (0, 0))
        {
            m_HeldTime = 0f;
            m_NextRepeat = RepeatDelay;
            return (0, 0);
        }
        m_HeldTime += dt;
        if (m_HeldTime < m_NextRepeat)
        {
            return (0, 0);
        }
        m_NextRepeat += RepeatEvery;
        return held;
    }

    /// <summary>A key of the waiting step is still down.</summary>
    private bool PendingHeld((int X, int Y) held) =>
        (m_PendingX != 0 && held.X == m_PendingX) || (m_PendingY != 0 && held.Y == m_PendingY);

    private (int X, int Y) Send()
    {
        m_Pending = false;
        m_HeldTime = 0f;
        m_NextRepeat = RepeatDelay;
        return (m_PendingX, m_PendingY);
    }
}

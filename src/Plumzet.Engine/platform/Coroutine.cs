/*
 * Runs iterator methods in steps spread over frames, with the objects they yield telling how long
 * to wait. Begin takes the first step, Tick counts down the pending wait in the matching phase of
 * the frame, and Advance runs on to the next wait. Nested iterators sit on a stack, and the
 * routine is done once that is empty or Stop is called.
 */
using System.Collections;

namespace Plumzet.Platform;

/// <summary>Waits a number of seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}

/// <summary>Waits a number of frames (1 = continue next frame).</summary>
public sealed class WaitForFrames
{
    public WaitForFrames(int frames)
    {
        Frames = frames;
    }

    public int Frames { get; }
}

/// <summary>Continues after the frame's after-frame steps, before drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>A running timed routine.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> m_Stack = new();
    private float m_WaitSeconds;
    private int m_WaitFrames;
    private bool m_WaitEndOfFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        m_Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => m_WaitEndOfFrame;

    /// <summary>
    /// Leaves the owner's list alone, because StopAllCoroutines calls this while enumerating that
    /// list.
    /// </summary>
    internal void Stop() => IsDone = true;

    /// <summary>Advances the routine; endOfFrame tells which phase of the frame is running.</summary>
    internal void Tick(float dt, bool endOfFrame)
    {
        if (IsDone)
        {
            return;
        }
        if (endOfFrame != m_WaitEndOfFrame)
        {
            return;
        }
        if (!endOfFrame)
        {
            if (m_WaitFrames > 0)
            {
                // A wait of 3 frames returns on two ticks and continues on the third.
                m_WaitFrames--;
                if (m_WaitFrames > 0)
                {
                    return;
                }
            }
            else if (m_WaitSeconds > 0)
            {
                // A wait of 0.1 s at 0.04 s a tick continues on the third tick; the overshoot is
                // not carried into the next wait.
                m_WaitSeconds -= dt;
                if (m_WaitSeconds > 0)
                {
                    return;
                }
            }
        }
        // Cleared before advancing, since the next step may ask for the end of the frame again.
        m_WaitEndOfFrame = false;
        Advance();
    }

    private void Advance()
    {
        while (m_Stack.Count > 0)
        {
            var top = m_Stack.Peek();
            if (!top.MoveNext())
            {
                m_Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    m_WaitSeconds = w.Seconds;
                    return;
                case WaitForFrames f:
                    m_WaitFrames = f.Frames;
                    return;
                case WaitForEndOfFrame:
                    m_WaitEndOfFrame = true;
                    return;
                case IEnumerator nested:
                    // The nested iterator starts within this same call, without losing a frame.
                    m_Stack.Push(nested);
                    continue;
                case Coroutine other:
                    // Polls the other routine once per tick; a stopped routine counts as done too,
                    // so the waiter goes on.
                    m_Stack.Push(WaitFor(other));
                    continue;
                default:
                    // A yielded null, or a value of another type, waits for the next tick.
                    m_WaitFrames = 1;
                    return;
            }
        }
        IsDone = true;
        Owner.RoutineEnded(this);
    }

    private static IEnumerator WaitFor(Coroutine other)
    {
        while (!other.IsDone)
        {
            yield return null;
        }
    }

    /// <summary>The first step runs at once, as the routine is started.</summary>
    internal void Begin() => Advance();
}

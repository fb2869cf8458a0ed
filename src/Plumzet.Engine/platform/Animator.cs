using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// Plays an <see cref="AnimationGraph"/> on its object. Triggers are kept until a transition uses
/// them; states end after their length and go on to the state that follows.
/// </summary>
public sealed class Animator : Component
{
    // Sized when the animator is made, so that its first triggers and poses allocate nothing in play.
    private readonly HashSet<string> m_Triggers = new(4);
    private readonly List<string> m_TriggerOrder = new(4);
    private AnimationGraph? m_Graph;
    private AnimState? m_State;
    private float m_Time;
    private readonly Dictionary<string, Rest> m_Rest = new(4);

    private struct Rest
    {
        public GameObject Target;
        public Vector3 Position;
        public Vector3 Scale;
        public float Rotation;
        public Color32 Color;
        public bool HasColor;
    }

    public AnimationGraph? graph
    {
        get => m_Graph;
        set
        {
            m_Graph = value;
            m_Triggers.Clear();
            m_TriggerOrder.Clear();
            m_Rest.Clear();
            m_State = value == null ? null : value.Get(value.Entry);
            m_Time = 0;
        }
    }

    /// <summary>Speed multiplier of the playback.</summary>
    public float speed = 1f;

    public string CurrentState => m_State?.Name ?? "";

    /// <summary>Seconds since the current state began.</summary>
    public float StateTime => m_Time;

    /// <summary>0..1 through the current state.</summary>
    public float NormalizedTime => m_State == null || m_State.Length <= 0 ? 1f : m_Time / m_State.Length;

    public bool IsInState(string name) => m_State != null && m_State.Name == name;

    public void SetTrigger(string trigger)
    {
        if (m_Triggers.Add(trigger))
        {
            m_TriggerOrder.Add(trigger);
        }
    }

    public void ResetTrigger(string trigger)
    {
        if (m_Triggers.Remove(trigger))
        {
            m_TriggerOrder.Remove(trigger);
        }
    }

    public bool HasTrigger(string trigger) => m_Triggers.Contains(trigger);

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string state)
    {
        if (m_Graph?.Get(state) is { } s)
        {
            Enter(s);
        }
    }

    public override void Update() => Advance(Time.deltaTime);

    /// <summary>Advances the animation; also called by tests and tools.</summary>
    public void Advance(float dt)
    {
        if (m_Graph == null || m_State == null)
        {
            return;
        }
        if (IsAtRest() && gameObject.World.Headless)
        {
            // Nothing would change: the state has ended and waits for a trigger, and without a
            // window nobody is posed.
            return;
        }
        TakeTrigger();
        m_Time += dt * speed;
        var guard = 0;
        while (m_State.Length > 0 && m_Time >= m_State.Length && guard++ < 8)
        {
            if (m_State.Loop)
            {
                m_Time -= m_State.Length;
            }
            else if (m_State.Next != null && m_Graph.Get(m_State.Next) is { } next)
            {
                var over = m_Time - m_State.Length;
                Enter(next);
                m_Time = over;
                TakeTrigger();
            }
            else
            {
                m_Time = m_State.Length;
                break;
            }
        }
        if (!gameObject.World.Headless)
        {
            Apply();
        }
    }

    /// <summary>
    /// At the end of a state that neither loops nor goes on, with no trigger waiting and the
    /// clock not running backwards: a frame would leave the time at the state's end.
    /// </summary>
    private bool IsAtRest() =>
        m_TriggerOrder.Count == 0 && m_State is { Loop: false, Next: null } state && state.Length > 0
        && m_Time == state.Length && speed >= 0f;

    private void TakeTrigger()
    {
        if (m_Graph == null || m_State == null)
        {
            return;
        }
        for (var i = 0; i < m_TriggerOrder.Count; i++)
        {
            var trig = m_TriggerOrder[i];
            var to = m_Graph.Resolve(m_State.Name, trig);
            if (to != null && m_Graph.Get(to) is { } target)
            {
                m_TriggerOrder.RemoveAt(i);
                m_Triggers.Remove(trig);
                Enter(target);
                return;
            }
        }
    }

    private void Enter(AnimState state)
    {
        RestoreRest();
        m_State = state;
        m_Time = 0;
    }

    /// <summary>Puts every animated part back to its resting values (a state animates from rest).</summary>
    private void RestoreRest()
    {
        foreach (var (_, rest) in m_Rest)
        {
            var target = rest.Target;
            target.transform.LocalPosition = rest.Position;
            target.transform.LocalScale = rest.Scale;
            target.transform.LocalRotation = rest.Rotation;
            if (rest.HasColor && target.GetComponent<Renderer>() is { } r)
            {
                r.color = r.color.WithAlpha(rest.Color.Alpha);
            }
        }
    }

    /// <summary>A re-activated object starts again from the entry state, as a fresh one would.</summary>
    public override void OnEnable()
    {
        if (m_Graph == null)
        {
            return;
        }
        RestoreRest();
        m_Triggers.Clear();
        m_TriggerOrder.Clear();
        m_State = m_Graph.Get(m_Graph.Entry);
        m_Time = 0;
    }

    /// <summary>Poses the animated parts for the current time, as every frame with a window does (tests look at a pose this way).</summary>
    public void Apply()
    {
        if (m_State == null)
        {
            return;
        }
        foreach (var track in m_State.Tracks)
        {
            var key = track.ChildPath ?? "";
            if (!m_Rest.TryGetValue(key, out var rest))
            {
                var found = track.ChildPath == null ? gameObject : gameObject.FindChild(track.ChildPath);
                if (found == null)
                {
                    continue;
                }
                var sr0 = found.GetComponent<Renderer>();
                rest = new Rest
                {
                    Target = found,
                    Position = found.transform.LocalPosition,
                    Scale = found.transform.LocalScale,
                    Rotation = found.transform.LocalRotation,
                    Color = sr0?.color ?? Color32.White,
                    HasColor = sr0 != null,
                };
                m_Rest[key] = rest;
            }
            var target = rest.Target;
            var v = track.Sample(m_Time);
            switch (track.Target)
            {
                case TrackTarget.Position:
                    target.transform.LocalPosition = rest.Position + new Vector3(v.X, v.Y, 0);
                    break;
                case TrackTarget.Scale:
                    target.transform.LocalScale = new Vector3(rest.Scale.X * v.X, rest.Scale.Y * v.Y, rest.Scale.Z);
                    break;
                case TrackTarget.Rotation:
                    target.transform.LocalRotation = rest.Rotation + v.X;
                    break;
                case TrackTarget.Alpha:
                    if (target.GetComponent<Renderer>() is { } r)
                    {
                        r.color = r.color.WithAlpha(Math.Clamp(v.X, 0f, 1f) * rest.Color.Alpha);
                    }
                    break;
                case TrackTarget.Picture:
                    if (target.GetComponent<SpriteRenderer>() is { } sr && m_State.Pictures.Count > 0)
                    {
                        sr.sprite = m_State.Pictures[Math.Clamp((int)v.X, 0, m_State.Pictures.Count - 1)];
                    }
                    break;
            }
        }
    }

    /// <summary>Forgets the resting values, after the owner moved the animated parts itself.</summary>
    public void Rebase() => m_Rest.Clear();
}

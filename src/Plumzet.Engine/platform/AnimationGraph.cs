using System.Numerics;

namespace Plumzet.Platform;

/// <summary>What a track of an animation state drives.</summary>
public enum TrackTarget
{
    /// <summary>Offset added to the object's resting local position (X, Y).</summary>
    Position = 0,

    /// <summary>Multiplier of the object's resting local scale (X, Y).</summary>
    Scale = 1,

    /// <summary>Rotation in degrees added to the resting rotation (X).</summary>
    Rotation = 2,

    /// <summary>Alpha multiplier of the tint (X).</summary>
    Alpha = 3,

    /// <summary>Picture index into the state's picture list (X, rounded down).</summary>
    Picture = 4,
}

/// <summary>A key of a track: a time in seconds and a value.</summary>
public readonly record struct AnimKey(float Time, Vector2 Value);

/// <summary>One animated property of one object (the animated object itself, or a child by path).</summary>
public sealed class AnimTrack
{
    public AnimTrack(TrackTarget target, string? childPath, params AnimKey[] keys)
    {
        Target = target;
        ChildPath = childPath;
        Keys = keys;
    }

    public TrackTarget Target { get; }

    public string? ChildPath { get; }

    public AnimKey[] Keys { get; }

    public Vector2 Sample(float t)
    {
        if (Keys.Length == 0)
        {
            return Vector2.Zero;
        }
        if (t <= Keys[0].Time)
        {
            return Keys[0].Value;
        }
        for (var i = 1; i < Keys.Length; i++)
        {
            if (t <= Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                var span = b.Time - a.Time;
                var u = span <= 0 ? 1f : (t - a.Time) / span;
                // Ease in and out between keys, as animation curves do by default.
                u = u * u * (3f - 2f * u);
                return Vector2.Lerp(a.Value, b.Value, u);
            }
        }
        return Keys[^1].Value;
    }
}

/// <summary>A named state: its length, whether it loops, the state that follows, its tracks.</summary>
public sealed class AnimState
{
    public AnimState(string name, float length, string? next = null, bool loop = false)
    {
        Name = name;
        Length = length;
        Next = next;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>The state entered when this one ends (null: stay on the last frame).</summary>
    public string? Next { get; }

    public bool Loop { get; }

    public List<AnimTrack> Tracks { get; } = new();

    /// <summary>Pictures a <see cref="TrackTarget.Picture"/> track chooses from.</summary>
    public List<string> Pictures { get; } = new();

    public AnimState Track(TrackTarget target, params AnimKey[] keys)
    {
        Tracks.Add(new AnimTrack(target, null, keys));
        return this;
    }

    public AnimState ChildTrack(string childPath, TrackTarget target, params AnimKey[] keys)
    {
        Tracks.Add(new AnimTrack(target, childPath, keys));
        return this;
    }
}

/// <summary>
/// An animation graph given as data: states by name, the entry state, and which trigger leads
/// from which state (or from any state) to which.
/// </summary>
public sealed class AnimationGraph
{
    private readonly Dictionary<string, AnimState> m_States = new();
    private readonly List<(string? from, string trigger, string to)> m_Transitions = new();

    public AnimationGraph(string entry)
    {
        Entry = entry;
    }

    public string Entry { get; }

    public AnimState State(string name, float length, string? next = null, bool loop = false)
    {
        var s = new AnimState(name, length, next, loop);
        m_States[name] = s;
        return s;
    }

    /// <summary>A trigger that leads from the given state (null: from any state) to another.</summary>
    public AnimationGraph On(string trigger, string to, string? from = null)
    {
        m_Transitions.Add((from, trigger, to));
        return this;
    }

    public AnimState? Get(string name) => m_States.TryGetValue(name, out var s) ? s : null;

    /// <summary>The state a pending trigger leads to from the current state, or null.</summary>
    internal string? Resolve(string current, string trigger)
    {
        foreach (var (from, trig, to) in m_Transitions)
        {
            if (trig == trigger && from == current)
            {
                return to;
            }
        }
        foreach (var (from, trig, to) in m_Transitions)
        {
            if (trig == trigger && from == null)
            {
                return to;
            }
        }
        return null;
    }
}

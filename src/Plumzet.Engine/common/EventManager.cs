using Plumzet.Platform;

namespace Plumzet.Common;

/// <summary>
/// The small event bus for the few notifications that cross scenes ("MyAvatarLoaded",
/// "DataSyncComplete", "FBMessageUpdated"): named events without arguments. Every world has its
/// own bus; the static methods work on the running world's (<see cref="Instance"/>), so one
/// game's events never reach another game.
/// </summary>
public sealed class EventManager
{
    private readonly Dictionary<string, List<Action>> m_Events = new(StringComparer.Ordinal);

    /// <summary>The bus of the running world's game.</summary>
    public static EventManager Instance => World.Current.Events;

    /// <summary>Gives the running world a fresh bus, dropping all its listeners.</summary>
    public static void Reset() => World.Current.Events = new EventManager();

    /// <summary>Adds an action to the event of that name (creating the event on first use).</summary>
    public static void StartListening(string eventName, Action listener) => Instance.AddListener(eventName, listener);

    /// <summary>Removes the action from the event of that name; unknown names and actions do nothing.</summary>
    public static void StopListening(string eventName, Action listener) => Instance.RemoveListener(eventName, listener);

    /// <summary>Runs every action of that name in the order they were added; a name nobody listens to does nothing.</summary>
    public static void TriggerEvent(string eventName) => Instance.Trigger(eventName);

    public void AddListener(string eventName, Action listener)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(listener);
        if (!m_Events.TryGetValue(eventName, out var list))
        {
            list = new List<Action>();
            m_Events[eventName] = list;
        }
        list.Add(listener);
    }

    /// <summary>Removes every registration of the action under that name.</summary>
    public void RemoveListener(string eventName, Action listener)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        if (listener != null && m_Events.TryGetValue(eventName, out var list))
        {
            list.RemoveAll(a => a == listener);
        }
    }

    /// <summary>
    /// Runs the listeners registered when the trigger starts; listeners added or removed by a
    /// listener take effect from the next trigger. A listener that throws is logged and the
    /// others still run.
    /// </summary>
    public void Trigger(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        if (!m_Events.TryGetValue(eventName, out var list) || list.Count == 0)
        {
            return;
        }
        foreach (var listener in list.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                PlatformLog.Error("a listener of event '" + eventName + "' failed: " + e);
            }
        }
    }

    /// <summary>Number of actions registered under a name.</summary>
    public int ListenerCount(string eventName) =>
        m_Events.TryGetValue(eventName, out var list) ? list.Count : 0;
}

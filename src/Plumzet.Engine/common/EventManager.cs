using Plumzet.Platform;

namespace Plumzet.Common;

/// <summary>
/// The small event bus for the few notifications that cross scenes ("MyAvatarLoaded",
/// "DataSyncComplete", "FBMessageUpdated"): named events without arguments. The static
/// methods work on <see cref="Instance"/>; tests may use their own instance or <see cref="Reset"/>.
/// </summary>
public sealed class EventManager
{
    private static EventManager? m_Instance;
    private readonly Dictionary<string, List<Action>> m_Events = new(StringComparer.Ordinal);

    /// <summary>The bus of the running game, created on first use.</summary>
    public static EventManager Instance => m_Instance ??= new EventManager();

    /// <summary>Drops the running game's bus with all its listeners.</summary>
    public static void Reset() => m_Instance = null;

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

namespace Plumzet.Platform;

/// <summary>
/// A component of which the running world holds one: it registers itself when it is created and
/// is reached through <see cref="Instance"/>; callers that may run in another scene test for null.
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    [ThreadStatic]
    private static T? s_Instance;

    /// <summary>The registered component, or null when none lives in the running world.</summary>
    public static T? Instance => Component.IsLive(s_Instance) ? s_Instance : null;

    public static bool HasInstance => Component.IsLive(s_Instance);

    /// <summary>The last registered component, whether or not it still lives.</summary>
    protected static T? Registered => s_Instance;

    public override void Awake() => s_Instance = (T)this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(s_Instance, this))
        {
            s_Instance = null;
        }
    }
}

namespace Plumzet.Platform;

/// <summary>
/// A component of which the running world holds one: it registers itself in its world when it is
/// created and is reached through <see cref="Instance"/>; callers that may run in another scene
/// test for null. Each world has its own slot.
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    private static readonly WorldLocal<T> s_Slot = new();

    /// <summary>The registered component, or null when none lives in the running world.</summary>
    public static T? Instance => s_Slot.Value is { IsDestroyed: false } t ? t : null;

    public static bool HasInstance => Instance != null;

    /// <summary>The last component registered in the running world, whether or not it still lives.</summary>
    protected static T? Registered => s_Slot.Value;

    public override void Awake() => s_Slot.Set(gameObject.World, (T)this);

    public override void OnDestroy()
    {
        var world = gameObject.World;
        if (ReferenceEquals(s_Slot.In(world), this))
        {
            s_Slot.Set(world, null);
        }
    }
}

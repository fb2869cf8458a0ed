using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>Creation of the controllers that live for the whole run and survive every scene change.</summary>
public static class LongLived
{
    /// <summary>True when the registered instance belongs to the running world and still lives.</summary>
    public static bool IsLive(Component? c) => Component.IsLive(c);

    /// <summary>A bare controller on its own object kept across scene loads (when none is registered).</summary>
    public static T CreateBare<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name) { DontDestroyOnLoad = true };
        return go.AddComponent<T>();
    }

    /// <summary>Adds a controller to the shared object of the long-lived controllers.</summary>
    public static T Add<T>(GameObject holder) where T : Component, new()
    {
        holder.DontDestroyOnLoad = true;
        return holder.AddComponent<T>();
    }
}

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// A controller that lives for the whole run and survives every scene change; asking for it when
/// none is registered creates a bare one.
/// </summary>
public abstract class LongLivedInstance<T> : SingleInstance<T> where T : LongLivedInstance<T>, new()
{
    /// <summary>The registered controller, created bare when there is none.</summary>
    public static new T Instance => SingleInstance<T>.Instance ?? LongLived.CreateBare<T>(typeof(T).Name);

    public override void Awake()
    {
        base.Awake();
        gameObject.DontDestroyOnLoad = true;
    }
}

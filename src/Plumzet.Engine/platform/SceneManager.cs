namespace Plumzet.Platform;

/// <summary>A background scene load whose activation may be held back.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, int framesToLoad)
    {
        Name = name;
        FramesLeft = framesToLoad;
        Total = Math.Max(1, framesToLoad);
    }

    public string Name { get; }

    internal int FramesLeft { get; set; }

    internal int Total { get; }

    /// <summary>When false the scene waits at 0.9 until it is allowed to replace the current one.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>0..0.9 while loading, 1 when active (engines report 0.9 while activation is held).</summary>
    public float progress => IsDone ? 1f : 0.9f * (Total - FramesLeft) / Total;

    public bool IsDone { get; internal set; }
}

/// <summary>
/// Scenes by name: each is a builder that creates the scene's objects. Loading a scene destroys the
/// objects of the previous one except those kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly World m_World;
    private readonly Dictionary<string, Action<World>> m_Builders = new();
    private SceneLoad? m_Pending;

    internal SceneManager(World world)
    {
        m_World = world;
    }

    public string ActiveScene { get; private set; } = "";

    /// <summary>Set while a scene's builder runs, so its objects know their scene.</summary>
    internal string? LoadingScene { get; private set; }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> builder) => m_Builders[name] = builder;

    public bool Has(string name) => m_Builders.ContainsKey(name);

    /// <summary>Replaces the current scene at once.</summary>
    public void LoadScene(string name)
    {
        if (!m_Builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"no scene named '{name}'");
        }
        var old = ActiveScene;
        if (old.Length > 0)
        {
            m_World.UnloadScene(old);
        }
        ActiveScene = name;
        LoadingScene = name;
        try
        {
            build(m_World);
        }
        finally
        {
            LoadingScene = null;
        }
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Loads a scene over a few frames; it replaces the current one once allowed.</summary>
    public SceneLoad LoadSceneAsync(string name, int frames = 10)
    {
        if (!m_Builders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene named '{name}'");
        }
        m_Pending = new SceneLoad(name, frames);
        return m_Pending;
    }

    internal void Tick()
    {
        if (m_Pending == null)
        {
            return;
        }
        if (m_Pending.FramesLeft > 0)
        {
            m_Pending.FramesLeft--;
            return;
        }
        if (!m_Pending.allowSceneActivation)
        {
            return;
        }
        var load = m_Pending;
        m_Pending = null;
        LoadScene(load.Name);
        load.IsDone = true;
    }
}

using Plumzet.Boards;
using Plumzet.Layouts;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>How the game is started: its folders, seed and whether a window draws it.</summary>
public sealed record GameOptions
{
    public string? DataFolder { get; init; }

    public string? LevelsFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount & 0x7fffffff;

    public bool Headless { get; init; }

    /// <summary>Open the saved state only in memory (tools that must not touch a real save).</summary>
    public bool InMemoryStore { get; init; }
}

/// <summary>
/// Creates the world with its resources, saved state and scenes. The same host runs in the
/// window and headless.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(GameOptions options)
    {
        Options = options;
        var resources = Resources.Create(options.LevelsFolder);
        World = new World(options.Seed, resources);
        Catalog = SpriteCatalog.Load(resources.AssetFolder);
        if (options.InMemoryStore || options.DataFolder == null)
        {
            Settings = SettingsStore.InMemory();
        }
        else
        {
            Settings = SettingsStore.Open(options.DataFolder);
        }
        Context = new GameContext(World, Settings, Catalog) { Headless = options.Headless };
        World.Scenes.Register(PlaySceneLayout.SceneName, w => PlaySceneLayout.Build(w, m_PlayLevel));
    }

    private int m_PlayLevel = 1;

    public GameOptions Options { get; }

    public World World { get; }

    public SpriteCatalog Catalog { get; }

    public SettingsStore Settings { get; }

    public GameContext Context { get; }

    /// <summary>Opens the play scene on a level.</summary>
    public void StartLevel(int level)
    {
        m_PlayLevel = level;
        World.Scenes.LoadScene(PlaySceneLayout.SceneName);
    }

    /// <summary>Runs frames of the fixed headless length.</summary>
    public void RunFrames(int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(dt);
        }
    }

    public void Dispose() => Settings.Dispose();
}

using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// What the running game was started with: the world, the saved state, the level reader and the
/// picture catalogue. One per world; reached through <see cref="Instance"/>.
/// </summary>
public sealed class GameContext
{
    [ThreadStatic]
    private static GameContext? m_Instance;

    public GameContext(World world, SettingsStore settings, SpriteCatalog catalog, ITextResources? text = null)
    {
        World = world;
        Settings = settings;
        Catalog = catalog;
        Levels = new LevelFileReader(text ?? world.Resources.Text);
        m_Instance = this;
    }

    public static GameContext Instance => m_Instance ?? throw new InvalidOperationException("the game has not started");

    public static bool HasInstance => m_Instance != null;

    public World World { get; }

    public SettingsStore Settings { get; }

    public SpriteCatalog Catalog { get; }

    public LevelFileReader Levels { get; }

    /// <summary>Headless runs (tests, replay, autoplay) skip purely visual waits where a Part allows it.</summary>
    public bool Headless { get; set; }
}

using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet;

/// <summary>
/// What the running game was started with: the world, its options, the saved state, the level
/// reader and the picture catalogue. One per world, kept in the world; reached through
/// <see cref="Instance"/>, which reads the running world's.
/// </summary>
public sealed class GameContext
{
    private static readonly WorldLocal<GameContext> s_Slot = new();

    public GameContext(World world, SettingsStore settings, SpriteCatalog catalog, ITextResources? text = null, GameOptions? options = null)
    {
        World = world;
        Settings = settings;
        Catalog = catalog;
        Options = options ?? GameOptions.Defaults;
        Levels = new LevelFileReader(text ?? world.Resources.Text);
        world.LogDiagnostics = Options.DebugMode;
        s_Slot.Set(world, this);
    }

    /// <summary>The running world's game.</summary>
    public static GameContext Instance => s_Slot.Value ?? throw new InvalidOperationException("the game has not started");

    public static bool HasInstance => s_Slot.Value != null;

    /// <summary>The game of a world, or null when none was started in it.</summary>
    public static GameContext? Of(World world) => s_Slot.In(world);

    public World World { get; }

    public GameOptions Options { get; }

    public SettingsStore Settings { get; }

    public SpriteCatalog Catalog { get; }

    public LevelFileReader Levels { get; }

    /// <summary>What this game tells the player about data files it could not use.</summary>
    public FileNotices FileNotices { get; } = new();

    /// <summary>The wall clock of this game (the options' clock, or the machine's).</summary>
    public Progression.IWallClock Clock => Options.Clock ?? Progression.SystemWallClock.Shared;

    /// <summary>Headless runs (tests, replay, autoplay) skip purely visual waits where the rules allow it.</summary>
    public bool Headless { get; set; }
}

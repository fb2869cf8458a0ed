namespace Plumzet;

/// <summary>
/// How a game is started: its folders, seed, whether a window draws it, and the switches that
/// used to be fixed for the whole process. Each world's game has its own.
/// </summary>
public sealed record GameOptions
{
    /// <summary>The options a game gets when nobody says otherwise (the switches as shipped).</summary>
    public static readonly GameOptions Defaults = new() { Seed = 1 };

    public string? DataFolder { get; init; }

    public string? LevelsFolder { get; init; }

    /// <summary>Level texts held in memory, read before any folder (the editor's unsaved level).</summary>
    public Platform.TextOverlay? LevelTexts { get; init; }

    public int Seed { get; init; } = Environment.TickCount & 0x7fffffff;

    public bool Headless { get; init; }

    /// <summary>Open the saved state only in memory (tools that must not touch a real save).</summary>
    public bool InMemoryStore { get; init; }

    /// <summary>Hides every social-network log-in button (on as shipped).</summary>
    public bool DisableFacebook { get; init; } = true;

    /// <summary>Playing a level costs no life (off as shipped).</summary>
    public bool FreeLives { get; init; }

    /// <summary>A pet chosen for this game as if in the pet shop, unlocked or not; null keeps the stored choice.</summary>
    public int? Pet { get; init; }

    /// <summary>The wall clock lives refill by; the machine's clock when null.</summary>
    public Progression.IWallClock? Clock { get; init; }

    /// <summary>Play as a player who has seen every tutorial: none shows (the tools, unless asked for one).</summary>
    public bool SeenAllTutorials { get; init; }

    /// <summary>
    /// Every level gets a seed of its own when its board is built and what the player does is
    /// kept in the replay language (<see cref="Tools.PlayRecord"/>): the window's game, so a crash
    /// report can play the level again. Off for the tools, whose random draws run on from the game's seed.
    /// </summary>
    public bool RecordPlay { get; init; }

    /// <summary>The seed every level's board is built from (a crash report's level played again); null: see <see cref="RecordPlay"/>.</summary>
    public int? LevelSeed { get; init; }

    /// <summary>Diagnostic log lines are written (off as shipped).</summary>
    public bool DebugMode { get; init; }
}

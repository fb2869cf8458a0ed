using System.Globalization;
using System.Text;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tools;

/// <summary>
/// What the player did in the level being played, written in the replay language as it happens:
/// the pauses (<c>wait</c>), the chains taken (<c>drag</c>), the booster buttons, the booster
/// taps and the answers to the continue offer. A game started with <see cref="GameOptions.RecordPlay"/>
/// gives every level a seed of its own when its board is built, so the level can be played
/// again from that seed (<see cref="GameOptions.LevelSeed"/>) by the replay tool; the crash
/// report carries the record of the level so far.
/// </summary>
public sealed class PlayRecord
{
    private static readonly WorldLocal<PlayRecord> s_Slot = new();

    private readonly StringBuilder m_Script = new();
    private readonly World m_World;
    private double m_Since;
    private double m_GateAt = double.NegativeInfinity;

    private PlayRecord(World world, int level, int seed, int pet, IReadOnlyList<int> preBoosts, bool tutorial)
    {
        Tutorial = tutorial;
        m_World = world;
        Level = level;
        Seed = seed;
        Pet = pet;
        PreBoosts = preBoosts;
        m_Since = world.GameTime;
    }

    public int Level { get; }

    /// <summary>The seed the level's board was built from.</summary>
    public int Seed { get; }

    /// <summary>The pet that played the level.</summary>
    public int Pet { get; }

    /// <summary>The pre-level boosters chosen for the level (1 to 3).</summary>
    public IReadOnlyList<int> PreBoosts { get; }

    /// <summary>The level's tutorial was due (a first-time player's level).</summary>
    public bool Tutorial { get; }

    /// <summary>Chains and booster taps the board took.</summary>
    public int Moves { get; private set; }

    /// <summary>The script so far, one command a line.</summary>
    public string Script => m_Script.ToString();

    /// <summary>The record of the level a world is playing, or null (none started, or the game records none).</summary>
    public static PlayRecord? In(World world) => s_Slot.In(world);

    /// <summary>
    /// A level's board is about to be built: with a level seed asked for, or a game that records
    /// its play, the one random source starts again from the level's seed and a new record begins.
    /// Other games (the tools, the tests) keep drawing from where they were.
    /// </summary>
    public static void LevelStarting(World world, int level)
    {
        var options = GameContext.Of(world)?.Options;
        if (options == null || (options.LevelSeed == null && !options.RecordPlay))
        {
            return;
        }
        var seed = options.LevelSeed ?? world.Random.Range(1, int.MaxValue);
        world.Random.Reseed(seed);
        var pet = 0;
        var preBoosts = new List<int>();
        var tutorial = SingleInstance<TutorialController>.Instance is { } lessons
            && (lessons.IsDueInPlay(level) || (lessons.m_Have && lessons.m_Level == level));
        if (GameContext.Of(world) is { } context)
        {
            pet = context.Settings.GetInt(KeyString.KeyPetChoosing, 0);
            if (SingleInstance<PetController>.Instance is { } pets)
            {
                pet = pets.m_PetChoosing;
            }
            if (SingleInstance<BoostController>.Instance is { } boosts)
            {
                for (var id = 1; id <= 3; id++)
                {
                    if (boosts.IsUsing(id))
                    {
                        preBoosts.Add(id);
                    }
                }
            }
        }
        s_Slot.Set(world, new PlayRecord(world, level, seed, pet, preBoosts, tutorial));
    }

    /// <summary>A chain the board took, its cells in the order they were linked; the finger went down at game time <paramref name="pressedAt"/>.</summary>
    public void Drag(IEnumerable<BoardCell> cells, double pressedAt)
    {
        Pause(pressedAt, PressFrames, true);
        m_Script.Append("drag");
        foreach (var c in cells)
        {
            m_Script.Append(' ').Append(c.ToString());
        }
        m_Script.Append('\n');
        Moves++;
        m_Since = m_World.GameTime;
    }

    /// <summary>An armed booster aimed at a cell (in the frame the finger went down).</summary>
    public void Tap(BoardCell cell)
    {
        Line("tap " + cell, PressFrames, true);
        Moves++;
    }

    /// <summary>An in-game booster's button pressed ("OneShot", "AddMove", ...).</summary>
    public void Booster(string name) => Line("booster " + name, ButtonFrames, true);

    /// <summary>The continue offer answered.</summary>
    public void Continue(bool accepted) => Line(accepted ? "continue yes" : "continue no", 0, false);

    /// <summary>The board began to take touches again (the turn gate opened).</summary>
    public void GateOpened() => m_GateAt = m_World.GameTime;

    // Frames the replay runs of its own before a command acts: a drag's or tap's settle (one
    // frame on a board at rest) and the frame the finger goes down in; a booster's settle.
    private const int PressFrames = 2;
    private const int ButtonFrames = 1;

    private void Line(string command, int overhead, bool afterGate)
    {
        Pause(m_World.GameTime, overhead, afterGate);
        m_Script.Append(command).Append('\n');
        m_Since = m_World.GameTime;
    }

    // A command the board takes waits for the board first: "settle" (the replay's frames until
    // the turn gate opens, however long its own start or cascade takes), then the game time from
    // the gate's opening to the command, less the frames the replay runs itself. Measured from
    // the gate, not from the last command, the frames before it need not be the same: the
    // window's frames are not all 1/60 s, and a window that has just opened is slow. Rounded
    // down: the replay rounds a wait up to whole frames, so a game of 1/60 s frames comes out
    // frame for frame.
    private void Pause(double at, int overhead, bool afterGate)
    {
        var from = m_Since;
        if (afterGate)
        {
            m_Script.Append("settle\n");
            if (m_GateAt > m_Since)
            {
                from = m_GateAt;
            }
            else
            {
                // The gate stayed open since the last command: the settle runs one frame.
                overhead++;
            }
        }
        var seconds = Math.Floor((at - from - overhead / 60.0) * 10000.0) / 10000.0;
        if (seconds >= 1.0 / 60.0 - 1e-4)
        {
            m_Script.Append("wait ").Append(seconds.ToString("0.####", CultureInfo.InvariantCulture)).Append('\n');
        }
    }
}

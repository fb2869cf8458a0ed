using Plumzet.Platform;
using Plumzet.Tools;

namespace Plumzet.Editor;

/// <summary>
/// The bot's games on the edited level, played in the background on every core: the level as it
/// stands in the editor (saved or not) from a copy of its texts. The screen reads the progress
/// every frame and the report once it is done.
/// </summary>
public sealed class DifficultyRun
{
    /// <summary>Games the panel plays.</summary>
    public const int DefaultRuns = 100;

    private readonly CancellationTokenSource m_Cancel = new();
    private readonly Thread m_Thread;
    private int m_Played;
    private volatile DifficultyReport? m_Report;

    /// <param name="lastLevel">With a later level, the levels after the edited one are played too, from their files.</param>
    public DifficultyRun(LevelEditorModel model, string? levelFolder, int runs = DefaultRuns, int seed = 1, int jobs = 0, int lastLevel = 0)
    {
        Level = model.m_CurrentLevel;
        LastLevel = Math.Max(Level, lastLevel);
        Runs = runs;
        var overlay = new TextOverlay();
        LevelEditorExport.Fill(overlay, model);
        var options = new Plumzet.GameOptions { LevelsFolder = levelFolder, LevelTexts = overlay.Frozen(), SeenAllTutorials = true };
        var threads = jobs > 0 ? jobs : Environment.ProcessorCount;
        m_Thread = new Thread(() =>
        {
            var reports = AutoplayCommand.Play(Level, LastLevel, runs, seed, threads,
                (level, s, bot) => AutoplayCommand.PlayWith(level, s, options, bot),
                () => Interlocked.Increment(ref m_Played), m_Cancel.Token);
            m_Others = reports.Skip(1).Select(r => new DifficultyReport(r)).ToList();
            m_Report = new DifficultyReport(reports[0]);
        })
        { IsBackground = true, Name = "difficulty" };
        m_Thread.Start();
    }

    public int Level { get; }

    /// <summary>The last level played (the edited one when no range was asked for).</summary>
    public int LastLevel { get; }

    private volatile List<DifficultyReport>? m_Others;

    /// <summary>The reports of the levels after the edited one, once done.</summary>
    public IReadOnlyList<DifficultyReport> Others => m_Others ?? (IReadOnlyList<DifficultyReport>)Array.Empty<DifficultyReport>();

    public int Runs { get; }

    /// <summary>The games the whole run plays: <see cref="Runs"/> on each level from the edited one to <see cref="LastLevel"/>.</summary>
    public int TotalGames => Runs * (LastLevel - Level + 1);

    public int Played => Volatile.Read(ref m_Played);

    public float Progress => Runs == 0 ? 1f : Math.Min(1f, Played / (float)TotalGames);

    public bool IsDone => m_Report != null;

    public bool IsCancelled => m_Cancel.IsCancellationRequested;

    /// <summary>The report once every game is played (or, after a cancel, the games played).</summary>
    public DifficultyReport? Report => m_Report;

    public void Cancel() => m_Cancel.Cancel();

    /// <summary>Waits for the games (tests and the command line).</summary>
    public DifficultyReport Wait()
    {
        m_Thread.Join();
        return m_Report!;
    }
}

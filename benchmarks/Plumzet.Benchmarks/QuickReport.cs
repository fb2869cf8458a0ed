/*
 * Measures headless play with stopwatches and writes each figure as a line of text to the writer
 * it is given. One warm-up pass over the levels comes first, then the sections run one after
 * another on the calling thread: frames and bot choices, level starts, games by level, one worker
 * against one per core, and retained memory. The sections share no fields; each prints its own
 * results. Loops with a time limit divide by the time that really passed, and CPU and pause
 * figures are differences between two readings of process-wide totals.
 */
using System.Diagnostics;
using Plumzet.Boards;
using Plumzet.Screens;
using Plumzet.Tools;

namespace Plumzet.Benchmarks;

/// <summary>
/// The stopwatch run of <c>quick</c>: every headless figure of docs/performance.md side by side
/// in one process, so that they compare on the same machine under the same load.
/// </summary>
public static class QuickReport
{
    /// <summary>Games per level in the per-level and all-cores figures.</summary>
    public const int RunsPerLevel = 6;

    /// <summary>
    /// ChildProcess passes this range to the fresh process too, so both autoplay comparisons play
    /// the same levels; the alloc command falls back on it.
    /// </summary>
    public const int FirstLevel = 1;

    /// <summary>
    /// Inclusive: 1 to 10 is ten levels, hence the + 1 where AllCores counts its games.
    /// </summary>
    public const int LastLevel = 10;

    public static void Run(TextWriter o)
    {
        o.WriteLine($"plumzet headless figures ({Environment.ProcessorCount} cores, server GC {System.Runtime.GCSettings.IsServerGC}, "
            + $"{System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}, load {Load()})");

        // Warm every path up once, so the figures below are of compiled code.
        AutoplayCommand.Play(FirstLevel, LastLevel, 1, 1000, 1, null);

        Frames(o);
        Starts(o);
        ByLevel(o);
        AllCores(o);
        Memory(o);
        // Read again to compare with the header's load; the measurements themselves raise it too.
        o.WriteLine($"load at the end: {Load()}");
    }

    /// <summary>The machine's load average over the last minute, where the system tells it: other work competes for the cores.</summary>
    private static string Load()
    {
        try
        {
            // The first field is the one-minute average: "0.42 0.36 0.30 ..." gives "0.42". Where
            // the file does not exist, the exception is a kind of IOException, so the report goes
            // on with "unknown".
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
        catch (UnauthorizedAccessException)
        {
            // UnauthorizedAccessException does not derive from IOException, so it needs its own
            // catch.
            return "unknown";
        }
    }

    /// <summary>CPU time of the whole process (workers, compiler and collector threads).</summary>
    private static double Cpu() => Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;

    private static void Frames(TextWriter o)
    {
        var b = new PlayBenchmarks();
        b.Setup();
        // One uncounted call, so that first-use costs of this path stay out of the timed loop.
        b.IdleFrame();
        var clock = Stopwatch.StartNew();
        var rounds = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The limit is checked only between batches of 600 frames, so the loop overruns 1.5 s a
        // little; the rate below uses the elapsed time instead.
        while (clock.Elapsed.TotalSeconds < 1.5)
        {
            b.IdleFrame();
            rounds++;
        }
        var idle = rounds * PlayBenchmarks.IdleFrames;
        var idleBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)idle;
        // 100 rounds in 1.5 s are 60000 frames, or 40000 frames/s; divided by the game's 60 frames
        // a second that is 667 x real time.
        var fps = idle / clock.Elapsed.TotalSeconds;
        o.WriteLine($"idle frames of a settled 8 x 9 board: {fps:F0} frames/s ({fps / 60:F0} x real time), {idleBytes:F0} bytes allocated per frame");

        clock.Restart();
        var chooses = 0;
        while (clock.Elapsed.TotalSeconds < 1)
        {
            b.BotChoose();
            chooses++;
        }
        o.WriteLine($"one bot choice on level 1: {clock.Elapsed.TotalMilliseconds / chooses:F3} ms");
        b.Cleanup();

        var frames = FrameAllocation.Measure(FirstLevel, LastLevel, 2);
        o.WriteLine($"allocated per frame in bot games of levels {FirstLevel}-{LastLevel} (frames only, level start and bot excluded): "
            + $"{frames.All:F0} bytes on average; chain held {frames.Held:F0}, falls {frames.Falls:F0}, booster flight {frames.Flight:F0}, bonus phase {frames.Bonus:F0} bytes");
    }

    private static void Starts(TextWriter o)
    {
        var clock = Stopwatch.StartNew();
        var starts = 0;
        while (clock.Elapsed.TotalSeconds < 1)
        {
            // Disposed at the end of each pass, so the figure includes tearing the game down.
            using var d = new PlayDriver(1, 1, inMemoryStore: true);
            starts++;
        }
        o.WriteLine($"starting level 1 in a new game: {clock.Elapsed.TotalMilliseconds / starts:F2} ms");

        var host = new GameHost(new GameOptions { Headless = true, Seed = 1, InMemoryStore = true });
        // The first start in this host happens before the clock restarts, so only repeated starts
        // are timed, each with one frame.
        host.StartLevel(1);
        host.RunFrames(1);
        clock.Restart();
        starts = 0;
        while (clock.Elapsed.TotalSeconds < 1)
        {
            host.StartLevel(1);
            host.RunFrames(1);
            starts++;
        }
        o.WriteLine($"starting level 1 again in the same game: {clock.Elapsed.TotalMilliseconds / starts:F2} ms");
        host.Dispose();
    }

    private static void ByLevel(TextWriter o)
    {
        o.WriteLine($"bot games on one worker ({RunsPerLevel} per level, level start and bot included), times real time "
            + "by wall time, and by the process's CPU time (what the figure would be on an idle machine):");
        for (var level = FirstLevel; level <= LastLevel; level++)
        {
            // Each call to Cpu takes a new Process object, so the second reading is a current one
            // and the difference covers this level alone.
            var cpu = Cpu();
            var r = AutoplayCommand.Play(level, level, RunsPerLevel, 1, 1, null)[0];
            cpu = Cpu() - cpu;
            var games = r.Runs.Count;
            o.WriteLine($"  level {r.Level,2}: {r.FramesPerSecond / 60,6:F0} x wall, {r.Frames / cpu / 60,6:F0} x CPU   "
                + $"({r.Frames / games} frames, {r.Seconds * 1000 / games:F1} ms per game)");
        }
    }

    private static void AllCores(TextWriter o)
    {
        var cores = Environment.ProcessorCount;
        // 10 levels x 12 runs = 120 games; this must match the runs passed to Play and to
        // ChildProcess below, or the CPU time per game is wrong.
        var games = (LastLevel - FirstLevel + 1) * RunsPerLevel * 2;
        var cpuOne = Cpu();
        var pauseOne = GC.GetTotalPauseDuration().TotalSeconds;
        var one = Wall(() => AutoplayCommand.Play(FirstLevel, LastLevel, RunsPerLevel * 2, 1, 1, null));
        cpuOne = Cpu() - cpuOne;
        pauseOne = GC.GetTotalPauseDuration().TotalSeconds - pauseOne;
        var cpuAll = Cpu();
        var pauseAll = GC.GetTotalPauseDuration().TotalSeconds;
        var all = Wall(() => AutoplayCommand.Play(FirstLevel, LastLevel, RunsPerLevel * 2, 1, cores, null));
        cpuAll = Cpu() - cpuAll;
        pauseAll = GC.GetTotalPauseDuration().TotalSeconds - pauseAll;
        // With 12 s on one worker and 2 s on 8, the speed-up is 6 x, which is 75 % of the cores'
        // worth.
        o.WriteLine($"autoplay in this process, levels {FirstLevel}-{LastLevel} x {RunsPerLevel * 2}: one worker {one:F2} s, {cores} workers {all:F2} s: "
            + $"{one / all:F1} x faster ({one / all / cores * 100:F0} % of the cores' worth); CPU per game {cpuOne * 1000 / games:F1} ms "
            + $"on one worker, {cpuAll * 1000 / games:F1} ms on {cores}; collections paused the run {pauseOne / one * 100:F1} % "
            + $"and {pauseAll / all * 100:F1} % of its wall time");

        var childOne = ChildProcess.Autoplay(1, RunsPerLevel * 2);
        var childAll = ChildProcess.Autoplay(cores, RunsPerLevel * 2);
        // A failed child reports -1 for all its figures, so the line is left out unless both runs
        // succeeded.
        if (childOne.Wall > 0 && childAll.Wall > 0)
        {
            o.WriteLine($"autoplay in a fresh process (compilation included), same games: one worker {childOne.Wall:F2} s, {cores} workers {childAll.Wall:F2} s: "
                + $"{childOne.Wall / childAll.Wall:F1} x faster ({childOne.Wall / childAll.Wall / cores * 100:F0} % of the cores' worth); "
                + $"CPU per game {childOne.Cpu * 1000 / games:F1} ms on one worker, {childAll.Cpu * 1000 / games:F1} ms on {cores}; "
                + $"compiling {childOne.Jit:F2} s and {childAll.Jit:F2} s, collections paused it {childOne.GcPause / childOne.Wall * 100:F1} % "
                + $"and {childAll.GcPause / childAll.Wall * 100:F1} % of its wall time");
        }
    }

    private static double Wall(Action a)
    {
        var clock = Stopwatch.StartNew();
        a();
        return clock.Elapsed.TotalSeconds;
    }

    private static void Memory(TextWriter o)
    {
        // The growth of the heap over 40 games divided by 40, after five uncounted ones: 80 KB of
        // growth prints as 2.0 KB.
        var games = RetainedMemory.PerGame(1, 40);
        o.WriteLine($"memory kept per finished bot game of level 1 (after a full collection): {games / 1024.0:F1} KB");
        var starts = RetainedMemory.PerLevelStart(1, 40);
        o.WriteLine($"memory kept per level start in one game (after a full collection): {starts / 1024.0:F1} KB");
    }
}

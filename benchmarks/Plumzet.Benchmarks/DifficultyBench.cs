using System.Diagnostics;
using System.Runtime;
using Plumzet.Editor;
using Plumzet.Platform;

namespace Plumzet.Benchmarks;

/// <summary>
/// The editor's difficulty page as a designer meets it: the editor's scene (without a window) on
/// a shipped level, its frames stepped at 60 per second on this thread while the bot's 100 games
/// run, as the page runs them. Prints the wall time of the games, the editor's frames (the
/// longest, the 99th percentile, the median, those over 20 ms), the collector's pauses and the
/// most memory the process held. The window's collector is the runtime's default: run it with
/// DOTNET_gcServer=0 to measure what the editor gets (the benchmarks' own build asks for one
/// heap per core; the line says which collector ran).
/// </summary>
public static class DifficultyBench
{
    public static void Run(TextWriter output, int level, int rounds)
    {
        using var host = new GameHost(new Plumzet.GameOptions { Headless = true, Seed = 1, InMemoryStore = true, LevelTexts = new TextOverlay() });
        host.StartEditor(level);
        var frame = 1f / 60f;
        for (var i = 0; i < 10; i++)
        {
            host.World.Step(frame);
        }
        var session = EditorSession.In(host.World) ?? throw new InvalidOperationException("the editor did not start");
        for (var round = 0; round <= rounds; round++)
        {
            GC.Collect();
            var pausesBefore = GC.GetTotalPauseDuration();
            var gen0 = GC.CollectionCount(0);
            var gen1 = GC.CollectionCount(1);
            var gen2 = GC.CollectionCount(2);
            var allocated = GC.GetTotalAllocatedBytes();
            var clock = Stopwatch.StartNew();
            session.StartDifficulty();
            var run = session.Difficulty ?? throw new InvalidOperationException(session.Message);
            var frames = new List<double>();
            long peakHeap = 0;
            var next = 0.0;
            while (!run.IsDone)
            {
                var start = clock.Elapsed.TotalMilliseconds;
                host.World.Step(frame);
                frames.Add(clock.Elapsed.TotalMilliseconds - start);
                peakHeap = Math.Max(peakHeap, GC.GetGCMemoryInfo().HeapSizeBytes);
                next += 1000.0 / 60.0;
                var wait = next - clock.Elapsed.TotalMilliseconds;
                if (wait > 0)
                {
                    Thread.Sleep(TimeSpan.FromMilliseconds(wait));
                }
            }
            var seconds = clock.Elapsed.TotalSeconds;
            var pauses = (GC.GetTotalPauseDuration() - pausesBefore).TotalMilliseconds;
            frames.Sort();
            double At(double q) => frames.Count == 0 ? 0 : frames[Math.Min(frames.Count - 1, (int)(q * frames.Count))];
            var label = round == 0 ? "warm-up" : "round " + round;
            output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{label}: level {level}, {run.TotalGames} games in {seconds:F2} s; editor frames {frames.Count}: longest {At(1):F1} ms, 99% {At(0.99):F1} ms, median {At(0.5):F2} ms, {frames.Count(f => f > 20)} over 20 ms; "
                + $"collector pauses {pauses:F0} ms ({GC.CollectionCount(0) - gen0} collections, {GC.CollectionCount(1) - gen1} of the middle generation, {GC.CollectionCount(2) - gen2} full, {(GC.GetTotalAllocatedBytes() - allocated) / 1048576.0 / run.TotalGames:F1} MB made a game); heap at most {peakHeap / 1048576.0:F0} MB, process at most {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MB; "
                + $"{(GCSettings.IsServerGC ? "server" : "workstation")} collector, {Environment.ProcessorCount} cores"));
        }
    }
}

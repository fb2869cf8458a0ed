using System.Diagnostics;
using BenchmarkDotNet.Running;
using Plumzet.Tools;

namespace Plumzet.Benchmarks;

/// <summary>
/// BenchmarkDotNet entry point. "games [SECONDS]" only plays bot games (for a profiler);
/// "difficulty [LEVEL [ROUNDS]]" runs the editor's difficulty page. "quick"
/// instead runs a stopwatch measurement of every headless figure side by side (about half a
/// minute); "autoplay ..." is the autoplay tool, which "quick" starts in fresh processes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "quick")
        {
            QuickReport.Run(Console.Out);
            return 0;
        }
        if (args.Length > 0 && args[0] == "autoplay")
        {
            // The autoplay tool itself, for the quick report's fresh-process figures: its reports are
            // dropped; the process's CPU seconds, compiling seconds and collection pauses are printed instead.
            var code = AutoplayCommand.Run(args, TextWriter.Null, Console.Error);
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            Console.WriteLine(string.Join(" ",
                Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds.ToString(inv),
                System.Runtime.JitInfo.GetCompilationTime().TotalSeconds.ToString(inv),
                GC.GetTotalPauseDuration().TotalSeconds.ToString(inv)));
            return code;
        }
        if (args.Length > 0 && args[0] == "alloc")
        {
            // Allocation per frame by phase: plumzet-benchmarks alloc [FIRST LAST [RUNS]]
            var first = args.Length > 2 ? int.Parse(args[1]) : QuickReport.FirstLevel;
            var last = args.Length > 2 ? int.Parse(args[2]) : QuickReport.LastLevel;
            var runs = args.Length > 3 ? int.Parse(args[3]) : 2;
            var f = FrameAllocation.Measure(first, last, runs);
            Console.WriteLine($"levels {first}-{last} x {runs}, bytes per frame: all {f.All:F1}; chain held {f.Held:F1} ({f.HeldFrames} frames), "
                + $"falls {f.Falls:F1} ({f.FallFrames}), booster flight {f.Flight:F1} ({f.FlightFrames}), bonus phase {f.Bonus:F1} ({f.BonusFrames})");
            return 0;
        }
        if (args.Length > 0 && args[0] == "difficulty")
        {
            // The editor's difficulty page: plumzet-benchmarks difficulty [LEVEL [ROUNDS]]
            var level = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 36;
            var rounds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 3;
            DifficultyBench.Run(Console.Out, level, rounds);
            return 0;
        }
        if (args.Length > 0 && args[0] == "games")
        {
            // Bot games only, for a profiler to watch: plumzet-benchmarks games [SECONDS]
            var seconds = args.Length > 1 && double.TryParse(args[1], out var s) ? s : 5;
            var clock = Stopwatch.StartNew();
            long frames = 0;
            var games = 0;
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                frames += AutoplayCommand.PlayOne(1, 1 + games++, null, new AutoplayBot()).Frames;
            }
            Console.WriteLine($"{games} games, {frames / clock.Elapsed.TotalSeconds:F0} frames/s");
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

using System.Diagnostics;
using BenchmarkDotNet.Running;
using Plumzet.Tools;

namespace Plumzet.Benchmarks;

/// <summary>
/// BenchmarkDotNet entry point. "games [SECONDS]" only plays bot games (for a profiler). "quick" instead runs a short stopwatch measurement of the same
/// paths (a few seconds) and prints frames per second and the factor over real time.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "quick")
        {
            Quick();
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

    private static void Quick()
    {
        var b = new PlayBenchmarks();
        b.Setup();
        b.IdleFrame();
        var clock = Stopwatch.StartNew();
        var rounds = 0;
        while (clock.Elapsed.TotalSeconds < 2)
        {
            b.IdleFrame();
            rounds++;
        }
        var fps = rounds * PlayBenchmarks.IdleFrames / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"idle frames: {fps:F0} frames/s ({fps / 60:F0} x real time)");

        b.StartLevel();
        clock.Restart();
        var starts = 0;
        while (clock.Elapsed.TotalSeconds < 1)
        {
            b.StartLevel();
            starts++;
        }
        Console.WriteLine($"start level: {clock.Elapsed.TotalMilliseconds / starts:F2} ms");

        clock.Restart();
        var chooses = 0;
        while (clock.Elapsed.TotalSeconds < 1)
        {
            b.BotChoose();
            chooses++;
        }
        Console.WriteLine($"bot choice: {clock.Elapsed.TotalMilliseconds / chooses:F3} ms");

        b.BotGame();
        clock.Restart();
        var games = 0;
        long frames = 0;
        while (clock.Elapsed.TotalSeconds < 3)
        {
            var run = AutoplayCommand.PlayOne(1, 1 + games, null, new AutoplayBot());
            frames += run.Frames;
            games++;
        }
        var gameFps = frames / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"bot games: {clock.Elapsed.TotalMilliseconds / games:F1} ms per game, {frames / games} frames per game, "
            + $"{gameFps:F0} frames/s ({gameFps / 60:F0} x real time)");
        b.Cleanup();
    }
}

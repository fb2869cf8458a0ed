using Plumzet.Screens;
using Plumzet.Tools;

namespace Plumzet.Benchmarks;

/// <summary>
/// Heap still reachable after a full collection, per finished game and per level start in one
/// game: what one more of them leaves behind.
/// </summary>
public static class RetainedMemory
{
    /// <summary>Bytes kept per bot game of the level, from the growth over <paramref name="games"/> games.</summary>
    public static double PerGame(int level, int games)
    {
        var bot = new AutoplayBot();
        for (var i = 0; i < 5; i++)
        {
            AutoplayCommand.PlayOne(level, 1000 + i, null, bot);
        }
        var before = Heap();
        for (var i = 0; i < games; i++)
        {
            AutoplayCommand.PlayOne(level, 1 + i, null, bot);
        }
        return (Heap() - before) / (double)games;
    }

    /// <summary>Bytes kept per start of the level in one running game, over <paramref name="starts"/> starts.</summary>
    public static double PerLevelStart(int level, int starts)
    {
        using var host = new GameHost(new GameOptions { Headless = true, Seed = 1, InMemoryStore = true });
        for (var i = 0; i < 5; i++)
        {
            host.StartLevel(level);
            host.RunFrames(60);
        }
        var before = Heap();
        for (var i = 0; i < starts; i++)
        {
            host.StartLevel(level);
            host.RunFrames(60);
        }
        return (Heap() - before) / (double)starts;
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}

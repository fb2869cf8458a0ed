using System.Diagnostics;
using Plumzet.Screens;
using Plumzet.Tools;

namespace Plumzet.Benchmarks;

/// <summary>
/// Bytes allocated by the frames of bot games, counted around each frame only (the level start
/// and the bot's search are left out): on average, and in the frames where the finger is down.
/// </summary>
public static class FrameAllocation
{
    public static (double All, double Drag) Measure(int firstLevel, int lastLevel, int runs)
    {
        long all = 0, allFrames = 0, drag = 0, dragFrames = 0;
        var bot = new AutoplayBot();
        for (var level = firstLevel; level <= lastLevel; level++)
        {
            for (var seed = 1; seed <= runs; seed++)
            {
                var counting = false;
                var options = new GameOptions { Headless = true, Seed = seed, InMemoryStore = true };
                using var driver = new PlayDriver(level, options, host => dt =>
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    host.World.Step(dt);
                    if (!counting)
                    {
                        return;
                    }
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    all += bytes;
                    allFrames++;
                    if (host.World.Input.PointerHeld)
                    {
                        drag += bytes;
                        dragFrames++;
                    }
                });
                counting = true;
                AutoplayCommand.PlayOn(driver, seed, bot, Stopwatch.StartNew());
            }
        }
        return (all / (double)Math.Max(1, allFrames), drag / (double)Math.Max(1, dragFrames));
    }
}

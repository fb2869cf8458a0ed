/*
 * Plays a whole bot game, drops it, and checks through a weak reference that its world can be
 * collected.
 */
using System.Runtime.CompilerServices;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>A finished game leaves nothing behind: no registry, pool or thread slot keeps its world.</summary>
public class FinishedGameTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(10, 2)]
    public void NothingKeepsTheWorldOfAFinishedBotGame(int level, int seed)
    {
        var world = PlayAndForget(level, seed);
        // The second collection takes what was reachable only from objects awaiting their
        // finalizers during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(world.IsAlive, "something still holds the world of a finished game");
    }

    /// <summary>
    /// Must not be inlined: the driver and its world would otherwise live in the caller's frame and
    /// could survive the collection. Only the weak reference leaves.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndForget(int level, int seed)
    {
        using var driver = new PlayDriver(level, seed, inMemoryStore: true);
        var run = AutoplayCommand.PlayOn(driver, seed, new AutoplayBot(), System.Diagnostics.Stopwatch.StartNew());
        Assert.Null(run.Error);
        return new WeakReference(driver.World);
    }
}

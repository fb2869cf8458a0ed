namespace Plumzet.Tests.Common;

/// <summary>
/// What a piece of work allocates in steady state on this thread. The runtime's count of a
/// thread's bytes can jump by up to one allocation area (about 8 KB) when the thread is stopped
/// with part of its area unused, which happens at random while other tests run; so the work is
/// measured over a few windows and the least is taken. Work that allocates every time shows in
/// each window.
/// </summary>
internal static class SteadyAllocation
{
    public static long Of(Action window, int windows = 3)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows && least != 0; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}

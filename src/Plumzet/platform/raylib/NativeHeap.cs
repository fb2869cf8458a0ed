using System.Runtime.InteropServices;

namespace Plumzet.App.Raylib;

/// <summary>
/// The C library's heap, as the window uses it. Reading a page takes tens of megabytes on a
/// helper thread for a moment. Left to itself, the GNU C library raises its thresholds after the
/// first large block is freed: later blocks come from the thread's own pool and, freed, stay
/// resident in it for a next time that never comes (over 100 MB after a start straight into a
/// level). With the thresholds fixed, each large block is mapped on its own and goes back to the
/// system when freed.
/// </summary>
internal static partial class NativeHeap
{
    // Blocks from 1 MB up (the pictures being read, their smaller levels) get mappings of their own.
    private const int LargeBlock = 1 << 20;

    // The GNU C library's mallopt parameter for that size.
    private const int MmapThreshold = -3;

    private static int s_Done;

    /// <summary>Fixes the thresholds, once, before the helpers start (where the C library is the GNU one).</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_Done, 1) != 0)
        {
            return;
        }
        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: it keeps its heap its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}

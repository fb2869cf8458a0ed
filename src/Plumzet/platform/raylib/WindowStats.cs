using System.Diagnostics;
using System.Globalization;

namespace Plumzet.App.Raylib;

/// <summary>
/// The window's own cost figures, for tools/window-bench.sh: with PLUMZET_WINDOW_STATS=N in the
/// environment, the time from the process start to the first frame on screen, then the
/// process's processor time and allocated bytes per frame over N frames after a warm-up, each
/// printed as one line on standard error; then the window closes.
/// </summary>
internal sealed class WindowStats
{
    private const int WarmUpFrames = 180;
    private readonly int m_Frames;
    private long m_Frame;
    private TimeSpan m_CpuAtStart;
    private long m_BytesAtStart;
    private long m_TicksAtStart;

    private WindowStats(int frames) => m_Frames = frames;

    public bool Done { get; private set; }

    public static WindowStats? FromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable("PLUMZET_WINDOW_STATS");
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? new WindowStats(n) : null;
    }

    /// <summary>Called after each frame was drawn and shown.</summary>
    public void FrameShown()
    {
        m_Frame++;
        if (m_Frame == 1)
        {
            using var p = Process.GetCurrentProcess();
            var wall = DateTime.Now - p.StartTime;
            Print($"first-frame wall-ms {wall.TotalMilliseconds:F1} cpu-ms {p.TotalProcessorTime.TotalMilliseconds:F1} allocated-mb {GC.GetTotalAllocatedBytes() / 1048576.0:F1} resident-mb {p.WorkingSet64 / 1048576.0:F1}");
        }
        else if (m_Frame == WarmUpFrames)
        {
            using var p = Process.GetCurrentProcess();
            m_CpuAtStart = p.TotalProcessorTime;
            m_BytesAtStart = GC.GetTotalAllocatedBytes(precise: true);
            m_TicksAtStart = Stopwatch.GetTimestamp();
        }
        else if (m_Frame == WarmUpFrames + m_Frames)
        {
            using var p = Process.GetCurrentProcess();
            var cpu = (p.TotalProcessorTime - m_CpuAtStart).TotalMilliseconds / m_Frames;
            var bytes = (double)(GC.GetTotalAllocatedBytes(precise: true) - m_BytesAtStart) / m_Frames;
            var wall = Stopwatch.GetElapsedTime(m_TicksAtStart).TotalMilliseconds / m_Frames;
            Print($"frames {m_Frames} cpu-ms-per-frame {cpu:F3} wall-ms-per-frame {wall:F3} bytes-per-frame {bytes:F0}");
            Done = true;
        }
    }

    /// <summary>With the figures on, a line with the time since the process started, at a step of the start-up.</summary>
    public static void Phase(string name)
    {
        if (Environment.GetEnvironmentVariable("PLUMZET_WINDOW_STATS") == null)
        {
            return;
        }
        using var p = Process.GetCurrentProcess();
        Print($"phase {name} wall-ms {(DateTime.Now - p.StartTime).TotalMilliseconds:F1} cpu-ms {p.TotalProcessorTime.TotalMilliseconds:F1}");
    }

    private static void Print(string line) => Console.Error.WriteLine("window-stats " + line.Replace(',', '.'));
}

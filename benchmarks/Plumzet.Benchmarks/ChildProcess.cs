using System.Diagnostics;

namespace Plumzet.Benchmarks;

/// <summary>
/// Runs this program's <c>autoplay</c> mode in a fresh process, so a figure includes what a real
/// run pays: start-up and the compilation of the code on its way to full speed.
/// </summary>
public static class ChildProcess
{
    /// <summary>
    /// Wall and CPU seconds of a fresh process playing the quick report's games on
    /// <paramref name="jobs"/> workers, the seconds its compiler took and its collections paused
    /// it; all -1 when it failed.
    /// </summary>
    public static (double Wall, double Cpu, double Jit, double GcPause) Autoplay(int jobs, int runs)
    {
        var self = typeof(ChildProcess).Assembly.Location;
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(self);
        }
        foreach (var a in new[]
        {
            "autoplay", "--levels", QuickReport.FirstLevel + "-" + QuickReport.LastLevel, "--runs", runs.ToString(),
            "--jobs", jobs.ToString(),
        })
        {
            start.ArgumentList.Add(a);
        }
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start);
        if (p == null)
        {
            return (-1, -1, -1, -1);
        }
        var figures = p.StandardOutput.ReadToEnd().Trim().Split(' ');
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        var wall = clock.Elapsed.TotalSeconds;
        if (p.ExitCode != 0)
        {
            Console.Error.WriteLine("autoplay in a fresh process failed: " + err);
            return (-1, -1, -1, -1);
        }
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return (wall, double.Parse(figures[0], inv), double.Parse(figures[1], inv), double.Parse(figures[2], inv));
    }
}

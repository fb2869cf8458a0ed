using System.Diagnostics;
using System.Runtime;

namespace Plumzet.App;

/// <summary>
/// The runtime settings of the autoplay's many games in one process: one heap per core collected
/// by all cores at once and never in the background, and profile-guided tiering off (measured in
/// docs/performance.md). The window wants the runtime's default collector, and the collector is
/// chosen when the process starts, so the autoplay verb starts the program once more with these
/// settings in its environment and hands on its exit code.
/// </summary>
internal static class BatchRuntime
{
    private const string Marker = "PLUMZET_BATCH_RUNTIME";

    private static readonly (string Name, string Value)[] s_Settings =
    {
        ("DOTNET_gcServer", "1"),
        ("DOTNET_gcConcurrent", "0"),
        ("DOTNET_GCDynamicAdaptationMode", "0"),
        ("DOTNET_TieredPGO", "0"),
    };

    /// <summary>
    /// The exit code of the same command run again with the batch settings; null when this
    /// process already has them (or cannot start itself), and the verb runs here.
    /// </summary>
    public static int? Relaunch(string[] args)
    {
        if (GCSettings.IsServerGC || Environment.GetEnvironmentVariable(Marker) == "1" || Environment.ProcessPath is not { } exe)
        {
            return null;
        }
        var start = new ProcessStartInfo(exe) { UseShellExecute = false };
        // Run by the dotnet host ("dotnet plumzet.dll"): the program is its first argument.
        if (!Path.GetFileNameWithoutExtension(exe).Equals("plumzet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "plumzet.dll"));
        }
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        foreach (var (name, value) in s_Settings)
        {
            start.Environment[name] = value;
        }
        start.Environment[Marker] = "1";
        try
        {
            using var child = Process.Start(start);
            if (child == null)
            {
                return null;
            }
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}

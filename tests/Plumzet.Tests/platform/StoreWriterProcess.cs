using System.Collections.Concurrent;
using System.Diagnostics;

namespace Plumzet.Tests.Platform;

/// <summary>
/// Finds the Plumzet.StoreWriter helper built beside the tests (building it when it is missing or
/// was built against another Plumzet.Core) and starts it.
/// </summary>
public static class StoreWriterProcess
{
    /// <summary>
    /// In this mode one thread runs Locate while others wait, so parallel tests do not start two
    /// builds. A failure is kept too and thrown again on later uses.
    /// </summary>
    private static readonly Lazy<string> s_Dll = new(Locate, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Dll => s_Dll.Value;

    public static Process Start(string dataFolder, int start) =>
        Start(dataFolder, start.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Starts the helper on a data folder with the rest of its arguments.</summary>
    public static Process Start(string dataFolder, params string[] arguments) => StartUnder(Array.Empty<string>(), dataFolder, arguments);

    /// <summary>As <see cref="Start(string, string[])"/>, run by a command that wraps it (one that takes rights away, say).</summary>
    public static Process StartUnder(IReadOnlyList<string> wrapper, string dataFolder, params string[] arguments)
    {
        var info = new ProcessStartInfo(wrapper.Count > 0 ? wrapper[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var w in wrapper.Skip(1))
        {
            info.ArgumentList.Add(w);
        }
        if (wrapper.Count > 0)
        {
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(Dll);
        info.ArgumentList.Add(dataFolder);
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet " + Dll);
    }

    /// <summary>What one killed run of the helper printed: its lines, what it wrote on standard error, and whether it had said "ready".</summary>
    public sealed record KilledRun(IReadOnlyList<string> Lines, IReadOnlyList<string> Errors, bool WasReady);

    /// <summary>
    /// Runs the helper and kills it <paramref name="pauseMs"/> milliseconds after it said "ready"
    /// (or, without <paramref name="afterReady"/>, that long after it was started).
    /// </summary>
    public static KilledRun RunAndKill(string dataFolder, int pauseMs, bool afterReady, params string[] arguments)
    {
        var lines = new ConcurrentQueue<string>();
        var errors = new ConcurrentQueue<string>();
        var ready = new ManualResetEventSlim();
        using var child = Start(dataFolder, arguments);
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }
            if (e.Data == "ready")
            {
                ready.Set();
            }
            lines.Enqueue(e.Data);
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                errors.Enqueue(e.Data);
            }
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (afterReady && !ready.Wait(TimeSpan.FromSeconds(20)))
        {
            errors.Enqueue("the helper did not start within 20 s");
        }
        Thread.Sleep(pauseMs);
        try
        {
            child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        child.WaitForExit();
        return new KilledRun(lines.ToList(), errors.ToList(), ready.IsSet);
    }

    private static string Locate()
    {
        // The tests run from <repo>/tests/Plumzet.Tests/bin/<configuration>/<framework>/.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        // The helper is built and looked for under the same configuration and framework names as
        // the tests.
        var configuration = output.Parent?.Name ?? "Debug";
        var beside = Path.Combine(output.FullName, "Plumzet.StoreWriter.dll");
        if (File.Exists(beside) && SameCore(output.FullName))
        {
            return beside;
        }
        var repo = output;
        // Climbs until a folder contains the helper's project; null means the root was passed.
        while (repo != null && !File.Exists(Path.Combine(repo.FullName, "tests", "Plumzet.StoreWriter", "Plumzet.StoreWriter.csproj")))
        {
            repo = repo.Parent;
        }
        if (repo == null)
        {
            throw new InvalidOperationException("cannot find tests/Plumzet.StoreWriter above " + output.FullName);
        }
        var project = Path.Combine(repo.FullName, "tests", "Plumzet.StoreWriter", "Plumzet.StoreWriter.csproj");
        var built = Path.Combine(repo.FullName, "tests", "Plumzet.StoreWriter", "bin", configuration, framework);
        var dll = Path.Combine(built, "Plumzet.StoreWriter.dll");
        if (File.Exists(dll) && SameCore(built))
        {
            return dll;
        }
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Without node reuse no build process lingers; one that did could hold the redirected
        // pipes open and keep the read below waiting.
        foreach (var a in new[] { "build", project, "-c", configuration, "-nologo", "-v", "q", "-nodeReuse:false" })
        {
            info.ArgumentList.Add(a);
        }
        using var build = Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet build");
        // Errors are read in the background while output is read here, so neither pipe can fill
        // and stall the build.
        var errTask = build.StandardError.ReadToEndAsync();
        var outText = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0 || !File.Exists(dll))
        {
            throw new InvalidOperationException("building " + project + " failed:\n" + outText + errTask.Result);
        }
        return dll;
    }

    // The helper must run the same store code as the tests.
    private static bool SameCore(string folder)
    {
        var theirs = Path.Combine(folder, "Plumzet.Core.dll");
        var ours = Path.Combine(AppContext.BaseDirectory, "Plumzet.Core.dll");
        return File.Exists(theirs) && File.ReadAllBytes(theirs).AsSpan().SequenceEqual(File.ReadAllBytes(ours));
    }
}

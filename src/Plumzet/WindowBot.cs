using System.Diagnostics;
using System.Runtime;
using Plumzet.App.Raylib;
using Plumzet.Tools;

namespace Plumzet.App;

/// <summary>
/// The bot plays in the window at 60 frames a second (<c>play N --bot NAME [--until M]</c>), for
/// the window's figures while cakes move: levels N to M one after the other in one process and
/// one window (without --until, level N again and again), until the window closes or, with
/// PLUMZET_WINDOW_STATS set, its figures are printed. After each level a line on standard error
/// gives the process's memory and the collections so far.
/// </summary>
internal static class WindowBot
{
    public static int Run(CommandArgs a, int first)
    {
        var name = a.Text("--bot") ?? AutoplayBots.Expert;
        if (!AutoplayBots.All.Contains(name))
        {
            throw new UsageException($"--bot: no player '{name}' (expert or person)");
        }
        var last = a.OptionalInt("--until", first, 9999);
        var options = Program.BotOptions(a) with { Headless = false, InMemoryStore = true, SeenAllTutorials = true };
        a.RejectUnknown();
        RaylibBackend? window = null;
        var clock = Stopwatch.StartNew();
        try
        {
            for (var level = first; last == null || level <= last; level = last == null ? first : level + 1)
            {
                var seed = options.Seed + level;
                using var driver = new PlayDriver(level, options with { Seed = seed }, host =>
                {
                    if (window == null)
                    {
                        window = new RaylibBackend(host.World, host.Catalog, "Plumzet");
                    }
                    else
                    {
                        window.Attach(host.World, host.Catalog);
                    }
                    return dt =>
                    {
                        if (window.ShouldClose)
                        {
                            throw new OperationCanceledException();
                        }
                        window.Frame(dt, readInput: false);
                    };
                });
                var run = AutoplayCommand.PlayOn(driver, seed, AutoplayBots.Create(name, seed), clock);
                using var p = Process.GetCurrentProcess();
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"window-stats level {level} won {run.Won} frames {driver.Frame} rss-mb {p.WorkingSet64 / 1048576.0:F1} heap-mb {GC.GetTotalMemory(false) / 1048576.0:F1} gen0 {GC.CollectionCount(0)} gen1 {GC.CollectionCount(1)} gen2 {GC.CollectionCount(2)} server-gc {GCSettings.IsServerGC}"));
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            window?.Dispose();
        }
        return 0;
    }
}

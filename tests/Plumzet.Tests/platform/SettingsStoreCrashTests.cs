/*
 * Kills a writer process again and again and checks that no write it had reported was lost. Each
 * run starts the writer on the same folder, collects its "ok N" lines and kills it after a random
 * delay. After the last run the store is opened here, and every reported number must be found
 * under its key.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Plumzet.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Plumzet.Tests.Platform;

public class SettingsStoreCrashTests
{
    private readonly ITestOutputHelper m_Output;

    public SettingsStoreCrashTests(ITestOutputHelper output)
    {
        m_Output = output;
    }

    [Fact]
    public void EveryAcknowledgedWriteSurvivesKillsAtRandomMoments()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        using var dir = new TempFolder();
        var acknowledged = new List<int>();
        var next = 0;
        var lastRunMax = -1;

        for (var run = 0; run < 20; run++)
        {
            var lines = new ConcurrentQueue<string>();
            var ready = new ManualResetEventSlim();
            using var child = StoreWriterProcess.Start(dir.Path, next);
            // The handlers run on other threads while the test sleeps, hence the concurrent queues
            // and the event.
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
            var errors = new ConcurrentQueue<string>();
            child.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null)
                {
                    errors.Enqueue(e.Data);
                }
            };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();

            // Every fourth run dies while starting up or opening the file, the others while writing.
            if (run % 4 == 0)
            {
                Thread.Sleep(random.Next(0, 150));
            }
            else
            {
                Assert.True(ready.Wait(TimeSpan.FromSeconds(20)), "the writer did not start: " + string.Join("\n", errors));
                Thread.Sleep(random.Next(5, 200));
            }
            try
            {
                child.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // Already gone.
            }
            // Without a timeout this also waits until the redirected output has been read to its
            // end, so no late "ok" line is missed below.
            child.WaitForExit();
            Assert.True(errors.IsEmpty, "seed " + seed + ", run " + run + ": " + string.Join("\n", errors));

            var thisRun = lines.Where(l => l.StartsWith("ok ", StringComparison.Ordinal))
                .Select(l => int.Parse(l[3..], CultureInfo.InvariantCulture)).ToList();
            acknowledged.AddRange(thisRun);
            if (thisRun.Count > 0)
            {
                lastRunMax = thisRun.Max();
                // The next writer continues after the highest reported number; a run that reported
                // nothing leaves the start unchanged.
                next = lastRunMax + 1;
            }
        }

        m_Output.WriteLine("seed " + seed + ": " + acknowledged.Count + " acknowledged writes over 20 kills");
        // Guards against passing emptily, with writers killed before they had written much.
        Assert.True(acknowledged.Count >= 50, "seed " + seed + ": only " + acknowledged.Count + " writes were acknowledged");
        // Capture begins before the store opens, so anything logged while reading the file is
        // caught.
        using var log = PlatformLog.Capture();
        using var store = SettingsStore.Open(dir.Path);
        Assert.True(store.IsPersistent);
        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.broken-*"));
        // Numbers start at 0, so the default of -1 cannot pass for a stored value.
        var missing = acknowledged.Where(i => store.GetInt("key_" + i.ToString(CultureInfo.InvariantCulture), -1) != i).ToList();
        Assert.True(missing.Count == 0, "seed " + seed + ": acknowledged but lost: " + string.Join(", ", missing.Take(20)));
        // May be higher than the last reported number, since a write can be stored just before the
        // kill cuts off its "ok" line.
        Assert.True(store.GetInt("key_last", -1) >= lastRunMax, "seed " + seed + ": key_last went back");
    }
}

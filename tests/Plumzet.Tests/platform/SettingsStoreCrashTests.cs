/*
 * Starts and kills a writing helper process twenty times on one folder, then checks that the
 * acknowledged writes can all be read back. Each run starts after the highest number acknowledged
 * so far. The test opens the store itself only after the last kill, with the log already captured
 * so that complaints while opening are seen.
 */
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
            // Every fourth run dies while starting up or opening the file, the others while writing.
            var early = run % 4 == 0;
            var killed = StoreWriterProcess.RunAndKill(dir.Path, early ? random.Next(0, 150) : random.Next(5, 200), afterReady: !early,
                next.ToString(CultureInfo.InvariantCulture));
            // Errors also holds a helper that did not say "ready" in time.
            Assert.True(killed.Errors.Count == 0, "seed " + seed + ", run " + run + ": " + string.Join("\n", killed.Errors));

            var thisRun = killed.Lines.Where(l => l.StartsWith("ok ", StringComparison.Ordinal))
                .Select(l => int.Parse(l[3..], CultureInfo.InvariantCulture)).ToList();
            acknowledged.AddRange(thisRun);
            if (thisRun.Count > 0)
            {
                lastRunMax = thisRun.Max();
                next = lastRunMax + 1;
            }
        }

        m_Output.WriteLine("seed " + seed + ": " + acknowledged.Count + " acknowledged writes over 20 kills");
        // Guards against passing with hardly any writes put to the test.
        Assert.True(acknowledged.Count >= 50, "seed " + seed + ": only " + acknowledged.Count + " writes were acknowledged");
        using var log = PlatformLog.Capture();
        using var store = SettingsStore.Open(dir.Path);
        Assert.True(store.IsPersistent);
        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.broken-*"));
        var missing = acknowledged.Where(i => store.GetInt("key_" + i.ToString(CultureInfo.InvariantCulture), -1) != i).ToList();
        Assert.True(missing.Count == 0, "seed " + seed + ": acknowledged but lost: " + string.Join(", ", missing.Take(20)));
        // At least, not equal: a write can be committed and the kill still come before its "ok" is
        // printed, which leaves key_last ahead of the last acknowledged number.
        Assert.True(store.GetInt("key_last", -1) >= lastRunMax, "seed " + seed + ": key_last went back");
    }
}

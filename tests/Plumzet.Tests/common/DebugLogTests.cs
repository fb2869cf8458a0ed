/*
 * Checks that DebugLog writes nothing until debug mode is switched on, and that lines then carry
 * their level, with the context added in brackets. The switch is stored in the current World, so
 * the test makes its own before touching it.
 */
using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Progression;
using Xunit;

namespace Plumzet.Tests.Common;

public class DebugLogTests
{
    [Fact]
    public void LinesAreWrittenOnlyInDebugModeWithTheirLevelAndContext()
    {
        // The switch belongs to the running world: a world of its own, so that no other test sees it.
        var world = new World();
        using var log = PlatformLog.Capture();
        Assert.False(GlobalConfig.isDebugMode);
        DebugLog.Log("hidden");
        DebugLog.LogError("hidden too", "Board");
        Assert.Empty(log.Entries);

        GlobalConfig.isDebugMode = true;
        Assert.True(world.LogDiagnostics);
        DebugLog.Log("Quit");
        DebugLog.LogWarning("slow frame", "Board");
        DebugLog.LogError(null);
        // Creating a world also makes it the current one, and its switch is off, so the next line
        // must not reach the log.
        new World();
        DebugLog.Log("hidden in another world");
        Assert.Equal(
            new[]
            {
                new PlatformLog.Entry(PlatformLog.Level.Info, "Quit"),
                new PlatformLog.Entry(PlatformLog.Level.Warning, "slow frame [Board]"),
                new PlatformLog.Entry(PlatformLog.Level.Error, "null"),
            },
            log.Entries);
    }
}

using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Progression;
using Xunit;

namespace Plumzet.Tests.Common;

[Collection(DebugModeCollection.Name)]
public class DebugLogTests
{
    [Fact]
    public void LinesAreWrittenOnlyInDebugModeWithTheirLevelAndContext()
    {
        var before = GlobalConfig.isDebugMode;
        using var log = PlatformLog.Capture();
        try
        {
            GlobalConfig.isDebugMode = false;
            DebugLog.Log("hidden");
            DebugLog.LogError("hidden too", "Board");
            Assert.Empty(log.Entries);

            GlobalConfig.isDebugMode = true;
            DebugLog.Log("Quit");
            DebugLog.LogWarning("slow frame", "Board");
            DebugLog.LogError(null);
        }
        finally
        {
            GlobalConfig.isDebugMode = before;
        }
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

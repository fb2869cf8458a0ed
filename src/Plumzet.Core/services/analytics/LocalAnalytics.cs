using Plumzet.Common;

namespace Plumzet.Services.Analytics;

/// <summary>The analytics of this machine: nothing leaves it, and no file is written yet; each event is a diagnostic line.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public void LogEvent(string name, string? parameter = null, string? value = null)
    {
        if (DebugLog.Enabled)
        {
            DebugLog.Log(parameter == null ? "event " + name : "event " + name + " " + parameter + "=" + value);
        }
    }
}

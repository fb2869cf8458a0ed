namespace Plumzet.Services.Analytics;

/// <summary>The analytics service as the game uses it: named events with at most one parameter.</summary>
public interface IAnalytics
{
    void LogEvent(string name, string? parameter = null, string? value = null);
}

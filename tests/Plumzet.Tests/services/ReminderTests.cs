using System.Globalization;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services.Notifications;
using Xunit;

namespace Plumzet.Tests.Services;

/// <summary>Return reminders kept in the data folder, and the one that came due shown once on the next start.</summary>
public sealed class ReminderTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "plumzet-remind-" + Guid.NewGuid().ToString("N"));
    private readonly SetWallClock m_Clock = new(new DateTimeOffset(2026, 2, 1, 9, 0, 0, TimeSpan.FromHours(1)));

    public ReminderTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_Folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Starts the game once on the map; what the banner showed or waits to show.</summary>
    private List<string> Start()
    {
        using var host = new GameHost(new GameOptions { Headless = true, Seed = 1, DataFolder = m_Folder, Clock = m_Clock });
        host.OpenScene("ProgMap");
        host.RunFrames(2);
        var shown = NoticeBanner.Instance.Waiting.ToList();
        if (NoticeBanner.Instance.Current is { } now)
        {
            shown.Insert(0, now);
        }
        return shown;
    }

    private List<DateTimeOffset> Pending() =>
        new LocalReminders(m_Folder).Pending.Select(r => DateTimeOffset.Parse(r.due, CultureInfo.InvariantCulture)).ToList();

    [Fact]
    public void EveryStartReplacesTheSeriesOfFiveSoTwoStartsADayApartLeaveFiveFromTheSecond()
    {
        Assert.Empty(Start());
        m_Clock.Advance(3600 * 20);
        Assert.Empty(Start());
        var pending = Pending();
        Assert.Equal(5, pending.Count);
        Assert.Equal(m_Clock.Now.AddDays(1), pending.Min());
        Assert.Equal(m_Clock.Now.AddDays(28), pending.Max());
    }

    [Fact]
    public void TheReminderThatCameDueIsShownOnceOnTheNextStart()
    {
        Start();
        m_Clock.Advance(86400 * 10);
        // Day 1, 3 and 6 came due; two are still pending: the latest due is shown, once.
        Assert.Equal(3, Pending().Count(t => t <= m_Clock.Now));
        Assert.Equal(new[] { NotificationExample.Message }, Start());
        m_Clock.Advance(60);
        Assert.Empty(Start());
    }
}

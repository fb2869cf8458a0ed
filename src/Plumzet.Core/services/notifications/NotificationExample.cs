using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Services.Notifications;

/// <summary>
/// The return reminders: at start-up the latest reminder that came due while the game was closed
/// is shown once on the banner, then every pending reminder is replaced by the five of the series.
/// </summary>
public sealed class NotificationExample : LongLivedInstance<NotificationExample>
{
    public const string Title = "Plumzet";
    public const string Message = "We miss you! Tap here to continue with Plumzet";

    /// <summary>The series, in seconds after scheduling: 1, 3, 6, 14 and 28 days.</summary>
    public static readonly int[] Delays = { 86400, 259200, 518400, 1209600, 2419200 };

    public LocalReminders? m_Reminders;

    public override void Start()
    {
        var game = GameContext.Of(gameObject.World);
        var now = (game?.Clock ?? SystemWallClock.Shared).Now;
        m_Reminders = new LocalReminders(game is { Options.InMemoryStore: false } ? game.Options.DataFolder : null, game?.FileNotices);
        if (m_Reminders.LatestDue(now) is { } due)
        {
            NoticeBanner.Show(due.message);
        }
        CancelAll();
        RegisterPush(now);
    }

    public void CancelAll() => m_Reminders?.CancelAll();

    public void RegisterPush(DateTimeOffset now)
    {
        foreach (var seconds in Delays)
        {
            m_Reminders?.Schedule(TimeSpan.FromSeconds(seconds), now, Title, Message);
        }
    }
}

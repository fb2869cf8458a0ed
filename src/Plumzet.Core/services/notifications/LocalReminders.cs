using System.Globalization;
using System.Text.Json;
using Plumzet.Platform;

namespace Plumzet.Services.Notifications;

/// <summary>
/// The reminders of this machine: kept in <see cref="FileName"/> in the data folder (a game kept in
/// memory keeps them in memory) instead of the device's notification service. What is due when
/// the game starts again is the reminder the player would have seen.
/// </summary>
public sealed class LocalReminders
{
    public const string FileName = "notifications.json";

    private readonly string? m_Path;
    private List<Reminder> m_Pending = new();

    public LocalReminders(string? dataFolder)
    {
        m_Path = dataFolder == null ? null : Path.Combine(dataFolder, FileName);
        Load();
    }

    public IReadOnlyList<Reminder> Pending => m_Pending;

    private void Load()
    {
        if (m_Path == null || !File.Exists(m_Path))
        {
            return;
        }
        try
        {
            m_Pending = JsonSerializer.Deserialize<List<Reminder>>(File.ReadAllText(m_Path)) ?? new List<Reminder>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning(m_Path + ": the reminders cannot be read (" + e.Message + "); new ones are scheduled.");
        }
    }

    private void Save()
    {
        if (m_Path == null)
        {
            return;
        }
        try
        {
            File.WriteAllText(m_Path, JsonSerializer.Serialize(m_Pending));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning(m_Path + ": the reminders cannot be written (" + e.Message + ")");
        }
    }

    /// <summary>The latest reminder whose time has passed, or null.</summary>
    public Reminder? LatestDue(DateTimeOffset now) =>
        m_Pending.Where(r => DateTimeOffset.TryParse(r.due, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) && t <= now)
            .OrderBy(r => DateTimeOffset.Parse(r.due, CultureInfo.InvariantCulture)).LastOrDefault();

    public void Schedule(TimeSpan delay, DateTimeOffset now, string title, string message)
    {
        m_Pending.Add(new Reminder { due = now.Add(delay).ToString("o", CultureInfo.InvariantCulture), title = title, message = message });
        Save();
    }

    public void CancelAll()
    {
        m_Pending.Clear();
        Save();
    }
}

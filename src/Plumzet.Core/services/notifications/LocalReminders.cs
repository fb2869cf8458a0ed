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

    private readonly string? m_Folder;
    private readonly string? m_Path;
    private readonly FileNotices? m_Notices;
    private List<Reminder> m_Pending = new();

    public LocalReminders(string? dataFolder, FileNotices? notices = null)
    {
        m_Folder = dataFolder;
        m_Path = dataFolder == null ? null : Path.Combine(dataFolder, FileName);
        m_Notices = notices;
        Load();
    }

    public IReadOnlyList<Reminder> Pending => m_Pending;

    private void Load()
    {
        if (m_Path == null)
        {
            return;
        }
        var text = DataFile.ReadText(m_Path, out var fault);
        if (fault != null)
        {
            FileNotices.Tell(m_Notices, m_Path, fault, Instead);
            return;
        }
        if (text == null)
        {
            return;
        }
        if (!JsonShape.TryParse(text, out var root, out fault))
        {
            FileNotices.Tell(m_Notices, m_Path, fault, Instead);
            return;
        }
        var shape = new JsonShape();
        m_Pending = Read(root, shape);
        if (shape.Faults.Count > 0)
        {
            FileNotices.Tell(m_Notices, m_Path, shape.Describe(), Instead);
        }
    }

    private const string Instead = "the reminders that cannot be read are dropped and new ones are scheduled.";

    /// <summary>
    /// The reminders of the file's list; an entry that is null or has a field that is null or of
    /// the wrong type is left out (one whose due time is no time is kept, and never comes due).
    /// </summary>
    internal static List<Reminder> Read(JsonElement root, JsonShape shape)
    {
        var list = new List<Reminder>();
        foreach (var (item, where) in shape.Objects(root, "reminders"))
        {
            var faults = shape.Faults.Count;
            var reminder = new Reminder
            {
                due = shape.Text(item, "due", where),
                title = shape.Text(item, "title", where),
                message = shape.Text(item, "message", where),
            };
            if (shape.Faults.Count == faults)
            {
                list.Add(reminder);
            }
        }
        return list;
    }

    private void Save()
    {
        if (m_Path == null || m_Folder == null)
        {
            return;
        }
        if (!DataFile.TryWriteAllText(m_Folder, m_Path, JsonSerializer.Serialize(m_Pending), out var fault))
        {
            PlatformLog.Warning(m_Path + ": the reminders cannot be written (" + fault + "); the file is left as it was");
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

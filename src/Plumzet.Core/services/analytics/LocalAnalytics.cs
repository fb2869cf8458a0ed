using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Services.Analytics;

/// <summary>
/// The analytics of this machine: nothing leaves it. Each event is appended as one JSON object
/// per line to <see cref="FileName"/> in the data folder ({"time", "event", "params"}), and is a
/// diagnostic line too. Without a data folder (a game kept in memory) only the diagnostic line is written.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string? m_Folder;
    private readonly string? m_Path;
    private readonly IWallClock m_Clock;
    private bool m_WarnedOnce;

    // Plain characters stay plain ("+", accents); what JSON itself needs is still escaped.
    private static readonly JsonWriterOptions s_Writer = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public LocalAnalytics(string? dataFolder = null, IWallClock? clock = null)
    {
        m_Folder = dataFolder;
        m_Path = dataFolder == null ? null : Path.Combine(dataFolder, FileName);
        m_Clock = clock ?? SystemWallClock.Shared;
    }

    /// <summary>The file events are appended to, or null when they are not kept.</summary>
    public string? FilePath => m_Path;

    public void LogEvent(string name, string? parameter = null, string? value = null)
    {
        if (DebugLog.Enabled)
        {
            DebugLog.Log(parameter == null ? "event " + name : "event " + name + " " + parameter + "=" + value);
        }
        if (m_Path == null || m_Folder == null)
        {
            return;
        }
        // One whole line or nothing: a failed append is cut back, so no half line is left for the next.
        var line = Encoding.UTF8.GetBytes(Line(m_Clock.Now, name, parameter, value) + "\n");
        if (!DataFile.TryAppend(m_Folder, m_Path, line, out var fault) && !m_WarnedOnce)
        {
            // The game plays on; the player hears nothing of it, the log once.
            m_WarnedOnce = true;
            PlatformLog.Warning("analytics file '" + m_Path + "' cannot be written: " + fault);
        }
    }

    /// <summary>One event as its line of the file.</summary>
    public static string Line(DateTimeOffset time, string name, string? parameter, string? value)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, s_Writer))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WriteStartObject("params");
            if (parameter != null)
            {
                w.WriteString(parameter, value ?? "");
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

using Plumzet.Editor;

namespace Plumzet.Tools;

/// <summary>
/// What the window's game and the level editor do with an error nobody caught: the editor's
/// unsaved work is kept first (as when its window closes), the report goes into the data folder
/// (else the temporary folder), the next start of the game says where, and the player or the
/// designer is told here too.
/// </summary>
public static class CrashReporter
{
    /// <summary>Writes the report of <paramref name="error"/> in the host's game and tells <paramref name="log"/>; the exit code, 1.</summary>
    public static int Report(GameHost host, Exception error, TextWriter log, DateTime utcNow)
    {
        var report = CrashReport.Of(host.World, error, utcNow);
        var who = "the game";
        if (EditorSession.In(host.World) is { } editing)
        {
            who = "the editor";
            var kept = editing.Discarded ? null : KeepUnsaved(editing);
            report = report with { Editor = report.Editor + "; " + (kept ?? "nothing unsaved") };
            if (kept != null)
            {
                log.WriteLine("plumzet: " + kept);
            }
        }
        var folder = host.Options.DataFolder ?? Path.GetTempPath();
        log.WriteLine("plumzet: " + who + " stopped on an error: " + error.GetType().Name + ": " + error.Message);
        try
        {
            var file = report.Write(folder);
            CrashReport.Remember(host.Settings, file);
            log.WriteLine("plumzet: the crash report is " + file + (report.Level != null ? "; plumzet replay --from-crash " + file + " plays the level again" : ""));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteLine("plumzet: the crash report could not be written into " + folder + " (" + e.Message + "); here it is:");
            log.Write(report.ToText());
        }
        return 1;
    }

    // The editor's own state may be what failed: its work is kept if it can be, and the report is written either way.
    private static string? KeepUnsaved(EditorSession editing)
    {
        try
        {
            return editing.KeepUnsaved();
        }
        catch (Exception e)
        {
            return "the unsaved work could not be kept (" + e.GetType().Name + ": " + e.Message + ")";
        }
    }
}

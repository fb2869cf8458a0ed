using Plumzet.Platform;

namespace Plumzet.Common;

/// <summary>
/// Diagnostic log lines: written to the platform log only while <see cref="Enabled"/>
/// is set for the running world (off as shipped, and off where no world runs). The context
/// object, when given, is named after the message.
/// </summary>
public static class DebugLog
{
    /// <summary>Whether diagnostic lines of the running world are written (its game's debug switch).</summary>
    public static bool Enabled
    {
        get => World.CurrentOrNull?.LogDiagnostics ?? false;
        set => World.Current.LogDiagnostics = value;
    }

    public static void Log(object? message, object? context = null) => Write(PlatformLog.Level.Info, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(PlatformLog.Level.Warning, message, context);

    public static void LogError(object? message, object? context = null) => Write(PlatformLog.Level.Error, message, context);

    private static void Write(PlatformLog.Level level, object? message, object? context)
    {
        if (!Enabled)
        {
            return;
        }
        var text = message?.ToString() ?? "null";
        if (context != null)
        {
            text += " [" + context + "]";
        }
        PlatformLog.Write(level, text);
    }
}

using Plumzet.Platform;

namespace Plumzet.Common;

/// <summary>
/// Diagnostic log lines: written to the platform log only while <see cref="Enabled"/>
/// is set (off as shipped). The context object, when given, is named after the message.
/// </summary>
public static class DebugLog
{
    /// <summary>Whether diagnostic lines are written (the game's debug switch).</summary>
    public static bool Enabled { get; set; }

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

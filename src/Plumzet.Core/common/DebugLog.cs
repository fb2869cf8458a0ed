using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Common;

/// <summary>
/// Diagnostic log lines: written to the platform log only while <see cref="GlobalConfig.isDebugMode"/>
/// is set (off as shipped). The context object, when given, is named after the message.
/// </summary>
public static class DebugLog
{
    public static void Log(object? message, object? context = null) => Write(PlatformLog.Level.Info, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(PlatformLog.Level.Warning, message, context);

    public static void LogError(object? message, object? context = null) => Write(PlatformLog.Level.Error, message, context);

    private static void Write(PlatformLog.Level level, object? message, object? context)
    {
        if (!GlobalConfig.isDebugMode)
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

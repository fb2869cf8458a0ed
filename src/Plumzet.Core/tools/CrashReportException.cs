namespace Plumzet.Tools;

/// <summary>A crash report that cannot be read; the message names the line.</summary>
public sealed class CrashReportException : Exception
{
    public CrashReportException(string message)
        : base(message)
    {
    }
}

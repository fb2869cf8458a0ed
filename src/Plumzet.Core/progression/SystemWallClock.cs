namespace Plumzet.Progression;

/// <summary>The machine's own clock, in local time.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Shared = new();

    public DateTimeOffset Now => DateTimeOffset.Now;
}

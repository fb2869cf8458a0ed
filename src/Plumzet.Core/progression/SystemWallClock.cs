namespace Plumzet.Progression;

/// <summary>The machine's clock, in its local time.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Shared = new();

    private static readonly long QuarterHour = TimeSpan.FromMinutes(15).Ticks;

    // The local offset and the quarter hour of universal time it was found for. The lives ask the
    // time in every frame, and finding the offset is most of the cost of the local time; every
    // change of a zone's offset falls on a quarter hour, so within one the offset stays.
    private sealed record LocalOffset(long Quarter, TimeSpan Offset);

    private static LocalOffset? s_Offset;

    public DateTimeOffset Now
    {
        get
        {
            var utc = DateTime.UtcNow;
            var quarter = utc.Ticks / QuarterHour;
            var known = Volatile.Read(ref s_Offset);
            if (known == null || known.Quarter != quarter)
            {
                known = new LocalOffset(quarter, TimeZoneInfo.Local.GetUtcOffset(utc));
                Volatile.Write(ref s_Offset, known);
            }
            return new DateTimeOffset(utc.Ticks + known.Offset.Ticks, known.Offset);
        }
    }
}

namespace Plumzet.Progression;

/// <summary>
/// The wall clock the lives and other timed rewards count by: local time with its offset. The
/// game reads it through its options, so a test or a tool can set the time it wants.
/// </summary>
public interface IWallClock
{
    DateTimeOffset Now { get; }
}

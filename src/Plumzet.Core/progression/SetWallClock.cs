namespace Plumzet.Progression;

/// <summary>A clock that shows the time it was set to and moves only when told (tests, tools that replay a day).</summary>
public sealed class SetWallClock : IWallClock
{
    public SetWallClock(DateTimeOffset now)
    {
        Now = now;
    }

    public DateTimeOffset Now { get; set; }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}

/*
 * Checks the system clock against DateTimeOffset.Now, read just before and just after it, three
 * times over, since an exact match cannot be expected.
 */
using Plumzet.Progression;
using Xunit;

namespace Plumzet.Tests.Progression;

public sealed class SystemWallClockTests
{
    [Fact]
    public void TheClockGivesTheLocalTimeWithTheZonesOffset()
    {
        for (var i = 0; i < 3; i++)
        {
            var before = DateTimeOffset.Now;
            var now = SystemWallClock.Shared.Now;
            var after = DateTimeOffset.Now;
            Assert.InRange(now.UtcTicks, before.UtcTicks, after.UtcTicks);
            Assert.Equal(TimeZoneInfo.Local.GetUtcOffset(now.UtcDateTime), now.Offset);
            // The local time must be UTC plus the offset.
            Assert.Equal(now.UtcDateTime.Add(now.Offset), now.DateTime);
        }
    }
}

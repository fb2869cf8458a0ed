using System.Globalization;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Tests.Screens;

/// <summary>A saved state for which the map announces nothing on arrival (for tests about something else).</summary>
public static class Arrival
{
    /// <summary>Today's gift already taken and the rating prompt answered.</summary>
    public static void NothingDue(SettingsStore store, IWallClock? clock = null)
    {
        var now = (clock ?? SystemWallClock.Shared).Now;
        store.SetString(DailyGift.KeyDayGiftDate, now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        store.SetInt(KeyString.KeyRateUs, 1);
    }
}

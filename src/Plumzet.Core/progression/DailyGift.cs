using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Progression;

/// <summary>
/// The seven-day daily gift: once per calendar day (by the wall clock's local date) from progress
/// level 5, the next place of the cycle is due. The calendar day of the last gift is kept as a
/// date, so a clock moved back to an earlier day never makes a gift due again, and the same day
/// of a later month is a new day.
/// </summary>
public static class DailyGift
{
    /// <summary>The least progress level at which the map offers the gift.</summary>
    public const int MinLevel = 5;

    public const int Days = 7;

    /// <summary>The calendar date of the last gift, as yyyy-MM-dd (the day of the month is kept beside it as ever).</summary>
    public const string KeyDayGiftDate = "key_day_gift_date";

    /// <summary>What each place pays: coins, or one booster of a reward type (1 to 8).</summary>
    public static readonly (int Coins, int Booster)[] Rewards =
    {
        (30, 0), (0, 2), (0, 5), (50, 0), (0, 3), (0, 7), (70, 0),
    };

    private static string DateText(DateTimeOffset now) => now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Whether a gift is due today: a day later than the last gift's.</summary>
    public static bool IsNewDay(SettingsStore store, DateTimeOffset now)
    {
        var last = store.GetString(KeyDayGiftDate, "");
        if (DateTime.TryParseExact(last, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastDate))
        {
            return now.Date > lastDate;
        }
        // A save from before the date was kept knows only the day of the month.
        return now.Day != store.GetInt(KeyString.KeyOldDayGift, 0);
    }

    /// <summary>Whether the map offers the gift now.</summary>
    public static bool IsOffered(SettingsStore store, DateTimeOffset now, int progressLevel) =>
        progressLevel >= MinLevel && IsNewDay(store, now);

    /// <summary>
    /// The popup's first showing of a map visit: on a new day the cycle moves one place on (7 is
    /// followed by 1) and today is stored; the place due is returned, 0 when none is.
    /// </summary>
    public static int Advance(SettingsStore store, DateTimeOffset now)
    {
        if (!IsNewDay(store, now))
        {
            return 0;
        }
        var n = store.GetInt(KeyString.KeyNumGift, 0);
        n = n >= Days ? 1 : n + 1;
        using (store.Batch())
        {
            store.SetInt(KeyString.KeyNumGift, n);
            store.SetInt(KeyString.KeyOldDayGift, now.Day);
            store.SetString(KeyDayGiftDate, DateText(now));
        }
        return n;
    }

    /// <summary>Pays a place (1 to 7), <paramref name="times"/> over, in one save batch; any other place pays nothing.</summary>
    public static void Earn(SettingsStore store, int place, Action<int> addCoins, int times = 1)
    {
        if (place < 1 || place > Days)
        {
            return;
        }
        var (coins, booster) = Rewards[place - 1];
        using (store.Batch())
        {
            if (coins > 0)
            {
                addCoins(coins * times);
            }
            RewardPay.AddBooster(store, booster, times);
        }
    }

    /// <summary>What a place gives, as the day button shows it.</summary>
    public static string Describe(int place)
    {
        var (coins, booster) = Rewards[place - 1];
        return coins > 0 ? coins.ToString(CultureInfo.InvariantCulture) + " coins" : RewardPay.BoosterTitle(booster);
    }
}

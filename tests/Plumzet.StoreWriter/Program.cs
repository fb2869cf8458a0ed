using System.Globalization;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.StoreWriter;

/// <summary>
/// Helper of the crash-safety tests, meant to be killed at a random moment; it stops by itself
/// after a bounded number of steps.
/// "DIR START [COUNT]": writes key_i = i (and key_last = i) into the settings store of a data
/// folder, counting up from a start number, and prints "ok i" after each write the store has
/// acknowledged.
/// "DIR claim star-chest|achievement": claims a reward still owed from the last run, then over
/// and over makes one owed (counting in "test_owed", in the same batch) and claims it through the
/// game's own claim, printing "ok i" after each claim.
/// "DIR show KEY": opens the store as the game does, prints "value N" (the key's integer, -1 when
/// it has none), stores N + 1 and prints "notice SENTENCE" for each notice the store has for the player.
/// </summary>
public static class Program
{
    public const string KeyOwed = "test_owed";

    /// <summary>The achievement the claims run on: 10 coins at a progress of 5.</summary>
    public static readonly Achievement Reward = new(3, "Test", "Test", "10", 10, 5);

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[1] == "claim" && args[2] is "star-chest" or "achievement")
        {
            return Claim(args[0], args[2]);
        }
        if (args.Length == 3 && args[1] == "show")
        {
            return Show(args[0], args[2]);
        }
        if (args.Length is < 2 or > 3
            || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var start)
            || (args.Length == 3 && !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            Console.Error.WriteLine("usage: Plumzet.StoreWriter DIR START [COUNT] | DIR claim star-chest|achievement | DIR show KEY");
            return 2;
        }
        var count = args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 100_000;
        using var store = OpenSaved(args[0]);
        if (store == null)
        {
            return 1;
        }
        Console.Out.WriteLine("ready");
        for (var i = start; i < start + count; i++)
        {
            if (!store.SetInt("key_" + i.ToString(CultureInfo.InvariantCulture), i) || !store.SetInt("key_last", i))
            {
                return 1;
            }
            Console.Out.WriteLine("ok " + i.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        return 0;
    }

    private static int Claim(string folder, string kind)
    {
        using var store = OpenSaved(folder);
        if (store == null)
        {
            return 1;
        }
        var state = new SavedState(store);
        state.Load();
        Console.Out.WriteLine("ready");
        // As the game does on arrival: a reward still owed from the run before is claimed first.
        if (kind == "star-chest" ? store.GetInt(KeyString.KeyStarChestDue) == 1 : Reward.StateOf(state) == 1)
        {
            ClaimOne(state, kind);
        }
        for (var i = 0; i < 10_000; i++)
        {
            using (store.Batch())
            {
                store.SetInt(KeyOwed, store.GetInt(KeyOwed) + 1);
                if (kind == "star-chest")
                {
                    store.SetInt(KeyString.KeyStarChestDue, 1);
                }
                else
                {
                    store.SetInt(KeyString.With(KeyString.KeyAchievementState, Reward.Id), 0);
                    store.SetInt(KeyString.With(KeyString.KeyAchievementProgress, Reward.Id), Reward.Target);
                }
            }
            if (!ClaimOne(state, kind))
            {
                Console.Error.WriteLine("the achievement was not claimable");
                return 1;
            }
            Console.Out.WriteLine("ok " + i.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        return 0;
    }

    /// <summary>The store of a data folder, or null (said on standard error) when it is not kept in a file.</summary>
    private static SettingsStore? OpenSaved(string folder)
    {
        var store = SettingsStore.Open(folder);
        if (store.IsPersistent)
        {
            return store;
        }
        Console.Error.WriteLine("the settings store in '" + folder + "' is not saved to a file");
        store.Dispose();
        return null;
    }

    private static int Show(string folder, string key)
    {
        using var store = SettingsStore.Open(folder);
        var value = store.GetInt(key, -1);
        Console.Out.WriteLine("value " + value.ToString(CultureInfo.InvariantCulture));
        store.SetInt(key, value + 1);
        while (store.TryTakeNotice(out var notice))
        {
            Console.Out.WriteLine("notice " + notice);
        }
        return 0;
    }

    private static bool ClaimOne(SavedState state, string kind)
    {
        if (kind == "star-chest")
        {
            UIPopupOpenChest.Pay(state, UIPopupOpenChest.CHEST_STAR, 10, RewardPay.FirstInGameType, 1);
            return true;
        }
        return Reward.Claim(state);
    }
}

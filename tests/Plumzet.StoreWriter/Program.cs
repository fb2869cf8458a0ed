using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.StoreWriter;

/// <summary>
/// Helper of the crash-safety test: writes key_i = i (and key_last = i) into the settings store
/// of a data folder, counting up from a start number, and prints "ok i" after each write the
/// store has acknowledged. It is meant to be killed at a random moment; it stops by itself after
/// a bounded number of writes.
/// Usage: Plumzet.StoreWriter DIR START [COUNT]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 2 or > 3
            || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var start)
            || (args.Length == 3 && !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            Console.Error.WriteLine("usage: Plumzet.StoreWriter DIR START [COUNT]");
            return 2;
        }
        var count = args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 100_000;
        using var store = SettingsStore.Open(args[0]);
        if (!store.IsPersistent)
        {
            Console.Error.WriteLine("the settings store in '" + args[0] + "' is not saved to a file");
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
}

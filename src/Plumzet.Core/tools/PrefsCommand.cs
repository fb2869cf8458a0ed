using System.Globalization;
using System.Text;
using Plumzet.Platform;

namespace Plumzet.Tools;

/// <summary>
/// The <c>prefs</c> tool: reads or writes the saved state of a data folder.
/// <c>list</c> prints every stored key as key=value, one per line (sorted; a backslash, line feed
/// or carriage return inside a key or a value is written as \\, \n, \r); <c>get KEY</c> prints the value
/// (nothing and exit 1 when absent); <c>set KEY int|float|text VALUE</c> stores a value.
/// Bad arguments print the usage line to standard error and exit 2.
/// </summary>
public static class PrefsCommand
{
    public const string Usage = "usage: plumzet prefs [--data DIR] list | get KEY | set KEY int|float|text VALUE";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr) => Run(args, stdout, stderr, null);

    /// <summary>The arguments after the verb (a leading "prefs" is skipped); getEnv replaces the environment.</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Func<string, string?>? getEnv)
    {
        var rest = args.ToList();
        if (rest.Count > 0 && rest[0] == "prefs")
        {
            rest.RemoveAt(0);
        }
        if (!DataFolder.TryTakeOption(rest, out var option, out var optionError))
        {
            return BadArguments(stderr, optionError);
        }
        if (rest.Count == 1 && rest[0] is "--help" or "-h" or "help")
        {
            stdout.WriteLine(Usage);
            return 0;
        }
        if (rest.Count == 0)
        {
            return BadArguments(stderr, "no command given");
        }
        var verb = rest[0];
        var expected = verb switch
        {
            "list" => 1,
            "get" => 2,
            "set" => 4,
            _ => -1,
        };
        if (expected < 0)
        {
            return BadArguments(stderr, "unknown command '" + verb + "'");
        }
        if (rest.Count != expected)
        {
            return BadArguments(stderr, "'" + verb + "' takes " + (expected - 1) + " argument" + (expected == 2 ? "" : "s")
                + ", got " + (rest.Count - 1));
        }

        SettingsEntry toSet = default;
        if (verb == "set" && !TryParseValue(rest[1], rest[2], rest[3], out toSet, out var valueError))
        {
            return BadArguments(stderr, valueError);
        }

        var folder = DataFolder.Prepare(option, getEnv, out var folderError);
        if (folder == null)
        {
            // A folder given on the command line that cannot be one (a file, a device) is a wrong argument.
            if (option != null)
            {
                return BadArguments(stderr, DataFolder.OptionName + ": " + folderError);
            }
            stderr.WriteLine("prefs: " + folderError);
            return 1;
        }

        // The store reports moved-aside files and write errors through the platform log; pass them on.
        using var log = PlatformLog.Capture();
        int code;
        using (var store = SettingsStore.Open(folder))
        {
            code = verb switch
            {
                "list" => List(store, stdout),
                "get" => Get(store, rest[1], stdout),
                _ => Set(store, toSet, stderr),
            };
        }
        foreach (var entry in log.Entries)
        {
            stderr.WriteLine("prefs: " + (entry.Level == PlatformLog.Level.Info ? "" : entry.Level.ToString().ToLowerInvariant() + ": ")
                + entry.Message);
        }
        return code;
    }

    private static int List(SettingsStore store, TextWriter stdout)
    {
        foreach (var entry in store.AllKeys())
        {
            stdout.WriteLine(Escape(entry.Key) + "=" + Escape(entry.ValueText));
        }
        return 0;
    }

    private static int Get(SettingsStore store, string key, TextWriter stdout)
    {
        if (!store.TryGet(key, out var entry))
        {
            return 1;
        }
        // Printed raw, unlike in List: a text holding a line feed comes out on two lines, exactly
        // as stored.
        stdout.WriteLine(entry.ValueText);
        return 0;
    }

    private static int Set(SettingsStore store, SettingsEntry entry, TextWriter stderr)
    {
        // The kind picks the setter, so a value is stored under its own type; what is neither Int
        // nor Float goes in as text.
        var ok = entry.Kind switch
        {
            SettingsKind.Int => store.SetInt(entry.Key, entry.IntValue),
            SettingsKind.Float => store.SetFloat(entry.Key, entry.FloatValue),
            _ => store.SetString(entry.Key, entry.TextValue),
        };
        // A successful setter is not enough: if the store is not persistent the value will not
        // last, so that also counts as a failure.
        if (!ok || !store.IsPersistent)
        {
            stderr.WriteLine("prefs: '" + entry.Key + "' could not be saved in '" + store.FilePath + "'");
            return 1;
        }
        return 0;
    }

    private static bool TryParseValue(string key, string kind, string value, out SettingsEntry entry, out string error)
    {
        entry = default;
        error = "";
        if (key.Length == 0)
        {
            error = "a key cannot be empty";
            return false;
        }
        if (key.FirstOrDefault(char.IsControl) is var c && c != default(char))
        {
            // A line feed or a tab in a key would make the listing's lines mean two things.
            error = "the key " + CommandArgs.Quote(Escape(key)) + " holds a control character (U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) + "); a key is printable text";
            return false;
        }
        switch (kind)
        {
            case "int":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
                {
                    error = "'" + value + "' is not a 32-bit integer";
                    return false;
                }
                entry = SettingsEntry.OfInt(key, i);
                return true;
            case "float":
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                {
                    error = "'" + value + "' is not a float (write it like 1.5 or -2e3)";
                    return false;
                }
                if (!float.IsFinite(f))
                {
                    error = "'" + value + "' is not a finite float (the largest is about 3.4e38)";
                    return false;
                }
                entry = SettingsEntry.OfFloat(key, f);
                return true;
            case "text":
                entry = SettingsEntry.OfText(key, value);
                return true;
            default:
                error = "unknown value kind '" + kind + "' (int, float or text)";
                return false;
        }
    }

    private static int BadArguments(TextWriter stderr, string problem)
    {
        stderr.WriteLine("prefs: " + problem);
        stderr.WriteLine(Usage);
        return 2;
    }

    /// <summary>
    /// Keeps each list entry on one line. The backslash is doubled so the result can be read back
    /// without doubt: a real line feed becomes \n, while a backslash followed by the letter n
    /// becomes \\n.
    /// </summary>
    private static string Escape(string text)
    {
        if (text.IndexOfAny(new[] { '\\', '\n', '\r' }) < 0)
        {
            return text;
        }
        var sb = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            sb.Append(c switch
            {
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                _ => c.ToString(),
            });
        }
        return sb.ToString();
    }
}

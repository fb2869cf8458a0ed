using System.Globalization;

namespace Plumzet.Tools;

/// <summary>
/// Reads a replay script: one command per line; blank lines and lines starting with # are skipped.
/// <c>settle</c>, <c>drag x,y x,y ...</c>, <c>tap x,y</c>, <c>wait SECONDS</c>, <c>continue yes|no</c>, <c>snapshot</c>,
/// <c>booster NAME</c>, <c>key NAME[+NAME...]</c>;
/// screenshot scripts also take <c>hold x,y x,y ...</c> (a drag whose finger is not lifted).
/// </summary>
public static class ReplayScript
{
    /// <summary>Longest wait one command may ask for, in seconds of game time.</summary>
    public const double MaxWaitSeconds = 36000;

    /// <summary>Largest script file read: far above any script a person or a tool writes.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <summary>
    /// The text of a script file, read the careful way: a FIFO, a device or a folder is refused
    /// unread, and so is a file above <see cref="MaxFileBytes"/>; each is a
    /// <see cref="UsageException"/> naming <c>--script</c> and the file.
    /// </summary>
    public static string ReadFile(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            throw new UsageException("--script: no file '" + path + "'");
        }
        if (!Platform.TextFile.TryRead(path, MaxFileBytes, out var text, out var fault))
        {
            throw new UsageException("--script: '" + path + "' " + fault);
        }
        return text;
    }

    /// <summary>
    /// A script given on standard input, read up to the same limit as a file (standard input
    /// from a device that never ends is refused instead of filling memory).
    /// </summary>
    public static string ReadInput(TextReader reader)
    {
        var text = new System.Text.StringBuilder();
        var chunk = new char[16384];
        int n;
        while ((n = reader.Read(chunk, 0, chunk.Length)) > 0)
        {
            text.Append(chunk, 0, n);
            if (text.Length > MaxFileBytes)
            {
                throw new UsageException("the script on standard input is larger than " + (MaxFileBytes >> 20) + " MB, more than a script can be");
            }
        }
        return text.ToString();
    }

    public static List<ScriptCommand> Parse(TextReader reader) => Parse(reader, false);

    /// <summary>A script; <paramref name="allowHold"/> lets it use <c>hold</c> (screenshot scripts).</summary>
    public static List<ScriptCommand> Parse(TextReader reader, bool allowHold)
    {
        var list = new List<ScriptCommand>();
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (ParseLine(number, line, allowHold) is { } command)
            {
                list.Add(command);
            }
        }
        return list;
    }

    public static List<ScriptCommand> Parse(string text, bool allowHold = false) => Parse(new StringReader(text), allowHold);

    /// <summary>The command on a line, or null for a blank or comment line.</summary>
    public static ScriptCommand? ParseLine(int number, string line) => ParseLine(number, line, false);

    /// <summary>The command on a line, or null for a blank or comment line; <c>hold</c> only when allowed.</summary>
    public static ScriptCommand? ParseLine(int number, string line, bool allowHold)
    {
        var text = line.Trim();
        if (text.Length == 0 || text.StartsWith('#'))
        {
            return null;
        }
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = words[0];
        var args = words.Skip(1).ToArray();
        switch (verb)
        {
            case "settle":
                NoArguments(number, verb, args);
                return new ScriptCommand(number, ScriptVerb.Settle, Array.Empty<BoardCell>(), 0, false);
            case "snapshot":
                NoArguments(number, verb, args);
                return new ScriptCommand(number, ScriptVerb.Snapshot, Array.Empty<BoardCell>(), 0, false);
            case "drag":
                if (args.Length == 0)
                {
                    throw new ScriptException(number, "drag needs at least one cell x,y");
                }
                return new ScriptCommand(number, ScriptVerb.Drag, args.Select(a => ParseCell(number, a)).ToArray(), 0, false);
            case "hold":
                if (!allowHold)
                {
                    throw new ScriptException(number, "hold is for screenshot scripts only (plumzet screenshot --script); a replay lifts the finger with drag");
                }
                if (args.Length == 0)
                {
                    throw new ScriptException(number, "hold needs at least one cell x,y");
                }
                return new ScriptCommand(number, ScriptVerb.Hold, args.Select(a => ParseCell(number, a)).ToArray(), 0, false);
            case "tap":
                if (args.Length != 1)
                {
                    throw new ScriptException(number, "tap needs exactly one cell x,y, got " + args.Length + " arguments");
                }
                return new ScriptCommand(number, ScriptVerb.Tap, new[] { ParseCell(number, args[0]) }, 0, false);
            case "wait":
                if (args.Length != 1)
                {
                    throw new ScriptException(number, "wait needs one number of seconds");
                }
                if (!double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                    || double.IsNaN(seconds) || double.IsInfinity(seconds))
                {
                    throw new ScriptException(number, "wait: '" + args[0] + "' is not a number of seconds");
                }
                if (seconds < 0 || seconds > MaxWaitSeconds)
                {
                    throw new ScriptException(number, "wait: " + args[0] + " is out of range (0 to " + MaxWaitSeconds + " seconds)");
                }
                return new ScriptCommand(number, ScriptVerb.Wait, Array.Empty<BoardCell>(), seconds, false);
            case "continue":
                if (args.Length != 1 || (args[0] != "yes" && args[0] != "no"))
                {
                    throw new ScriptException(number, "continue needs yes or no");
                }
                return new ScriptCommand(number, ScriptVerb.Continue, Array.Empty<BoardCell>(), 0, args[0] == "yes");
            case "booster":
                if (args.Length != 1 || Array.IndexOf(BoosterNames, args[0]) < 0)
                {
                    throw new ScriptException(number, "booster needs one of " + string.Join(", ", BoosterNames)
                        + (args.Length == 1 ? ", not '" + args[0] + "'" : ""));
                }
                return new ScriptCommand(number, ScriptVerb.Booster, Array.Empty<BoardCell>(), 0, false, args[0]);
            case "key":
                if (args.Length != 1)
                {
                    throw new ScriptException(number, "key needs one key name or several joined by + (" + string.Join(", ", KeyNames) + ")");
                }
                return new ScriptCommand(number, ScriptVerb.Key, Array.Empty<BoardCell>(), 0, false, args[0], ParseKeys(number, args[0]));
            default:
                throw new ScriptException(number, "unknown command '" + verb + "' (settle, drag, tap, wait, continue, snapshot, booster, key"
                    + (allowHold ? ", hold)" : ")"));
        }
    }

    /// <summary>The in-game boosters a script can press, by name.</summary>
    public static readonly string[] BoosterNames = { "OneShot", "AddMove", "Lighting", "Vertical", "Horizontal" };

    /// <summary>The keys a script can press, by name.</summary>
    public static readonly string[] KeyNames = { "Up", "Down", "Left", "Right", "Space", "Enter", "Escape", "Tab", "1", "2", "3", "4", "5" };

    /// <summary>"Up" or "Up+Right": each name one of <see cref="KeyNames"/>, none twice.</summary>
    public static IReadOnlyList<string> ParseKeys(int number, string text)
    {
        var names = text.Split('+');
        for (var i = 0; i < names.Length; i++)
        {
            if (Array.IndexOf(KeyNames, names[i]) < 0)
            {
                throw new ScriptException(number, "key: '" + names[i] + "' is not a key (" + string.Join(", ", KeyNames) + ")");
            }
            if (Array.IndexOf(names, names[i]) < i)
            {
                throw new ScriptException(number, "key: " + names[i] + " is pressed twice in '" + text + "'");
            }
        }
        return names;
    }

    /// <summary>"x,y" with whole numbers.</summary>
    public static BoardCell ParseCell(int number, string text)
    {
        // "3,0" gives column 3, row 0. "3" and "1,2,3" fail on the number of parts, "3," on its
        // empty second part. Spaces around the comma do not work either: ParseLine has already
        // split "3, 0" into two words. A minus sign is accepted, so -1,0 parses as a cell.
        var parts = text.Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y))
        {
            throw new ScriptException(number, "'" + text + "' is not a cell (write column,row like 3,0)");
        }
        return new BoardCell(x, y);
    }

    private static void NoArguments(int number, string verb, string[] args)
    {
        // Extra words are refused instead of ignored, so "settle 3" is reported and not run as a
        // plain settle.
        if (args.Length != 0)
        {
            throw new ScriptException(number, verb + " takes no arguments");
        }
    }
}

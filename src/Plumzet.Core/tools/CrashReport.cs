using System.Globalization;
using System.Text;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Tools;

/// <summary>
/// What is written into the data folder when the window's game stops on an error it did not
/// expect (<c>crash-TIME.txt</c>): the version, the level, its seed, pet and pre-level boosters,
/// the player's commands in the level so far as a replay script, and the error with its trace.
/// <c>plumzet replay --from-crash FILE</c> plays the level again up to that moment.
/// </summary>
public sealed record CrashReport(string Version, DateTime Time, int? Level, int Seed, int Pet, IReadOnlyList<int> PreBoosts, int Moves, string Script, string Error)
{
    /// <summary>The level's tutorial was due: the level is played again as a first-time player plays it.</summary>
    public bool Tutorial { get; init; }

    /// <summary>The board when the error came ("18 moves left, score 120"), to hold the replay's last snapshot against.</summary>
    public string Board { get; init; } = "";

    /// <summary>The level editor was open: the level it had and what became of its unsaved work ("" outside the editor).</summary>
    public string Editor { get; init; } = "";

    public const string Title = "Plumzet crash report";
    public const string ScriptMark = "--- replay script ---";
    public const string ErrorMark = "--- error ---";

    /// <summary>The report of an error in a world's game: its level's record, when a level was being played.</summary>
    public static CrashReport Of(World? world, Exception error, DateTime utcNow)
    {
        var record = world == null ? null : PlayRecord.In(world);
        var boardOn = world != null && Boards.Board.Instance is { } board && record != null && board.m_CurrentLevel == record.Level;
        record = boardOn ? record : null;
        var state = boardOn
            ? Boards.Board.Instance!.m_Moves + " moves left, score " + (Boards.GameManager.Instance?.m_Score ?? 0)
            : "";
        return new CrashReport(GameVersion.Text, utcNow, record?.Level, record?.Seed ?? 0, record?.Pet ?? 0,
            record?.PreBoosts ?? Array.Empty<int>(), record?.Moves ?? 0, record?.Script ?? "", error.ToString())
        {
            Board = state,
            Tutorial = record?.Tutorial ?? false,
            Editor = world != null && Plumzet.Editor.EditorSession.In(world) is { } editing ? "level " + editing.Model.m_CurrentLevel.ToString(CultureInfo.InvariantCulture) : "",
        };
    }

    public string ToText()
    {
        var s = new StringBuilder();
        s.Append(Title).Append('\n');
        s.Append("version: ").Append(Version).Append('\n');
        s.Append("time: ").Append(Time.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)).Append('\n');
        if (Level is { } level)
        {
            s.Append("level: ").Append(level.ToString(CultureInfo.InvariantCulture)).Append('\n');
            s.Append("seed: ").Append(Seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
            s.Append("pet: ").Append(Pet.ToString(CultureInfo.InvariantCulture)).Append('\n');
            s.Append("preboost: ").Append(PreBoosts.Count == 0 ? "none" : string.Join(",", PreBoosts)).Append('\n');
            s.Append("tutorial: ").Append(Tutorial ? "yes" : "no").Append('\n');
            s.Append("moves: ").Append(Moves.ToString(CultureInfo.InvariantCulture)).Append('\n');
            if (Board.Length > 0)
            {
                s.Append("board: ").Append(Board).Append('\n');
            }
            s.Append("# plumzet replay --from-crash THIS-FILE plays the level again up to the error\n");
        }
        else
        {
            s.Append("level: none (no level was being played)\n");
        }
        if (Editor.Length > 0)
        {
            s.Append("editor: ").Append(Editor).Append('\n');
        }
        s.Append(ScriptMark).Append('\n');
        s.Append(Script);
        if (Script.Length > 0 && !Script.EndsWith('\n'))
        {
            s.Append('\n');
        }
        s.Append(ErrorMark).Append('\n');
        s.Append(Error.Replace("\r\n", "\n")).Append('\n');
        return s.ToString();
    }

    /// <summary>Reads a report; a line that is not what a report holds is named with its number.</summary>
    public static CrashReport Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        if (lines.Length == 0 || lines[0].Trim() != Title)
        {
            throw new CrashReportException("line 1: not a crash report (it starts with '" + Title + "')");
        }
        string version = "";
        DateTime time = default;
        int? level = null;
        int seed = 0, pet = 0, moves = 0;
        var board = "";
        var editor = "";
        var tutorial = false;
        var preBoosts = new List<int>();
        var i = 1;
        for (; i < lines.Length && lines[i].Trim() != ScriptMark; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var colon = line.IndexOf(':');
            if (colon <= 0)
            {
                throw new CrashReportException("line " + (i + 1) + ": '" + line + "' is not 'name: value'");
            }
            var key = line[..colon];
            var value = line[(colon + 1)..].Trim();
            switch (key)
            {
                case "version":
                    version = value;
                    break;
                case "time":
                    if (!DateTime.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time))
                    {
                        throw new CrashReportException("line " + (i + 1) + ": '" + value + "' is not a time");
                    }
                    break;
                case "level":
                    level = value.StartsWith("none", StringComparison.Ordinal) ? null : Number(i, key, value, 1, 9999);
                    break;
                case "seed":
                    seed = Number(i, key, value, int.MinValue, int.MaxValue);
                    break;
                case "pet":
                    pet = Number(i, key, value, 0, 9);
                    break;
                case "tutorial":
                    tutorial = value switch
                    {
                        "yes" => true,
                        "no" => false,
                        _ => throw new CrashReportException("line " + (i + 1) + ": tutorial '" + value + "' is not yes or no"),
                    };
                    break;
                case "board":
                    board = value;
                    break;
                case "editor":
                    editor = value;
                    break;
                case "moves":
                    moves = Number(i, key, value, 0, int.MaxValue);
                    break;
                case "preboost":
                    if (value != "none")
                    {
                        foreach (var part in value.Split(','))
                        {
                            preBoosts.Add(Number(i, key, part.Trim(), 1, 3));
                        }
                    }
                    break;
                default:
                    throw new CrashReportException("line " + (i + 1) + ": '" + key + "' is not a crash report's entry");
            }
        }
        if (i >= lines.Length)
        {
            throw new CrashReportException("the report has no line '" + ScriptMark + "'");
        }
        var script = new StringBuilder();
        var first = ++i;
        for (; i < lines.Length && lines[i].Trim() != ErrorMark; i++)
        {
            try
            {
                ReplayScript.ParseLine(i + 1, lines[i]);
            }
            catch (ScriptException e)
            {
                throw new CrashReportException("line " + (i + 1) + ": " + e.Message[(e.Message.IndexOf(':') + 1)..].Trim());
            }
            script.Append(lines[i]).Append('\n');
        }
        var error = i < lines.Length ? string.Join("\n", lines[(i + 1)..]).TrimEnd('\n') : "";
        return new CrashReport(version, time, level, seed, pet, preBoosts, moves, script.ToString(), error) { ScriptFirstLine = first + 1, Board = board, Tutorial = tutorial, Editor = editor };
    }

    /// <summary>The file's line number of the script's first line (as read by <see cref="Parse"/>).</summary>
    public int ScriptFirstLine { get; init; } = 1;

    /// <summary>The script's commands, each with its line number in the report.</summary>
    public List<ScriptCommand> Commands()
    {
        var list = new List<ScriptCommand>();
        var number = ScriptFirstLine;
        foreach (var line in Script.Split('\n'))
        {
            if (ReplayScript.ParseLine(number, line) is { } command)
            {
                list.Add(command);
            }
            number++;
        }
        return list;
    }

    private static int Number(int index, string key, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
        {
            throw new CrashReportException("line " + (index + 1) + ": " + key + " '" + value + "' is not a number from " + min + " to " + max);
        }
        return n;
    }

    /// <summary>
    /// Writes the report into the folder as a new file <c>crash-yyyyMMdd-HHmmss.txt</c> (never
    /// over another file: a second report in the same second gets "-2"); its path.
    /// </summary>
    public string Write(string folder)
    {
        var stamp = Time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var bytes = new UTF8Encoding(false).GetBytes(ToText());
        for (var n = 1; n <= 100; n++)
        {
            var path = Path.Combine(folder, "crash-" + stamp + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + ".txt");
            if (File.Exists(path) || Directory.Exists(path) || IsLink(path))
            {
                continue;
            }
            // Written as every file of the data folder is: whole, and never through a link out of it.
            if (!DataFile.TryWriteAll(folder, path, bytes, out var fault))
            {
                throw new IOException(fault);
            }
            return path;
        }
        throw new IOException("a hundred reports of the same second are there already");
    }

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The next start tells on the banner where the report is.</summary>
    public static void Remember(SettingsStore store, string path) => store.SetString(KeyString.KeyCrashReport, path);

    /// <summary>The banner's sentence about the last crash's report, once: null when there is none to tell.</summary>
    public static string? TakeNotice(SettingsStore store)
    {
        var path = store.GetString(KeyString.KeyCrashReport, "");
        if (path.Length == 0)
        {
            return null;
        }
        store.DeleteKey(KeyString.KeyCrashReport);
        return "The game stopped on an error last time; the report is " + path;
    }
}

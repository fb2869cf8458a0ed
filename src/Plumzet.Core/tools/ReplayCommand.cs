/*
 * Turns a command line into one headless play of a level. Run works in stages, each of which can
 * end the call with an exit code: read the options, get the commands from a crash report or a
 * script, then hand them to Play. Play builds a PlayDriver, checks the commands against its board,
 * and carries them out in order on that one driver, whose state runs on from command to command.
 * Snapshots go to standard output; problems, notes and the captured platform log go to standard
 * error, so the JSON lines stay unmixed.
 */
using Plumzet.Screens;
using Plumzet.Platform;

namespace Plumzet.Tools;

/// <summary>
/// The <c>replay</c> tool: plays a level headless from a script and prints snapshots as JSON, one
/// object per line, on standard output. Exit 0 when the script ran, 2 for a bad argument, a bad
/// script line or a level error, 1 when the game itself failed (a settle that never ended).
/// </summary>
public static class ReplayCommand
{
    public const string Usage = "usage: plumzet replay --level N [--levels DIR] [--seed S] [--script FILE|-] [--data DIR] [--preboost LIST] [--tutorial] [--pet ID] [--audio-out FILE.wav] | plumzet replay --from-crash FILE [--levels DIR] [--audio-out FILE.wav]";

    /// <summary>Largest crash report read.</summary>
    public const long MaxCrashReportBytes = 4 << 20;

    /// <summary>
    /// Supplies the console's input; the overload below takes the reader as a parameter, so a
    /// caller can feed a script from memory.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr) => Run(args, stdout, stderr, Console.In);

    /// <summary>The arguments after the verb (a leading "replay" is skipped); stdin is read when no script file is named.</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, TextReader stdin)
    {
        int level, seed;
        string? levels, data, script;
        List<int> preBoosts;
        bool tutorial;
        int? pet;
        string? audioOut;
        int? levelSeed = null;
        CrashReport? crash = null;
        string? crashFile;
        try
        {
            var rest = args.Length > 0 && args[0] == "replay" ? args[1..] : args;
            var a = new CommandArgs(rest, "--tutorial");
            if (a.Positional.Count > 0)
            {
                throw new UsageException("unexpected argument '" + a.Positional[0] + "'");
            }
            crashFile = a.PathText("--from-crash");
            // Options that would contradict the report are refused rather than ignored. --levels
            // and --audio-out stay allowed, because the report's values do not replace them.
            if (crashFile != null)
            {
                // The report says the level, its seed, pet and boosters, and holds the script.
                foreach (var other in new[] { "--level", "--seed", "--script", "--pet", "--preboost", "--data" })
                {
                    if (a.Text(other) != null)
                    {
                        throw new UsageException("--from-crash takes the level from the report: " + other + " cannot be given with it");
                    }
                }
                if (a.Flag("--tutorial"))
                {
                    throw new UsageException("--from-crash plays the tutorial when the report says it was due: --tutorial cannot be given with it");
                }
            }
            // With a crash report the 1 only fills the variable until the report's level replaces
            // it below; without one, a missing --level is a usage error.
            level = crashFile != null ? 1 : a.OptionalInt("--level", 1, 9999) ?? throw new UsageException("--level N is required");
            seed = a.Int("--seed", 1);
            levels = LevelFolderOption.Read(a);
            data = a.PathText("--data");
            // PathText is asked only for a real file name. Both a missing --script and "-" leave
            // null, which selects standard input further down.
            script = a.Text("--script") is { } named && named != "-" ? a.PathText("--script") : null;
            preBoosts = ParsePreBoosts(a.Text("--preboost"));
            tutorial = a.Flag("--tutorial");
            pet = a.OptionalInt("--pet", 0, PetController.PetCount - 1);
            audioOut = MixFile.Option(a);
            // Comes before the data folder is prepared, so a command line refused here never gets
            // as far as DataFolder.Prepare.
            a.RejectUnknown();
            if (data != null)
            {
                // A null result means the folder cannot be used, and is reported as a bad argument
                // (exit 2); otherwise the prepared path replaces the text given.
                data = DataFolder.Prepare(data, null, out var dataError) ?? throw new UsageException("--data: " + dataError);
            }
        }
        catch (UsageException e)
        {
            stderr.WriteLine("replay: " + e.Message);
            stderr.WriteLine(Usage);
            return 2;
        }

        List<ScriptCommand> commands;
        if (crashFile != null)
        {
            // Reading, parsing and turning the report into commands share one handler, so a
            // failure of these kinds in any step names the report and exits 2 before a driver
            // exists.
            try
            {
                crash = CrashReport.Parse(TextFile.Read(crashFile, MaxCrashReportBytes));
                commands = crash.Commands();
            }
            catch (Exception e) when (e is CrashReportException or IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine("replay: --from-crash: " + crashFile + ": " + e.Message);
                return 2;
            }
            // A report without a level has no board to rebuild, so it stops here even though it
            // was parsed.
            if (crash.Level is not { } crashed)
            {
                stderr.WriteLine("replay: --from-crash: " + crashFile + ": the error came outside a level; there is nothing to play again");
                return 2;
            }
            level = crashed;
            // Besides seeding the board, a levelSeed that is not null tells Play to leave out the
            // closing settle and wait.
            levelSeed = crash.Seed;
            pet = crash.Pet;
            preBoosts = crash.PreBoosts.ToList();
            tutorial = crash.Tutorial;
        }
        else
        {
            try
            {
                // "--script -" (or none) is standard input: the option is read as null then.
                commands = ReplayScript.Parse(script == null ? ReplayScript.ReadInput(stdin) : ReplayScript.ReadFile(script));
            }
            catch (Exception e) when (e is ScriptException or UsageException)
            {
                stderr.WriteLine("replay: " + e.Message);
                return 2;
            }
            catch (IOException e)
            {
                stderr.WriteLine("replay: cannot read the script: " + e.Message);
                return 2;
            }
        }

        // Capture starts before Play so that messages from building the driver are kept too. The
        // log is disposed only after the finally block below has read its entries.
        using var log = PlatformLog.Capture();
        try
        {
            var code = Play(level, seed, levels, data, preBoosts, tutorial, pet, audioOut, levelSeed, commands, stdout, stderr);
            // The report's error is recalled only after a replay that ended with 0, and only its
            // first line is shown.
            if (crash != null && code == 0)
            {
                stderr.WriteLine("replay: played level " + level + " to the moment of the error (" + crash.Moves + " moves); the report's error was:");
                stderr.WriteLine("replay: " + crash.Error.Split('\n')[0]);
            }
            return code;
        }
        finally
        {
            foreach (var entry in log.Entries)
            {
                stderr.WriteLine("replay: " + (entry.Level == PlatformLog.Level.Info ? "" : entry.Level.ToString().ToLowerInvariant() + ": ")
                    + entry.Message);
            }
        }
    }

    /// <summary>"1,3": pre-level boosters 1 to 3, each at most once.</summary>
    public static List<int> ParsePreBoosts(string? text)
    {
        // Null gives an empty list, and the order written is kept: "3, 1" gives 3 then 1. Spaces
        // around a number are trimmed, but a sign or an empty part is refused, so "+1", "1,,3" and
        // an empty text all throw.
        var list = new List<int>();
        if (text == null)
        {
            return list;
        }
        foreach (var part in text.Split(','))
        {
            var word = part.Trim();
            if (!int.TryParse(word, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) || id < 1 || id > 3)
            {
                throw new UsageException("--preboost: '" + word + "' is not a pre-level booster (write 1, 2 or 3, several with commas like 1,3)");
            }
            if (list.Contains(id))
            {
                throw new UsageException("--preboost: booster " + id + " is named twice");
            }
            list.Add(id);
        }
        return list;
    }

    /// <summary>
    /// Returns the exit code: 2 when the level, the boosters or a command is refused, 1 when the
    /// game fails while running, otherwise 0 or what writing the audio file returned.
    /// </summary>
    private static int Play(int level, int seed, string? levels, string? data, List<int> preBoosts, bool tutorial, int? pet, string? audioOut, int? levelSeed,
        List<ScriptCommand> commands, TextWriter stdout, TextWriter stderr)
    {
        // With --audio-out the game's mixer hears the replay frame by frame, as a player would.
        using var mixer = MixFile.MixerFor(audioOut);
        // Declared after the mixer it plays into, so it is disposed first, while the mixer is
        // still alive.
        using var driver = new PlayDriver(level, seed, levels, data, preBoosts: preBoosts, tutorial: tutorial, pet: pet, sound: mixer, levelSeed: levelSeed);
        if (driver.PreBoostError is { } refused)
        {
            stderr.WriteLine("replay: --preboost: " + refused);
            return 2;
        }
        if (driver.LevelError is { } error)
        {
            stderr.WriteLine(error);
            return 2;
        }
        // All cells are checked before the first command runs, so a bad cell in the last line ends
        // the replay before any snapshot is printed.
        foreach (var c in commands)
        {
            foreach (var cell in c.Cells)
            {
                if (!driver.IsOnBoard(cell))
                {
                    stderr.WriteLine("replay: script line " + c.Line + ": cell " + cell + " is outside the board ("
                        + driver.Board.boardWidth + " x " + driver.Board.boardHeight + ")");
                    return 2;
                }
            }
        }
        // Holds the script line being run, for the catch blocks; 0 stands for the steps after the
        // script.
        var line = 0;
        try
        {
            foreach (var c in commands)
            {
                line = c.Line;
                switch (c.Verb)
                {
                    case ScriptVerb.Settle:
                        driver.Settle();
                        break;
                    case ScriptVerb.Drag:
                        // PlayRecord subtracts this settle's frame and the press frame from the
                        // waits it writes, so adding or removing frames here shifts recorded
                        // games. For a press 0.5 s after the gate opened it writes 0.5 - 2/60,
                        // rounded down to "wait 0.4666"; rounded up that is 28 frames, and the 2
                        // run here make 30, again 0.5 s.
                        driver.Settle();
                        driver.Drag(c.Cells);
                        ReportNotTaken(driver, c, stderr);
                        break;
                    case ScriptVerb.Tap:
                        driver.Settle();
                        driver.Tap(c.Cells[0]);
                        ReportNotTaken(driver, c, stderr);
                        break;
                    case ScriptVerb.Wait:
                        // No settle first: the time runs from whatever state the board is in.
                        driver.Wait(c.Seconds);
                        break;
                    case ScriptVerb.Continue:
                        if (!driver.AnswerContinue(c.Accept, out var problem))
                        {
                            // Unlike a drag or tap not taken, a refused answer ends the replay
                            // with 2, without the closing snapshot; those already printed remain.
                            stderr.WriteLine("replay: script line " + c.Line + ": " + problem);
                            return 2;
                        }
                        break;
                    case ScriptVerb.Snapshot:
                        Print(driver, stdout);
                        break;
                    case ScriptVerb.Key:
                        driver.Keys(c.Keys ?? Array.Empty<string>());
                        break;
                    case ScriptVerb.Booster:
                        // This one frame is what PlayRecord.ButtonFrames accounts for; a note from
                        // the button press is reported and the script goes on.
                        driver.Settle();
                        if (driver.PressBooster(c.Name ?? "") is { } note)
                        {
                            stderr.WriteLine("replay: script line " + c.Line + ": " + note);
                        }
                        break;
                }
            }
            // From here a failure is reported as "after the last line".
            line = 0;
            // A crash report's level stops where the error came: right after the player's last move.
            if (levelSeed == null)
            {
                driver.Settle();
                driver.Wait(PlayDriver.LandingSeconds);
            }
            // Printed for every script that gets this far, so one without a snapshot command still
            // yields one line.
            Print(driver, stdout);
            return mixer != null ? MixFile.Write(mixer, audioOut!, "replay", stderr) : 0;
        }
        catch (PlayDriverException e)
        {
            stderr.WriteLine("replay: " + Where(line) + e.Message);
            return 1;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException or IndexOutOfRangeException)
        {
            stderr.WriteLine("replay: " + Where(line) + "the game failed: " + e.GetType().Name + ": " + e.Message);
            return 1;
        }
    }

    /// <summary>A drag or tap the board did not take is told, with its line; the script goes on.</summary>
    private static void ReportNotTaken(PlayDriver driver, ScriptCommand c, TextWriter stderr)
    {
        if (driver.NotTaken is { } why)
        {
            stderr.WriteLine("replay: script line " + c.Line + ": " + why);
        }
    }

    private static string Where(int line) => line > 0 ? "script line " + line + ": " : "after the last line: ";

    private static void Print(PlayDriver driver, TextWriter stdout)
    {
        stdout.WriteLine(SnapshotJson.ToJson(driver.Snapshot()));
        // Flushed for each snapshot, so a program reading the output gets it while the replay is
        // still running.
        stdout.Flush();
    }
}

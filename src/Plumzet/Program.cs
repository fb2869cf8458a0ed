/*
 * Turns the command line into one run of the program and its exit code. Main splits off the verb
 * and either hands the remaining arguments to a tool command or calls Play, Editor or Screenshot
 * here; without a verb the game opens in a window. The window verbs share one pattern: read the
 * options through CommandArgs, reject what is left over, build a GameHost and a RaylibBackend
 * around it, then run frames. Wrong usage is thrown as UsageException from wherever it is found
 * and becomes exit code 2 in Main, while errors during a window's run go to CrashReporter.
 */
using Plumzet.App.Raylib;
using Plumzet.Boards;
using Plumzet.Editor;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tools;

namespace Plumzet.App;

/// <summary>The command line: picks the verb and the backend, nothing else.</summary>
public static class Program
{
    /// <summary>
    /// Printed on standard error after a usage mistake and on standard output below the help text.
    /// It is kept by hand beside Help and the switch in Main, so a new verb has to be entered in
    /// all three.
    /// </summary>
    private const string Usage =
        "usage: plumzet [play N [--bot expert|person [--until M]] | editor [N | --level N] [--levels DIR] [--export OUT] | screenshot [--scene MainMenu|ProgMap|PlayScene|LevelEditor] [--level N [--script FILE]] [--popup NAME [--lose]] [--after-win] [--tutorial] --out FILE.png [--frames K] | check [N | A-B] | replay ... | autoplay ... | prefs ... | sound --render DIR] [--data DIR] [--levels DIR] [--seed N]";

    /// <summary>
    /// Both the scene a screenshot takes when --scene is missing and the only one that --script
    /// accepts.
    /// </summary>
    private const string PlaySceneName = "PlayScene";

    private const string ScreenshotSavedNote = "Screenshot saved";

    // Frames after a popup opens: its animation and the result popup's stars are done by then.
    private const int PopupFrames = 90;

    private const string Help =
        """
        Plumzet, a link puzzle game.

          plumzet                          the game in a window
          plumzet play N                   straight into level N
          plumzet play N --bot NAME        the bot plays level N (to --until M) in the window
          plumzet editor [N]               the level editor
          plumzet screenshot ...           a screen in a window, saved as a PNG
          plumzet replay ...               a level played without a window from a script (JSON out)
          plumzet replay --from-crash FILE a crash report's level played again up to the error
          plumzet autoplay ...             a bot plays levels and reports how they went
          plumzet prefs ...                reads or writes the saved state
          plumzet check [N | A-B]          the level checker: one line per problem
          plumzet sound --render DIR       every effect and track as WAV files
          plumzet --version                the version
          plumzet --help                   this text

        Options: --data DIR (the saved state's folder), --levels DIR (level files in front of the
        built-in ones), --seed N (one seed for every random draw). In the window, F11 is full
        screen, F12 a screenshot into the data folder, Esc the back key.
        --debug-crash-after-moves N stops the window's game on an error after the player's Nth
        move, to try the crash report.
        """;

    /// <summary>
    /// Returns 0 for the version and the help, 2 for wrong usage or a missing window, and otherwise
    /// the number the verb returns. Other exceptions are not caught here, so a verb has to turn its
    /// own failures into an exit code.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            // The "or" belongs to the pattern, so the length test covers both spellings. With a
            // second argument neither matches and the line goes on to the verb parsing below.
            if (args.Length == 1 && args[0] is "--version" or "-V")
            {
                Console.WriteLine("plumzet " + GameVersion.Text + ", .NET " + Environment.Version);
                return 0;
            }
            if (args.Length == 1 && args[0] is "--help" or "-h" or "help")
            {
                Console.WriteLine(Help.TrimEnd());
                Console.WriteLine();
                Console.WriteLine(Usage);
                Console.WriteLine(ReplayCommand.Usage);
                return 0;
            }
            // Only a first argument without a leading "--" is a verb. "play 5" gives the verb
            // "play" and the rest "5"; "--seed 5" gives the empty verb and keeps both arguments,
            // which opens the game with that seed.
            var verb = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "";
            var rest = verb.Length > 0 ? args[1..] : args;
            // Autoplay passes the whole of args to Relaunch, because the child process must see
            // the verb again. In the child Relaunch finds its marker and returns null, so the
            // command runs there with rest; the parent only hands on the child's exit code.
            return verb switch
            {
                "" => RunWindow(new CommandArgs(rest), null),
                "play" => Play(rest),
                "editor" => Editor(rest),
                "screenshot" => Screenshot(rest),
                "prefs" => PrefsCommand.Run(rest, Console.Out, Console.Error),
                "replay" => ReplayCommand.Run(rest, Console.Out, Console.Error),
                "autoplay" => BatchRuntime.Relaunch(args) ?? AutoplayCommand.Run(rest, Console.Out, Console.Error),
                "check" => CheckCommand.Run(rest, Console.Out, Console.Error),
                "sound" => SoundCommand.Run(rest, Console.Out, Console.Error),
                _ => throw new UsageException($"unknown command '{verb}'"),
            };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("plumzet: " + e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        catch (NoWindowException e)
        {
            // The window verbs let this exception through their crash handling with a filter, so a
            // missing window ends in one message here instead of a crash report.
            Console.Error.WriteLine("plumzet: " + e.Message);
            return 2;
        }
    }

    private static int Play(string[] rest)
    {
        var a = new CommandArgs(rest);
        // Options are not positional, so "play 5 --seed 3" still counts one. None or two level
        // numbers are refused before anything opens.
        if (a.Positional.Count != 1)
        {
            throw new UsageException("play needs one level number");
        }
        var level = CommandArgs.ParseInt("level", a.Positional[0], 1, 9999);
        return a.Text("--bot") != null ? WindowBot.Run(a, level) : RunWindow(a, level);
    }

    // The level editor: in the window, or with --export straight into a folder without one.
    private static int Editor(string[] rest)
    {
        var a = new CommandArgs(rest);
        var level = a.OptionalInt("--level", 1, 9999);
        // "editor 12" is "editor --level 12".
        if (a.Positional.Count > 1 || (a.Positional.Count == 1 && level != null))
        {
            // Names the last positional argument: "editor 3 4" complains about 4, and "editor 12
            // --level 5" about 12, since the level may be given in one way only.
            throw new UsageException($"unexpected argument '{a.Positional[^1]}'");
        }
        if (a.Positional.Count == 1)
        {
            level = CommandArgs.ParseInt("level", a.Positional[0], 1, 9999);
        }
        var export = a.OutputPath("--export");
        var levels = LevelFolderOption.Read(a);
        if (export != null && level == null)
        {
            // The window falls back to level 1, but an export has no default level, so the number
            // must be given.
            throw new UsageException("editor --export needs --level N");
        }
        if (export != null)
        {
            // The export reads --data itself instead of calling Options, so no data folder is
            // prepared and no seed is drawn for a run that only needs to find the level folder.
            var data = a.PathText("--data");
            a.RejectUnknown();
            // A folder from --levels wins; otherwise the default is derived from the resolved data
            // folder, and it may be null.
            var from = levels ?? EditorFolders.DefaultLevelFolder(DataFolder.Resolve(data, Environment.GetEnvironmentVariable, out _));
            if (from == null)
            {
                throw new UsageException("editor: no level folder; give --levels DIR");
            }
            return EditorCommand.Export(level!.Value, from, export, Console.Out, Console.Error);
        }
        var crashAfter = a.OptionalInt(DebugCrashEditsOption, 1, 1_000_000);
        // The window: plays started in the editor never touch the player's saved state.
        var options = Options(a) with { InMemoryStore = true, LevelTexts = new TextOverlay() };
        // CommandArgs is given no list of valid options up front, so the read of a new option
        // belongs above this call, with the others.
        a.RejectUnknown();
        // The default level folder depends on the data folder, which is known only once Options
        // has run; that is why the options are copied a second time. The folder may still be null
        // here.
        var folder = options.LevelsFolder ?? EditorFolders.DefaultLevelFolder(options.DataFolder);
        options = options with { LevelsFolder = folder };
        // The window draws the host's world, so the host comes first. The using declarations are
        // undone in reverse: audio, then window, then host.
        using var host = new GameHost(options);
        using var window = new RaylibBackend(host.World, host.Catalog, "Plumzet level editor", EditorWindowWidth, EditorWindowHeight) { ScreenshotFolder = options.DataFolder };
        window.ScreenshotSaved += f => Console.Error.WriteLine("plumzet: screenshot saved to " + f);
        using var audio = RaylibAudio.Attach(host.Controllers.GetComponent<SoundManager>());
        try
        {
            host.StartEditor(level ?? 1);
            window.Run(() =>
            {
                // Without the switch, or while no editor session exists, the test is false.
                // DoneCount is read afresh in each call.
                if (crashAfter is { } edits && EditorSession.In(host.World)?.Model.Undo.DoneCount >= edits)
                {
                    throw new InvalidOperationException("a crash asked for by " + DebugCrashEditsOption + " " + edits);
                }
            });
        }
        catch (Exception e) when (e is not NoWindowException)
        {
            // The error thrown on purpose above also lands here, so the debug switch exercises the
            // same path as a real crash.
            return CrashReporter.Report(host, e, Console.Error, DateTime.UtcNow);
        }
        // Runs after the window has closed but before the using declarations dispose the host, as
        // the session is looked up in the host's world. A null from KeepUnsaved means there is
        // nothing to tell the user.
        if (EditorSession.In(host.World) is { Discarded: false } session && session.KeepUnsaved() is { } kept)
        {
            Console.Error.WriteLine("plumzet: " + kept);
        }
        return 0;
    }

    /// <summary>
    /// Shared by the editor and by screenshots of the tool scenes, so such a picture has the size
    /// of the editor's window at its creation.
    /// </summary>
    private const int EditorWindowWidth = 1280;
    private const int EditorWindowHeight = 800;

    /// <summary>The options of a bot's games in the window (its saved state stays in memory).</summary>
    internal static GameOptions BotOptions(CommandArgs a) => Options(a, needData: false);

    /// <summary>
    /// The common base of the window verbs; each adds its own settings with a "with" copy. It does
    /// not call RejectUnknown, because callers may have more options to read.
    /// </summary>
    private static GameOptions Options(CommandArgs a, bool needData = true)
    {
        // Read even when needData is false, so a bot's command line may carry --data although the
        // folder stays null.
        var data = a.PathText("--data");
        string? folder = null;
        if (needData)
        {
            folder = DataFolder.Prepare(data, null, out var error);
            if (folder == null)
            {
                // A data folder that cannot be prepared is reported like a wrong option, with exit
                // code 2, before a window opens.
                throw new UsageException(error);
            }
        }
        var levels = LevelFolderOption.Read(a);
        var seed = a.OptionalInt("--seed");
        // The mask binds tighter than "??", so it touches only the clock, never a seed from the
        // command line. TickCount can be negative, and clearing its sign bit keeps the drawn seed
        // at zero or above: -1 becomes 2147483647.
        return new GameOptions
        {
            DataFolder = folder,
            LevelsFolder = levels == null ? null : Path.GetFullPath(levels),
            Seed = seed ?? Environment.TickCount & 0x7fffffff,
        };
    }

    // No level: the game starts as a launch does, at the intro.
    private static int RunWindow(CommandArgs a, int? level)
    {
        var crashAfter = a.OptionalInt(DebugCrashOption, 1, 1_000_000);
        // The window's game gives each level a seed of its own and keeps the player's moves, for the crash report.
        var options = Options(a) with { RecordPlay = true };
        a.RejectUnknown();
        // The game is made on another thread while the window opens; then it runs on this one.
        var making = Task.Run(() => new GameHost(options));
        // Built while the host is still in the making, so it gets no world yet; Attach supplies
        // that below.
        using var window = new RaylibBackend("Plumzet", Resources.DefaultAssetFolder(), firstScreenFirst: level == null) { ScreenshotFolder = options.DataFolder };
        // Waits for the other thread and rethrows its exception unwrapped, so Main's catch clauses
        // still recognise it. Declared after the window, the host is disposed before it.
        using var host = making.GetAwaiter().GetResult();
        World.Current = host.World;
        window.Attach(host.World, host.Catalog);
        // The window opens where the player left it (it shows itself with its first frame).
        if (WindowPlacement.Load(host.Settings) is { } saved)
        {
            window.Place(saved);
        }
        // Taken after the saved placement is applied, so restoring the window does not itself
        // count as a change to save.
        var placed = window.Placement;
        window.ScreenshotSaved += _ => NoticeBanner.Show(ScreenshotSavedNote);
        var sound = host.Controllers.GetComponent<SoundManager>();
        using var audio = RaylibAudio.Attach(sound);
        window.PausedChanged += paused => sound?.SetMuted(paused);
        // The window library also answers F12 with a capture of its own into the working folder;
        // keep those out of wherever the game was started from.
        if (options.DataFolder != null && DataFolder.TryCreate(Path.Combine(options.DataFolder, "window"), out _))
        {
            // From here on a relative path resolves against this folder. A path from the command
            // line must be made absolute before, as Options does for the level folder.
            Directory.SetCurrentDirectory(Path.Combine(options.DataFolder, "window"));
        }
        if (CrashReport.TakeNotice(host.Settings) is { } crashNote)
        {
            NoticeBanner.Show(crashNote);
        }
        var frames = 0;
        try
        {
            if (level is { } n)
            {
                host.StartLevel(n);
            }
            else
            {
                host.StartIntro();
            }
            WindowStats.Phase("scene");
            // One frame runs ahead of the loop, then the level error is checked. Unlike in a
            // screenshot, the error is only printed and the window stays open.
            window.Frame(1f / 60f);
            if (Board.Instance?.LevelError is { } error)
            {
                Console.Error.WriteLine(error);
            }
            window.Run(() =>
            {
                // With no play record yet the move count is null and the comparison false, so the
                // switch waits until a level is being played.
                if (crashAfter is { } moves && PlayRecord.In(host.World)?.Moves >= moves)
                {
                    throw new InvalidOperationException("a crash asked for by " + DebugCrashOption + " " + moves);
                }
                // The window's size and place are kept as they change (a kill loses nothing).
                if (++frames % PlacementCheckFrames == 0 && window.Placement is var now && now != placed)
                {
                    now.Save(host.Settings);
                    placed = now;
                }
            });
        }
        catch (Exception e) when (e is not NoWindowException)
        {
            return CrashReporter.Report(host, e, Console.Error, DateTime.UtcNow);
        }
        // Catches a move or resize made since the last periodic check, for example after call 31
        // when the next check would be call 60.
        window.Placement.Save(host.Settings);
        return 0;
    }

    /// <summary>The debug switch that stops the window's game on an error after so many moves of the player's.</summary>
    public const string DebugCrashOption = "--debug-crash-after-moves";

    /// <summary>The debug switch that stops the editor on an error once the level has so many edits to undo.</summary>
    public const string DebugCrashEditsOption = "--debug-crash-after-edits";

    /// <summary>
    /// Counted in calls of the callback given to Run. The counter is raised before the test, so the
    /// checks fall on calls 30, 60, 90 and so on.
    /// </summary>
    private const int PlacementCheckFrames = 30;

    /// <summary>
    /// Returns 0 when the picture is written, 1 when it cannot be, and 2 when the level reports an
    /// error, in which case a picture of the message is attempted first. The option checks come
    /// before any host or window exists.
    /// </summary>
    private static int Screenshot(string[] rest)
    {
        var a = new CommandArgs(rest, "--lose", "--after-win", "--tutorial");
        var output = a.OutputPath("--out") ?? throw new UsageException("screenshot needs --out FILE.png");
        var level = a.OptionalInt("--level", 1, 9999);
        var scene = a.Text("--scene") ?? PlaySceneName;
        if (!GameHost.SceneNames.Contains(scene) && !GameHost.ToolSceneNames.Contains(scene))
        {
            throw new UsageException($"--scene: '{scene}' is not a scene; use one of {string.Join(", ", GameHost.SceneNames.Concat(GameHost.ToolSceneNames))}");
        }
        var popupText = a.Text("--popup");
        PopUpName? popup = null;
        if (popupText != null)
        {
            // TryParse alone would also take numbers and combined names. IsDefined drops values
            // without a name and the int test drops plain numbers, so "3" is refused even if a
            // popup has that value. Case does not matter.
            popup = Enum.TryParse<PopUpName>(popupText, true, out var p) && Enum.IsDefined(p) && !int.TryParse(popupText, out _)
                ? p
                : throw new UsageException($"--popup: '{popupText}' is not a popup; use one of {string.Join(", ", Enum.GetNames<PopUpName>())}");
        }
        var lose = a.Flag("--lose");
        var afterWin = a.Flag("--after-win");
        if (afterWin && scene != Plumzet.Layouts.ProgMapLayout.SceneName)
        {
            throw new UsageException("--after-win enters the map as after a won level: it needs --scene ProgMap, not " + scene);
        }
        var script = a.PathText("--script");
        if (script != null && scene != PlaySceneName)
        {
            throw new UsageException("--script plays a level: it needs the PlayScene scene, not " + scene);
        }
        if (script != null && level == null)
        {
            throw new UsageException("--script needs --level N");
        }
        // A script decides for itself how long to play, so it defaults to 0 extra frames. Without
        // one the default is 90, and at least 1 is required, since the level error is looked for
        // only after a frame.
        var frames = a.Int("--frames", script != null ? 0 : 90, script != null ? 0 : 1, 100000);
        // Without --data a screenshot never touches the player's real save.
        // A picture shows no tutorial unless asked for one, as the level's first-time player sees it.
        var options = Options(a) with { Seed = a.OptionalInt("--seed") ?? 1, InMemoryStore = a.Text("--data") == null, SeenAllTutorials = !a.Flag("--tutorial"), Pet = a.OptionalInt("--pet", 0, Plumzet.Screens.PetController.PetCount - 1) };
        a.RejectUnknown();
        if (script != null)
        {
            // Leaves before the host below is built, because PlayDriver makes its own. The level
            // cannot be null here: a script without one was refused above.
            return ScriptedScreenshot(level!.Value, script, options, output, frames, popup, lose);
        }
        var editor = GameHost.ToolSceneNames.Contains(scene);
        using var host = new GameHost(editor ? options with { LevelTexts = new TextOverlay() } : options);
        using var window = editor
            ? new RaylibBackend(host.World, host.Catalog, "Plumzet level editor", EditorWindowWidth, EditorWindowHeight)
            : new RaylibBackend(host.World, host.Catalog, "Plumzet");
        using var audio = RaylibAudio.Attach(host.Controllers.GetComponent<SoundManager>());
        if (afterWin)
        {
            host.OpenMapAfterWin(level);
        }
        else
        {
            host.OpenForScreenshot(scene, level);
        }
        // Each frame advances the game by a fixed 1/60 second whatever the real speed, so the
        // default 90 frames are 1.5 seconds of game time.
        for (var i = 0; i < frames; i++)
        {
            window.Frame(1f / 60f);
            if (Board.Instance?.LevelError is { } error)
            {
                // Show the message for a moment so the picture holds it, then report it.
                for (var k = 0; k < 3; k++)
                {
                    window.Frame(1f / 60f);
                }
                window.SavePng(output);
                Console.Error.WriteLine(error);
                return 2;
            }
        }
        if (popup is { } shown)
        {
            // The second argument is true unless --lose was given. A popup the scene lacks is only
            // noted: the picture is still taken and the exit code can still be 0.
            if (!host.ShowPopupPreview(shown, !lose))
            {
                Console.Error.WriteLine($"plumzet: the {scene} screen has no popup {shown}; the picture shows the screen alone");
            }
            for (var i = 0; i < PopupFrames; i++)
            {
                window.Frame(1f / 60f);
            }
        }
        if (!window.SavePng(output))
        {
            Console.Error.WriteLine($"plumzet: could not write '{output}'");
            return 1;
        }
        return 0;
    }

    // A level played in the window by a script (the replay tool's commands and hold); the picture
    // is the frame after the last command and the --frames that follow it, with the finger as the
    // script left it.
    private static int ScriptedScreenshot(int level, string script, GameOptions options, string output, int frames, PopUpName? popup, bool lose)
    {
        // Parsed before the driver opens a window, so an unreadable or malformed script costs
        // nothing but a message and exit code 2.
        List<ScriptCommand> commands;
        try
        {
            commands = ReplayScript.Parse(ReplayScript.ReadFile(script), allowHold: true);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine($"plumzet: {script}: {e.Message}");
            return 2;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"plumzet: cannot read the script '{script}': {e.Message}");
            return 2;
        }
        // Created inside the driver's callback but owned by this method. It is declared outside
        // the try so that the finally block can dispose it even when the driver's constructor
        // throws after the window was made.
        RaylibBackend? window = null;
        try
        {
            // The callback receives the driver's host and returns the function that draws one
            // frame. Input is not read, so a real mouse over the window cannot disturb the
            // scripted moves.
            using var driver = new PlayDriver(level, options with { Headless = false }, host =>
            {
                window = new RaylibBackend(host.World, host.Catalog, "Plumzet");
                window.Unthrottled(true);
                return dt => window.Frame(dt, readInput: false);
            });
            if (driver.LevelError is { } error)
            {
                for (var k = 0; k < 3; k++)
                {
                    driver.Step();
                }
                window!.SavePng(output);
                Console.Error.WriteLine(error);
                return 2;
            }
            // Every cell is checked before the first command runs, so a bad line near the end of
            // the script is reported before any move is played or any snapshot printed.
            foreach (var c in commands)
            {
                foreach (var cell in c.Cells)
                {
                    if (!driver.IsOnBoard(cell))
                    {
                        Console.Error.WriteLine($"plumzet: {script}: script line {c.Line}: cell {cell} is outside the board ({driver.Board.boardWidth} x {driver.Board.boardHeight})");
                        return 2;
                    }
                }
            }
            // The script line being played, for the error message below; 0 means that no command
            // is running.
            var line = 0;
            try
            {
                foreach (var c in commands)
                {
                    line = c.Line;
                    // A false answer is a problem with the command itself: exit code 2 and no
                    // picture. A PlayDriverException ends with code 1 and a picture attempt.
                    if (!driver.Run(c, snap => Console.WriteLine(SnapshotJson.ToJson(snap)), out var problem))
                    {
                        Console.Error.WriteLine($"plumzet: {script}: script line {c.Line}: {problem}");
                        return 2;
                    }
                }
                // The script is done, so an error in the remaining frames or the popup must not be
                // blamed on its last line.
                line = 0;
                for (var i = 0; i < frames; i++)
                {
                    driver.Step();
                }
                if (popup is { } shown)
                {
                    if (!driver.Host.ShowPopupPreview(shown, !lose))
                    {
                        Console.Error.WriteLine($"plumzet: the play screen has no popup {shown}; the picture shows the screen alone");
                    }
                    for (var i = 0; i < PopupFrames; i++)
                    {
                        driver.Step();
                    }
                }
            }
            catch (PlayDriverException e)
            {
                Console.Error.WriteLine($"plumzet: {script}: " + (line > 0 ? $"script line {line}: " : "") + e.Message);
                // Tries to keep the screen as it was when the driver failed, to show what the
                // script ran into.
                window!.SavePng(output);
                return 1;
            }
            if (!window!.SavePng(output))
            {
                Console.Error.WriteLine($"plumzet: could not write '{output}'");
                return 1;
            }
            return 0;
        }
        finally
        {
            // Still null if the driver failed before calling back for a window. The driver's own
            // using has already ended by now, so it goes before the window does.
            window?.Dispose();
        }
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Tools;

/// <summary>
/// The <c>autoplay</c> tool: the bot plays each level K times (seeds S, S+1, ...) headless,
/// declining the continue offer, on J worker threads, and prints one JSON object per level.
/// Exit 0, 2 for a bad argument or a level error, 1 when the game failed in some run.
/// </summary>
public static class AutoplayCommand
{
    public const string Usage =
        "usage: plumzet autoplay (--level N | --levels A-B | N | A-B) [--runs K] [--seed S] [--jobs J] [--levels DIR] [--bot expert|person|both] [--pet ID] [--first-visits] [--plot FILE.png] [--audio-out FILE.wav (one level, one run, one bot)]";

    /// <summary>Chains in a row the board refused (or turns without a chain) before a game counts as stuck.</summary>
    public const int StuckLimit = 20;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        int first, last, runs, seed, jobs;
        string? dir, plot, audioOut;
        IReadOnlyList<string> bots;
        int? pet;
        bool firstVisits;
        try
        {
            var rest = args.Length > 0 && args[0] == "autoplay" ? args[1..] : args;
            var a = new CommandArgs(rest, "--first-visits");
            if (a.Positional.Count > 1)
            {
                throw new UsageException("unexpected argument '" + a.Positional[1] + "'");
            }
            var one = a.OptionalInt("--level", 1, 9999);
            // "--levels" is the level folder as for every verb; a value of digits ("12", "1-10") is
            // the range it always meant here (a folder of that name is "./12").
            var levels = a.Text("--levels");
            string? range = null;
            string? folder = null;
            if (levels != null && IsRange(levels))
            {
                range = levels;
            }
            else if (levels != null)
            {
                folder = a.PathText("--levels");
            }
            if (a.Positional.Count == 1)
            {
                if (!IsRange(a.Positional[0]) && !a.Positional[0].Contains('-', StringComparison.Ordinal))
                {
                    throw new UsageException("unexpected argument '" + a.Positional[0] + "'");
                }
                range = range == null ? a.Positional[0] : throw new UsageException("give the range once: --levels A-B or A-B");
            }
            dir = LevelFolderOption.Check(folder, a.PathText("--levels-dir"));
            if (one != null && range != null)
            {
                throw new UsageException("give --level or --levels, not both");
            }
            if (one != null)
            {
                first = last = one.Value;
            }
            else if (range != null)
            {
                (first, last) = ParseRange(range);
            }
            else
            {
                throw new UsageException("--level N or --levels A-B is required (or A-B alone)");
            }
            runs = a.Int("--runs", 10, 1, 100000);
            seed = a.Int("--seed", 1);
            jobs = a.Int("--jobs", Environment.ProcessorCount, 1, 1024);
            bots = AutoplayBots.Parse(a.Text("--bot"));
            pet = a.OptionalInt("--pet", 0, PetController.PetCount - 1);
            firstVisits = a.Flag("--first-visits");
            plot = a.OutputPath("--plot");
            audioOut = MixFile.Option(a);
            a.RejectUnknown();
            if (audioOut != null && (first != last || runs != 1 || bots.Count != 1))
            {
                throw new UsageException("--audio-out keeps the mix of one game: give --level N, --runs 1 and one --bot");
            }
            if (plot != null && !plot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                throw new UsageException("--plot: '" + plot + "' is not a .png file name");
            }
        }
        catch (UsageException e)
        {
            stderr.WriteLine("autoplay: " + e.Message);
            stderr.WriteLine(Usage);
            return 2;
        }

        if (audioOut != null)
        {
            // The bot's game heard through the game's own mixer, frame by frame.
            using var mixer = MixFile.MixerFor(audioOut)!;
            var clock = Stopwatch.StartNew();
            var visit = AutoplayVisit.For(first, pet, firstVisits);
            using var driver = new PlayDriver(first, seed, dir, null, inMemoryStore: true, preBoosts: visit.PreBoosts, pet: visit.Pet, sound: mixer);
            var run = PlayOn(driver, seed, AutoplayBots.Create(bots[0], seed), clock, visit);
            var report = new AutoplayLevelReport(first, new List<AutoplayRun> { run }, bots[0], visit.Describe());
            stdout.WriteLine(report.ToJson());
            stdout.Flush();
            if (report.Error is { } failed)
            {
                stderr.WriteLine("autoplay: " + failed);
                return 1;
            }
            return MixFile.Write(mixer, audioOut, "autoplay", stderr);
        }
        var reports = Play(first, last, runs, seed, jobs, dir, bots, level => AutoplayVisit.For(level, pet, firstVisits));
        var code = 0;
        foreach (var report in reports)
        {
            stdout.WriteLine(report.ToJson());
            if (report.Error is { } error)
            {
                var levelError = report.Runs.All(r => r.Error != null && r.Frames <= 1);
                stderr.WriteLine("autoplay: " + error);
                code = Math.Max(code, levelError ? 2 : 1);
            }
        }
        stdout.Flush();
        if (plot != null)
        {
            try
            {
                AutoplayPlot.Write(reports, plot);
                stderr.WriteLine("autoplay: the curve is in " + plot);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine("autoplay: --plot: cannot write " + plot + ": " + e.Message);
                code = Math.Max(code, 2);
            }
        }
        return code;
    }

    /// <summary>Whether a value reads as a level range ("12", "1-10") rather than a folder.</summary>
    public static bool IsRange(string text) => System.Text.RegularExpressions.Regex.IsMatch(text, "^[0-9]+(-[0-9]+)?$");

    /// <summary>"A-B" with A ≤ B, or a single level number; <paramref name="what"/> names the argument in messages.</summary>
    public static (int First, int Last) ParseRange(string text, string what = "--levels")
    {
        var dash = text.Length > 1 ? text.IndexOf('-', 1) : -1;
        if (dash < 0)
        {
            var n = CommandArgs.ParseInt(what, text, 1, 9999);
            return (n, n);
        }
        var a = CommandArgs.ParseInt(what, text[..dash], 1, 9999);
        var b = CommandArgs.ParseInt(what, text[(dash + 1)..], 1, 9999);
        if (b < a)
        {
            throw new UsageException(what + ": " + text + " runs backwards (write A-B with A <= B)");
        }
        return (a, b);
    }

    /// <summary>Plays every level of the range K times on J threads with each player; the reports come in level order, the players in the given order within a level.</summary>
    public static List<AutoplayLevelReport> Play(int first, int last, int runs, int seed, int jobs, string? levelsDir, IReadOnlyList<string>? bots = null,
        Func<int, AutoplayVisit>? visits = null)
    {
        var reports = Play(first, last, runs, seed, jobs, bots ?? new[] { AutoplayBots.Expert },
            (level, s, bot) => PlayOne(level, s, levelsDir, bot, visits?.Invoke(level)), null, CancellationToken.None);
        return visits == null ? reports : reports.Select(r => r.WithVisit(visits(r.Level).Describe())).ToList();
    }

    /// <summary>The expert's games, as <see cref="Play(int, int, int, int, int, IReadOnlyList{string}, Func{int, int, IAutoplayPlayer, AutoplayRun}, Action?, CancellationToken)"/>.</summary>
    public static List<AutoplayLevelReport> Play(int first, int last, int runs, int seed, int jobs,
        Func<int, int, IAutoplayPlayer, AutoplayRun> playOne, Action? gameDone, CancellationToken cancel) =>
        Play(first, last, runs, seed, jobs, new[] { AutoplayBots.Expert }, playOne, gameDone, cancel);

    /// <summary>
    /// Plays every level of the range K times on J threads, each game by <paramref name="playOne"/>
    /// (level, seed, the thread's bot); <paramref name="gameDone"/> is called from the worker after
    /// each game. Once <paramref name="cancel"/> is set no new game starts and the reports hold the
    /// games that were played.
    /// </summary>
    public static List<AutoplayLevelReport> Play(int first, int last, int runs, int seed, int jobs, IReadOnlyList<string> bots,
        Func<int, int, IAutoplayPlayer, AutoplayRun> playOne, Action? gameDone, CancellationToken cancel)
    {
        var work = new ConcurrentQueue<(int Level, int Bot, int Run)>();
        for (var level = first; level <= last; level++)
        {
            for (var b = 0; b < bots.Count; b++)
            {
                for (var r = 0; r < runs; r++)
                {
                    work.Enqueue((level, b, r));
                }
            }
        }
        var results = new AutoplayRun?[last - first + 1, bots.Count, runs];
        var threads = new List<Thread>();
        var count = Math.Max(1, Math.Min(jobs, work.Count));
        for (var j = 0; j < count; j++)
        {
            var t = new Thread(() =>
            {
                using var log = PlatformLog.Capture();
                while (!cancel.IsCancellationRequested && work.TryDequeue(out var item))
                {
                    var s = seed + item.Run;
                    results[item.Level - first, item.Bot, item.Run] = playOne(item.Level, s, AutoplayBots.Create(bots[item.Bot], s));
                    gameDone?.Invoke();
                }
            })
            { IsBackground = true, Name = "autoplay-" + j };
            threads.Add(t);
            t.Start();
        }
        foreach (var t in threads)
        {
            t.Join();
        }
        var reports = new List<AutoplayLevelReport>();
        for (var level = first; level <= last; level++)
        {
            for (var b = 0; b < bots.Count; b++)
            {
                var list = new List<AutoplayRun>();
                for (var r = 0; r < runs; r++)
                {
                    if (results[level - first, b, r] is { } run)
                    {
                        list.Add(run);
                    }
                }
                reports.Add(new AutoplayLevelReport(level, list, bots[b]));
            }
        }
        return reports;
    }

    /// <summary>One bot game with the given options (their level folders and texts); the seed and a fresh state in memory are the game's own.</summary>
    public static AutoplayRun PlayWith(int level, int seed, GameOptions options, IAutoplayPlayer bot)
    {
        var clock = Stopwatch.StartNew();
        PlayDriver? driver = null;
        try
        {
            driver = new PlayDriver(level, options with { Headless = true, Seed = seed, InMemoryStore = true, DataFolder = null, SeenAllTutorials = true });
            return PlayOn(driver, seed, bot, clock);
        }
        catch (Exception e) when (IsGameFailure(e))
        {
            return Failed(level, seed, 0, driver?.Frame ?? 0, clock, e);
        }
        finally
        {
            driver?.Dispose();
        }
    }

    /// <summary>One bot game: settle, answer a continue offer with no, release the bot's chain, until the level ends.</summary>
    public static AutoplayRun PlayOne(int level, int seed, string? levelsDir, IAutoplayPlayer bot, AutoplayVisit? visit = null)
    {
        var clock = Stopwatch.StartNew();
        PlayDriver? driver = null;
        visit ??= AutoplayVisit.None;
        try
        {
            driver = new PlayDriver(level, seed, levelsDir, null, inMemoryStore: true, preBoosts: visit.PreBoosts, pet: visit.Pet);
            if (driver.PreBoostError is { } refused)
            {
                return Failed(level, seed, 0, driver.Frame, clock, new ArgumentException(refused));
            }
            return PlayOn(driver, seed, bot, clock, visit);
        }
        catch (Exception e) when (IsGameFailure(e))
        {
            return Failed(level, seed, 0, driver?.Frame ?? 0, clock, e);
        }
        finally
        {
            driver?.Dispose();
        }
    }

    /// <summary>
    /// The bot plays the level the driver has just started, to its end. The wall time is read
    /// from <paramref name="clock"/>, so a caller that started it before the level includes the level start.
    /// </summary>
    public static AutoplayRun PlayOn(PlayDriver driver, int seed, IAutoplayPlayer bot, Stopwatch clock, AutoplayVisit? visit = null)
    {
        var booster = visit?.InGameBooster ?? BoostInGame.NONE;
        var level = driver.Level;
        var used = 0;
        try
        {
            if (driver.LevelError is { } error)
            {
                return new AutoplayRun(level, seed, false, 0, 0, null, 0, driver.Frame, clock.Elapsed.TotalSeconds, false, error);
            }
            var refused = 0;
            var stuck = false;
            while (true)
            {
                driver.Settle();
                if (driver.HasEnded)
                {
                    break;
                }
                if (driver.State == PlayState.ContinueOffer)
                {
                    driver.AnswerContinue(false);
                    continue;
                }
                if (booster != BoostInGame.NONE)
                {
                    UseBooster(driver, booster);
                    booster = BoostInGame.NONE;
                    continue;
                }
                var chain = bot.Choose(driver.Board, GameManager.Instance);
                var before = driver.Board.m_Moves;
                if (chain != null)
                {
                    driver.Drag(chain);
                }
                else
                {
                    driver.Wait(0.5);
                }
                if (chain != null && driver.Board.m_Moves < before)
                {
                    used++;
                    refused = 0;
                }
                else if (++refused >= StuckLimit)
                {
                    stuck = true;
                    break;
                }
            }
            driver.Wait(PlayDriver.LandingSeconds);
            var s = driver.Snapshot();
            return new AutoplayRun(level, seed, s.State == PlayState.Won, s.Stars, s.Score, driver.MovesLeftAtWin, used,
                driver.Frame, clock.Elapsed.TotalSeconds, stuck, null, s.Boss?.Hp, driver.Board.m_GameMode.ToString());
        }
        catch (Exception e) when (IsGameFailure(e))
        {
            return Failed(level, seed, used, driver.Frame, clock, e);
        }
    }

    /// <summary>
    /// The first turn of a booster level as its tutorial has it: the booster's button is pressed
    /// and, unless it only adds moves, its tap goes where it earns the orders most.
    /// </summary>
    private static void UseBooster(PlayDriver driver, BoostInGame booster)
    {
        if (driver.PressBooster(booster.ToString()) is { } refused)
        {
            throw new PlayDriverException("level " + driver.Level + ": " + refused);
        }
        if (booster == BoostInGame.AddMove)
        {
            return;
        }
        if (BoosterAim.Best(ChainGrid.Of(driver.Board), ChainGoals.Of(driver.Board, GameManager.Instance), booster) is { } cell)
        {
            driver.Tap(cell);
        }
    }

    private static bool IsGameFailure(Exception e) => e is PlayDriverException or InvalidOperationException
        or NullReferenceException or ArgumentException or IndexOutOfRangeException;

    private static AutoplayRun Failed(int level, int seed, int used, long frames, Stopwatch clock, Exception e) =>
        new(level, seed, false, 0, 0, null, used, frames, clock.Elapsed.TotalSeconds, false,
            "level " + level + ", seed " + seed + ": " + e.GetType().Name + ": " + e.Message);
}

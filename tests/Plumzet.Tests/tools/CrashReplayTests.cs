/*
 * Plays levels with a bot while recording the commands, takes a crash report, and checks that
 * playing the report again ends on the same board. PlayRecorded makes the report and two
 * snapshots, one at the error and one after the board has settled; PlayAgain runs the report's
 * commands in a fresh driver and snapshots it at the same settled point. Other tests cover the
 * report's text format, its file names, the notice at the next start and the replay command.
 * Boards are compared as snapshot JSON from "state" on.
 */
using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>
/// A level played as the window plays it (a seed of its own, the player's commands recorded)
/// comes out the same when its crash report is played again.
/// </summary>
public sealed class CrashReplayTests
{
    private static string Board(PlaySnapshot s) => Board(SnapshotJson.ToJson(s));

    // A snapshot's JSON from its state on: the frame and time of a game played again may differ.
    private static string Board(string json) => json[json.IndexOf("\"state\"", StringComparison.Ordinal)..];

    // The bot's chains with pauses between them, and on a level with boosters one aimed booster.
    // The report is taken as the window takes it: in the frame the player's last move was taken.
    private static (CrashReport Report, PlaySnapshot AtError, PlaySnapshot End) PlayRecorded(int level, int worldSeed, bool booster, bool tutorial = false)
    {
        // The level seed is not set here: RecordPlay makes the level start from a seed of its own,
        // and the report carries that seed to the replay.
        using var played = new PlayDriver(level, new GameOptions
        {
            Headless = true,
            InMemoryStore = true,
            RecordPlay = true,
            Seed = worldSeed,
            SeenAllTutorials = !tutorial,
        });
        var bot = new AutoplayBot();
        for (var i = 0; i < 4; i++)
        {
            played.Settle();
            // The pauses grow from 0 to 0.35, 0.7 and 1.05, so the script has to carry wait lines
            // as well as moves.
            played.Wait(0.35 * i);
            // The third turn spends a booster instead of a chain. It counts as a move too, so the
            // report has 4 moves with or without it.
            if (booster && i == 2)
            {
                Assert.Null(played.PressBooster("OneShot"));
                played.Tap(new BoardCell(3, 3));
                Assert.Null(played.NotTaken);
                continue;
            }
            var chain = bot.Choose(played.Board, GameManager.Instance);
            Assert.NotNull(chain);
            played.Drag(chain!);
            // NotTaken must be null after each move; a move the board refused would leave the
            // recording without the play the test relies on.
            Assert.Null(played.NotTaken);
        }
        // Report and snapshot are both taken before the board settles, so they describe the same
        // frame. Settling first would make atError equal to the end and hide where the error came.
        var report = CrashReport.Of(played.World, new InvalidOperationException("stopped here"), new DateTime(2027, 1, 2, 15, 0, 0, DateTimeKind.Utc));
        var atError = played.Snapshot();
        played.Settle();
        played.Wait(PlayDriver.LandingSeconds);
        return (report, atError, played.Snapshot());
    }

    private static PlaySnapshot PlayAgain(CrashReport report)
    {
        // Seed 5 differs from the world seeds the cases use (11, 29 and 3), so the boards can
        // agree only through the report's own level seed.
        using var again = new PlayDriver(report.Level!.Value, seed: 5, pet: report.Pet, tutorial: report.Tutorial, levelSeed: report.Seed);
        // No settling is added between commands, because the script holds its own settle and wait
        // lines.
        foreach (var c in report.Commands())
        {
            Assert.True(again.Run(c, _ => { }, out var problem), problem);
            Assert.Null(again.NotTaken);
        }
        again.Settle();
        again.Wait(PlayDriver.LandingSeconds);
        return again.Snapshot();
    }

    [Theory]
    [InlineData(3, 11, false, false)]
    [InlineData(14, 29, true, false)]
    // A first-time player's level with its hint tutorial: played again with it.
    [InlineData(4, 3, false, true)]
    public void TheReportOfALevelPlaysItAgainToTheSameBoard(int level, int worldSeed, bool booster, bool tutorial)
    {
        var (report, _, end) = PlayRecorded(level, worldSeed, booster, tutorial);
        Assert.Equal(level, report.Level);
        Assert.Equal(tutorial, report.Tutorial);
        Assert.Equal(4, report.Moves);
        Assert.Contains("wait ", report.Script);
        // The comparison works both ways: a game with the booster must have these lines in its
        // script, and one without must not.
        Assert.Equal(booster, System.Text.RegularExpressions.Regex.IsMatch(report.Script, "booster OneShot\nsettle\n(wait [0-9.]+\n)?tap 3,3\n"));

        // Through the file's text, as the replay tool reads it.
        var read = CrashReport.Parse(report.ToText());
        Assert.Equal(Board(end), Board(PlayAgain(read)));
    }

    // The board after the same first chain (a level's first board is drawn in its file; the refill is drawn from the seed).
    private static string AfterFirstChain(int? levelSeed, bool record = false)
    {
        // Every game here has seed 8. The first form takes an optional level seed and does not
        // record; the second records and has no level seed given.
        using var d = levelSeed is { } || !record
            ? new PlayDriver(14, seed: 8, levelSeed: levelSeed)
            : new PlayDriver(14, new GameOptions { Headless = true, InMemoryStore = true, RecordPlay = true, Seed = 8, SeenAllTutorials = true });
        // A PlayRecord exists in the world exactly when the game is recorded or a level seed was
        // given.
        Assert.Equal(record || levelSeed != null, PlayRecord.In(d.World) != null);
        d.Settle();
        d.Drag(new AutoplayBot().Choose(d.Board, GameManager.Instance)!);
        d.Settle();
        return Board(d.Snapshot());
    }

    [Fact]
    public void OnlyARecordedGameOrALevelSeedStartsTheLevelFromASeedOfItsOwn()
    {
        // The tools' games keep drawing from the game's seed, as before.
        var plain = AfterFirstChain(null);
        // Two plain games refill alike from seed 8, while a level seed of 9 or recording alone
        // changes the refill.
        Assert.Equal(plain, AfterFirstChain(null));
        Assert.NotEqual(plain, AfterFirstChain(9));
        Assert.NotEqual(plain, AfterFirstChain(null, record: true));
    }

    [Fact]
    public void AReportOfAnErrorOutsideALevelNamesNoLevel()
    {
        // A null world stands for an error with no level running: the report keeps the error text
        // but has no level and no commands.
        var report = CrashReport.Of(null, new InvalidOperationException("on the map"), DateTime.UnixEpoch);
        var read = CrashReport.Parse(report.ToText());
        Assert.Null(read.Level);
        Assert.Empty(read.Commands());
        Assert.Contains("on the map", read.Error);
    }

    private const string Good = "Plumzet crash report\nversion: 1.0.0\ntime: 2027-01-02T15:00:00Z\nlevel: 4\nseed: 99\npet: 2\npreboost: 1,3\nmoves: 1\n--- replay script ---\nwait 1.5\ndrag 0,0 1,0 2,0\n--- error ---\nSystem.Exception: boom\n--- replay script ---\n";

    [Fact]
    public void AReportIsReadBackWithItsScriptLinesNumberedAsInTheFile()
    {
        var r = CrashReport.Parse(Good);
        Assert.Equal((4, 99, 2, 1), (r.Level!.Value, r.Seed, r.Pet, r.Moves));
        Assert.Equal(new[] { 1, 3 }, r.PreBoosts);
        var commands = r.Commands();
        Assert.Equal(new[] { 10, 11 }, commands.Select(c => c.Line));
        Assert.Equal(new[] { ScriptVerb.Wait, ScriptVerb.Drag }, commands.Select(c => c.Verb));
        // Whatever follows the error's mark is the error, marks included.
        Assert.Equal("System.Exception: boom\n--- replay script ---", r.Error);
    }

    [Theory]
    [InlineData("A note\n", "line 1: not a crash report")]
    [InlineData("Plumzet crash report\nlevel: four\n--- replay script ---\n", "line 2: level 'four' is not a number from 1 to 9999")]
    [InlineData("Plumzet crash report\npet: 12\n--- replay script ---\n", "line 2: pet '12' is not a number")]
    [InlineData("Plumzet crash report\npreboost: 1,4\n--- replay script ---\n", "line 2: preboost '4' is not a number from 1 to 3")]
    [InlineData("Plumzet crash report\ncolour: red\n--- replay script ---\n", "line 2: 'colour' is not a crash report's entry")]
    [InlineData("Plumzet crash report\nlevel: 2\n", "no line '--- replay script ---'")]
    [InlineData("Plumzet crash report\nlevel: 2\n--- replay script ---\ndrag 0,0\njump 1,1\n", "line 5: unknown command 'jump'")]
    public void ABrokenReportIsRefusedWithTheLineThatIsWrong(string text, string message)
    {
        var e = Assert.Throws<CrashReportException>(() => CrashReport.Parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AReportNeverGoesOverAnotherFile()
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var report = CrashReport.Parse(Good);
            // This is the name Write forms from the time in Good, so the first choice is already
            // taken.
            var kept = Path.Combine(folder, "crash-20270102-150000.txt");
            File.WriteAllText(kept, "someone else's");
            var target = Path.Combine(folder, "elsewhere.txt");
            // The second choice is a link to a file that does not exist. Writing through it would
            // create elsewhere.txt, so Write has to pass over the link and use the ending -3.
            File.CreateSymbolicLink(Path.Combine(folder, "crash-20270102-150000-2.txt"), target);
            var written = report.Write(folder);
            Assert.Equal(Path.Combine(folder, "crash-20270102-150000-3.txt"), written);
            Assert.Equal("someone else's", File.ReadAllText(kept));
            Assert.False(File.Exists(target));
            Assert.Equal(4, CrashReport.Parse(File.ReadAllText(written)).Level);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheNextStartTellsWhereTheReportIsOnce()
    {
        using var store = SettingsStore.InMemory();
        // An empty store has no notice. After Remember, the first TakeNotice returns the path and
        // removes the key, so the second returns null.
        Assert.Null(CrashReport.TakeNotice(store));
        CrashReport.Remember(store, "/data/crash-1.txt");
        Assert.Contains("/data/crash-1.txt", CrashReport.TakeNotice(store));
        Assert.Null(CrashReport.TakeNotice(store));
        Assert.False(store.HasKey(KeyString.KeyCrashReport));
    }

    private static (int Code, string Out, string Err) Replay(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The last argument is the command's input, left empty because the script comes from the
        // report file.
        var code = ReplayCommand.Run(args, stdout, stderr, new StringReader(""));
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void TheReplayToolPlaysAReportFileAndRefusesWhatItCannotPlay()
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var (report, atError, _) = PlayRecorded(3, 11, false);
            var file = report.Write(folder);
            var (code, output, err) = Replay("--from-crash", file);
            // The snapshot is the last line of stdout, so anything printed before it is skipped.
            Assert.True(code == 0, err);
            // The replay stops where the error came, as the report's board line says.
            Assert.Equal(Board(atError), Board(output.Trim().Split('\n')[^1]));
            Assert.Equal(atError.Moves + " moves left, score " + atError.Score, report.Board);
            Assert.Contains("stopped here", err);

            var outside = CrashReport.Of(null, new InvalidOperationException("x"), DateTime.UnixEpoch).Write(folder);
            // A report without a level can be parsed but not played, so the command exits 2 and
            // says why.
            Assert.Equal((2, true), (Replay("--from-crash", outside).Code, Replay("--from-crash", outside).Err.Contains("outside a level")));
            var broken = Path.Combine(folder, "broken.txt");
            File.WriteAllText(broken, "Plumzet crash report\nseed: many\n");
            var (bc, _, be) = Replay("--from-crash", broken);
            Assert.Equal(2, bc);
            // The message puts the file's path ahead of the parser's line number and text.
            Assert.Contains(broken + ": line 2: seed 'many'", be);
            // The report already fixes the level, so giving --level beside it is refused rather
            // than letting one override the other.
            var (lc, _, le) = Replay("--from-crash", file, "--level", "2");
            Assert.Equal(2, lc);
            Assert.Contains("--level cannot be given with it", le);
            // A report file that does not exist gives exit code 2 as well, not an exception out of
            // Run.
            Assert.Equal(2, Replay("--from-crash", Path.Combine(folder, "none.txt")).Code);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

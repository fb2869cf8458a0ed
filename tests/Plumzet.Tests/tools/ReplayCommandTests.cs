/*
 * Runs the replay command from its arguments to its JSON output, in process and with string
 * writers in place of the console. Refused arguments, scripts and levels must give exit code 2 and
 * a message that names the cause; accepted runs give code 0 and one snapshot a line, the last one
 * added by the command itself. Tests that need a special board write level files into a temporary
 * folder and pass it with --levels. Coins and saved state depend on --data: a run without it can
 * pay for one continue, while a new data folder starts with no coins.
 */
using System.Text.Json;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class ReplayCommandTests
{
    /// <summary>
    /// The script reaches the command as standard input, which it reads when no --script is given.
    /// Tests that pass an empty script therefore run no commands, yet still get the final snapshot
    /// if the arguments are good.
    /// </summary>
    private static (int Code, string Out, string Err) Replay(string script, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = ReplayCommand.Run(args, stdout, stderr, new StringReader(script));
        return (code, stdout.ToString(), stderr.ToString());
    }

    private static string BrokenLevels()
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "1.txt"), "0 0 Red Normal Normal\neight 9");
        return folder;
    }

    /// <summary>
    /// An option with no value and one with an empty value get different messages, and the empty
    /// case is tried in both forms, "--data" "" and "--data=". A long bad value is cut in the
    /// message: of the 50 digits given, the first 40 are shown and then three dots.
    /// </summary>
    [Theory]
    [InlineData("--level N is required")]
    [InlineData("--level: 'one' is not a whole number", "--level", "one")]
    [InlineData("--level: 0 is out of range", "--level", "0")]
    [InlineData("--seed: 'x' is not a whole number", "--level", "1", "--seed", "x")]
    [InlineData("unknown option --speed", "--level", "1", "--speed", "2")]
    [InlineData("--levels: no folder", "--level", "1", "--levels", "/no/such/levels")]
    [InlineData("--script: no file", "--level", "1", "--script", "/no/such/script.txt")]
    [InlineData("--script: '/dev/zero' is not a regular file", "--level", "1", "--script", "/dev/zero")]
    [InlineData("--script: '/' is not a regular file", "--level", "1", "--script", "/")]
    [InlineData("--tutorial takes no value (or true or false), not 'maybe'", "--level", "1", "--tutorial=maybe")]
    [InlineData("--audio-out: no folder '/no/such'", "--level", "1", "--audio-out", "/no/such/mix.wav")]
    [InlineData("unexpected argument 'now'", "--level", "1", "now")]
    [InlineData("--seed needs a value", "--level", "1", "--seed")]
    [InlineData("--data needs a value, not an empty one", "--level", "1", "--data", "")]
    [InlineData("--data needs a value, not an empty one", "--level", "1", "--data=")]
    [InlineData("--levels needs a value, not an empty one", "--level", "1", "--levels=")]
    [InlineData("--level needs a value, not an empty one", "--level=")]
    [InlineData("--data: '\0' is not a path", "--level", "1", "--data", "\0")]
    [InlineData("unexpected argument 'again'", "--level=1", "again")]
    [InlineData("--seed: '1234567890123456789012345678901234567890...' is not a whole number", "--level", "1", "--seed", "12345678901234567890123456789012345678901234567890")]
    public void BadArgumentsExitTwoWithoutOutput(string message, params string[] args)
    {
        var (code, output, err) = Replay("", args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(message, err);
    }

    /// <summary>Standard input that never ends, as a device gives it.</summary>
    private sealed class EndlessInput : TextReader
    {
        /// <summary>
        /// Returning count and never 0 means a caller that reads to the end of the input has no end
        /// to find; only its own size limit can stop it. Only this buffer overload is endless: the
        /// base Read() without arguments still returns -1.
        /// </summary>
        public override int Read(char[] buffer, int index, int count)
        {
            Array.Fill(buffer, '\0', index, count);
            return count;
        }
    }

    [Fact]
    public void AScriptOnStandardInputThatNeverEndsIsRefusedAtTheLimit()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Calls Run directly because the Replay helper can only wrap a finite string.
        Assert.Equal(2, ReplayCommand.Run(new[] { "--level", "1" }, stdout, stderr, new EndlessInput()));
        Assert.Equal("", stdout.ToString());
        Assert.Contains("the script on standard input is larger than 16 MB", stderr.ToString());
    }

    [Fact]
    public async Task AScriptThatIsAFifoIsRefusedWithoutWaitingForAWriter()
    {
        using var dir = new Plumzet.Tests.Platform.TempFolder();
        var fifo = dir.File("script");
        Plumzet.Tests.Platform.NotAFile.Make(fifo, "fifo");
        // Opening a fifo for reading can block until a writer comes. Running the replay as a task
        // and racing it against a 20-second delay turns such a hang into a failed assertion.
        var run = Task.Run(() => Replay("", "--level", "1", "--script", fifo));
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))));
        // The race returns only the task that finished first, so the result is taken by awaiting
        // the replay itself.
        var (code, output, err) = await run;
        Assert.Equal((2, ""), (code, output));
        Assert.Contains("--script: '" + fifo + "' is not a regular file", err);
    }

    /// <summary>
    /// Blank lines and comments count towards the line number, as the second and third cases show.
    /// Cells count from 0, so on a board 9 high row 8 is the last and 0,9 is outside. The last case
    /// is well formed and fails only because the level is in play with no offer open.
    /// </summary>
    [Theory]
    [InlineData("settle\nsnapshot\nfly 1,1\n", "script line 3: unknown command 'fly'")]
    [InlineData("settle\n\ndrag 0,0 1,0 8,0\n", "script line 3: cell 8,0 is outside the board (8 x 9)")]
    [InlineData("# top\ntap 0,9\n", "script line 2: cell 0,9 is outside the board (8 x 9)")]
    [InlineData("tap -1,0\n", "script line 1: cell -1,0 is outside the board")]
    [InlineData("snapshot\ncontinue yes\n", "script line 2: no continue offer is waiting (state playing)")]
    public void ScriptErrorsNameTheLineAndExitTwo(string script, string message)
    {
        var (code, _, err) = Replay(script, "--level", "1");
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void ALevelErrorIsReportedWithExitTwo()
    {
        var (code, output, err) = Replay("settle\n", "--level", "1", "--levels", BrokenLevels());
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains("Level/1, line 2: 'eight' is not a board width", err);
    }

    [Fact]
    public void SnapshotsAreJsonLinesInTheFixedShape()
    {
        var (code, output, err) = Replay("snapshot\nwait 0.5\nsnapshot\n", "--level", "1");
        Assert.True(code == 0, err);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two asked for and the final one.
        Assert.Equal(3, lines.Length);
        var frames = new List<long>();
        foreach (var line in lines)
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            // Sequence equality also checks the order of the properties, so adding, renaming or
            // moving a field in the snapshot breaks this test. The orders and cells below are held
            // to the same rule.
            Assert.Equal(
                new[] { "frame", "time", "state", "moves", "score", "stars", "orders", "width", "height", "cells" },
                root.EnumerateObject().Select(p => p.Name));
            Assert.Equal("playing", root.GetProperty("state").GetString());
            Assert.Equal(ShippedMoves(1), root.GetProperty("moves").GetInt32());
            Assert.InRange(root.GetProperty("stars").GetInt32(), 1, 3);
            var order = Assert.Single(root.GetProperty("orders").EnumerateArray());
            Assert.Equal(new[] { "kind", "target" }, order.EnumerateObject().Select(p => p.Name));
            Assert.Equal("Blue", order.GetProperty("kind").GetString());
            var w = root.GetProperty("width").GetInt32();
            var h = root.GetProperty("height").GetInt32();
            Assert.Equal((8, 9), (w, h));
            var cells = root.GetProperty("cells").EnumerateArray().ToList();
            Assert.Equal(w * h, cells.Count);
            // Together with the count above, w * h distinct positions prove that no cell is listed
            // twice: 72 entries, 72 different pairs.
            Assert.Equal(w * h, cells.Select(c => (c.GetProperty("x").GetInt32(), c.GetProperty("y").GetInt32())).Distinct().Count());
            Assert.All(cells, c => Assert.Equal(
                new[] { "x", "y", "wall", "color", "type", "lock", "spreading", "cookie", "objects" },
                c.EnumerateObject().Select(p => p.Name)));
            // Level 1 has no board objects: every cell's list is there and empty.
            Assert.All(cells, c => Assert.Equal(0, c.GetProperty("objects").GetArrayLength()));
            // Level 1's bottom-left cake, as its map file places it.
            var first = cells.Single(c => c.GetProperty("x").GetInt32() == 0 && c.GetProperty("y").GetInt32() == 0);
            Assert.Equal("Orange", first.GetProperty("color").GetString());
            Assert.Equal("Normal", first.GetProperty("type").GetString());
            Assert.False(first.GetProperty("wall").GetBoolean());
            frames.Add(root.GetProperty("frame").GetInt64());
            // Time follows from the frame number at 60 frames a second, compared to three
            // decimals: frame 90 must give 1.5.
            Assert.Equal(root.GetProperty("frame").GetInt64() / 60.0, root.GetProperty("time").GetDouble(), 3);
        }
        // Waiting 0.5 s is exactly 30 frames, and taking a snapshot uses none.
        Assert.Equal(frames[0] + 30, frames[1]);
        // The final snapshot comes after a settle and 3 s for flights.
        Assert.True(frames[2] >= frames[1] + 1 + 180);
    }

    [Fact]
    public void CellsListTheirObjectsUnderLayersFirst()
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A 3 x 3 board whose last line is its size. The digit at the end of a cake name becomes
        // its hp in the snapshot, so CupCake2 is reported with hp 2.
        File.WriteAllText(Path.Combine(folder, "1.txt"),
            "0 0 CupCake2 Normal Normal\n1 0 Blue Normal Normal\n2 0 Blue Normal Normal\n" +
            "0 1 Blue Normal Normal\n1 1 DropToBot1 Normal Normal\n2 1 Blue Normal Normal\n" +
            "0 2 Blue Normal Normal\n1 2 Blue Normal Normal\n2 2 Blue Normal Normal\n3 3");
        File.WriteAllText(Path.Combine(folder, "1_rule.txt"),
            "DropToBot\n2\n100 200 300\nDropToBot\nBlue Red\n50 50\n10\nGenLock\n3");
        // Cell 0,0 gets an object from this file, one from the next and a cupcake from the map, so
        // its list shows the order of the layers: Carousel, Teleport, CupCake. Grass is reported
        // under the kind "Glass".
        File.WriteAllText(Path.Combine(folder, "1_below.txt"), "0 0 Carousel 3\n1 0 Carousel 3\n2 2 Grass 1");
        File.WriteAllText(Path.Combine(folder, "1_belowbelow.txt"), "1 2 TeleportIn 4\n0 0 TeleportOut 4");
        var (code, output, err) = Replay("snapshot\n", "--level", "1", "--levels", folder);
        Assert.True(code == 0, err);
        using var doc = JsonDocument.Parse(output.Split('\n')[0]);
        // Returns the raw JSON text, so the comparisons below also fix the property order and the
        // lack of spaces. Both teleport names share one kind and are told apart by "end", which
        // other kinds do not have.
        string Objects(int x, int y) => doc.RootElement.GetProperty("cells").EnumerateArray()
            .Single(c => c.GetProperty("x").GetInt32() == x && c.GetProperty("y").GetInt32() == y)
            .GetProperty("objects").GetRawText();
        Assert.Equal("""[{"kind":"Carousel","hp":3},{"kind":"Teleport","hp":4,"end":"out"},{"kind":"CupCake","hp":2}]""", Objects(0, 0));
        Assert.Equal("""[{"kind":"DropToBot","hp":1}]""", Objects(1, 1));
        Assert.Equal("""[{"kind":"Teleport","hp":4,"end":"in"}]""", Objects(1, 2));
        Assert.Equal("""[{"kind":"Glass","hp":1}]""", Objects(2, 2));
        Assert.Equal("[]", Objects(2, 1));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(123)]
    public void AReplayIsTheSameForTheSameSeed(int seed)
    {
        var script = "settle\ndrag 0,0 1,0 2,0\nwait 1\ndrag 3,0 4,0 5,1\nsnapshot\n";
        var a = Replay(script, "--level", "9", "--seed", seed.ToString());
        var b = Replay(script, "--level", "9", "--seed", seed.ToString());
        // The next seed must give a different output; otherwise the equality above could hold for
        // a replay that ignores its seed.
        var other = Replay(script, "--level", "9", "--seed", (seed + 1).ToString());
        Assert.True(a.Code == 0, a.Err);
        Assert.Equal(a.Out, b.Out);
        Assert.NotEqual(a.Out, other.Out);
        Assert.Equal(2, a.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void ADataFolderIsUsedAsGivenAndAFreshOneHoldsOneContinue()
    {
        using var driver = new PlayDriver(1, 1);
        // The fallback of 0 stands for a missing key, so the fresh store must really hold the
        // price of one continue.
        Assert.Equal(GlobalConfig.CONTINUE, driver.Host.Settings.GetInt(KeyString.KeyALlCoin, 0));
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-replay-data-" + Guid.NewGuid().ToString("N"));
        // The folder does not exist yet: the run has to create it and put the settings file
        // directly inside.
        var (code, _, err) = Replay("snapshot\n", "--level", "1", "--data", folder);
        Assert.True(code == 0, err);
        Assert.True(File.Exists(Path.Combine(folder, SettingsStore.FileName)));
    }

    /// <summary>Level 1's board with one move and an order that cannot complete: the first chain runs the moves out.</summary>
    private static string OneMoveLevel()
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(Resources.DefaultAssetFolder(), "Level", "1.txt"), Path.Combine(folder, "1.txt"));
        // The order is 999 Blue and the single move is the 1 on the seventh line. The tests spend
        // it on green cakes, so the order stays far from complete and the level can only run out
        // of moves.
        File.WriteAllText(Path.Combine(folder, "1_rule.txt"), "Blue\n999\n600 1500 2500\nOrder\nBlue Orange Green\n34 33 33\n1\nGenLock\n3\n");
        return folder;
    }

    /// <summary>
    /// Accepting brings the level back into play with 5 moves; declining loses it at 0. The first
    /// output line is the snapshot taken while the offer waits, the last one the state after the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData("yes", "playing", 5)]
    [InlineData("no", "lost", 0)]
    public void TheContinueOfferWaitsForItsAnswer(string answer, string after, int moves)
    {
        // Row 1 of level 1 holds three green cakes at columns 3 to 5.
        var (code, output, err) = Replay("drag 3,1 4,1 5,1\nsettle\nsnapshot\ncontinue " + answer + "\n", "--level", "1", "--levels", OneMoveLevel());
        Assert.True(code == 0, err);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        using var offer = JsonDocument.Parse(lines[0]);
        Assert.Equal("continue-offer", offer.RootElement.GetProperty("state").GetString());
        Assert.Equal(0, offer.RootElement.GetProperty("moves").GetInt32());
        using var end = JsonDocument.Parse(lines[^1]);
        Assert.Equal(after, end.RootElement.GetProperty("state").GetString());
        Assert.Equal(moves, end.RootElement.GetProperty("moves").GetInt32());
    }

    [Fact]
    public void AContinueWithoutTheCoinsIsRefused()
    {
        // A new data folder holds 0 coins, unlike a run without --data, so the same answer that
        // succeeds above is refused here at its script line.
        var data = Path.Combine(Path.GetTempPath(), "plumzet-replay-data-" + Guid.NewGuid().ToString("N"));
        var (code, _, err) = Replay("drag 3,1 4,1 5,1\nsettle\ncontinue yes\n", "--level", "1", "--levels", OneMoveLevel(), "--data", data);
        Assert.Equal(2, code);
        Assert.Contains("script line 3: a continue costs 100 coins and the saved state holds 0", err);
    }

    /// <summary>
    /// Reads the move count from the level's own rule file, so a change to that level's moves does
    /// not break the snapshot test.
    /// </summary>
    private static int ShippedMoves(int level) =>
        new Plumzet.Boards.LevelFileReader(Plumzet.Platform.Resources.Create(null).Text).ReadRule(level).Moves;
}

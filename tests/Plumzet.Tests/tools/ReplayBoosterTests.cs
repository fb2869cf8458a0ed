/*
 * Checks how a replay treats boosters: the pre-level ones listed after --preboost and the ones a
 * script plays with a booster line. Replay passes the arguments and script text to
 * ReplayCommand.Run and returns the exit code with both streams as text. Malformed or locked
 * pre-level lists and bad booster lines end with code 2, while a booster that is locked or used up
 * in play is only told on the error stream and the script goes on. An empty script still prints
 * one final snapshot, which gives the starting move count to compare with.
 */
using System.Text.Json;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class ReplayBoosterTests
{
    private static (int Code, string Out, string Err) Replay(string script, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = ReplayCommand.Run(args, stdout, stderr, new StringReader(script));
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Theory]
    [InlineData("--preboost: 'x' is not a pre-level booster", "--level", "40", "--preboost", "x")]
    [InlineData("--preboost: '4' is not a pre-level booster", "--level", "40", "--preboost", "1,4")]
    [InlineData("--preboost: booster 1 is named twice", "--level", "40", "--preboost", "1,1")]
    [InlineData("--preboost needs a value", "--level", "40", "--preboost")]
    public void BadPreBoostListsExitTwo(string message, params string[] args)
    {
        var (code, output, err) = Replay("", args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(message, err);
    }

    /// <summary>
    /// The levels sit on both sides of each unlock: booster 1 opens at 18, so the refusal of "1,2"
    /// on level 27 comes from booster 2, which opens at 28. One locked entry refuses the whole
    /// list, and the order of the list does not matter.
    /// </summary>
    [Theory]
    // level, list, refused
    [InlineData(17, "1", true)]
    [InlineData(18, "1", false)]
    [InlineData(27, "1,2", true)]
    [InlineData(28, "2,1", false)]
    public void ALockedPreLevelBoosterIsRefused(int level, string list, bool refused)
    {
        var (code, output, err) = Replay("", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--preboost", list);
        Assert.Equal(refused ? 2 : 0, code);
        Assert.Equal(refused, err.Contains("is locked on level", StringComparison.Ordinal));
        Assert.Equal(refused, output.Length == 0);
    }

    [Theory]
    [InlineData("booster Hammer", "booster needs one of OneShot, AddMove, Lighting, Vertical, Horizontal, not 'Hammer'")]
    [InlineData("booster", "booster needs one of")]
    [InlineData("booster OneShot now", "booster needs one of")]
    public void BadBoosterLinesExitTwo(string line, string message)
    {
        var (code, _, err) = Replay(line + "\n", "--level", "12");
        Assert.Equal(2, code);
        Assert.Contains("script line 1: " + message, err);
    }

    [Fact]
    public void ALevelWonAtItsStartTakesNoBoosterAndEndsWithItsResult()
    {
        // A gold level whose only gold lies under no grass is won before the first move.
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-wonatstart-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Colour index (x + 2 * y) % 3 differs between side-by-side and stacked cells: row 0
            // runs B O G, row 1 G B O.
            var rows = Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 8).Select(x => "BOG"[(x + 2 * y) % 3].ToString()))).ToArray();
            File.WriteAllText(Path.Combine(folder, "30.txt"), Play.FixtureLevel.Map(rows));
            File.WriteAllText(Path.Combine(folder, "30_rule.txt"), Play.FixtureLevel.Rule(orders: "Gold:1", mode: "GoldMiner"));
            File.WriteAllText(Path.Combine(folder, "30_belowbelow.txt"), "0 0 Gold 1");
            var (code, output, err) = Replay("booster Lighting\ntap 3,3\nsnapshot\n", "--level", "30", "--levels", folder);
            Assert.True(code == 0, err);
            // Output is one JSON document a line, so the last line is the final snapshot, taken
            // after the requested one.
            var last = JsonDocument.Parse(output.Trim().Split('\n')[^1]).RootElement;
            Assert.Equal("won", last.GetProperty("state").GetString());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheOneShotAimedByATapBreaksTheCakeAndALockedOrSpentBoosterIsToldAndSkipped()
    {
        var (code, output, err) = Replay("booster OneShot\ntap 3,3\nbooster OneShot\nbooster Lighting\nsnapshot\n", "--level", "15");
        Assert.Equal(0, code);
        Assert.Contains("script line 3: none of the OneShot booster is left: the shop opened and was closed", err);
        Assert.Contains("script line 4: the Lighting booster is locked on level 15 (it opens on level 25)", err);
        var lines = output.Trim().Split('\n');
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        Assert.Equal("playing", doc.RootElement.GetProperty("state").GetString());
        // The one-shot cost no move.
        using var start = JsonDocument.Parse(Replay("", "--level", "15").Out.Trim());
        Assert.Equal(start.RootElement.GetProperty("moves").GetInt32(), doc.RootElement.GetProperty("moves").GetInt32());
    }

    [Fact]
    public void ExtraMovesFromTheBoosterLandOnTheCounter()
    {
        // The wait gives the five extra moves time to reach the counter before the snapshot reads
        // it.
        var (code, output, _) = Replay("booster AddMove\nwait 2\nsnapshot\n", "--level", "15");
        Assert.Equal(0, code);
        using var plain = JsonDocument.Parse(Replay("", "--level", "15").Out.Trim());
        using var doc = JsonDocument.Parse(output.Trim().Split('\n')[0]);
        Assert.Equal(plain.RootElement.GetProperty("moves").GetInt32() + 5, doc.RootElement.GetProperty("moves").GetInt32());
    }
}

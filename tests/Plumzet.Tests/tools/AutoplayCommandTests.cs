/*
 * Runs the autoplay command in-process through one helper that captures exit code, output and
 * errors. The tests cover refused arguments, the JSON object written for each level, results that
 * do not depend on the number of workers, and a level that cannot be read. Bad arguments leave the
 * output empty, while a broken level still yields a JSON object that carries the error.
 */
using System.Text.Json;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class AutoplayCommandTests
{
    /// <summary>
    /// Each call gets its own writers, so two runs in one test can be compared without mixing their
    /// text.
    /// </summary>
    private static (int Code, string Out, string Err) Autoplay(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = AutoplayCommand.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The message comes first and the rest of the row becomes the command line; the first row
    /// passes no arguments at all. Messages are matched as fragments of the error text.
    /// </summary>
    [Theory]
    [InlineData("--level N or --levels A-B is required")]
    [InlineData("give --level or --levels, not both", "--level", "1", "--levels", "1-2")]
    [InlineData("--levels: 5-3 runs backwards", "--levels", "5-3")]
    [InlineData("--levels: 'a' is not a whole number", "--levels", "a-3")]
    [InlineData("--runs: 0 is out of range", "--level", "1", "--runs", "0")]
    [InlineData("--jobs: 'many' is not a whole number", "--level", "1", "--jobs", "many")]
    [InlineData("--levels-dir: no folder", "--level", "1", "--levels-dir", "/no/such/dir")]
    [InlineData("unknown option --levels-folder", "--level", "1", "--levels-folder", "x")]
    [InlineData("--levels-dir needs a value, not an empty one", "--level", "1", "--levels-dir", "")]
    [InlineData("--runs needs a value, not an empty one", "--level", "1", "--runs=")]
    [InlineData("unexpected argument 'fast'", "--level", "1", "fast")]
    public void BadArgumentsExitTwo(string message, params string[] args)
    {
        var (code, output, err) = Autoplay(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(message, err);
    }

    [Fact]
    public void OneObjectPerLevelInLevelOrder()
    {
        // Three workers share the runs of two levels, so runs may finish out of turn; the lines
        // must still come in level order.
        var (code, output, err) = Autoplay("--levels", "1-2", "--runs", "2", "--jobs", "3");
        Assert.True(code == 0, err);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        for (var i = 0; i < 2; i++)
        {
            using var doc = JsonDocument.Parse(lines[i]);
            var root = doc.RootElement;
            Assert.Equal(i + 1, root.GetProperty("level").GetInt32());
            Assert.Equal(2, root.GetProperty("runs").GetInt32());
            var wins = root.GetProperty("wins").GetInt32();
            // With two runs the rate can only be 0, 0.5 or 1, which a double holds exactly, so no
            // tolerance is needed.
            Assert.Equal(wins / 2.0, root.GetProperty("win_rate").GetDouble());
            var stars = root.GetProperty("stars");
            // The stars object counts runs by stars earned. Each run falls in one bucket, so the
            // buckets add up to 2, and bucket "0" holds the runs that were not won: with one win
            // it must be 1.
            Assert.Equal(2, stars.EnumerateObject().Sum(p => p.Value.GetInt32()));
            Assert.Equal(2 - wins, stars.GetProperty("0").GetInt32());
            Assert.True(root.GetProperty("frames").GetInt64() > 0);
            Assert.True(root.GetProperty("frames_per_second").GetDouble() > 0);
            // Only the presence of these fields is checked, since their values depend on how the
            // bot played.
            foreach (var name in new[] { "mean_score", "mean_moves_left_on_win", "mean_moves_used", "stuck" })
            {
                Assert.True(root.TryGetProperty(name, out _), name);
            }
        }
    }

    /// <summary>
    /// One worker and three workers play the same three runs, and the reports must match field for
    /// field once the timings are removed.
    /// </summary>
    [Fact]
    public void RunsAreTheSameWhateverTheNumberOfWorkers()
    {
        static string Strip(string json) =>
            string.Join("\n", json.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => JsonSerializerStrip(l)));
        var one = Autoplay("--level", "2", "--runs", "3", "--jobs", "1");
        var three = Autoplay("--level", "2", "--runs", "3", "--jobs", "3");
        Assert.Equal(Strip(one.Out), Strip(three.Out));
    }

    /// <summary>
    /// Drops the fields measured by the clock, which differ between runs, and joins the others as
    /// name=value. Raw JSON text is kept, so a change in field order or number format also counts
    /// as a difference.
    /// </summary>
    private static string JsonSerializerStrip(string line)
    {
        using var doc = JsonDocument.Parse(line);
        return string.Join(",", doc.RootElement.EnumerateObject()
            .Where(p => p.Name is not ("wall_seconds" or "frames_per_second" or "times_real_time"))
            .Select(p => p.Name + "=" + p.Value.GetRawText()));
    }

    [Fact]
    public void ALevelErrorIsReportedAndExitsTwo()
    {
        // A fresh GUID in the name keeps test runs from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The second line of the file starts with "eight" where the board width is read, so
        // loading level 1 fails on that word.
        File.WriteAllText(Path.Combine(folder, "1.txt"), "0 0 Red Normal Normal\neight 9");
        var (code, output, err) = Autoplay("--level", "1", "--runs", "1", "--levels-dir", folder);
        Assert.Equal(2, code);
        Assert.Contains("'eight' is not a board width", err);
        using var doc = JsonDocument.Parse(output.Trim());
        Assert.Contains("eight", doc.RootElement.GetProperty("error").GetString());
    }
}

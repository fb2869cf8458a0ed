/*
 * Runs the autoplay command inside the test process and judges it by its exit code, its standard
 * output and its error text. A successful run exits 0 and prints one JSON object per line, for
 * each level and player. Bad arguments exit 2 with nothing on the output, while an unreadable
 * level also exits 2 but is reported on both streams. The tests that compare different worker
 * counts pass the output through JsonSerializerStrip first, since timings differ between runs.
 */
using System.Text.Json;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class AutoplayCommandTests
{
    /// <summary>
    /// Both streams are captured in memory, so a test sees the complete text only after the command
    /// has returned.
    /// </summary>
    private static (int Code, string Out, string Err) Autoplay(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = AutoplayCommand.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Each row gives a part of the expected message, then the arguments; the first row has none
    /// and so passes an empty array. The option --levels takes a range or a folder: 5-3 is read as
    /// a range and refused, while a-3 is looked up as a folder.
    /// </summary>
    [Theory]
    [InlineData("--level N or --levels A-B is required")]
    [InlineData("give --level or --levels, not both", "--level", "1", "--levels", "1-2")]
    [InlineData("--levels: 5-3 runs backwards", "--levels", "5-3")]
    [InlineData("--levels: no folder", "--levels", "a-3")]
    [InlineData("--levels: 5-3 runs backwards", "5-3")]
    [InlineData("give the range once", "--levels", "1-3", "2-4")]
    [InlineData("give --levels or --levels-dir, not both", "--level", "1", "--levels", "/tmp", "--levels-dir", "/tmp")]
    [InlineData("--runs: 0 is out of range", "--level", "1", "--runs", "0")]
    [InlineData("--jobs: 'many' is not a whole number", "--level", "1", "--jobs", "many")]
    [InlineData("--levels-dir: no folder", "--level", "1", "--levels-dir", "/no/such/dir")]
    [InlineData("unknown option --levels-folder", "--level", "1", "--levels-folder", "x")]
    [InlineData("--levels-dir needs a value, not an empty one", "--level", "1", "--levels-dir", "")]
    [InlineData("--runs needs a value, not an empty one", "--level", "1", "--runs=")]
    [InlineData("unexpected argument 'fast'", "--level", "1", "fast")]
    [InlineData("--bot: 'novice' is not a player (expert, person or both)", "--level", "1", "--bot", "novice")]
    [InlineData("curve.svg' is not a .png file name", "--level", "1", "--plot", "curve.svg")]
    [InlineData("--plot: no folder", "--level", "1", "--plot", "/no/such/dir/curve.png")]
    [InlineData("--pet: 10 is out of range", "--level", "1", "--pet", "10")]
    [InlineData("--pet: 'cat' is not a whole number", "--level", "1", "--pet", "cat")]
    public void BadArgumentsExitTwo(string message, params string[] args)
    {
        var (code, output, err) = Autoplay(args);
        Assert.Equal(2, code);
        // Nothing may reach the output, so a program reading the JSON never meets an error message
        // there.
        Assert.Equal("", output);
        Assert.Contains(message, err);
    }

    [Fact]
    public void OneObjectPerLevelInLevelOrder()
    {
        // Four games are shared among three workers, so they may finish out of order, yet the
        // lines must still come in level order.
        var (code, output, err) = Autoplay("--levels", "1-2", "--runs", "2", "--jobs", "3");
        // Passing the error text as the message makes a failed run show its reason.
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
            // Exact equality holds because halves have an exact binary form: the rate can only be
            // 0, 0.5 or 1.
            Assert.Equal(wins / 2.0, root.GetProperty("win_rate").GetDouble());
            var stars = root.GetProperty("stars");
            // The stars are a tally of games by stars earned, so the counts add up to the number
            // of runs.
            Assert.Equal(2, stars.EnumerateObject().Sum(p => p.Value.GetInt32()));
            // A lost game earns 0 stars and a won one at least 1: with one win in two runs, the
            // entry for 0 must be 1.
            Assert.Equal(2 - wins, stars.GetProperty("0").GetInt32());
            Assert.True(root.GetProperty("frames").GetInt64() > 0);
            Assert.True(root.GetProperty("frames_per_second").GetDouble() > 0);
            foreach (var name in new[] { "mean_score", "mean_moves_left_on_win", "mean_moves_used", "stuck" })
            {
                // Only presence is checked, because the values depend on how the games go; a JSON
                // null would count as present too.
                Assert.True(root.TryGetProperty(name, out _), name);
            }
        }
    }

    [Fact]
    public void RunsAreTheSameWhateverTheNumberOfWorkers()
    {
        static string Strip(string json) =>
            string.Join("\n", json.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => JsonSerializerStrip(l)));
        // The same three games run one after another and then on three workers. Anything that
        // leaked from one game into another could show up as a difference.
        var one = Autoplay("--level", "2", "--runs", "3", "--jobs", "1");
        var three = Autoplay("--level", "2", "--runs", "3", "--jobs", "3");
        Assert.Equal(Strip(one.Out), Strip(three.Out));
    }

    /// <summary>
    /// Reduces one JSON line to name=value pairs in their written order, without the three fields
    /// that depend on the clock: {"level":2,"wall_seconds":0.4} becomes level=2. Values are
    /// compared as raw text, so 0.5 and 0.50 would count as different.
    /// </summary>
    private static string JsonSerializerStrip(string line)
    {
        using var doc = JsonDocument.Parse(line);
        // Join builds the whole string before the document is disposed; a lazy sequence returned
        // from here would fail when read.
        return string.Join(",", doc.RootElement.EnumerateObject()
            .Where(p => p.Name is not ("wall_seconds" or "frames_per_second" or "times_real_time"))
            .Select(p => p.Name + "=" + p.Value.GetRawText()));
    }

    [Fact]
    public void BothPlayersReportEveryLevelAndThePlotIsDrawn()
    {
        var png = Path.Combine(Path.GetTempPath(), "plumzet-curve-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var (code, output, err) = Autoplay("--levels", "1-2", "--runs", "3", "--bot", "both", "--plot", png);
            Assert.True(code == 0, err);
            // The elements are read further down and stay readable only while their documents are
            // not disposed.
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            // Sorted by level first, with the expert before the person inside each level.
            Assert.Equal(new[] { "1 expert", "1 person", "2 expert", "2 person" },
                lines.Select(l => l.GetProperty("level").GetInt32() + " " + l.GetProperty("bot").GetString()));
            Assert.All(lines, l => Assert.Equal("Order", l.GetProperty("mode").GetString()));
            // The person's games are its own: the same seeds do not replay the expert's chains.
            Assert.NotEqual(lines[0].GetProperty("mean_moves_used").GetDouble() + "/" + lines[0].GetProperty("mean_score").GetDouble(),
                lines[1].GetProperty("mean_moves_used").GetDouble() + "/" + lines[1].GetProperty("mean_score").GetDouble());
            using var bitmap = SkiaSharp.SKBitmap.Decode(png);
            // Decode returns null for a file it cannot read as an image, so this must come before
            // the size check.
            Assert.NotNull(bitmap);
            Assert.True(bitmap.Width > 1000 && bitmap.Height > 800, bitmap.Width + " x " + bitmap.Height);
            var coloured = 0;
            // Every seventh pixel in both directions is one in 49, so 500 samples stand for
            // roughly 24,500 coloured pixels.
            for (var x = 0; x < bitmap.Width; x += 7)
            {
                for (var y = 0; y < bitmap.Height; y += 7)
                {
                    var p = bitmap.GetPixel(x, y);
                    // Greys have equal channels and never count: (200, 200, 200) differs by 0,
                    // while (220, 60, 60) differs by 160.
                    if (Math.Abs(p.Red - p.Blue) > 60 || Math.Abs(p.Red - p.Green) > 60)
                    {
                        coloured++;
                    }
                }
            }
            Assert.True(coloured > 500, "only " + coloured + " coloured samples in the curve");
        }
        finally
        {
            // Deleting a file that does not exist does not throw, so a run that failed before
            // drawing still reports its own failure.
            File.Delete(png);
        }
    }

    [Fact]
    public void ThePersonPlaysTheSameWhateverTheNumberOfWorkers()
    {
        var one = Autoplay("--level", "4", "--runs", "4", "--jobs", "1", "--bot", "person");
        var four = Autoplay("--level", "4", "--runs", "4", "--jobs", "4", "--bot", "person");
        // One level and one player give a single line, so the trimmed output can be parsed as one
        // document.
        Assert.Equal(JsonSerializerStrip(one.Out.Trim()), JsonSerializerStrip(four.Out.Trim()));
    }

    [Theory]
    // The level folder under the name every verb takes, and the old one; the range as an option or alone.
    [InlineData("--level", "1", "--levels", "{dir}")]
    [InlineData("--level", "1", "--levels-dir", "{dir}")]
    [InlineData("--levels", "1", "--levels-dir", "{dir}")]
    [InlineData("1", "--levels", "{dir}")]
    public void ALevelErrorIsReportedAndExitsTwo(params string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The file name makes this level 1, the one every row asks for, and the word in place of
        // the width is what the reader refuses.
        File.WriteAllText(Path.Combine(folder, "1.txt"), "0 0 Red Normal Normal\neight 9");
        // Attributes accept only constants, so the rows carry {dir} and the folder made at run
        // time is put in here.
        var (code, output, err) = Autoplay(args.Select(a => a == "{dir}" ? folder : a).Append("--runs").Append("1").ToArray());
        Assert.Equal(2, code);
        Assert.Contains("'eight' is not a board width", err);
        // Parsing the whole output also proves that it holds exactly one JSON object.
        using var doc = JsonDocument.Parse(output.Trim());
        Assert.Contains("eight", doc.RootElement.GetProperty("error").GetString());
    }
}

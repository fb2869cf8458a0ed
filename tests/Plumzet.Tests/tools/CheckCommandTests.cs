/*
 * Runs CheckCommand over small level files in a temporary folder and holds it to its output and
 * exit codes: 0 for a clean level, 1 when a level has an error, 2 for arguments it refuses. Levels
 * writes the files and its caller disposes the folder; Run collects the exit code and both output
 * streams. Findings and totals belong on stdout, while refusals go to stderr with the usage line.
 */
using Plumzet.Tests.Platform;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class CheckCommandTests
{
    // Level 7 is clean; level 8 has grass on its hole and a gold piece without grass.
    private static TempFolder Levels()
    {
        var dir = new TempFolder();
        foreach (var n in new[] { 7, 8 })
        {
            File.WriteAllText(dir.File($"{n}.txt"), "0 0 Red Normal Normal\n1 0 NoColor None Block\n8 9");
            File.WriteAllText(dir.File($"{n}_rule.txt"), "Red\n5\n100 200 300\nOrder\nRed Blue\n50 50\n20");
            // For level 8 the second line puts grass on cell 1,0, the Block cell written above,
            // which gives the error. The gold at 3,3 in the next file has no grass at that cell,
            // which gives the warning.
            File.WriteAllText(dir.File($"{n}_below.txt"), n == 7 ? "0 0 NONE 0" : "0 0 NONE 0\n1 0 Grass 1");
            File.WriteAllText(dir.File($"{n}_belowbelow.txt"), n == 7 ? "0 0 NONE 0" : "3 3 Gold 1");
            File.WriteAllText(dir.File($"{n}_boost.txt"), "0 0 NONE NoColor Normal");
        }
        return dir;
    }

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        var code = CheckCommand.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void ProblemsComeOneALineWithTheirCellAndAnErrorExitsOne()
    {
        using var dir = Levels();
        var (code, output, _) = Run("--levels", dir.Path);
        Assert.Equal(1, code);
        // Level 7 adds no line of its own and shows only in the count of two. The findings follow
        // the order below, then belowbelow, and the totals close the output.
        Assert.Equal(new[]
        {
            "level 8, Level/8_below, line 2, cell 1,0: error: grass on a hole: the game draws it there",
            "level 8, Level/8_belowbelow, line 1, cell 3,3: warning: the 1 x 1 gold piece has no grass over it: it is collected before the first move",
            "2 levels checked: 1 error, 1 warning",
        }, output.TrimEnd('\n').Split('\n'));
    }

    [Theory]
    [InlineData("7", 0, "1 level checked: 0 errors, 0 warnings")]
    [InlineData("7-8", 1, "2 levels checked: 1 error, 1 warning")]
    [InlineData("8", 1, "1 level checked: 1 error, 1 warning")]
    public void OneLevelOrARange(string which, int expectedCode, string lastLine)
    {
        using var dir = Levels();
        // The folder is given here as --levels-dir, which works like --levels in the test above.
        // Level 7 alone exits 0, though its neighbour in the folder has an error.
        var (code, output, _) = Run("--levels-dir", dir.Path, which);
        Assert.Equal(expectedCode, code);
        Assert.EndsWith(lastLine + "\n", output.Replace("\r", "", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("8-7", "check: 8-7 runs backwards")]
    [InlineData("seven", "check: 'seven' is not a whole number")]
    [InlineData("--levels", "--levels needs a value")]
    [InlineData("--level 3", "unknown option --level")]
    [InlineData("3 4", "unexpected argument '4'")]
    public void ABadArgumentExitsTwoWithTheUsageLine(string args, string message)
    {
        // Splitting at spaces makes "3 4" two arguments and leaves "--levels" as the last one,
        // with no value after it.
        var (code, output, err) = Run(args.Split(' '));
        Assert.Equal(2, code);
        // A refused command line must leave stdout empty, so a reader of the output never takes a
        // message for a finding.
        Assert.Equal("", output);
        Assert.Contains(message, err);
        Assert.EndsWith(CheckCommand.Usage + Environment.NewLine, err);
    }

    [Fact]
    public void AMissingFolderIsABadArgument()
    {
        var (code, _, err) = Run("--levels", "/no/such/folder/here");
        Assert.Equal(2, code);
        Assert.Contains("--levels: no folder '/no/such/folder/here'", err);
    }
}

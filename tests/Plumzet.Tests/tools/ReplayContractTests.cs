using System.Text.Json;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>What a replay promises: every order in its snapshot, settles that end on a board taking touches, and touches it did not take told.</summary>
public class ReplayContractTests
{
    private static (int Code, string[] Lines, string Err) Replay(string script, string levels)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = ReplayCommand.Run(new[] { "--level", "1", "--levels", levels }, stdout, stderr, new StringReader(script));
        return (code, stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), stderr.ToString());
    }

    /// <summary>A board of blue cakes only: every refill leaves the same chains to play.</summary>
    private static string BlueLevel(int moves, string orders = "Blue:999") => FixtureLevel.Folder(
        FixtureLevel.Map("B B B B", "B B B B", "B B B B", "B B B B"),
        FixtureLevel.Rule(orders: orders, moves: moves, colors: "Blue"));

    private static JsonElement Last(string[] lines) => JsonDocument.Parse(lines[^1]).RootElement;

    [Fact]
    public void ADragRightAfterAnAcceptedContinueIsPlayed()
    {
        var (code, lines, err) = Replay("drag 0,0 1,0 2,0\nsettle\ncontinue yes\ndrag 0,1 1,1 2,1\nsnapshot\n", BlueLevel(1));
        Assert.True(code == 0, err);
        Assert.DoesNotContain("did not take", err);
        Assert.Equal(4, Last(lines).GetProperty("moves").GetInt32());
    }

    [Theory]
    // The continue offer is up: the board takes nothing.
    [InlineData("drag 0,0 1,0 2,0\ndrag 0,1 1,1 2,1\n", 2, "drag")]
    // The level is lost: the result holds the board.
    [InlineData("drag 0,0 1,0 2,0\nsettle\ncontinue no\ntap 1,1\n", 4, "tap")]
    // An accepted continue: the board takes the next drag, a later lost level not the tap.
    [InlineData("drag 0,0 1,0 2,0\nsettle\ncontinue yes\n# five moves\ndrag 0,1 1,1 2,1\ndrag 0,1 1,1 2,1\ndrag 0,1 1,1 2,1\ndrag 0,1 1,1 2,1\ndrag 0,1 1,1 2,1\ntap 3,3\n", 10, "tap")]
    public void ADragOrTapTheBoardDidNotTakeIsToldWithItsLine(string script, int line, string verb)
    {
        var (code, _, err) = Replay(script, BlueLevel(1));
        Assert.True(code == 0, err);
        var told = err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("did not take")).ToList();
        var one = Assert.Single(told);
        Assert.StartsWith("replay: script line " + line + ": the board did not take this " + verb + ": ", one);
    }

    [Fact]
    public void SnapshotOrdersListEveryOrderInRuleFileOrderWithCompletedOnesAtZero()
    {
        var (code, lines, err) = Replay("drag 0,0 1,0 2,0\nsettle\nwait 2\nsnapshot\n", BlueLevel(10, "Orange:5 Blue:3 Green:4 Violet:2"));
        Assert.True(code == 0, err);
        var orders = Last(lines).GetProperty("orders").EnumerateArray()
            .Select(o => o.GetProperty("kind").GetString() + ":" + o.GetProperty("target").GetInt32()).ToArray();
        Assert.Equal(new[] { "Orange:5", "Blue:0", "Green:4", "Violet:2" }, orders);
    }
}

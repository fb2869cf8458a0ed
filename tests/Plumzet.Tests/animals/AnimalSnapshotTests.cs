/*
 * Runs the replay command on a one-level fixture with a mole, a bare mole tile, a mouse, a hen and
 * a target, and compares the snapshot's JSON for one cell with a short string. Each case replays
 * the level afresh.
 */
using System.Text.Json;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Animals;

/// <summary>The animals and their cells in the replay's snapshots.</summary>
public class AnimalSnapshotTests
{
    /// <summary>
    /// The last row is y 0: the mole is at (0, 0) and the bare tile at (3, 3).
    /// </summary>
    private static readonly string[] Rows =
    {
        "Ne B B Mt",
        "B B B B",
        "Hn B Mu B",
        "Mo B B B",
    };

    [Theory]
    [InlineData(0, 0, "MoleTile:1 Mole:1:idle")]
    [InlineData(3, 3, "MoleTile:1")]
    [InlineData(2, 1, "Mouse:1:idle")]
    [InlineData(0, 1, "Chicken:1:idle")]
    [InlineData(0, 3, "ChickenTarget:1")]
    [InlineData(1, 1, "")]
    public void EveryAnimalCellIsListedWithTheAnimalsState(int x, int y, string expected)
    {
        var folder = FixtureLevel.Folder(AnimalMap.Map(Rows), FixtureLevel.Rule(orders: "Blue:999 Mole:1", moves: 30, colors: "Blue", mode: "Mole"));
        var stdout = new StringWriter();
        var code = ReplayCommand.Run(new[] { "--level", "1", "--levels", folder }, stdout, new StringWriter(), new StringReader("settle\nsnapshot\n"));
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(stdout.ToString().Split('\n')[0]);
        var cell = doc.RootElement.GetProperty("cells").EnumerateArray()
            .Single(c => c.GetProperty("x").GetInt32() == x && c.GetProperty("y").GetInt32() == y);
        // Each object becomes kind:hp, with :state added only where the JSON has one; a plain cake
        // cell lists no objects and gives an empty string.
        var written = string.Join(" ", cell.GetProperty("objects").EnumerateArray().Select(o =>
            o.GetProperty("kind").GetString() + ":" + o.GetProperty("hp").GetInt32()
            + (o.TryGetProperty("state", out var s) ? ":" + s.GetString() : "")));
        Assert.Equal(expected, written);
    }
}

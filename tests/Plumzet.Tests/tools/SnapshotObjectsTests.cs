using System.Text.Json;
using Plumzet.Tests.Objects;
using Plumzet.Tests.Play;
using Plumzet.Tests.UnderLayers;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>The "objects" list of every snapshot cell, through the replay tool and its driver.</summary>
public class SnapshotObjectsTests
{
    // A turret on (0,3), an extra-moves token on (3,3), a blue stone on (2,1), an ice of 3 on (1,0);
    // grass of 2 on (0,0), grass of 1 under the ice and on (3,0), a 2 × 1 gold from (2,0) under it.
    private static readonly string[] Rows =
    {
        "T2 B B A2 B",
        "B B B B B",
        "B B S1 B B",
        "B I3 B B B",
    };

    private const string Grass = "0,0:2 1,0:1 3,0:1";
    private const string Gold = "2,0:3";

    private static string Folder() => UnderLayerLevel.Folder(
        ObjectMap.Map(Rows), FixtureLevel.Rule(orders: "Blue:999 Gold:1", moves: 30, colors: "Blue"), Grass, Gold);

    /// <summary>The objects of one cell written as "Kind:hp Kind:hp".</summary>
    private static string Written(IEnumerable<ObjectSnapshot> objects) => string.Join(" ", objects.Select(o => o.Kind + ":" + o.Hp));

    private static Dictionary<(int, int), string> NonEmpty(PlaySnapshot s) =>
        s.Cells.Where(c => c.Objects.Count > 0).ToDictionary(c => (c.X, c.Y), c => Written(c.Objects));

    [Theory]
    [InlineData(0, 0, "Glass:2")]
    [InlineData(1, 0, "Glass:1 Ice:3")]
    [InlineData(2, 0, "Gold:3")]
    [InlineData(3, 0, "Glass:1")]
    [InlineData(2, 1, "StoneColor:1")]
    [InlineData(0, 3, "TurnToStone:2")]
    [InlineData(3, 3, "AddMove:2")]
    [InlineData(4, 0, "")]
    [InlineData(1, 1, "")]
    public void EveryCellListsItsObjectsUnderLayersFirstInTheReplayJson(int x, int y, string expected)
    {
        var stdout = new StringWriter();
        var code = ReplayCommand.Run(new[] { "--level", "1", "--levels", Folder() }, stdout, new StringWriter(), new StringReader("settle\nsnapshot\n"));
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(stdout.ToString().Split('\n')[0]);
        var cells = doc.RootElement.GetProperty("cells").EnumerateArray().ToList();
        // Every cell has the list, a cake or not.
        Assert.All(cells, c => Assert.Equal(JsonValueKind.Array, c.GetProperty("objects").ValueKind));
        var cell = cells.Single(c => c.GetProperty("x").GetInt32() == x && c.GetProperty("y").GetInt32() == y);
        var written = string.Join(" ", cell.GetProperty("objects").EnumerateArray().Select(o =>
        {
            Assert.Equal(new[] { "kind", "hp" }, o.EnumerateObject().Select(p => p.Name));
            return o.GetProperty("kind").GetString() + ":" + o.GetProperty("hp").GetInt32();
        }));
        Assert.Equal(expected, written);
    }

    [Fact]
    public void ObjectsFollowThePlay()
    {
        using var d = new PlayDriver(1, seed: 5, levelsFolder: Folder(), inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        var start = NonEmpty(d.Snapshot());
        Assert.Equal(7, start.Count);
        // A blue chain beside the ice and the blue stone: the ice keeps 2 points, the stone goes.
        UnderLayerLevel.Play(d, new BoardCell(0, 1), new BoardCell(1, 1), new BoardCell(1, 2));
        var after = NonEmpty(d.Snapshot());
        Assert.Equal("Glass:1 Ice:2", after[(1, 0)]);
        Assert.False(after.ContainsKey((2, 1)));
        Assert.Equal("Blue", d.Snapshot().CellAt(2, 1)!.Color);
        Assert.Equal(start[(0, 0)], after[(0, 0)]);
        Assert.Equal(start[(2, 0)], after[(2, 0)]);
        // A chain over (3,0) takes the last grass over the gold: both leave the cells' lists.
        UnderLayerLevel.Play(d, new BoardCell(3, 0), new BoardCell(4, 0), new BoardCell(4, 1));
        var freed = NonEmpty(d.Snapshot());
        Assert.False(freed.ContainsKey((3, 0)));
        Assert.False(freed.ContainsKey((2, 0)));
        Assert.Equal("TurnToStone:2", freed[(0, 3)]);
        Assert.Equal("AddMove:2", freed[(3, 3)]);
    }

    [Fact]
    public void AWideBoardListsTheObjectsOutsideItsWindowToo()
    {
        // Level 10: 40 columns, grass over gold in the first window and beyond it.
        using var d = new PlayDriver(10, seed: 1, inMemoryStore: true);
        d.Settle();
        var objects = NonEmpty(d.Snapshot());
        Assert.True(d.Board.isBigMap);
        foreach (var cell in new[] { (5, 2), (6, 4), (9, 3), (13, 2), (15, 4), (11, 5) })
        {
            Assert.Equal("Glass:1 Gold:1", objects[cell]);
        }
        Assert.Equal(6, objects.Count);
        // Only the window's are in play.
        Assert.Equal(2, d.Board.m_ListGold.Count);
    }

    [Fact]
    public void WordsAKindAddsFollowTheNumber()
    {
        var objects = new[]
        {
            new ObjectSnapshot("Teleport", 2, new[] { ("end", "in") }),
            new ObjectSnapshot("Ice", 1),
        };
        var cell = new CellSnapshot(0, 0, false, null, null, 0, false, 0, objects);
        var json = SnapshotJson.ToJson(new PlaySnapshot(0, 0, PlayState.Playing, 1, 0, 1, Array.Empty<OrderSnapshot>(), 1, 1, new[] { cell }));
        Assert.Contains("\"objects\":[{\"kind\":\"Teleport\",\"hp\":2,\"end\":\"in\"},{\"kind\":\"Ice\",\"hp\":1}]", json);
    }
}

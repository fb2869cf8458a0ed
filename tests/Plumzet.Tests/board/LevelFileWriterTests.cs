/*
 * Checks the level file writer against the reader and the shipped files. Most tests follow one
 * path: LevelFileReader turns text into a LevelData, LevelFileWriter turns that back into text,
 * and the two texts must match exactly, line ends included. The remaining tests feed hand-made
 * cells or rules to one Write method and compare its output with a literal.
 * LevelFileNames.SaveOrder drives the loops, so a file kind added there is covered as well.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class LevelFileWriterTests
{
    public static IEnumerable<object[]> Levels() => ShippedLevels.NumbersAsData();

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryShippedLevelWritesBackToTheSameFiles(int level)
    {
        var data = new LevelFileReader(ShippedLevels.Resources()).ReadLevel(level);
        // FromModel lists the files taken from the model for want of the level's own. It must be
        // empty, or the comparison below would not concern this level's data.
        Assert.Empty(data.FromModel);
        foreach (var file in LevelFileNames.SaveOrder)
        {
            var path = Path.Combine(ShippedLevels.LevelFolder, LevelFileNames.FileName(level, file));
            Assert.Equal(File.ReadAllText(path), LevelFileWriter.Write(data, file));
        }
    }

    [Fact]
    public void TheModelFilesWriteBackToTheSameFiles()
    {
        // the model files are read as the stand-in of a level that has none
        var data = new LevelFileReader(ShippedLevels.Resources()).ReadLevel(9999);
        // Level 9999 has no files, so all five kinds have to come from the model.
        Assert.Equal(5, data.FromModel.Count);
        foreach (var file in LevelFileNames.SaveOrder)
        {
            var path = Path.Combine(ShippedLevels.LevelFolder, LevelFileNames.ModelFileName(file));
            Assert.Equal(File.ReadAllText(path), LevelFileWriter.Write(data, file));
        }
    }

    [Fact]
    public void SavedFilesAreReadBackByTheGameUnchanged()
    {
        // The data of level 10 is saved under number 77, which shows that the file names follow
        // the Level property and not the place the data was read from.
        var source = new LevelFileReader(ShippedLevels.Resources()).ReadLevel(10);
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-writer-" + Guid.NewGuid().ToString("N"));
        try
        {
            var saved = LevelFileWriter.Save(source with { Level = 77 }, Path.Combine(folder, "Level"));
            Assert.Equal(new[] { "77.txt", "77_rule.txt", "77_below.txt", "77_belowbelow.txt", "77_boost.txt" },
                saved.Select(Path.GetFileName));
            // The reader is rooted one folder above the saved files, because it looks for levels
            // in a Level subfolder of its resources.
            var back = new LevelFileReader(new Plumzet.Platform.FolderTextResources(folder)).ReadLevel(77);
            Assert.Empty(back.FromModel);
            foreach (var file in LevelFileNames.SaveOrder)
            {
                Assert.Equal(LevelFileWriter.Write(source, file), LevelFileWriter.Write(back, file));
            }
            // ReadAllText drops a UTF-8 byte order mark silently, so only the raw bytes can show
            // that none was written.
            Assert.False(File.ReadAllBytes(saved[0]).Take(3).SequenceEqual(new byte[] { 0xEF, 0xBB, 0xBF }));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void SizeLineComesFromTheCellsThatAreNotHoles()
    {
        var cells = new List<MapCell>();
        for (var y = 0; y < 9; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Column 7 and row 8 are holes, which leaves cells 0 to 6 by 0 to 7 and so the
                // size 7 8.
                var hole = x == 7 || y == 8;
                cells.Add(new MapCell(x, y, hole ? CakeColor.NoColor : CakeColor.Red, hole ? CakeType.None : CakeType.Normal,
                    hole ? TileType.Block : TileType.Normal));
            }
        }
        var text = LevelFileWriter.WriteMap(cells);
        Assert.EndsWith("\n7 8", text);
        Assert.StartsWith("0 0 Red Normal Normal\n", text);
        // 9 rows of 8 cells give 72 lines, holes included, and the size line makes 73.
        Assert.Equal(73, text.Split('\n').Length);

        var allHoles = cells.Select(c => c with { TileType = TileType.Block }).ToList();
        // With no cell left to measure, the size falls back to 1 1 and not to zero.
        Assert.EndsWith("\n1 1", LevelFileWriter.WriteMap(allHoles));
    }

    [Fact]
    public void ObjectCellsAreWrittenAsNameAndLevelAndAnIceOfTwelveReadsBackAsTwo()
    {
        var text = LevelFileWriter.WriteMap(new[]
        {
            new MapCell(2, 3, CakeColor.Blue, CakeType.None, TileType.Normal, SpecialItem.Ice, 12),
            new MapCell(3, 3, CakeColor.NoColor, CakeType.None, TileType.HaveCookie, SpecialItem.TurnToStone, 2),
        });
        // The object's name and level take the place of the colour, so Blue is lost. The size is
        // the largest coordinate plus one: 3 + 1 in both directions.
        Assert.Equal("2 3 Ice12 None Normal\n3 3 TurnToStone2 None HaveCookie\n4 4", text);
        var back = LevelFileReader.ParseMap(text).Cells;
        Assert.Equal(new MapCell(2, 3, CakeColor.NoColor, CakeType.None, TileType.Normal, SpecialItem.Ice, 2), back[0]);
        Assert.Equal(SpecialItem.TurnToStone, back[1].Special);
    }

    [Fact]
    public void RuleIsPaddedToEightOrdersAndFiveColoursAndDefaultsTheOptionalLines()
    {
        // The cupcake order has target 0 and is written as NoColor in its own place, so Mole stays
        // fourth and still lines up with its target 2.
        var rule = LevelFileReader.ParseRule("Red Blue Cupcake Mole\n5 6 0 2\n10 20 30\nMole\nRed Blue Green Yellow\n25 25 25 25\n20");
        Assert.Equal(
            "Red Blue NoColor Mole NoColor NoColor NoColor NoColor\n5 6 0 2 0 0 0 0\n10 20 30\nMole\n" +
            "Red Blue Green Yellow NoColor\n25 25 25 25 0\n20\nGenLock\n3",
            LevelFileWriter.WriteRule(rule));
        // The big map flag is a further last line, written only when it is set.
        Assert.EndsWith("\n3\ntrue", LevelFileWriter.WriteRule(rule with { IsBigMap = true }));
        Assert.Equal(rule.StartOrders, LevelFileReader.ParseRule(LevelFileWriter.WriteRule(rule)).StartOrders);
    }

    [Fact]
    public void LayerLinesWithoutValueAreWrittenAsNone()
    {
        // A value of 0 turns the kind into NONE, so Carousel 0 does not keep its name.
        Assert.Equal("0 0 NONE 0\n1 0 Grass 2\n2 0 NONE 0",
            LevelFileWriter.WriteBelow(new[]
            {
                new BelowCell(0, 0, BelowCakeType.NONE, 0),
                new BelowCell(1, 0, BelowCakeType.Grass, 2),
                new BelowCell(2, 0, BelowCakeType.Carousel, 0),
            }));
        Assert.Equal("4 5 TeleportIn 3\n4 6 NONE 0",
            LevelFileWriter.WriteBelowBelow(new[]
            {
                new BelowBelowCell(4, 5, BelowBelowCakeType.TeleportIn, 3),
                new BelowBelowCell(4, 6, BelowBelowCakeType.Gold, 0),
            }));
    }

    [Fact]
    public void TheBoostOfTheLastCellSurvivesWriteAndRead()
    {
        var cells = new[] { new BoostCell(0, 0, PreBoost.NONE, CakeColor.NoColor, CakeType.Normal), new BoostCell(7, 8, PreBoost.Boost3, CakeColor.Green, CakeType.Normal) };
        var text = LevelFileWriter.WriteBoost(cells);
        // The text ends with the last cell itself, without a line break after it.
        Assert.False(text.EndsWith('\n'));
        Assert.Equal(cells, LevelFileReader.ParseBoost(text));
    }
}

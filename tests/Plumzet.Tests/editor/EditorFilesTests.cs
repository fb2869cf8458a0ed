/*
 * Checks the five texts the editor writes for a level: their exact bytes for shipped levels, their
 * line order, the size line, object tokens and the wide flag. Each test loads a model through
 * EditorFixture, edits it in memory and reads Texts(), without saving to disk. Coordinates have y
 * = 0 as the first row written, and an ordinary grid is 8 by 9 cells while a wide one is 40 by 9.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Plumzet.Tests.Boards;
using Xunit;

namespace Plumzet.Tests.Editor;

public class EditorFilesTests
{
    public static IEnumerable<object[]> Levels() => ShippedLevels.NumbersAsData();

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryShippedLevelComesOutOfTheEditorByteForByte(int level)
    {
        var texts = EditorFixture.Shipped(level).Texts();
        foreach (var file in LevelFileNames.SaveOrder)
        {
            // Comparing with the file on disk catches changes in spacing, line ends or order that
            // a parse of the text would let through.
            var path = Path.Combine(ShippedLevels.LevelFolder, LevelFileNames.FileName(level, file));
            Assert.Equal(File.ReadAllText(path), texts[file]);
        }
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 40)]
    public void TheGridWritesOneLineACellRowByRowAndTheWideLineOnlyWhenWide(bool wide, int columns)
    {
        var m = EditorFixture.Shipped(1);
        m.SetWide(wide);
        var texts = m.Texts();
        foreach (var file in LevelFileNames.SaveOrder)
        {
            // A closing line feed would add an empty last element to each Split below and upset
            // the line counts.
            Assert.False(texts[file].EndsWith('\n'), file + " ends with a line feed");
        }
        var map = texts[LevelFile.Map].Split('\n');
        // The map has one line a cell and then the size line, so 73 lines at 8 columns and 361 at
        // 40.
        Assert.Equal(columns * 9 + 1, map.Length);
        for (var i = 0; i < columns * 9; i++)
        {
            Assert.StartsWith($"{i % columns} {i / columns} ", map[i]);
        }
        foreach (var file in new[] { LevelFile.Below, LevelFile.BelowBelow, LevelFile.Boost })
        {
            var lines = texts[file].Split('\n');
            Assert.Equal(columns * 9, lines.Length);
            // These three texts have no size line, so their last line is the last cell, such as "7
            // 8 " on an ordinary grid.
            Assert.StartsWith($"{columns - 1} 8 ", lines[^1]);
        }
        var rule = texts[LevelFile.Rule].Split('\n');
        // The flag is a tenth line that is present just for a wide level; an ordinary one ends
        // after nine lines instead of writing false.
        Assert.Equal(wide ? 10 : 9, rule.Length);
        Assert.Equal(wide, rule[^1] == "true");
        Assert.Equal(8, rule[0].Split(' ').Length);
        Assert.Equal(5, rule[4].Split(' ').Length);
    }

    [Theory]
    [InlineData(false, "8 9")]
    [InlineData(true, "8 9")]
    public void TheSizeLineComesFromTheCellsThatAreNotHoles(bool wide, string full)
    {
        var m = EditorFixture.Shipped(1);
        m.SetWide(wide);
        // Widening to 40 columns leaves the size at 8 by 9, because the size follows the cells in
        // use and not the width of the grid.
        Assert.EndsWith("\n" + full, m.Texts()[LevelFile.Map]);

        // Holes along the top row and the right column shrink the board.
        m.FillRect(0, 8, m.Width - 1, 8, EditorFixture.Tile(TileType.Block));
        // With column 7 and row 8 gone, the furthest cells left are x = 6 and y = 7, and one more
        // than each gives "7 8".
        m.FillRect(7, 0, 7, 8, EditorFixture.Tile(TileType.Block));
        Assert.EndsWith("\n7 8", m.Texts()[LevelFile.Map]);

        // A cake far out on a wide board widens it; on an ordinary one there is no such cell.
        if (wide)
        {
            // The size comes from the furthest used cell even with holes in between: x = 30 gives
            // 31 columns, while the 8 rows stay.
            m.Click(30, 2, EditorFixture.Cake(CakeColor.Blue));
            Assert.EndsWith("\n31 8", m.Texts()[LevelFile.Map]);
        }
        m.FillRect(0, 0, m.Width - 1, 8, EditorFixture.Tile(TileType.Block));
        // A board made of holes alone is written as 1 by 1, not 0 by 0.
        Assert.EndsWith("\n1 1", m.Texts()[LevelFile.Map]);
    }

    [Theory]
    [InlineData(SpecialItem.Ice, 2, "Ice2")]
    [InlineData(SpecialItem.CupCake, 3, "CupCake3")]
    [InlineData(SpecialItem.AddMove, 5, "AddMove5")]
    [InlineData(SpecialItem.StoneColor, 6, "StoneColor6")]
    [InlineData(SpecialItem.TurnToStone, 1, "TurnToStone1")]
    [InlineData(SpecialItem.DropToBot, 1, "DropToBot1")]
    public void AnObjectIsWrittenAsItsNameAndLevelDigitAndReadBackAsTheSameObject(SpecialItem item, int level, string token)
    {
        var m = EditorFixture.Shipped(1);
        m.Click(3, 4, EditorFixture.Object(item, level));
        var map = m.Texts()[LevelFile.Map];
        // The line feeds on both sides make this match a whole line; cell (3, 4) is neither first
        // nor last, so both are there.
        Assert.Contains("\n3 4 " + token + " None Normal\n", map);
        var back = LevelFileReader.ParseMap(map).Cells.Single(c => c.X == 3 && c.Y == 4);
        Assert.Equal((item, level), (back.Special, back.SpecialLevel));
    }

    [Fact]
    public void AWideLevelKeepsItsColumnsAndAnOrdinaryGridDropsThem()
    {
        var wide = EditorFixture.Shipped(10);
        Assert.True(wide.isBigMap);
        Assert.Equal(40, wide.Width);
        // The cell has to lie beyond the eighth column and not be a hole, or the check after the
        // undo would prove nothing about content that was dropped.
        var cell = wide.Cells.First(c => c.X >= 8 && c.m_TileType != TileType.Block);
        wide.SetWide(false);
        Assert.Equal(8, wide.Width);
        Assert.DoesNotContain("\ntrue", wide.Texts()[LevelFile.Rule]);
        // One undo must bring back the width together with what the dropped columns held.
        wide.UndoLast();
        Assert.Equal(cell, wide[cell.X, cell.Y]);
    }
}

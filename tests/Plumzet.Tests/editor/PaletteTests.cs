/*
 * Checks the editor's palette pages against the game. The object page is compared with the kinds
 * the board can build, and each entry is painted, written to the map text and parsed again. The
 * other listed pages are checked for their number of entries and for doubles.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Xunit;

namespace Plumzet.Tests.Editor;

public class PaletteTests
{
    [Fact]
    public void TheObjectPageOffersExactlyTheKindsTheBoardBuildsAndEachReadsBack()
    {
        var entries = EditorPalette.Entries(PaletteTab.Objects);
        // One kind may appear with several levels, so doubles are removed first. Comparing the
        // sorted lists finds both a missing kind and one the board does not build.
        var offered = entries.Select(e => e.Brush.m_SpecialItem).Distinct().Order().ToList();
        var built = Enum.GetValues<SpecialItem>().Where(MapObjectTokens.IsBuilt).Order().ToList();
        Assert.Equal(built, offered);
        // Every object a designer can paint is one the game takes back from the file.
        var m = EditorFixture.Shipped(1);
        foreach (var e in entries)
        {
            // The same cell is painted again for each entry, so a brush must also fully replace
            // the object left by the one before.
            m.Click(2, 2, e.Brush);
            var cell = LevelFileReader.ParseMap(m.Texts()[LevelFile.Map]).Cells.Single(c => c.X == 2 && c.Y == 2);
            Assert.Equal((e.Brush.m_SpecialItem, e.Brush.m_SpecialLevel), (cell.Special, cell.SpecialLevel));
            Assert.NotNull(EditorPictures.Object(cell.Special, cell.SpecialLevel));
        }
    }

    [Theory]
    [InlineData(PaletteTab.Tiles)]
    [InlineData(PaletteTab.Cakes)]
    [InlineData(PaletteTab.Locks)]
    [InlineData(PaletteTab.Below)]
    [InlineData(PaletteTab.Lowest)]
    [InlineData(PaletteTab.Boost)]
    public void EveryEntryOfAPagePaintsSomethingDifferentAndFitsOnThePage(PaletteTab tab)
    {
        var entries = EditorPalette.Entries(tab);
        // A page must offer a choice of at least two entries and hold no more than 28.
        Assert.InRange(entries.Count, 2, 28);
        Assert.Equal(entries.Count, entries.Select(e => e.Brush).Distinct().Count());
        Assert.All(entries, e => Assert.NotEqual(MapItemSelectedType.None, e.Brush.m_MapItemSelectedType));
    }
}

/*
 * Pins the exact wording that EditorTexts gives for cells, brushes and problem counts. The cell
 * and brush cases are static tables which xUnit finds by name through MemberData and feeds row by
 * row as the value and its expected text. The methods under test only turn values into strings, so
 * no scene or files are needed.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Xunit;

namespace Plumzet.Tests.Editor;

/// <summary>The status line's words for a cell and a brush, and the problems page's count.</summary>
public class EditorTextsTests
{
    /// <summary>
    /// Each row starts from an empty or hole cell and changes only the layers it is about. The
    /// number of a layer lives in a field of its own: m_CarouselId = 3 gives "grass 3" and
    /// m_BelowBelowId = 2 gives "teleport entry 2". The tile and cake come first, joined by commas,
    /// and the layers below and the boost follow after semicolons.
    /// </summary>
    public static TheoryData<EditorCell, string> Cells => new()
    {
        { EditorCell.Empty(2, 3), "Cell 2,3: plain, empty, filled by falling cakes" },
        // A hole holds nothing the game would play, whatever its other layers say.
        { EditorCell.Hole(0, 0) with { m_CakeColor = CakeColor.Red, m_CakeType = CakeType.Normal }, "Cell 0,0: a hole" },
        { EditorCell.Empty(1, 1) with { m_TileType = TileType.HaveCookie, m_CakeColor = CakeColor.Red, m_CakeType = CakeType.Vertical }, "Cell 1,1: cookie, red cake striped up and down" },
        { EditorCell.Empty(4, 5) with { m_TileType = TileType.HaveCookie2, m_Specical = SpecialItem.Ice, m_SpecialLevel = 2, m_CakeColor = CakeColor.Blue, m_CakeType = CakeType.Normal }, "Cell 4,5: cookie of two hits, ice 2 (Ice2)" },
        {
            EditorCell.Empty(0, 8) with
            {
                m_CakeColor = CakeColor.Random, m_CakeType = CakeType.Lock2, m_BelowCakeType = BelowCakeType.Grass, m_CarouselId = 3,
                m_BelowBelowCakeType = BelowBelowCakeType.TeleportIn, m_BelowBelowId = 2, m_PreBoost = PreBoost.Boost1, m_PreBoostCakeColor = CakeColor.Blue, m_PreBoostCakeType = CakeType.Horizontal,
            },
            "Cell 0,8: plain, random cake under a lock of two hits; grass 3; teleport entry 2; Boost1 makes it blue horizontal"
        },
        // A layer without its number is no piece of the level: it is not named.
        { EditorCell.Empty(7, 0) with { m_CakeColor = CakeColor.Green, m_CakeType = CakeType.Normal, m_BelowCakeType = BelowCakeType.Grass, m_BelowBelowCakeType = BelowBelowCakeType.Gold }, "Cell 7,0: plain, green cake" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void ACellIsDescribedLayerByLayer(EditorCell cell, string expected) =>
        Assert.Equal(expected, EditorTexts.DescribeCell(cell));

    /// <summary>
    /// A brush that paints an absence is named by its effect: NoColor gives "empty cells" and a
    /// NONE layer "nothing under the cakes". A brush with nothing selected is plain "nothing". A
    /// teleport brush without a number says that clicking counts it up.
    /// </summary>
    public static TheoryData<EditorBrush, string> Brushes => new()
    {
        { EditorFixture.Tile(TileType.Block), "holes" },
        { EditorFixture.Tile(TileType.HaveCookie2), "cookies of two hits" },
        { EditorFixture.Cake(CakeColor.NoColor), "empty cells" },
        { EditorFixture.Cake(CakeColor.Violet, CakeType.Horizontal), "Violet Horizontal cakes" },
        { EditorFixture.Object(SpecialItem.CupCake, 2), "Cupcake 2" },
        { EditorFixture.Below(BelowCakeType.NONE, 0), "nothing under the cakes" },
        { EditorFixture.Lowest(BelowBelowCakeType.TeleportOut), "TeleportOut (click to count up)" },
        { new EditorBrush(), "nothing" },
    };

    [Theory]
    [MemberData(nameof(Brushes))]
    public void ABrushSaysWhatItPaints(EditorBrush brush, string expected) =>
        Assert.Equal(expected, EditorTexts.DescribeBrush(brush));

    /// <summary>
    /// Only 0 and 0 gives the sentence about finding nothing. Otherwise both counts are named, even
    /// a zero one, and the singular is used for 1 alone: "1 error, 0 warnings".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Level 7: the checker finds nothing.")]
    [InlineData(1, 0, "Level 7: 1 error, 0 warnings.")]
    [InlineData(2, 1, "Level 7: 2 errors, 1 warning.")]
    [InlineData(0, 3, "Level 7: 0 errors, 3 warnings.")]
    public void TheProblemsAreCountedInWords(int errors, int warnings, string expected) =>
        Assert.Equal(expected, EditorTexts.ProblemsSummary(7, errors, warnings));
}

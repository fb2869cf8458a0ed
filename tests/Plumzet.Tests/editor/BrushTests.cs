/*
 * Checks what an editor brush changes on a map cell and what it leaves alone. The table cases
 * paint one richly filled cell and compare the whole result, so an unexpected change in another
 * layer fails too. The remaining tests cover painting over a hole, and the pairing number of
 * teleports, which depends on whether a cell is clicked or dragged over through the map's stroke
 * calls.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Xunit;

namespace Plumzet.Tests.Editor;

public class BrushTests
{
    /// <summary>
    /// A violet cake on carousel 2 with gold 3 beneath it: several layers are filled, so a brush
    /// that clears too much is noticed.
    /// </summary>
    private static EditorCell Rich() => EditorCell.Empty(2, 3) with
    {
        m_CakeColor = CakeColor.Violet,
        m_CakeType = CakeType.Normal,
        m_BelowCakeType = BelowCakeType.Carousel,
        m_CarouselId = 2,
        m_BelowBelowCakeType = BelowBelowCakeType.Gold,
        m_BelowBelowId = 3,
    };

    /// <summary>
    /// A case holds a sentence, the brush and the expected cell, written as Rich() with only the
    /// changed fields. For the hole, the carousel goes by its id becoming 0 while m_BelowCakeType
    /// keeps its value.
    /// </summary>
    public static TheoryData<string, EditorBrush, EditorCell> Cases() => new()
    {
        { "a hole removes the cake and the carousel but keeps the gold", EditorFixture.Tile(TileType.Block),
            Rich() with { m_TileType = TileType.Block, m_CakeColor = CakeColor.NoColor, m_CakeType = CakeType.None, m_CarouselId = 0 } },
        { "a cookie keeps everything on the cell", EditorFixture.Tile(TileType.HaveCookie), Rich() with { m_TileType = TileType.HaveCookie } },
        { "a lock keeps the colour", new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.OverCake, m_OverCakeType = OverCakeType.Lock2 },
            Rich() with { m_CakeType = CakeType.Lock2 } },
        { "an object takes the place of the cake", EditorFixture.Object(SpecialItem.StoneColor, 4),
            Rich() with { m_Specical = SpecialItem.StoneColor, m_SpecialLevel = 4, m_CakeColor = CakeColor.NoColor, m_CakeType = CakeType.None } },
        { "a striped cake drops the object", EditorFixture.Cake(CakeColor.Red, CakeType.Horizontal),
            Rich() with { m_CakeColor = CakeColor.Red, m_CakeType = CakeType.Horizontal } },
        { "grass replaces the carousel", EditorFixture.Below(BelowCakeType.Grass, 2), Rich() with { m_BelowCakeType = BelowCakeType.Grass, m_CarouselId = 2 } },
        { "the boost keeps the cake", new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.Boost, m_PreBoostItem = PreBoost.Boost1, m_CakeColorSelected = CakeColor.Blue, m_CakeTypeSelected = CakeType.Vertical },
            Rich() with { m_PreBoost = PreBoost.Boost1, m_PreBoostCakeColor = CakeColor.Blue, m_PreBoostCakeType = CakeType.Vertical } },
        { "gold takes the selected id", EditorFixture.Lowest(BelowBelowCakeType.Gold, 1), Rich() with { m_BelowBelowId = 1 } },
        { "no selection paints nothing", new EditorBrush(), Rich() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PaintingChangesWhatItsLayerSays(string what, EditorBrush brush, EditorCell expected)
    {
        // Comparing inside Assert.True lets the case's sentence serve as the failure message.
        Assert.True(expected == brush.Paint(Rich()), what);
    }

    [Fact]
    public void ACakePaintedIntoAHoleMakesItAPlayableCell()
    {
        // The hole's tile type must change along with the colour, or the cell would hold a cake
        // and still be a block.
        var hole = EditorCell.Hole(0, 0);
        var painted = EditorFixture.Cake(CakeColor.Red).Paint(hole);
        Assert.Equal(TileType.Normal, painted.m_TileType);
        Assert.Equal(CakeColor.Red, painted.m_CakeColor);
    }

    [Theory]
    [InlineData(BelowBelowCakeType.TeleportIn)]
    [InlineData(BelowBelowCakeType.TeleportOut)]
    public void EachClickOnATeleportCountsItsPairingUpButADragCountsACellOnce(BelowBelowCakeType kind)
    {
        var m = EditorFixture.Shipped(1);
        var brush = EditorFixture.Lowest(kind);
        // Separate clicks on one cell add up, so three of them give pairing number 3.
        for (var i = 0; i < 3; i++)
        {
            m.Click(4, 4, brush);
        }
        Assert.Equal(3, m[4, 4].m_BelowBelowId);
        Assert.Equal(kind, m[4, 4].m_BelowBelowCakeType);

        // Between BeginStroke and EndStroke a cell counts once. The drag returns to (5, 4), yet
        // its number stays 1, and (6, 4) starts from its own count instead of continuing its
        // neighbour's.
        m.BeginStroke();
        m.StrokeAt(5, 4, brush);
        m.StrokeAt(6, 4, brush);
        m.StrokeAt(5, 4, brush);
        m.EndStroke();
        Assert.Equal(1, m[5, 4].m_BelowBelowId);
        Assert.Equal(1, m[6, 4].m_BelowBelowId);
    }
}

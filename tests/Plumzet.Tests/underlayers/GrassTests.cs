/*
 * Checks grass, the layer under the cakes, by running chains on a 4x4 board of Blue cakes. Each
 * test gets its own driver from Blue, which passes the level and its grass entries to
 * UnderLayerLevel, and disposes it at the end. The LeftColumn chain is either played out, with the
 * board settled before the asserts, or only held, so the preview is read with no move made.
 */
using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.UnderLayers;

public class GrassTests
{
    private static readonly string[] BlueRows = { "B B B B", "B B B B", "B B B B", "B B B B" };

    /// <summary>
    /// Grass is written as space-separated "x,y:hp" entries; a level that fails to load throws
    /// here, before any assert.
    /// </summary>
    private static PlayDriver Blue(string grass) =>
        UnderLayerLevel.Driver(FixtureLevel.Map(BlueRows), FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"), grass);

    private static readonly BoardCell[] LeftColumn = { new(0, 0), new(0, 1), new(0, 2) };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void GrassLosesAPointPerExplosionOnItsCellAndBreaksAtNone(int hp)
    {
        using var d = Blue("0,1:" + hp + " 3,3:1");
        var b = d.Board;
        var grass = b.GetGrassFromXY(0, 1)!;
        Assert.Equal(hp, grass.m_HP);
        // Pictures stop changing at two points: hp 1 gives index 0, while 2 and 3 both give index
        // 1.
        Assert.Equal(Grass.listGrassSprite[Math.Min(hp, 2) - 1], grass.m_Sr!.sprite);
        // Grass neither blocks the cake above it nor the chain through it.
        Assert.NotNull(b.GetCakeFromXY(0, 1));
        for (var move = 1; move <= hp; move++)
        {
            UnderLayerLevel.Play(d, LeftColumn);
            if (move < hp)
            {
                Assert.Same(grass, b.GetGrassFromXY(0, 1));
                Assert.Equal(hp - move, grass.m_HP);
                Assert.Equal(Grass.listGrassSprite[Math.Min(hp - move, 2) - 1], grass.m_Sr.sprite);
            }
        }
        Assert.Null(b.GetGrassFromXY(0, 1));
        Assert.DoesNotContain(b.m_ListBoardObjects, o => o.Owner == grass);
        // The grass elsewhere was not touched.
        Assert.Equal(1, b.GetGrassFromXY(3, 3)!.m_HP);
        Assert.Single(b.m_ListGrass);
    }

    [Fact]
    public void ExplosionsBesideTheGrassLeaveItAlone()
    {
        using var d = Blue("1,1:1");
        UnderLayerLevel.Play(d, LeftColumn);
        // Cell (1,1) touches the exploded (0,1), so this fails if damage spreads to neighbours.
        Assert.Equal(1, d.Board.GetGrassFromXY(1, 1)!.m_HP);
    }

    [Fact]
    public void ThePreviewFadesOnePointGrassAndShowsTheTwoPointPreviewPictureUntilTheChainShrinks()
    {
        using var d = Blue("0,1:1 0,2:2");
        var b = d.Board;
        var one = b.GetGrassFromXY(0, 1)!;
        var two = b.GetGrassFromXY(0, 2)!;
        d.Hold(LeftColumn);
        Assert.Equal(128, one.m_Sr!.color.A);
        // Index 2 is the preview picture, outside the 0 and 1 used at rest.
        Assert.Equal(Grass.listGrassSprite[2], two.m_Sr!.sprite);
        // Back to two cells: no blast, no preview.
        d.Hold(new[] { new BoardCell(0, 1) });
        Assert.Equal(Color32.White, one.m_Sr.color);
        Assert.Equal(Grass.listGrassSprite[1], two.m_Sr.sprite);
    }
}

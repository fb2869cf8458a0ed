/*
 * Plays one chain on a small fixture board and checks that an explosion strips a single cookie
 * layer from its cell and that each stripped layer takes one off the cookie order.
 */
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Engine;

public class CookieTests
{
    [Fact]
    public void EachExplosionBreaksOneLayerAndCountsOnceForTheCookieOrder()
    {
        var folder = FixtureLevel.Folder(
            FixtureLevel.Map(
                "O G O G",
                "G O G O",
                "Bc2 Bc B O"),
            FixtureLevel.Rule(orders: "Cookie:3", mode: "Cookie", colors: "Orange Green"));
        using var d = new PlayDriver(1, seed: 3, levelsFolder: folder, inMemoryStore: true);
        d.Settle();
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        d.Settle();
        d.Wait(3);
        var twoLayers = d.Board.GetTileSprite(0, 0)!;
        var oneLayer = d.Board.GetTileSprite(1, 0)!;
        Assert.Equal(1, twoLayers.numberCookie);
        Assert.True(twoLayers.HaveCookie);
        Assert.Equal(0, oneLayer.numberCookie);
        Assert.False(oneLayer.HaveCookie);
        // Three blue cakes explode but only two stand on cookie, so 3 - 2 = 1 is left; the
        // two-layer cell counts once.
        Assert.Equal(1, d.Snapshot().Orders.Single().Target);
    }
}

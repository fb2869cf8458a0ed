/*
 * Reports one cookie object to the manager and follows the two flights it starts, one for each
 * cookie order. The second of these orders is fourth in the list and waits for a place. Targets
 * must hold until the flights end, and the counting must work with the picture pool emptied too.
 */
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Ingame;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Ingame;

public class NonCakeOrderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectCountsForEveryOrderOfItsKindAndTheWaitingOneMovesIntoTheCompletedPlace(bool picturesOnScreen)
    {
        using var g = HudFixture.Level(orders: "Cookie:1 Blue:5 Green:5 Cookie:2");
        var orders = g.Orders();
        var first = orders[0];
        var waiting = orders[3];
        if (!picturesOnScreen)
        {
            // No flying pictures on this screen: the pieces fly all the same, unseen.
            SimplePool.Clear();
        }
        var at = new GameObject("CookieLayer");
        g.Manager.CheckNonCakeOrders(OrderColor.Cookie, at);
        Assert.Equal(2, g.Manager.m_ListOrderFlight.Count);
        Assert.Equal(picturesOnScreen ? 2 : 0, g.Panel().m_ListImgOrderEarn.Count);
        // Nothing counts before the flight has taken its time.
        g.Frames(59);
        Assert.Equal(1, first.Target);
        Assert.Equal(2, waiting.Target);
        g.Frames(2);
        Assert.Equal(0, first.Target);
        Assert.DoesNotContain(first, orders);
        Assert.Same(waiting, orders[0]);
        // Both orders counted the same object: the first went from 1 to 0 and gave up its place,
        // and the waiting one went from 2 to 1.
        Assert.Equal(1, waiting.Target);
        Assert.Equal(new[] { 5, 5 }, new[] { orders[1].Target, orders[2].Target });
        Assert.Empty(g.Manager.m_ListOrderFlight);
        Assert.Empty(g.Panel().m_ListImgOrderEarn);
    }
}

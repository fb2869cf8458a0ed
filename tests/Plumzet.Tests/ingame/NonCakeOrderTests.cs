using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Ingame;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Ingame;

public class NonCakeOrderTests
{
    [Fact]
    public void AnObjectCountedAtOnceForACompletedOrderAlsoCountsForTheOrderMovingIntoItsPlace()
    {
        using var g = HudFixture.Level(orders: "Cookie:1 Blue:5 Green:5 Cookie:2");
        var orders = g.Orders();
        var first = orders[0];
        var waiting = orders[3];
        // No flying pictures on this screen: every counted piece lands at once.
        SimplePool.Clear();
        var at = new GameObject("CookieLayer");
        g.Manager.CheckNonCakeOrders(OrderColor.Cookie, at);
        Assert.Equal(0, first.Target);
        Assert.DoesNotContain(first, orders);
        Assert.Same(waiting, orders[0]);
        Assert.Equal(1, waiting.Target);
        Assert.Equal(new[] { 5, 5 }, new[] { orders[1].Target, orders[2].Target });
        Assert.Empty(g.Panel().m_ListImgOrderEarn);
    }
}

/*
 * Checks how the order panel maps a level's orders to its slots, from the start of the level to
 * completed orders. A single order gets the special large slot; otherwise three slots show the
 * first three orders and later ones wait in the manager's list. When an order completes, the first
 * waiting order takes its place in the list while the slot still shows a check mark, and the
 * slot's picture changes afterwards. With no order waiting, the check mark stays.
 */
using Plumzet.Boards;
using Plumzet.Ingame;
using Xunit;

namespace Plumzet.Tests.Ingame;

public sealed class OrderPanelTests
{
    [Fact]
    public void OneOrderUsesTheSingleLargeSlotWithItsOwnCount()
    {
        using var g = HudFixture.Level(orders: "Orange:7");
        var panel = g.Panel();
        Assert.True(panel.isSecial);
        Assert.Same(panel.m_OrderImageSpecial, Assert.Single(panel.m_ListOrderImage));
        Assert.True(panel.m_OrderImageSpecial!.gameObject.activeInHierarchy);
        Assert.Equal("cake_orange_plain", panel.m_OrderImageSpecial.sprite);
        Assert.Equal("7", panel.m_TextSpecial!.text);
        // The ordinary slots are found by object name, so renaming them means changing this filter
        // as well.
        var others = g.World.Objects.Where(o => o.Name is "Slot1" or "Slot2" or "Slot3");
        Assert.All(others, o => Assert.False(o.activeInHierarchy));
    }

    [Theory]
    [InlineData("Blue:5 Red:6", 2)]
    [InlineData("Blue:5 Red:6 Cookie:7", 3)]
    [InlineData("Blue:5 Red:6 Cookie:7 Green:8", 3)]
    [InlineData("Blue:5 Red:6 Cookie:7 Green:8 Violet:9", 3)]
    public void SlotsShowTheFirstThreeOrdersAndHideTheRest(string orders, int shown)
    {
        using var g = HudFixture.Level(orders: orders);
        var panel = g.Panel();
        Assert.False(panel.isSecial);
        Assert.False(panel.m_OrderImageSpecial!.gameObject.activeSelf);
        Assert.Equal(3, panel.m_ListOrderImage.Count);
        // The data rows share the same first three orders, with counts 5, 6 and 7, so slot i must
        // show 5 + i. With two orders the third entry is not compared.
        var expectedSprites = new[] { "cake_blue_plain", "cake_red_plain", "cookie1" };
        for (var i = 0; i < 3; i++)
        {
            var image = panel.m_ListOrderImage[i];
            Assert.Equal(i < shown, image.gameObject.activeInHierarchy);
            if (i < shown)
            {
                Assert.Equal(expectedSprites[i], image.sprite);
                Assert.Equal((5 + i).ToString(), panel.m_ListOrderText[i].text);
            }
        }
    }

    [Fact]
    public void CompletingASlotWithOrdersWaitingBringsTheNextOneInAfterTheCheckMark()
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:1 Cookie:7 Green:8 Violet:9");
        var panel = g.Panel();
        var red = g.Orders()[1];
        g.Fly(red);
        g.Seconds(1.05f);
        Assert.Equal(0, red.Target);
        // The first waiting order takes the completed one's place; the slot still shows the check.
        Assert.Equal(new[] { OrderColor.Blue, OrderColor.Green, OrderColor.Cookie, OrderColor.Violet }, g.Orders().Select(o => o.IdOrder));
        var slot = panel.SlotAt(1)!;
        Assert.True(slot.m_ImageCheck!.gameObject.activeSelf);
        Assert.Equal("cake_red_plain", panel.m_ListOrderImage[1].sprite);
        // The first wait covers the flight; this one covers the check mark and the change of
        // picture, so the slot must be idle with the new order by the end of it.
        g.Seconds(1.6f);
        Assert.False(slot.m_ImageCheck.gameObject.activeSelf);
        Assert.False(slot.lastTime);
        Assert.Equal("cake_green_plain", panel.m_ListOrderImage[1].sprite);
        Assert.Equal("8", panel.m_ListOrderText[1].text);
        Assert.True(panel.m_ListOrderText[1].enabled);
        Assert.True(slot.m_Anim!.IsInState(UIOrderSlot.StateIdle));
        // The order now shown there counts for cakes and its pictures land in that slot.
        g.Fly(g.Orders()[1]);
        Assert.Equal(1, panel.CountInFlight(g.Orders()[1]));
        // The red picture has already landed and left the list, so index 0 is the green one just
        // sent.
        Assert.Equal(panel.m_ListOrderImage[1].transform.Position.X, panel.m_ListImgOrderEarn[0].vectorData[2].X, 3);
    }

    [Fact]
    public void CompletingWhenNoOrderWaitsKeepsTheCheckMark()
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:1 Cookie:7");
        var panel = g.Panel();
        var red = g.Orders()[1];
        g.Fly(red);
        g.Seconds(3f);
        var slot = panel.SlotAt(1)!;
        Assert.True(slot.lastTime);
        // With nothing to replace it, the completed order stays in the list at target 0, so the
        // count remains three.
        Assert.Equal(3, g.Orders().Count);
        Assert.True(slot.m_ImageCheck!.gameObject.activeSelf);
        Assert.False(panel.m_ListOrderText[1].enabled);
        Assert.True(slot.m_Anim!.IsInState(UIOrderSlot.StateEnd));
        Assert.Equal("cake_red_plain", panel.m_ListOrderImage[1].sprite);
    }

    [Fact]
    public void FiveOrdersRefillTwiceThenKeepCheckMarks()
    {
        // Two of the five orders wait. Blue makes way for Green and Green for Violet, each time at
        // index 0, so the list shrinks from 5 to 4 to 3. Violet then has no successor and keeps
        // its place.
        using var g = HudFixture.Level(orders: "Blue:1 Red:9 Cookie:9 Green:1 Violet:1");
        var panel = g.Panel();
        g.Fly(g.Orders()[0]);
        g.Seconds(3f);
        Assert.Equal(OrderColor.Green, g.Orders()[0].IdOrder);
        Assert.Equal("cake_green_plain", panel.m_ListOrderImage[0].sprite);
        g.Fly(g.Orders()[0]);
        g.Seconds(3f);
        Assert.Equal(OrderColor.Violet, g.Orders()[0].IdOrder);
        Assert.Equal("cake_violet_plain", panel.m_ListOrderImage[0].sprite);
        Assert.Equal(3, g.Orders().Count);
        g.Fly(g.Orders()[0]);
        g.Seconds(3f);
        Assert.True(panel.SlotAt(0)!.lastTime);
        Assert.True(panel.SlotAt(0)!.m_ImageCheck!.gameObject.activeSelf);
        Assert.Equal("cake_violet_plain", panel.m_ListOrderImage[0].sprite);
    }

    [Theory]
    [InlineData("Order", true)]
    [InlineData("Cookie", false)]
    public void CompletedOfTotalIsShownInOrderLevelsOnly(string mode, bool shown)
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:1 Cookie:7", mode: mode);
        var panel = g.Panel();
        Assert.Equal("0/3", panel.strCountOrder);
        g.Fly(g.Orders()[1]);
        g.Seconds(1.1f);
        Assert.Equal("1/3", panel.m_TextCountOrder!.text);
        // The count is kept up to date in both modes; only whether the text is enabled depends on
        // the mode.
        Assert.Equal(shown, panel.m_TextCountOrder.enabled);
    }

    [Fact]
    public void ArrivalsBeatTheSlotWhileTheOrderStillNeedsPieces()
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:6");
        var slot = g.Panel().SlotAt(0)!;
        g.Fly(g.Orders()[0]);
        // This is just past the landing, while the beat still runs; half a second later the slot
        // is idle again. The target went from 5 to 4, so no check mark is due.
        g.Seconds(1.02f);
        Assert.True(slot.m_Anim!.IsInState(UIOrderSlot.StateBeat));
        Assert.False(slot.m_ImageCheck!.gameObject.activeSelf);
        g.Seconds(0.5f);
        Assert.True(slot.m_Anim.IsInState(UIOrderSlot.StateIdle));
    }
}

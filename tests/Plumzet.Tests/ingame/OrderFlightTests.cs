/*
 * Follows the pictures that fly from the board to the order panel when something counts for an
 * order. The tests send pictures with HudFixture.Fly, advance the game by frames or seconds, and
 * then read the order's target, the panel's list of flying pictures and the pool. A target drops
 * when its picture lands, about one second after the start. Landed pictures leave the list and go
 * back to the pool.
 */
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Ingame;
using Xunit;

namespace Plumzet.Tests.Ingame;

public sealed class OrderFlightTests
{
    [Fact]
    public void PicturesInFlightAreCountedPerOrderUntilTheyLand()
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:6");
        var panel = g.Panel();
        var blue = g.Orders()[0];
        var red = g.Orders()[1];
        g.Fly(blue);
        g.Fly(blue);
        g.Fly(red);
        Assert.Equal(2, panel.CountInFlight(blue));
        Assert.Equal(1, panel.CountInFlight(red));
        Assert.Equal(3, panel.m_ListImgOrderEarn.Count);
        g.Seconds(1.05f);
        Assert.Equal(0, panel.CountInFlight(blue));
        Assert.Equal(0, panel.CountInFlight(red));
        Assert.Empty(panel.m_ListImgOrderEarn);
        // Two blue landings take 5 down to 3, and one red landing takes 6 down to 5.
        Assert.Equal(3, blue.Target);
        Assert.Equal(5, red.Target);
    }

    [Fact]
    public void TargetDropsOnlyWhenThePictureArrivesAfterOneSecond()
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:6");
        var blue = g.Orders()[0];
        g.Fly(blue);
        g.Seconds(0.5f);
        Assert.Equal(5, blue.Target);
        Assert.Equal("5", g.Panel().m_ListOrderText[0].text);
        // 1.0 s is 60 frames of 1/60 s; the arrival frame is the last of them (give a frame for rounding).
        g.Frames(29);
        // Half a second is 30 frames, so 59 have passed here. The next two bring it to 61, which
        // covers the landing at 60.
        Assert.Equal(5, blue.Target);
        g.Frames(2);
        Assert.Equal(4, blue.Target);
        // The label is read a frame later than the target, which leaves the panel time to show the
        // new number.
        g.Frames(1);
        Assert.Equal("4", g.Panel().m_ListOrderText[0].text);
    }

    [Fact]
    public void SurplusArrivalsAreIgnored()
    {
        using var g = HudFixture.Level(orders: "Blue:1 Red:6");
        var blue = g.Orders()[0];
        g.Fly(blue);
        g.Fly(blue);
        g.Seconds(1.1f);
        // The first landing takes the target from 1 to 0, and the second must not take it to -1.
        Assert.Equal(0, blue.Target);
        Assert.Empty(g.Panel().m_ListImgOrderEarn);
    }

    [Fact]
    public void PictureFliesFromTheBoardPointToItsSlotOnTheScreen()
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:6 Green:4");
        var panel = g.Panel();
        var start = g.World.WorldToScreenSpace(g.BoardPoint());
        g.Fly(g.Orders()[2]);
        var img = panel.m_ListImgOrderEarn.Single();
        Assert.Equal(start.X, img.transform.Position.X, 3);
        Assert.Equal(start.Y, img.transform.Position.Y, 3);
        Assert.Equal("cake_green_plain", img.m_Image!.sprite);
        // In the flight path, vectorData[1] is the bend point and vectorData[2] the end point,
        // which has to match the slot's position.
        var slot = panel.m_ListOrderImage[2].transform.Position;
        Assert.Equal(slot.X, img.vectorData[2].X, 3);
        Assert.Equal(slot.Y, img.vectorData[2].Y, 3);
        // The middle point bends sideways by 2 to 4 from the midpoint, but not left of the board's first column.
        var mid = (start.X + slot.X) / 2f;
        var bend = Math.Abs(img.vectorData[1].X - mid);
        var bound = UIImgOrderEarn.LeftBound(g.Board);
        Assert.True(img.vectorData[1].X >= bound - 1e-3f, $"bend point {img.vectorData[1].X} left of {bound}");
        // A point held at the left bound can have another bend distance than 2 to 4, so that case
        // passes on the bound alone.
        Assert.True((bend >= 2f && bend <= 4f) || Math.Abs(img.vectorData[1].X - bound) < 1e-3f, $"bend {bend}");
        g.Seconds(0.5f);
        // Halfway it passes the bend point.
        Assert.Equal(img.vectorData[1].X, img.transform.Position.X, 1);
        // This makes 59 frames in total, just before the landing, so the picture is still in
        // flight and must be close to the slot.
        g.Frames(29);
        Assert.True(Vector2Distance(img.transform.Position, slot) < 0.2f);
    }

    [Fact]
    public void PicturesComeFromThePoolAndGoBack()
    {
        using var g = HudFixture.Level(orders: "Blue:5");
        Assert.Equal(UIOrder.PoolSize, SimplePool.CountInactive(UIOrder.PoolName));
        g.Fly(g.Orders()[0]);
        Assert.Equal(UIOrder.PoolSize - 1, SimplePool.CountInactive(UIOrder.PoolName));
        g.Seconds(1.1f);
        Assert.Equal(UIOrder.PoolSize, SimplePool.CountInactive(UIOrder.PoolName));
    }

    [Fact]
    public void ObjectPicturesGrowThenShrinkInFlight()
    {
        using var g = HudFixture.Level(orders: "Mole:3 Blue:5");
        var panel = g.Panel();
        g.Fly(g.Orders()[0]);
        var img = panel.m_ListImgOrderEarn.Single();
        Assert.True(img.isOther);
        // The scale is sampled at the start, at 0.45 s and at 0.9 s, all before the landing, so
        // the picture is still flying at each reading.
        var s0 = img.transform.LocalScale.X;
        g.Seconds(0.45f);
        Assert.True(img.transform.LocalScale.X > s0 + 0.3f);
        var s1 = img.transform.LocalScale.X;
        g.Seconds(0.45f);
        Assert.True(img.transform.LocalScale.X < s1 - 0.4f);
    }

    [Fact]
    public void WaitingOrdersBeyondTheSlotsStillCountWhenTheirPicturesLand()
    {
        using var g = HudFixture.Level(orders: "Blue:5 Red:6 Green:4 Cookie:2");
        // The fourth order has no slot of its own, yet its landing must take the target from 2 to
        // 1.
        var cookie = g.Orders()[3];
        g.Fly(cookie);
        g.Seconds(1.1f);
        Assert.Equal(1, cookie.Target);
    }

    /// <summary>
    /// Measures in the screen plane only; Z is left out.
    /// </summary>
    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}

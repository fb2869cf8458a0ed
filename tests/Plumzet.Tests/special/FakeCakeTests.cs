/*
 * Covers the cake look-alike that is spawned from the "FakeCake" pool: first which picture it
 * takes for a type, a spreading flag and a colour, then its flight from a start point to a board
 * cell. The flight test drives the headless game by frames and seconds, and ends with the object
 * inactive, back in its pool and resting on the cell's centre.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Xunit;

namespace Plumzet.Tests.Special;

public class FakeCakeTests
{
    /// <summary>
    /// The spreading flag outranks the type: Vertical with the flag set gives the spread picture,
    /// not the stripe. The two "before" rows have no picture of their own, so the sprite set
    /// earlier stays.
    /// </summary>
    [Theory]
    [InlineData(CakeType.Normal, false, CakeColor.Red, "cake_red_plain")]
    [InlineData(CakeType.Vertical, false, CakeColor.Green, "cake_green_vstripe")]
    [InlineData(CakeType.Horizontal, false, CakeColor.Blue, "cake_blue_hstripe")]
    [InlineData(CakeType.Vertical, true, CakeColor.Orange, "cake_orange_spread")]
    [InlineData(CakeType.Lock, false, CakeColor.Red, "before")]
    [InlineData(CakeType.Normal, false, CakeColor.NoColor, "before")]
    public void AFakeCakeShowsThePictureOfTheCakeItStandsFor(CakeType type, bool spreading, CakeColor color, string picture)
    {
        using var g = SpecialFixture.Plain(4, 4);
        var fake = SimplePool.Spawn("FakeCake", Vector3.Zero)!.GetComponent<FakeCake>()!;
        // A known sprite goes in first, so that a call which changes nothing shows; a null sprite
        // must leave it in place.
        fake.SetSprite("before");
        fake.SetSprite(null);
        Assert.Equal("before", fake.m_SR!.sprite);
        fake.SetSpriteCake(type, spreading, color);
        Assert.Equal(picture, fake.m_SR.sprite);
    }

    [Fact]
    public void AFakeCakeSlidesIntoItsCellAndGoesBackToThePool()
    {
        using var g = SpecialFixture.Plain(4, 4);
        var b = g.Board;
        var look = b.CakeAt(1, 1);
        look.m_CakeType = CakeType.Horizontal;
        var from = new Vector3(b.GetPosByXY(3, 3).X, b.GetPosByXY(3, 3).Y, 0f);
        var fake = b.CreateFakeCake(look, from, 0, 0)!;
        Assert.Equal("cake_blue_hstripe", fake.m_SR!.sprite);
        // Counted while the fake is out of the pool, so its return adds exactly one.
        var pooled = SimplePool.CountInactive("FakeCake");
        g.Frames(2);
        Assert.True(fake.gameObject.activeSelf);
        var d0 = Vector3.Distance(from, fake.transform.Position);
        Assert.True(d0 > 0f);
        g.Seconds(2f);
        Assert.False(fake.gameObject.activeSelf);
        Assert.Equal(pooled + 1, SimplePool.CountInactive("FakeCake"));
        var centre = b.GetPosByXY(0, 0);
        Assert.Equal(centre.X, fake.transform.Position.X, 3);
        Assert.Equal(centre.Y, fake.transform.Position.Y, 3);
    }
}

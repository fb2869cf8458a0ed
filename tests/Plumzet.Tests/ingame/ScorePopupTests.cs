using Plumzet.Common;
using Plumzet.Ingame;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Ingame;

public sealed class ScorePopupTests
{
    [Theory]
    [InlineData(10, ScorePopups.Pool10, 10, "+10")]
    [InlineData(20, ScorePopups.Pool20, 90, "+20")]
    [InlineData(100, ScorePopups.Pool100, 20, "+100")]
    public void PopUpIsTakenFromItsPoolAtTheBoardPointAndGoesBackAfterHalfASecond(int points, string pool, int size, string text)
    {
        using var g = HudFixture.Level();
        Assert.Equal(size, SimplePool.CountInactive(pool));
        var at = g.BoardPoint();
        ScorePopups.Create(points, at);
        Assert.Equal(size - 1, SimplePool.CountInactive(pool));
        var popup = g.World.Objects.Select(o => o.GetComponent<ScorePopups>()).Single(p => p != null && p.gameObject.activeInHierarchy)!;
        var screen = g.World.WorldToScreenSpace(at);
        Assert.Equal(screen.X, popup.transform.Position.X, 3);
        Assert.Equal(screen.Y, popup.transform.Position.Y, 3);
        Assert.Equal(text, popup.m_Text!.text);
        Assert.Equal(RenderSpace.Screen, popup.m_Text.space);
        g.Seconds(0.4f);
        Assert.True(popup.gameObject.activeSelf);
        g.Seconds(0.15f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(size, SimplePool.CountInactive(pool));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(-20)]
    public void OtherAmountsShowNothing(int points)
    {
        using var g = HudFixture.Level();
        ScorePopups.Create(points, g.BoardPoint());
        Assert.DoesNotContain(g.World.Objects, o => o.GetComponent<ScorePopups>() is { } p && p.gameObject.activeInHierarchy);
    }

    [Fact]
    public void PopUpTakenStraightFromItsPoolPlacesItselfFromItsBoardPosition()
    {
        using var g = HudFixture.Level();
        var at = g.BoardPoint();
        var go = SimplePool.Spawn(ScorePopups.Pool20, at)!;
        g.Frames(1);
        var screen = g.World.WorldToScreenSpace(at);
        Assert.Same(UIOrder.Instance!.transform, go.transform.Parent);
        Assert.Equal(screen.X, go.transform.Position.X, 3);
        Assert.InRange(go.transform.Position.Y, screen.Y, screen.Y + 0.6f);
    }
}

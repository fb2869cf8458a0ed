/*
 * Checks how a level's score drives the star meter's needle and stars, and what the moves and
 * score labels show. The tests build a level with HudFixture, put it into the wanted state and run
 * a frame so that the meter catches up before it is read. The expected needle angle is -92 + 180 *
 * score / third star score, held at 88 once the score reaches the third star score.
 */
using Plumzet.Ingame;
using Xunit;

namespace Plumzet.Tests.Ingame;

public sealed class StarMeterTests
{
    // score, first two star scores, third star score, stars, needle angle
    [Theory]
    [InlineData(0, "500 1000", 2000, 1, -92f)]
    [InlineData(380, "500 1000", 2000, 1, -57.8f)]
    [InlineData(390, "500 1000", 2000, 1, -56.9f)]
    [InlineData(1210, "500 1000", 2000, 1, 16.9f)]
    [InlineData(1213, "500 1000", 2000, 2, 17.17f)]
    [InlineData(1988, "500 1000", 2000, 2, 86.92f)]
    [InlineData(1989, "500 1000", 2000, 3, 87.01f)]
    [InlineData(2000, "500 1000", 2000, 3, 88f)]
    [InlineData(4000, "500 1000", 2000, 3, 88f)]
    // The first two star scores change nothing.
    [InlineData(1213, "1 2", 2000, 2, 17.17f)]
    [InlineData(1213, "99999 99999", 2000, 2, 17.17f)]
    [InlineData(1500, "1 1", 3000, 1, -2f)]
    public void NeedleAndStarsFollowTheScoreAgainstTheThirdStarScore(int score, string firstTwo, int third, int stars, float angle)
    {
        using var g = HudFixture.Level(stars: firstTwo + " " + third);
        g.Manager.m_Score = score;
        g.Frames(1);
        var meter = g.Meter();
        // Stars change with the needle: 1210 of 2000 gives -92 + 108.9 = 16.9 and one star, while
        // 1213 gives 17.17 and two.
        Assert.Equal(stars, meter.starNow);
        Assert.Equal(angle, meter.m_Angle, 1);
        Assert.Equal(angle, meter.m_ImageRotate!.LocalRotation, 1);
        Assert.Equal(stars >= 2, meter.m_Star2!.activeSelf);
        Assert.Equal(stars >= 3, meter.m_Star3!.activeSelf);
    }

    [Theory]
    [InlineData(380, false)]
    [InlineData(390, true)]
    public void FirstStarLightsOnlyPastItsNotchThoughOneStarIsAlwaysEarned(int score, bool lit)
    {
        using var g = HudFixture.Level(stars: "500 1000 2000");
        g.Manager.m_Score = score;
        g.Frames(1);
        Assert.Equal(1, g.Meter().starNow);
        Assert.Equal(lit, g.Meter().m_Star1!.activeSelf);
    }

    [Fact]
    public void StarsOnceLitStayLit()
    {
        using var g = HudFixture.Level(stars: "500 1000 2000");
        g.Manager.m_Score = 2000;
        g.Frames(1);
        // Dropping the score swings the needle back to its start, so stars still lit here cannot
        // come from the current angle.
        g.Manager.m_Score = 0;
        g.Frames(1);
        var meter = g.Meter();
        Assert.True(meter.m_Star1!.activeSelf && meter.m_Star2!.activeSelf && meter.m_Star3!.activeSelf);
        Assert.Equal(-92f, meter.m_ImageRotate!.LocalRotation, 2);
    }

    /// <summary>
    /// With no score the ratio would be 0 / 0, which is NaN in floating point; a full needle and
    /// three stars are expected instead.
    /// </summary>
    [Fact]
    public void ThirdStarScoreOfZeroDoesNotBreakTheNeedle()
    {
        using var g = HudFixture.Level(stars: "0 0 0");
        g.Frames(1);
        var meter = g.Meter();
        Assert.False(float.IsNaN(meter.m_ImageRotate!.LocalRotation));
        Assert.Equal(88f, meter.m_Angle, 2);
        Assert.Equal(3, meter.starNow);
    }

    [Fact]
    public void MovesAndScoreTextsShowTheLiveValues()
    {
        using var g = HudFixture.Level();
        g.Board.m_Moves = -2;
        g.Manager.m_Score = 1234;
        g.Frames(1);
        // The list is built once and read again after the second frame, so the same label objects
        // must be refreshed.
        var labels = g.World.Objects.SelectMany(o => o.Components).OfType<UILabel>().Where(l => l.isActiveAndEnabled).ToList();
        Assert.Equal("0", labels.Single(l => l.m_LabelName == LabelName.LabelMoves).m_Text!.text);
        Assert.Equal("Score:1234", labels.Single(l => l.m_LabelName == LabelName.LabelScore).m_Text!.text);
        g.Board.m_Moves = 17;
        g.Frames(1);
        Assert.Equal("17", labels.Single(l => l.m_LabelName == LabelName.LabelMoves).m_Text!.text);
    }
}

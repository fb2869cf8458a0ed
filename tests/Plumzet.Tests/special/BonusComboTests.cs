/*
 * Covers the bonus cakes that left-over moves send out, from choosing a target to landing on it.
 * GetRandomCakeForBonusCombo picks a plain cake, CreateBonusComboTileFor launches a bonus cake at
 * it, and the effect on type, colour and score arrives only when game time has carried the flight
 * to its end. Tests therefore build a small board, launch, advance the clock by a little more than
 * one second and then inspect the target.
 */
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Special;

public class BonusComboTests
{
    [Theory]
    // map (top row first), level colours, cells that may be picked ("" = none)
    [InlineData(new[] { "B O", "O B" }, "Blue", "0,1 1,0")]
    [InlineData(new[] { "B| O", "BL B" }, "Blue", "1,0")]
    [InlineData(new[] { "B- O", "B| OL" }, "Blue", "")]
    [InlineData(new[] { "G G", "G G" }, "Blue Orange", "")]
    [InlineData(new[] { "R R", "V R-" }, "Red", "0,1 1,1")]
    public void BonusTargetsArePlainCakesOfADrawnColour(string[] map, string colors, string allowed)
    {
        using var g = SpecialFixture.Map(colors, map);
        var b = g.Board;
        // Dropping empty entries turns "" into an empty set, which the loop reads as "every draw
        // must be null".
        var cells = allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            var t = b.GetRandomCakeForBonusCombo();
            if (cells.Count == 0)
            {
                Assert.Null(t);
                continue;
            }
            // A null draw is tolerated even when cells are allowed; the check after the loop still
            // demands that each of them was drawn at least once.
            if (t != null)
            {
                Assert.Contains($"{t.X},{t.Y}", cells);
                seen.Add($"{t.X},{t.Y}");
            }
        }
        // Every allowed cell comes up sooner or later.
        Assert.Equal(cells.OrderBy(c => c), seen.OrderBy(c => c));
    }

    [Fact]
    public void LeftOverMovesBecomeBonusCakesOnDistinctCells()
    {
        // Five plain cakes: six left-over moves send five bonus cakes to five cells, the sixth finds none.
        using var g = SpecialFixture.Map("Blue", "B B B", "B B| B");
        var b = g.Board;
        var sent = new List<BonusComboCake>();
        for (var move = 0; move < 6; move++)
        {
            if (b.GetRandomCakeForBonusCombo() is { } t)
            {
                // No time passes between launches, so a cake already aimed at must be ruled out by
                // the launch itself and not by a landing.
                sent.Add(b.CreateBonusComboTileFor(t)!);
            }
        }
        Assert.Equal(5, sent.Count);
        Assert.Equal(5, b.m_ListBonusComboCake.Count);
        Assert.Equal(5, sent.Select(s => (s.xWillGo, s.yWillGo)).Distinct().Count());
        // (1, 0) holds the striped cake of the bottom row, which is no valid target.
        Assert.DoesNotContain((1, 0), sent.Select(s => (s.xWillGo, s.yWillGo)));
    }

    [Fact]
    public void ABonusCakeFliesOneSecondFromTheMovesCounterAndStripesItsTarget()
    {
        using var g = SpecialFixture.Plain(5, 5);
        var b = g.Board;
        var target = b.CakeAt(2, 0);
        var start = b.MovesCounterWorld();
        // Without a counter on screen they start above the middle of the board.
        Assert.True(start.Y > b.GetPosByXY(2, 4).Y);
        var bc = b.CreateBonusComboTileFor(target)!;
        Assert.Equal(start.X, bc.transform.Position.X, 3);
        Assert.Equal(start.Y, bc.transform.Position.Y, 3);
        // The stripe direction is not fixed by the test, so the expected sprite list follows the
        // type the bonus cake was given.
        var stripes = bc.m_CakeType == CakeType.Vertical ? g.Manager.listCakeVSprite : g.Manager.listCakeHSprite;
        Assert.Equal(stripes[(int)CakeColor.Blue], bc.m_SR!.sprite);
        var score = g.Manager.m_Score;
        g.Seconds(0.5f);
        // Half-way along the straight line.
        Assert.Equal((start.Y + target.transform.Position.Y) / 2f, bc.transform.Position.Y, 1);
        Assert.Equal(CakeType.Normal, target.m_CakeType);
        // This brings the flight to 1.05 s, just past its one-second length.
        g.Seconds(0.55f);
        Assert.Empty(b.m_ListBonusComboCake);
        Assert.False(bc.gameObject.activeSelf);
        Assert.Equal(bc.m_CakeType, target.m_CakeType);
        // The root type must change along with the visible type, since the stripes are meant to
        // last.
        Assert.Equal(bc.m_CakeType, target.m_RootType);
        Assert.Equal(score + 100, g.Manager.m_Score);
    }

    [Fact]
    public void AMarkedTargetTakesTheBonusColourForGood()
    {
        using var g = SpecialFixture.Map("Blue Orange", "B B", "O O");
        var b = g.Board;
        // Maps list the top row first, so (0, 0) is an orange cake and turning blue is a real
        // change.
        var target = b.CakeAt(0, 0);
        var bc = b.CreateBonusComboTileFor(target)!;
        bc.m_CakeColor = CakeColor.Blue;
        // The mark is set by hand; it makes the landing recolour the cake as well as its board
        // cell, and is then cleared.
        target.needChangeColor = true;
        g.Seconds(1.1f);
        Assert.Equal(CakeColor.Blue, target.m_CakeColor);
        Assert.Equal(CakeColor.Blue, target.m_RootColor);
        Assert.Equal(CakeColor.Blue, b.board[0, 0].IdCakeColor);
        Assert.False(target.needChangeColor);
    }

    [Fact]
    public void ABonusCakeWhoseTargetLeftTheBoardLandsWithoutEffect()
    {
        using var g = SpecialFixture.Plain(4, 4);
        var b = g.Board;
        var target = b.CakeAt(1, 1);
        b.CreateBonusComboTile(target);
        // Taking the cake off the list and returning it to the pool imitates a target that
        // vanishes in mid-flight.
        b.m_ListCake.Remove(target);
        SimplePool.Despawn(target.gameObject);
        var score = g.Manager.m_Score;
        g.Seconds(1.1f);
        Assert.Empty(b.m_ListBonusComboCake);
        Assert.Equal(CakeType.Normal, target.m_CakeType);
        Assert.Equal(score, g.Manager.m_Score);
    }
}

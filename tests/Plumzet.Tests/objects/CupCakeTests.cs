/*
 * Checks how cupcakes lose points, shake, fall and turn into ice on boards that refill with blue
 * cakes. Blue builds a settled board from a picture map whose last string is row 0, and Play runs
 * one chain on it through ObjectMap. Since refills are blue as well, a test can repeat the same
 * chain move after move. Where the timing matters, the tests use Hold or Drag and step the frames
 * themselves.
 */
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

public class CupCakeTests
{
    private static PlayDriver Blue(string orders, params string[] rows) =>
        ObjectMap.Settled(FixtureLevel.Rule(orders: orders, moves: 30, colors: "Blue"), 5, rows);

    private static void Play(PlayDriver d, params BoardCell[] chain) => ObjectMap.Play(d, 2, chain);

    /// <summary>
    /// Gives what is still to be collected, so it goes down as pieces count. Single throws unless
    /// exactly one order has this kind.
    /// </summary>
    private static int Target(OrderColor kind) => GameManager.Instance!.m_ListOrder.Single(o => o.IdOrder == kind).Target;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ACupcakeLosesAPointPerChainBesideItAndCountsOnceWithTwentyPointsWhenDestroyed(int hp)
    {
        using var d = Blue("Blue:999 CupCake:5",
            "B B B B",
            "B B B B",
            "B B B B",
            "B C" + hp + " B B");
        var b = d.Board;
        var cupcake = b.GetCupCakeFromXY(1, 0)!;
        Assert.Equal(hp, cupcake.m_HP);
        Assert.Equal(CakeColor.NoColor, b.board[1, 0].IdCakeColor);
        Assert.False(b.board[1, 0].IsNeedFill);
        for (var move = 1; move <= hp; move++)
        {
            var score = GameManager.Instance!.m_Score;
            // Of these three cells only (0, 0) touches the cupcake at (1, 0) by a side, and the
            // chain takes one point, not one per cake.
            Play(d, new BoardCell(0, 0), new BoardCell(0, 1), new BoardCell(0, 2));
            var gained = GameManager.Instance!.m_Score - score;
            if (move < hp)
            {
                Assert.Equal(hp - move, cupcake.m_HP);
                Assert.Same(cupcake, b.GetCupCakeFromXY(1, 0));
                Assert.Equal(5, Target(OrderColor.CupCake));
                Assert.Equal(3 * Board.CakeScore, gained);
            }
            else
            {
                Assert.Null(b.GetCupCakeFromXY(1, 0));
                Assert.DoesNotContain(b.m_ListBoardObjects, o => o.Owner == cupcake);
                Assert.Equal(4, Target(OrderColor.CupCake));
                // The bonus comes once, with the last point: a C3 gives 3 * CakeScore on the first
                // two moves and CupCake.Score on top on the third.
                Assert.Equal(3 * Board.CakeScore + CupCake.Score, gained);
                Assert.NotNull(b.GetCakeFromXY(1, 0));
            }
        }
    }

    [Fact]
    public void AHeldChainShakesTheIceAndTheCupcakeBesideItAndAShortOneNothing()
    {
        using var d = Blue("Blue:999",
            "B B B",
            "I2 B C3",
            "B B B");
        var b = d.Board;
        var ice = b.GetIceFromXY(0, 1)!;
        var cupcake = b.GetCupCakeFromXY(2, 1)!;
        d.Hold(new[] { new BoardCell(0, 0), new BoardCell(1, 0) });
        Assert.False(cupcake.m_Anim!.IsInState("Shaking"));
        // The third cake makes the chain long enough to explode. It lies under the cupcake, and
        // the first cake, (0, 0), lies under the ice, so both are now marked.
        d.Hold(new[] { new BoardCell(2, 0) });
        Assert.Equal(new[] { cupcake }, b.m_ListCupCakeWillBoom);
        Assert.Equal(new[] { ice }, b.m_ListIceWillBoom);
        Assert.True(cupcake.m_Anim.IsInState("Shaking"));
        Assert.True(ice.m_Anim!.IsInState("Shaking"));
        // Going back to the second cake shortens the chain to two, which must clear the marks and
        // stop the shaking.
        d.Hold(new[] { new BoardCell(1, 0) });
        Assert.Empty(b.m_ListCupCakeWillBoom);
        Assert.True(cupcake.m_Anim.IsInState("reset"));
    }

    /// <summary>
    /// Each case gives the map, the chain as flat x, y pairs, the landing cell and whether a squash
    /// is expected.
    /// </summary>
    public static TheoryData<string[], int[], int, int, bool> Falls => new()
    {
        // An emptied cell below: straight down one row, no squash.
        { new[] { "B C3 B", "B B B", "B B B", "B B B" }, new[] { 0, 0, 1, 0, 2, 0 }, 1, 2, false },
        // Over a wall with only the right-down cell free: it slides there and squashes.
        { new[] { "B B B B", "B B C3 #", "B B # ." }, new[] { 0, 0, 0, 1, 0, 2 }, 3, 0, true },
        // Only the left-down cell free.
        { new[] { "B B B B", "# C3 B B", ". # B B" }, new[] { 3, 0, 3, 1, 3, 2 }, 0, 0, true },
        // Both free: right-down first.
        { new[] { "B B B B B", "B B B B B", "# # C3 # #", "B . # . B" }, new[] { 0, 3, 1, 3, 2, 3 }, 3, 0, true },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void ACupcakeFallsStraightWithoutASquashAndSlidesDiagonallyRightFirstWithOne(string[] rows, int[] chain, int toX, int toY, bool squashes)
    {
        using var d = Blue("Blue:999", rows);
        var b = d.Board;
        var cupcake = b.m_ListCupCake.Single();
        var start = (cupcake.X, cupcake.Y);
        // Pairs up the flat numbers: 0, 0, 1, 0, 2, 0 becomes (0, 0), (1, 0), (2, 0).
        var cells = Enumerable.Range(0, chain.Length / 2).Select(i => new BoardCell(chain[2 * i], chain[2 * i + 1])).ToArray();
        d.Drag(cells);
        var flattest = 1f;
        var openEarly = false;
        for (var i = 0; i < 300; i++)
        {
            d.Step();
            // The squash lasts only some frames, so the smallest height seen is kept; below 0.9
            // counts as a squash, and the scale must be back at 1 in the end.
            flattest = Math.Min(flattest, cupcake.sr!.transform.LocalScale.Y);
            // The turn gate waits for the cupcake to land.
            openEarly |= d.GateOpen && (cupcake.IsFalling || (cupcake.X, cupcake.Y) != (toX, toY));
        }
        Assert.False(openEarly);
        // Guards the test itself: a cupcake that had reached its landing cell before the move
        // would prove nothing about falling.
        Assert.NotEqual(start, (toX, toY));
        Assert.Equal((toX, toY), (cupcake.X, cupcake.Y));
        Assert.Equal(3, cupcake.m_HP);
        Assert.Equal(squashes, flattest < 0.9f);
        Assert.Equal(1f, cupcake.sr!.transform.LocalScale.Y);
        Assert.False(b.board[toX, toY].IsNeedFill);
        Assert.Equal(CakeColor.NoColor, b.board[toX, toY].IdCakeColor);
    }

    /// <summary>
    /// The chain runs in row 3, far from the cupcake in row 0, so its change can only come from the
    /// turret. The C2 becomes a one-point ice outright, and the cupcake order stays at 3.
    /// </summary>
    [Fact]
    public void ATurretTurnsACupcakeOfItsRowIntoOnePointIceWithoutCountingIt()
    {
        using var d = Blue("Blue:999 CupCake:3",
            "B B B B B",
            "B B B B B",
            "B B B B B",
            "B B B B B",
            "T1 B B C2 B");
        var b = d.Board;
        for (var move = 1; move <= 5; move++)
        {
            Play(d, new BoardCell(2, 3), new BoardCell(3, 3), new BoardCell(4, 3));
        }
        Assert.Empty(b.m_ListCupCake);
        var ice = b.GetIceFromXY(3, 0);
        Assert.NotNull(ice);
        Assert.Equal(1, ice!.m_HP);
        Assert.Equal(3, Target(OrderColor.CupCake));
        Assert.Equal(CakeColor.NoColor, b.board[3, 0].IdCakeColor);
        Assert.False(b.board[3, 0].IsNeedFill);
        Assert.True(d.GateOpen);
    }
}

/*
 * Plays chains on small fixture boards to pin down how ices, coloured stones and extra-moves
 * tokens are hit. Each test draws its rows from the top, so the last string is row 0, and
 * ObjectMap settles the board before the object is fetched. A test then holds a chain to read
 * which objects the board marks in advance, or plays it and reads the points, score, moves and
 * freed cell. Marks are read while the chain is still held, before Play ends the move.
 */
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

public class HitPointBlockerTests
{
    /// <summary>A board of one colour, so that every refill leaves the same chains to play.</summary>
    private static PlayDriver Blue(params string[] rows) =>
        ObjectMap.Settled(FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"), 5, rows);

    /// <summary>Plays a chain and waits until every delayed hit and removal is over.</summary>
    private static void Play(PlayDriver d, params BoardCell[] chain) => ObjectMap.Play(d, 2, chain);

    /// <summary>
    /// The ice stands at (1, 0) and the chain runs up column 0, so only its first cell touches the
    /// ice and the whole chain is worth one point. An ice of 3 goes to 2, then 1, and is gone on
    /// the third move.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void IceLosesOnePointPerChainBesideItAndLeavesAFilledCellWithTenPoints(int hp)
    {
        using var d = Blue(
            "B B B B",
            "B B B B",
            "B B B B",
            "B I" + hp + " B B");
        var b = d.Board;
        var ice = b.GetIceFromXY(1, 0)!;
        Assert.Equal(hp, ice.m_HP);
        // A cell under an ice has no colour and no cake, yet it must not ask to be filled, or a
        // cake could fall into an occupied cell.
        Assert.Equal(CakeColor.NoColor, b.board[1, 0].IdCakeColor);
        Assert.False(b.board[1, 0].IsNeedFill);
        Assert.Null(b.GetCakeFromXY(1, 0));
        for (var move = 1; move <= hp; move++)
        {
            // Taken anew for each move, so the difference covers one chain only and the extra
            // score for the ice is tied to its last hit.
            var score = GameManager.Instance!.m_Score;
            Play(d, new BoardCell(0, 0), new BoardCell(0, 1), new BoardCell(0, 2));
            var gained = GameManager.Instance!.m_Score - score;
            if (move < hp)
            {
                Assert.Equal(hp - move, ice.m_HP);
                Assert.Same(ice, b.GetIceFromXY(1, 0));
                Assert.False(b.board[1, 0].IsNeedFill);
                Assert.Equal(3 * Board.CakeScore, gained);
            }
            else
            {
                Assert.Null(b.GetIceFromXY(1, 0));
                Assert.DoesNotContain(b.m_ListBoardObjects, o => o.Owner == ice);
                Assert.Equal(3 * Board.CakeScore + Board.ObjectScore, gained);
                // A cake has fallen into the freed cell.
                Assert.NotNull(b.GetCakeFromXY(1, 0));
                Assert.Equal(CakeColor.Blue, b.board[1, 0].IdCakeColor);
            }
        }
    }

    [Fact]
    public void OnlyAChainOfThreeShakesTheIceBesideItAndShorteningItStopsTheShaking()
    {
        using var d = Blue(
            "B B B",
            "B B B",
            "B I2 B");
        var b = d.Board;
        var ice = b.GetIceFromXY(1, 0)!;
        d.Hold(new[] { new BoardCell(0, 0), new BoardCell(0, 1) });
        Assert.Empty(b.m_ListIceWillBoom);
        Assert.False(ice.m_Anim!.IsInState("Shaking"));
        d.Hold(new[] { new BoardCell(0, 2) });
        Assert.Equal(new[] { ice }, b.m_ListIceWillBoom);
        Assert.True(ice.m_Anim.IsInState("Shaking"));
        Assert.Equal("EvilTile", b.GetTileSprite(1, 0)!.m_Anim?.CurrentState);
        // Going back to the second cell takes (0, 2) off the chain, and the two cells left are too
        // few to hit the ice.
        d.Hold(new[] { new BoardCell(0, 1) });
        Assert.Empty(b.m_ListIceWillBoom);
        Assert.True(ice.m_Anim.IsInState("reset"));
    }

    [Theory]
    // stone colour code, a horizontal striped cake in the chain, the stone breaks
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(6, false, false)]
    [InlineData(2, true, true)]
    public void AStoneBreaksOnlyBesideAChainOfItsColourOrInABlast(int code, bool striped, bool breaks)
    {
        using var d = Blue(
            "B B B B",
            "B B B B",
            "B B " + (striped ? "B-" : "B") + " S" + code);
        var b = d.Board;
        var stone = b.GetStoneColorFromXY(3, 0)!;
        // The code in the map counts from 1 and the enum from 0: S1 is value 0, the blue of the
        // chain, and S2 is value 1.
        Assert.Equal((CakeColor)(code - 1), stone.m_CakeColor);
        var chain = new[] { new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0) };
        d.Hold(chain);
        Assert.Equal(breaks, b.m_ListStoneColorWillBoom.Contains(stone));
        // The chain is already held, so only its last cell is named again to finish the move.
        Play(d, new BoardCell(2, 0));
        Assert.Equal(breaks, b.GetStoneColorFromXY(3, 0) == null);
        Assert.Equal(breaks, b.GetCakeFromXY(3, 0) != null);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 3)]
    public void AnExtraMovesTokenIsTakenOnlyByABlastAndAddsItsMoves(bool striped, int moves)
    {
        using var d = Blue(
            "B B B B",
            "B B B B",
            "B B " + (striped ? "B-" : "B") + " A" + moves);
        var b = d.Board;
        var token = b.GetAddMoveFromXY(3, 0)!;
        Assert.Equal(moves, token.m_HP);
        var before = b.m_Moves;
        d.Hold(new[] { new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0) });
        // A chain passing beside the token never takes it; only the row blast does.
        Assert.Equal(striped, b.m_ListAddMoveWillDead.Contains(token));
        Play(d, new BoardCell(2, 0));
        d.Wait(2);
        if (striped)
        {
            Assert.Null(b.GetAddMoveFromXY(3, 0));
            // The chain costs one move and the token gives its points as moves: with 30 left, a
            // token of 3 leaves 30 - 1 + 3 = 32.
            Assert.Equal(before - 1 + moves, b.m_Moves);
            Assert.NotNull(b.GetCakeFromXY(3, 0));
        }
        else
        {
            Assert.Same(token, b.GetAddMoveFromXY(3, 0));
            Assert.False(token.isDead);
            Assert.Equal(before - 1, b.m_Moves);
        }
    }

    [Fact]
    public void AStripedCakeCaughtByABlastHitsTheIcesOfItsRowOnceAtOnceAndOnceMoreOnSchedule()
    {
        using var d = Blue(
            "B| B B B B",
            "B B B B B",
            "I2 B B- B I3");
        var b = d.Board;
        var left = b.GetIceFromXY(0, 0)!;
        var right = b.GetIceFromXY(4, 0)!;
        // The chain's vertical cake blasts the column of its last cell (2, 1); the horizontal
        // cake caught there clears row 0: both ices are hit when it explodes and again by the
        // schedule of its line.
        Play(d, new BoardCell(0, 2), new BoardCell(1, 2), new BoardCell(2, 1));
        // No cell of the chain touches an ice, so both hits come from the row blast: 2 - 2 removes
        // the left ice and 3 - 2 leaves the right one with 1.
        Assert.Null(b.GetIceFromXY(0, 0));
        Assert.True(left.isDead || left.IsDestroyed);
        Assert.Equal(1, right.m_HP);
        Assert.Same(right, b.GetIceFromXY(4, 0));
    }
}

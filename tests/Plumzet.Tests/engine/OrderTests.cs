/*
 * Checks how orders are counted down and how they end a level, by dragging chains on a headless
 * board and running it frame by frame. An exploded cake sends a picture toward its order and
 * Target falls as pictures arrive, so frames must pass after a drag before Target is read. Each
 * test calls Start first, so that the board is open for the drag. The later tests follow the ways
 * a level can end: late pictures, the continue offer, a loss and the bonus run.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Engine;

public class OrderTests
{
    private static HeadlessGame Game(string orders, int moves, params string[] rows) =>
        HeadlessGame.Fixture(FixtureLevel.Map(rows), FixtureLevel.Rule(orders: orders, moves: moves, colors: "Orange Green Violet"));

    /// <summary>
    /// Rows run from the top down, so the four blue cakes lie on y = 2, where the tests draw their
    /// chains.
    /// </summary>
    private static readonly string[] Board5 =
    {
        "O G V O G",
        "G V O G V",
        "B B B B O",
        "V O G V O",
        "O G V O G",
    };

    /// <summary>
    /// The pictures sent are the smaller of target and chain length: with 2 needed and 4 exploded,
    /// 2 fly; with 5 needed and 3 exploded, 3 fly and 2 stay owed.
    /// </summary>
    [Theory]
    // An exploding cake sends a picture only while its order needs more than is already flying.
    [InlineData(2, 4, 2)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 3, 1)]
    public void ACakeNeverSendsMorePicturesThanItsOrderStillNeeds(int target, int chain, int pictures)
    {
        using var g = Game("Blue:" + target + " Red:9", 10, Board5);
        Assert.True(g.Start());
        var order = g.Manager.m_ListOrder[0];
        g.Drag(Enumerable.Range(0, chain).Select(x => (x, 2)).ToArray());
        var most = 0;
        var sent = 0;
        var lastInFlight = 0;
        for (var f = 0; f < 600; f++)
        {
            var now = g.Manager.InFlight(order);
            // Only a rise in the in-flight count adds to the total sent; a fall means pictures
            // have landed.
            if (now > lastInFlight)
            {
                sent += now - lastInFlight;
            }
            lastInFlight = now;
            // Pictures in the air plus those already counted off: for a target of 2, one landed
            // and one flying makes 2, the most allowed.
            most = Math.Max(most, now + (target - order.Target));
            g.Frames(1);
        }
        Assert.Equal(pictures, sent);
        Assert.True(most <= target);
        Assert.Equal(Math.Max(0, target - chain), order.Target);
    }

    [Fact]
    public void OnlyTheFirstThreeOrdersCountAndTheFourthMovesInWhenOneCompletes()
    {
        using var g = Game("Blue:1 Orange:9 Green:9 Violet:5", 10,
            "O G V O G",
            "V V V O V",
            "B B B O G",
            "G O G V O",
            "O G O O G");
        Assert.True(g.Start());
        var violet = g.Manager.m_ListOrder.Single(o => o.IdOrder == OrderColor.Violet);
        // Both orders are held by reference, since positions in the list change once blue
        // completes.
        var blue = g.Manager.m_ListOrder[0];
        var violetCake = g.CakeAt(0, 3);
        Assert.False(g.Board.CheckOrder(violetCake));
        g.Drag((0, 2), (1, 2), (2, 2));
        Assert.True(g.SettleUntilOpen());
        g.Seconds(2f);
        Assert.Equal(0, blue.Target);
        // The violet order now stands among the first three and violet cakes count for it.
        Assert.Contains(violet, g.Manager.m_ListOrder.Take(3));
        Assert.True(g.Board.CheckOrder(g.Board.m_ListCake.First(c => c.m_CakeColor == CakeColor.Violet && c.Y < 5)));
    }

    [Fact]
    public void PicturesStillFlyingThatCompleteTheOrdersSaveTheLevel()
    {
        using var g = Game("Blue:1", 1, Board5);
        Assert.True(g.Start());
        var b = g.Board;
        var order = g.Manager.m_ListOrder[0];
        g.Manager.CreateImageOrderEarn(new Vector3(0, 0, 0), order);
        Assert.Equal(1, g.Manager.InFlight(order));
        b.m_Moves = 0;
        // The one picture in flight covers the one cake still needed, so having no moves left is
        // neither a loss nor a reason to offer a continue.
        Assert.False(b.CheckLose());
        Assert.False(b.isShowContinue);
        for (var f = 0; f < 600 && order.Target > 0; f++)
        {
            g.Frames(1);
        }
        Assert.Equal(0, order.Target);
        Assert.True(b.CheckWin());
        Assert.True(b.IsWin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OutOfMovesOffersOneContinue(bool accept)
    {
        // Nothing red is on the board or among the generated colours, so the order stays open when
        // the single move runs out.
        using var g = Game("Red:30", 1, Board5);
        Assert.True(g.Start());
        var b = g.Board;
        g.Drag((0, 2), (1, 2), (2, 2));
        Assert.Equal(0, b.m_Moves);
        for (var f = 0; f < 600 && !b.isShowContinue; f++)
        {
            g.Frames(1);
        }
        Assert.True(b.isShowContinue);
        Assert.True(b.isShowingPopup);
        Assert.False(b.isLost);
        g.Frames(5);
        Assert.False(g.Manager.m_CanTouch);

        b.ContinueAnswered(accept);
        // Either answer sets isContinue; only accepting adds moves.
        Assert.True(b.isContinue);
        Assert.False(b.isShowingPopup);
        Assert.Equal(accept ? Board.ContinueMoves : 0, b.m_Moves);
        // The popup goes (as its own buttons make it); the board waits for it to have closed.
        Plumzet.Screens.UIController.Instance?.HidePopup(Plumzet.Screens.PopUpName.PopupContinue);
        if (accept)
        {
            // Play goes on; running out again ends the level without a second offer.
            g.Seconds(2f);
            Assert.True(g.SettleUntilOpen());
            Assert.False(b.isLost);
            // Cut to one move, the board runs out again with the next hinted chain, however many
            // moves the continue gave.
            b.m_Moves = 1;
            var path = b.FindHintPath()!.Select(t => (t.X, t.Y)).ToArray();
            g.Drag(path);
            Assert.Equal(0, b.m_Moves);
        }
        for (var f = 0; f < 600 && !b.isLost; f++)
        {
            g.Frames(1);
        }
        Assert.True(b.isLost);
        Assert.True(b.IsResultShowing());
        Assert.False(b.IsWin);
    }

    [Fact]
    public void TheWinTurnsLeftOverMovesIntoBonusCakesThenShowsTheResult()
    {
        using var g = Game("Blue:3", 4,
            "O G V O G",
            "G V O- G V",
            "B B B O O",
            "V O G V O",
            "O G V O G");
        Assert.True(g.Start());
        var b = g.Board;
        var score = g.Manager.m_Score;
        g.Drag((0, 2), (1, 2), (2, 2));
        var sawBonus = false;
        for (var f = 0; f < 3000 && !b.IsResultShowing(); f++)
        {
            // Sampled on each frame, because the bonus cakes have gone off by the time the result
            // shows.
            sawBonus |= b.m_ListBonusComboCake.Count > 0;
            g.Frames(1);
        }
        Assert.True(b.IsWin);
        Assert.True(b.IsResultShowing());
        Assert.False(b.isLost);
        // The drag took one of the 4 moves; the bonus run uses up the other 3.
        Assert.Equal(0, b.m_Moves);
        Assert.True(sawBonus);
        Assert.DoesNotContain(b.m_ListCake, c => c.m_CakeType is CakeType.Vertical or CakeType.Horizontal);
        // The chain, the striped cake's row and the bonus cakes' lines all scored.
        Assert.True(g.Manager.m_Score >= score + 3 * Board.CakeScore + 5 * Board.CakeScore);
    }
}

/*
 * Plays whole moves on small drawn boards and checks what a mouse does after each one. A test
 * builds a level, drags a chain, steps frames until the mouse reaches the state of interest, then
 * settles, waits and settles again before reading the final board. Checks made in mid-animation
 * must come before that settling, because the states and counts they look at have changed once it
 * is over.
 */
using System.Numerics;
using Plumzet.Boards;
using Xunit;
using static Plumzet.Tests.Animals.AnimalMap;

namespace Plumzet.Tests.Animals;

public class MouseTests
{
    [Fact]
    public void AMouseBesideAChainIsOnlyStunnedAndRunsSlowlyIntoACakesCellTheMoveAfter()
    {
        using var d = Level("Blue:999 Mouse:3", "Mouse", 30,
            "B B B B B",
            "B B B B B",
            "B B B B B",
            "B B B B Mu");
        // The map is drawn top row first, so the Mu ending the last row stands at column 4, row 0.
        var b = d.Board;
        var mouse = b.GetMouseFromXY(4, 0)!;
        d.Drag(C(3, 0), C(3, 1), C(3, 2));
        // The damaged state can come and go within the 120 frames, so the flag keeps any sighting.
        var stunned = false;
        for (var i = 0; i < 120; i++)
        {
            d.Step();
            stunned |= mouse.m_Anim!.IsInState("damaged");
        }
        Assert.True(stunned);
        d.Settle();
        d.Wait(3);
        d.Settle();
        Assert.Equal((4, 0), (mouse.X, mouse.Y));
        Assert.Same(mouse, b.GetMouseFromXY(4, 0));
        Assert.Equal(3, Target(OrderColor.Mouse));

        // A move far from it: it eats a cake beside it and runs there at a seventh of the fall speed.
        var from = mouse.transform.Position;
        d.Drag(C(0, 1), C(0, 2), C(0, 3));
        var frames = 0;
        // The frame limit turns a mouse that never picks a cell into a failed assertion, not an
        // endless loop.
        while (!mouse.isFindNew && frames++ < 600)
        {
            d.Step();
        }
        // In this corner only the cells to the left and above are on the board.
        Assert.Contains((mouse.X, mouse.Y), new[] { (3, 0), (4, 1) });
        for (var i = 0; i < 10; i++)
        {
            d.Step();
        }
        var ran = Vector3.Distance(from, mouse.transform.Position);
        var expected = 10 * PlayDriverFrame * GameManager.Instance!.m_FallSpeed / 7f;
        Assert.InRange(ran, expected * 0.8f, expected * 1.2f);
        d.Settle();
        d.Wait(3);
        d.Settle();
        Assert.Null(b.GetCakeFromXY(mouse.X, mouse.Y));
        Assert.False(b.board[mouse.X, mouse.Y].IsNeedFill);
        // The cell it left filled from above.
        Assert.NotNull(b.GetCakeFromXY(4, 0));
        Assert.Equal(3, Target(OrderColor.Mouse));
    }

    private const float PlayDriverFrame = Plumzet.Tools.PlayDriver.FrameSeconds;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMouseOnTheRowOfAStripedCakeInTheChainDiesEvenWhenAlsoBesideIt(bool beside)
    {
        using var d = Level("Blue:999 Mouse:3", "Mouse", 30,
            "B B B B B",
            "B B B B B",
            "B B- B B Mu",
            "B B B B B");
        var b = d.Board;
        var mouse = b.GetMouseFromXY(4, 1)!;
        var score = GameManager.Instance!.m_Score;
        if (beside)
        {
            d.Drag(C(1, 1), C(2, 1), C(3, 1));
        }
        else
        {
            d.Drag(C(0, 1), C(1, 1), C(2, 1));
        }
        var frames = 0;
        while (!mouse.animed && frames++ < 600)
        {
            d.Step();
        }
        Assert.Equal("dying", mouse.State);
        // The order still reads 3 while the mouse is dying and drops to 2 only once the board has
        // settled.
        Assert.Equal(3, Target(OrderColor.Mouse));
        d.Settle();
        d.Wait(3);
        d.Settle();
        Assert.Equal(2, Target(OrderColor.Mouse));
        Assert.True(mouse.IsDestroyed);
        Assert.Empty(b.m_ListMouse);
        Assert.NotNull(b.GetCakeFromXY(4, 1));
        // A lower bound, because either chain leaves one cake of the striped row outside it, whose
        // points are not fixed here.
        Assert.True(GameManager.Instance!.m_Score - score >= Mouse.Score + 3 * Board.CakeScore);
    }

    [Fact]
    public void AMouseWithNoCakeBesideItStaysPut()
    {
        // Ice fills both cells next to the corner, so the mouse has no cake to run into, and
        // neither move touches it.
        using var d = Level("Blue:999 Mouse:3", "Mouse", 30,
            "B B B B B",
            "B B B B B",
            "B B B B I4",
            "B B B I4 Mu");
        var b = d.Board;
        var mouse = b.GetMouseFromXY(4, 0)!;
        Move(d, C(0, 1), C(0, 2), C(0, 3));
        Move(d, C(0, 1), C(0, 2), C(0, 3));
        Assert.Equal((4, 0), (mouse.X, mouse.Y));
        Assert.Equal("idle", mouse.State);
    }
}

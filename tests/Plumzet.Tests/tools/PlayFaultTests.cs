using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tests.Objects;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

/// <summary>Faults of play found by replaying levels: moves in flight, lost lifts, popups over a held chain, the gate.</summary>
public class PlayFaultTests
{
    /// <summary>One colour everywhere: the row of the striped cake holds an extra-moves token of 3.</summary>
    private static PlayDriver TokenLevel(int moves, string orders = "Blue:999")
    {
        var folder = FixtureLevel.Folder(
            ObjectMap.Map("B B B B", "B B B B", "B B B- A3"),
            FixtureLevel.Rule(orders: orders, moves: moves, colors: "Blue"));
        var d = new PlayDriver(1, seed: 5, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        return d;
    }

    [Fact]
    public void MovesStillFlyingWhenTheLastMoveIsSpentAreWaitedForBeforeTheContinueOffer()
    {
        using var d = TokenLevel(moves: 1);
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        Assert.Equal(0, d.Board.m_Moves);
        d.Settle();
        Assert.Equal(PlayState.Playing, d.State);
        Assert.False(d.Board.isShowContinue);
        Assert.Equal(3, d.Board.m_Moves);
        Assert.Equal(0, GameManager.Instance!.MovesInFlight());
    }

    [Fact]
    public void MovesStillFlyingAtTheWinBecomeBonusCakesBeforeTheResult()
    {
        using var d = TokenLevel(moves: 1, orders: "Blue:3");
        var gm = GameManager.Instance!;
        d.Drag(new BoardCell(0, 2), new BoardCell(1, 2), new BoardCell(2, 2));
        // The level is won with no move left; three more are on their way when it is.
        while (!d.Board.IsWin)
        {
            d.Step();
        }
        var at = d.Board.GetPosByXY(3, 0);
        gm.CreateAddMoveEarn(new System.Numerics.Vector3(at.X, at.Y, 0f), 3);
        var bonus = 0;
        for (var f = 0; f < 3000 && !d.Board.IsResultShowing(); f++)
        {
            d.Step();
            bonus = Math.Max(bonus, d.Board.m_ListBonusComboCake.Count);
            Assert.True(gm.MovesInFlight() == 0 || !d.Board.IsResultShowing(), "the result came before the moves landed");
        }
        Assert.True(d.Board.IsResultShowing());
        Assert.Equal(0, d.Board.m_Moves);
        Assert.InRange(bonus, 1, 3);
    }

    public enum Holder
    {
        BoosterFlight,
        Popup,
    }

    [Theory]
    [InlineData(Holder.BoosterFlight)]
    [InlineData(Holder.Popup)]
    public void AChainHeldWhileTheBoardIsHeldIsDroppedAndTheNextTouchStartsAfresh(Holder holder)
    {
        using var d = TokenLevel(moves: 5);
        var gm = GameManager.Instance!;
        d.Hold(new[] { new BoardCell(0, 2), new BoardCell(1, 2), new BoardCell(2, 2) });
        Assert.True(gm.m_Touched);
        GameObject? flight = null;
        if (holder == Holder.BoosterFlight)
        {
            // A booster flight shuts the gate while the finger is still down, and the finger lifts.
            flight = new GameObject("BoosterFlight");
            gm.m_ListGoldBug.Add(flight.AddComponent<SpriteRenderer>());
            d.Wait(0.1);
            Assert.False(d.GateOpen);
        }
        else
        {
            // A popup opens over the held chain: it is dropped at once, the finger still down.
            UIIngame.Instance!.ShowPopup(PopUpName.PopupQuit);
            d.Hold(new[] { new BoardCell(2, 2) });
        }
        Assert.False(gm.m_Touched);
        Assert.Empty(gm.m_ListTileChoosing);
        Assert.Equal(5, d.Board.m_Moves);
        if (holder == Holder.Popup)
        {
            // Under the popup the board takes nothing.
            d.Drag(new BoardCell(0, 1), new BoardCell(1, 1), new BoardCell(2, 1));
            Assert.NotNull(d.NotTaken);
            Assert.Equal(5, d.Board.m_Moves);
            UIController.Instance.HidePopup(PopUpName.PopupQuit);
        }
        else
        {
            gm.m_ListGoldBug.Clear();
            GameObject.Destroy(flight!);
        }
        d.Settle();
        // A tap now is a new chain of one cell: dropped on the lift, the old chain does not explode.
        d.Tap(new BoardCell(3, 2));
        Assert.Null(d.NotTaken);
        d.Settle();
        Assert.Equal(5, d.Board.m_Moves);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheGateFirstOpensWhenEveryCakeHasAppeared(int level)
    {
        using var d = new PlayDriver(level, seed: 3, inMemoryStore: true);
        long lastAppeared = d.Frame;
        while (!d.GateOpen)
        {
            Assert.True(d.Frame < 600, "the gate never opened");
            if (d.Board.m_ListCake.Any(c => !c.appear))
            {
                lastAppeared = d.Frame + 1;
            }
            d.Step();
        }
        Assert.All(d.Board.m_ListCake, c => Assert.True(c.appear));
        Assert.True(d.Frame >= lastAppeared, $"the gate opened in frame {d.Frame}, before the last cake appeared in frame {lastAppeared}");
        // The board takes its first touch only then: the cake furthest from the corner appears last.
        Assert.True(d.Time >= (d.Board.boardWidth + d.Board.boardHeight - 2) * 0.05 - 1e-3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void TheResultWaitsForASettledBoard(int seed)
    {
        using var d = new PlayDriver(10, seed, inMemoryStore: true);
        var bot = new AutoplayBot();
        d.Settle();
        while (!d.Board.IsResultShowing())
        {
            if (d.GateOpen && d.State == PlayState.Playing && bot.Choose(d.Board, GameManager.Instance) is { } chain)
            {
                d.Drag(chain);
            }
            else
            {
                d.Step();
            }
            Assert.True(d.Frame < 40000, "the level did not end");
        }
        if (d.Board.IsWin)
        {
            Assert.False(d.Board.Checking);
            Assert.All(d.Board.m_ListCake, c => Assert.True(c.m_WellDone));
        }
    }
}

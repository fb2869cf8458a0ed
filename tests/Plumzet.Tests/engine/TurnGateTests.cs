using Plumzet.Boards;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Engine;

/// <summary>
/// The turn gate opens only on a still board. The bot plays shipped levels whose between-move work
/// once let the gate open too early (carousels, turrets beside cupcakes, hens, moles, mice, a wide
/// board's pan), and every frame with the gate open is looked at.
/// </summary>
public class TurnGateTests
{
    /// <summary>What is still moving on the board, or null when it is still.</summary>
    private static string? Unsettled(Board b, bool afterFirstMove)
    {
        if (b.Checking)
        {
            return "the settle is in phase " + b.m_FallState;
        }
        foreach (var c in b.m_ListCake)
        {
            if (c.IsFalling || !c.m_WellDone || c.isDead || c.VH5Boom || c.needGoForCarusel || c.isTurnToIce)
            {
                return $"the cake on {c.X},{c.Y} is moving or exploding";
            }
            if (afterFirstMove && !c.isHaveLock && c.Y > 0 && b.board[c.X, c.Y - 1] is { IsNeedFill: true, IsWall: false })
            {
                return $"the cake on {c.X},{c.Y} stands over an empty cell";
            }
        }
        foreach (var c in b.m_ListCupCake)
        {
            if (c.IsFalling || !c.m_WellDone || c.isTurnToIce || c.isDead)
            {
                return $"the cupcake on {c.X},{c.Y} is moving or changing";
            }
        }
        for (var x = 0; x < b.boardWidth; x++)
        {
            if (!b.board[x, b.boardHeight - 1].IsWall && (b.board[x, b.boardHeight].IsNeedFill || b.board[x, b.boardHeight + 1].IsNeedFill))
            {
                return $"column {x} waits for new cakes";
            }
        }
        if (b.m_ListMouse.Exists(m => m.isDead || m.VH5Boom))
        {
            return "a mouse is being hit";
        }
        return b.IsCameraMoving ? "the camera pans" : null;
    }

    [Theory]
    [InlineData("OneShot")]
    [InlineData("Lighting")]
    [InlineData("Vertical")]
    [InlineData("Horizontal")]
    public void TheGateStaysShutUntilTheBoardHasSettledAfterABoosterFlight(string booster)
    {
        using var d = new PlayDriver(48, new GameOptions { Headless = true, Seed = 2, InMemoryStore = true, SeenAllTutorials = true });
        d.Settle();
        Assert.Null(d.PressBooster(booster));
        d.Tap(new BoardCell(3, 3));
        Assert.Null(d.NotTaken);
        var problems = new List<string>();
        for (var f = 0; f < 600; f++)
        {
            d.Step();
            if (d.GateOpen && Unsettled(d.Board, afterFirstMove: true) is { } why)
            {
                problems.Add($"frame {d.Frame}: {why}");
            }
        }
        Assert.True(problems.Count == 0, $"after the {booster} flight the gate was open while " + string.Join("; ", problems.Take(5)));
        Assert.True(d.GateOpen);
    }

    [Theory]
    [InlineData(24, 2)]   // carousels
    [InlineData(30, 1)]   // a turret's row with a cupcake
    [InlineData(35, 2)]   // a hen reaching her target
    [InlineData(43, 3)]
    [InlineData(88, 1)]   // a dying mouse
    [InlineData(39, 1)]   // moles
    [InlineData(97, 1)]   // a wide board's first pan
    public void TheGateNeverOpensOnABoardStillMoving(int level, int seed)
    {
        using var d = new PlayDriver(level, new GameOptions { Headless = true, Seed = seed, InMemoryStore = true, SeenAllTutorials = true });
        var moves = d.Board.m_Moves;
        var moved = false;
        var problems = new List<string>();
        d.AfterFrame = dr =>
        {
            var b = dr.Board;
            // The frame a chain is let go starts its settle after the gate opened for it.
            var released = b.m_Moves != moves;
            moves = b.m_Moves;
            moved |= released;
            if (dr.GateOpen && !released && Unsettled(b, moved) is { } why)
            {
                problems.Add($"frame {dr.Frame}: {why}");
            }
        };
        var bot = new AutoplayBot();
        for (var turn = 0; turn < 25 && problems.Count == 0; turn++)
        {
            d.Settle();
            if (d.HasEnded || d.State != PlayState.Playing)
            {
                break;
            }
            if (bot.Choose(d.Board, GameManager.Instance) is { } chain)
            {
                d.Drag(chain);
            }
            else
            {
                d.Wait(0.5);
            }
        }
        Assert.True(problems.Count == 0, $"level {level}, seed {seed}: the gate was open while " + string.Join("; ", problems.Take(5)));
    }
}

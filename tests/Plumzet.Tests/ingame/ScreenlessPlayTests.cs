/*
 * Plays levels with the play screen and with NoPlayScreen.Shared in its place, and checks that the
 * rules reach the same results. BotGame writes one line of text per move, so two runs can be
 * compared as lists. The other test measures in frames how long a token's extra moves take to
 * land, and expects the same delay in both settings. The screen is replaced before the first
 * Settle, so the board settles and plays without it.
 */
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tests.Objects;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Ingame;

/// <summary>The rules play the same whether the play screen is there to show them or not.</summary>
public class ScreenlessPlayTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 1)]
    [InlineData(10, 2)]
    public void ALevelPlaysMoveForMoveTheSameWithoutThePlayScreen(int level, int seed)
    {
        var shown = BotGame(level, seed, screen: true);
        var unseen = BotGame(level, seed, screen: false);
        // Two empty or very short lists would match without proving much, so at least four moves
        // are required.
        Assert.True(shown.Count > 3, "the bot played too few moves to compare");
        Assert.Equal(shown, unseen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ExtraMovesLandOneSecondAfterTheTokenWentWithOrWithoutTheCounter(bool screen)
    {
        var folder = FixtureLevel.Folder(
            ObjectMap.Map("B B B B", "B B B B", "B B B- A3"),
            FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"));
        using var d = new PlayDriver(1, seed: 5, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        if (!screen)
        {
            d.Board.Screen = NoPlayScreen.Shared;
        }
        d.Settle();
        var gm = GameManager.Instance!;
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        // The baseline is read after the drag, so whatever the drag itself did to the counter is
        // not mistaken for the extra moves.
        var after = d.Board.m_Moves;
        long? set = null;
        long? landed = null;
        for (var f = 0; f < 300 && landed == null; f++)
        {
            d.Step();
            if (set == null && gm.MovesInFlight() == 3)
            {
                set = d.Frame;
            }
            if (d.Board.m_Moves == after + 3)
            {
                landed = d.Frame;
            }
            // The three moves must land together: a count such as after + 1 fails in whichever
            // frame it appears.
            Assert.True(d.Board.m_Moves == after || d.Board.m_Moves == after + 3);
        }
        Assert.NotNull(set);
        Assert.NotNull(landed);
        // Set off in one frame, flying from the next: one second is 60 frames of 1/60 s.
        Assert.Equal(60, landed - set);
        Assert.Equal(0, gm.MovesInFlight());
    }

    /// <summary>The bot plays up to 12 moves; one line per move of what the rules decided.</summary>
    private static List<string> BotGame(int level, int seed, bool screen)
    {
        using var d = new PlayDriver(level, seed, inMemoryStore: true);
        if (!screen)
        {
            d.Board.Screen = NoPlayScreen.Shared;
        }
        var bot = new AutoplayBot();
        var lines = new List<string>();
        d.Settle();
        // The run can end before 12 moves, when the level ends or the bot finds no chain, so the
        // number of lines varies with level and seed.
        for (var move = 0; move < 12 && !d.HasEnded && d.State == PlayState.Playing; move++)
        {
            var gm = GameManager.Instance!;
            if (bot.Choose(d.Board, gm) is not { } chain)
            {
                break;
            }
            d.Drag(chain);
            var frames = d.Settle();
            var b = d.Board;
            // The frames that Settle returns are part of the line, so a difference in timing alone
            // also makes the two runs unequal.
            lines.Add($"{frames} moves {b.m_Moves} score {gm.m_Score} won {b.IsWin} orders "
                + string.Join(",", gm.m_ListOrder.Select(o => o.IdOrder + ":" + o.Target)));
        }
        return lines;
    }
}

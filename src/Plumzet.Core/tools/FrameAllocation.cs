using System.Diagnostics;
using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>
/// Bytes allocated by the frames of bot games, counted around each frame only (the level start
/// and the bot's search are left out): on average, and by what the frame was doing: the finger
/// down on a chain, cakes falling after a move, a booster's flight (each in-game booster the
/// level opens is used once at the start of every game), the bonus phase after a win. Frames
/// during which a collection ran are left out (see the note at the count). The benchmarks report
/// these figures; the tests hold every phase at nothing.
/// </summary>
public static class FrameAllocation
{
    /// <summary>Plays levels FIRST..LAST RUNS times each (seeds 1..RUNS) and counts their frames' bytes by phase.</summary>
    public static FrameAllocationFigures Measure(int firstLevel, int lastLevel, int runs, string? levelsFolder = null)
    {
        var bytes = new long[5];
        var frames = new long[5];
        var bot = new AutoplayBot();
        for (var level = firstLevel; level <= lastLevel; level++)
        {
            for (var seed = 1; seed <= runs; seed++)
            {
                var counting = false;
                var options = new GameOptions { Headless = true, Seed = seed, InMemoryStore = true, LevelsFolder = levelsFolder };
                using var driver = new PlayDriver(level, options, host => dt =>
                {
                    // The tap of an armed booster launches its flight: that frame counts as the flight's.
                    var tapsBooster = GameManager.Instance is { m_BoostSelected: not BoostInGame.NONE };
                    var collections = GC.CollectionCount(0);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    host.World.Step(dt);
                    var used = GC.GetAllocatedBytesForCurrentThread() - before;
                    // A collection during the frame counts the unused rest of the thread's
                    // allocation area as allocated (up to about 8 KB): such frames are left out.
                    if (!counting || GC.CollectionCount(0) != collections)
                    {
                        return;
                    }
                    var phase = tapsBooster ? 3 : PhaseOf(host);
                    bytes[0] += used;
                    frames[0]++;
                    if (phase > 0)
                    {
                        bytes[phase] += used;
                        frames[phase]++;
                    }
                });
                counting = true;
                if (driver.LevelError == null)
                {
                    driver.Settle();
                    UseEveryBooster(driver);
                }
                AutoplayCommand.PlayOn(driver, seed, bot, Stopwatch.StartNew());
            }
        }
        double Per(int i) => bytes[i] / (double)Math.Max(1, frames[i]);
        return new FrameAllocationFigures(Per(0), Per(1), Per(2), Per(3), Per(4), frames[1], frames[2], frames[3], frames[4]);
    }

    // 1 held, 2 falls, 3 booster flight, 4 bonus phase, 0 anything else (at rest, popups, the result).
    private static int PhaseOf(GameHost host)
    {
        var gm = GameManager.Instance;
        var board = Board.Instance;
        if (gm == null || board == null)
        {
            return 0;
        }
        if (gm.m_ListGoldBug.Count > 0)
        {
            return 3;
        }
        if (board.m_MovesAtWin >= 0 && !board.m_ResultShown)
        {
            return 4;
        }
        if (host.World.Input.PointerHeld)
        {
            return 1;
        }
        // A popup, a banner or the result over the board is not the falls' frame either.
        if (board.IsHeldByScreen())
        {
            return 0;
        }
        return board.CanTouch() ? 0 : 2;
    }

    // Each booster the level has open, tapped on the middle of the board, its flight watched to the end.
    private static void UseEveryBooster(PlayDriver driver)
    {
        foreach (var boost in new[] { BoostInGame.OneShot, BoostInGame.Lighting, BoostInGame.Vertical, BoostInGame.Horizontal })
        {
            if (driver.HasEnded || driver.State != PlayState.Playing)
            {
                return;
            }
            var b = driver.Board;
            var target = b.m_ListCake.Select(c => new BoardCell(c.X, c.Y))
                .FirstOrDefault(c => driver.IsOnBoard(c) && c.X >= b.boardWidth / 4 && c.Y >= b.boardHeight / 2, new BoardCell(-1, -1));
            if (target.X < 0 || driver.PressBooster(boost.ToString()) != null)
            {
                continue;
            }
            driver.Tap(target);
            driver.Settle();
        }
    }
}

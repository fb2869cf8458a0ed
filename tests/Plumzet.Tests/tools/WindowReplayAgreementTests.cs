using Plumzet.Screens;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class WindowReplayAgreementTests
{
    // A game as the window runs it (everything posed, no headless shortcuts) and a headless
    // replay must give the same board for the same seed and the same touches: designers take
    // chains from a replay's snapshot into a scripted window run.
    private static PlaySnapshot Play(bool headless)
    {
        using var d = new PlayDriver(2, new GameOptions { Headless = headless, Seed = 9, InMemoryStore = true });
        d.Settle();
        // Level 2's six-cake tutorial chain releases a butterfly; two more chains follow.
        d.Drag(new BoardCell(1, 1), new BoardCell(1, 2), new BoardCell(2, 2), new BoardCell(3, 2), new BoardCell(3, 3), new BoardCell(2, 4));
        d.Settle();
        for (var move = 0; move < 2; move++)
        {
            var chain = AutoplayBot.FindChains(ChainGrid.Of(d.Board), 200).OrderByDescending(c => c.Length).FirstOrDefault();
            if (chain == null)
            {
                break;
            }
            d.Drag(chain);
            d.Settle();
        }
        d.Wait(4);
        return d.Snapshot();
    }

    [Fact]
    public void TheWindowAndAHeadlessReplayPlayTheSame()
    {
        var window = Play(headless: false);
        var replay = Play(headless: true);
        Assert.Equal(replay.Score, window.Score);
        Assert.Equal(replay.Moves, window.Moves);
        Assert.Equal(replay.Cells, window.Cells);
    }
}

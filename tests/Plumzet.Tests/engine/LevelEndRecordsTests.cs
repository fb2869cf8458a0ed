/*
 * Plays a one-order level to a win and to a loss through PlayDriver and checks the achievement
 * progress each ending leaves in the settings. Both tests share one map and differ in the move
 * limit and in the chain drawn. The settings are read only after the driver reports the end state.
 */
using Plumzet.Progression;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Engine;

public class LevelEndRecordsTests
{
    private static string Level(int moves) => FixtureLevel.Folder(
        FixtureLevel.Map(
            "O G O G",
            "G O G O",
            "B B B O"),
        FixtureLevel.Rule(orders: "Blue:3", moves: moves, colors: "Orange Green"));

    [Fact]
    public void AWinRaisesTheLevelAchievementsToTheLevelNumber()
    {
        using var d = new PlayDriver(1, seed: 2, levelsFolder: Level(10), inMemoryStore: true);
        d.Settle();
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        d.Settle();
        d.Wait(6);
        Assert.Equal(PlayState.Won, d.State);
        foreach (var id in new[] { 1, 2, 3 })
        {
            Assert.Equal(1, d.Host.Settings.GetInt(KeyString.With(KeyString.KeyAchievementProgress, id), 0));
        }
    }

    [Fact]
    public void ALossRecordsTheFailedLevel()
    {
        using var d = new PlayDriver(1, seed: 2, levelsFolder: Level(1), inMemoryStore: true);
        d.Settle();
        // The only move goes elsewhere: the order cannot be met.
        d.Drag(new BoardCell(1, 2), new BoardCell(2, 1), new BoardCell(3, 2));
        d.Settle();
        Assert.Equal(PlayState.ContinueOffer, d.State);
        // With its single move spent and the blue order still open, the level stops at the offer;
        // it has to be declined before the state turns to Lost.
        d.AnswerContinue(false);
        d.Settle();
        Assert.Equal(PlayState.Lost, d.State);
        Assert.Equal(1, d.Host.Settings.GetInt(KeyString.With(KeyString.KeyAchievementProgress, SavedState.ACHIEVEMENT_FAILED_LEVEL), 0));
    }
}

using Plumzet.Editor;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Editor;

public class DifficultyTests
{
    /// <summary>
    /// A lost run carries null for the moves left whatever is passed as left, and a won run without
    /// left carries 0.
    /// </summary>
    private static AutoplayRun Run(bool won, int score, int stars = 1, int? left = null) =>
        new(1, 1, won, stars, score, won ? left ?? 0 : null, 10, 100, 0.1, false, null);

    private static DifficultyReport Report(params AutoplayRun[] runs) => new(new AutoplayLevelReport(1, runs));

    [Fact]
    public void TheThirdStarScoreGivesAFifthOfTheWinsThreeStarsOnTheMeterAndTheOthersSitWhereItLightsThem()
    {
        // Ten wins scoring 1000 to 10000, and losses with higher scores that must not count.
        var runs = Enumerable.Range(1, 10).Select(i => Run(true, i * 1000 + 40, left: i % 3))
            .Concat(new[] { Run(false, 50000), Run(false, 60000) }).ToArray();
        var r = Report(runs);
        Assert.Equal(10.0 / 12, r.WinRate, 6);
        Assert.Equal(1040, r.WonScoreQuantile(0.1));
        Assert.Equal(5040, r.WonScoreQuantile(0.5));
        Assert.Equal(8040, r.WonScoreQuantile(0.8));
        // Taking the 80% quantile (8040) as the third score would light three stars in 3 of 10 wins
        // (8040 and more pass 99.4% of it); 8100 lights them in the top two.
        Assert.Equal(new[] { 1600, 4900, 8100 }, r.SuggestedStars());
        Assert.Equal(new[] { 2, 4, 4, 2 }, r.StarsUnder(8100));
        Assert.Equal(new[] { 2, 4, 3, 3 }, r.StarsUnder(8000));
        Assert.Equal(new[] { 3, 4, 3 }, r.MovesLeftHistogram());
    }

    [Fact]
    public void EqualScoresStillGiveRisingStarScoresAndNoWinGivesNone()
    {
        // Two equal wins: all or none with three stars are as far from a fifth; none is taken.
        Assert.Equal(new[] { 300, 800, 1300 }, Report(Run(true, 1230), Run(true, 1230)).SuggestedStars());
        Assert.Equal(new[] { 100, 200, 300 }, Report(Run(true, 10)).SuggestedStars());
        var lost = Report(Run(false, 900), Run(false, 4000));
        Assert.Null(lost.SuggestedStars());
        Assert.Null(lost.WonScoreQuantile(0.5));
        Assert.Equal(new[] { 2, 0, 0, 0 }, lost.StarHistogram());
    }

    [Fact]
    public void TheBotPlaysTheEditedLevelNotTheSavedOne()
    {
        var model = EditorFixture.Shipped(1);
        var saved = AutoplayCommand.PlayOne(1, 1, null, new AutoplayBot());
        var asSaved = new DifficultyRun(model, null, runs: 2, jobs: 2).Wait();
        Assert.Equal(2, asSaved.Runs);
        // Seconds depends on the machine, so it is zeroed on both sides before the records are
        // compared.
        Assert.Equal(saved with { Seconds = 0 }, asSaved.Report.Runs.Single(r => r.Seed == 1) with { Seconds = 0 });

        // One move left: the bot cannot fill the order of 30 blue cakes.
        model.EditRule("moves", model.Rule with { Moves = 1 });
        var edited = new DifficultyRun(model, null, runs: 2, jobs: 2).Wait();
        Assert.Equal(0, edited.Wins);
        Assert.All(edited.Report.Runs, r => Assert.True(r.MovesUsed <= 1));
    }

    [Fact]
    public void ARangePlaysTheEditedLevelAsItStandsAndTheNextOnesFromTheirFiles()
    {
        var model = EditorFixture.Shipped(1);
        model.EditRule("moves", model.Rule with { Moves = 1 });
        var run = new DifficultyRun(model, Tests.Boards.ShippedLevels.LevelFolder, runs: 2, jobs: 2, lastLevel: 2);
        var first = run.Wait();
        Assert.Equal(0, first.Wins);
        var second = Assert.Single(run.Others);
        Assert.Equal(2, second.Report.Level);
        var fromFiles = AutoplayCommand.PlayOne(2, 1, Tests.Boards.ShippedLevels.LevelFolder, new AutoplayBot());
        Assert.Equal(fromFiles with { Seconds = 0 }, second.Report.Runs.Single(r => r.Seed == 1) with { Seconds = 0 });
    }
}

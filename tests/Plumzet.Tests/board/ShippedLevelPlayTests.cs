using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Boards;

public class ShippedLevelPlayTests
{
    /// <summary>Seeds each level is played with: enough for a hard level (the expert wins a third of its games) to show a win.</summary>
    private const int Seeds = 8;

    [Fact]
    public void TheExpertWinsEveryLevelAndEveryGameSettles()
    {
        var levels = ShippedLevels.Numbers();
        var reports = AutoplayCommand.Play(levels[0], levels[^1], Seeds, 1, Environment.ProcessorCount, null);
        var problems = new List<string>();
        foreach (var r in reports)
        {
            if (r.Error is { } error)
            {
                problems.Add(error);
            }
            else if (r.Wins == 0)
            {
                problems.Add($"level {r.Level}: no win in {Seeds} games");
            }
            if (r.Runs.Count(x => x.Stuck) is > 0 and var stuck)
            {
                problems.Add($"level {r.Level}: {stuck} games where the board took no chain");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}

using Plumzet.Ingame;
using Plumzet.Tools;

namespace Plumzet.Editor;

/// <summary>
/// What the bot's games say about a level: win rate, stars, moves left on a win, the won games'
/// score quantiles, and the star scores to use: the meter lights the stars at fixed shares of
/// the third score alone, so the third is chosen for about a fifth of three-star wins.
/// </summary>
public sealed class DifficultyReport
{
    /// <summary>Quantiles of the won games' scores for one, two and three stars.</summary>
    public static readonly double[] StarQuantiles = { 0.1, 0.5, 0.8 };

    /// <summary>Star scores are rounded to this step.</summary>
    public const int StarStep = 100;

    public DifficultyReport(AutoplayLevelReport report)
    {
        Report = report;
    }

    public AutoplayLevelReport Report { get; }

    public int Runs => Report.Runs.Count;

    public int Wins => Report.Wins;

    public double WinRate => Runs > 0 ? Wins / (double)Runs : 0;

    public string? Error => Report.Error;

    /// <summary>Entry 0: games lost; 1 to 3: wins with that many stars.</summary>
    public int[] StarHistogram() => Report.StarHistogram();

    /// <summary>Won games by the moves they had left, from 0 to the most any had.</summary>
    public int[] MovesLeftHistogram()
    {
        var left = Report.Runs.Where(r => r.Won && r.MovesLeftAtWin != null).Select(r => r.MovesLeftAtWin!.Value).ToList();
        var h = new int[left.Count == 0 ? 1 : left.Max() + 1];
        foreach (var m in left)
        {
            h[m]++;
        }
        return h;
    }

    /// <summary>The score below which the share q of the won games lie (nearest rank); null without a win.</summary>
    public int? WonScoreQuantile(double q)
    {
        var scores = Report.Runs.Where(r => r.Won).Select(r => r.Score).OrderBy(s => s).ToList();
        if (scores.Count == 0)
        {
            return null;
        }
        var rank = (int)Math.Ceiling(q * scores.Count) - 1;
        return scores[Math.Clamp(rank, 0, scores.Count - 1)];
    }

    /// <summary>Share of the won games that should earn three stars: about a fifth.</summary>
    public const double ThreeStarShare = 0.2;

    /// <summary>Entry 0: games lost; 1 to 3: wins with the stars the meter would light under that third star score.</summary>
    public int[] StarsUnder(int thirdStar)
    {
        var h = new int[4];
        foreach (var r in Report.Runs)
        {
            h[r.Won ? UIMoves.StarsFor(r.Score, thirdStar) : 0]++;
        }
        return h;
    }

    /// <summary>
    /// The third star score (a multiple of <see cref="StarStep"/>) under which the share of won
    /// games with three stars comes nearest <see cref="ThreeStarShare"/> (of two shares as near, the
    /// smaller; of the scores giving one share, the lowest); null without a won game. The meter
    /// lights stars at fixed shares of this score only.
    /// </summary>
    public int? SuggestedThirdStar()
    {
        var scores = Report.Runs.Where(r => r.Won).Select(r => r.Score).ToList();
        if (scores.Count == 0)
        {
            return null;
        }
        var top = (int)Math.Ceiling(scores.Max() / UIMoves.StarShare(3) / StarStep) + 1;
        int? best = null;
        var bestGap = double.MaxValue;
        var bestShare = double.MaxValue;
        for (var k = 1; k <= top; k++)
        {
            var third = k * StarStep;
            var share = scores.Count(s => UIMoves.StarsFor(s, third) == 3) / (double)scores.Count;
            var gap = Math.Abs(share - ThreeStarShare);
            if (gap < bestGap - 1e-9 || (gap < bestGap + 1e-9 && share < bestShare - 1e-9))
            {
                best = third;
                bestGap = gap;
                bestShare = share;
            }
        }
        return best;
    }

    /// <summary>
    /// The three star scores: the third from <see cref="SuggestedThirdStar"/>, the first two at the
    /// shares of it where the meter lights one and two stars (rounded to <see cref="StarStep"/>,
    /// rising by a step at least), so the rule file says what the meter does; null without a win.
    /// </summary>
    public int[]? SuggestedStars()
    {
        if (SuggestedThirdStar() is not { } third)
        {
            return null;
        }
        var two = AtShare(third, 2);
        var one = Math.Max(StarStep, AtShare(third, 1));
        two = Math.Max(two, one + StarStep);
        return new[] { one, two, Math.Max(third, two + StarStep) };
    }

    /// <summary>The score where the meter lights that many stars under a third star score, rounded to <see cref="StarStep"/>.</summary>
    private static int AtShare(int third, int stars) =>
        (int)Math.Round(third * UIMoves.StarShare(stars) / StarStep, MidpointRounding.AwayFromZero) * StarStep;
}

using Plumzet.Tools;

namespace Plumzet.Editor;

/// <summary>
/// What the bot's games say about a level: win rate, stars, moves left on a win, and the score
/// quantiles the star scores are set from (one star at the low end of the won games, two at
/// their middle, three at their top fifth).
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

    /// <summary>
    /// The three star scores from the quantiles, rounded to <see cref="StarStep"/> and rising by
    /// at least one step each; null without a won game.
    /// </summary>
    public int[]? SuggestedStars()
    {
        if (Wins == 0)
        {
            return null;
        }
        var stars = new int[StarQuantiles.Length];
        for (var i = 0; i < stars.Length; i++)
        {
            var q = WonScoreQuantile(StarQuantiles[i])!.Value;
            var rounded = (int)Math.Round(q / (double)StarStep, MidpointRounding.AwayFromZero) * StarStep;
            stars[i] = Math.Max(rounded, i == 0 ? StarStep : stars[i - 1] + StarStep);
        }
        return stars;
    }
}

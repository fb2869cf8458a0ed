/*
 * Condenses a level's list of bot games into one JSON object. The figures are worked out from the
 * run list on each read, so nothing is cached. ToJson draws on all of them and takes one of two
 * shapes: level and error alone when a run carries an error, otherwise the full statistics.
 */
using System.Text;
using System.Text.Json;

namespace Plumzet.Tools;

/// <summary>The summary of the bot's games on one level, written as one JSON object.</summary>
public sealed class AutoplayLevelReport
{
    public AutoplayLevelReport(int level, IReadOnlyList<AutoplayRun> runs)
    {
        Level = level;
        Runs = runs;
    }

    public int Level { get; }

    public IReadOnlyList<AutoplayRun> Runs { get; }

    /// <summary>
    /// First error in list order; null when no run has one, which includes an empty list.
    /// </summary>
    public string? Error => Runs.FirstOrDefault(r => r.Error != null)?.Error;

    public int Wins => Runs.Count(r => r.Won);

    /// <summary>Runs by stars: entry 0 counts the games not won, entries 1 to 3 the wins with that many stars.</summary>
    public int[] StarHistogram()
    {
        var h = new int[4];
        foreach (var r in Runs)
        {
            // A win reported with 0 stars lands in entry 1, so entry 0 holds losses only and the
            // four entries add up to the run count.
            h[r.Won ? Math.Clamp(r.Stars, 1, 3) : 0]++;
        }
        return h;
    }

    public long Frames => Runs.Sum(r => r.Frames);

    /// <summary>
    /// Adds up each run's own wall time, so games played side by side count in full.
    /// </summary>
    public double Seconds => Runs.Sum(r => r.Seconds);

    /// <summary>Simulated frames per second of wall time on one worker.</summary>
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The writer buffers, so its block must close and flush before the stream is read below.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("level", Level);
            if (Error is { } error)
            {
                w.WriteString("error", error);
                w.WriteEndObject();
            }
            else
            {
                var n = Runs.Count;
                w.WriteNumber("runs", n);
                w.WriteNumber("wins", Wins);
                // The cast avoids integer division: 2 wins in 3 runs give 0.6667. With no runs, 0
                // stands in for NaN, which the writer rejects.
                w.WriteNumber("win_rate", n > 0 ? Math.Round(Wins / (double)n, 4) : 0);
                w.WriteStartObject("stars");
                var h = StarHistogram();
                for (var s = 0; s < 4; s++)
                {
                    w.WriteNumber(s.ToString(System.Globalization.CultureInfo.InvariantCulture), h[s]);
                }
                w.WriteEndObject();
                w.WriteNumber("mean_score", n > 0 ? Math.Round(Runs.Average(r => r.Score), 2) : 0);
                var wins = Runs.Where(r => r.Won && r.MovesLeftAtWin != null).ToList();
                if (wins.Count > 0)
                {
                    w.WriteNumber("mean_moves_left_on_win", Math.Round(wins.Average(r => r.MovesLeftAtWin!.Value), 2));
                }
                else
                {
                    w.WriteNull("mean_moves_left_on_win");
                }
                // All is true for an empty list, and Average would then throw, hence the count
                // check. One run without boss points drops the key entirely.
                if (n > 0 && Runs.All(r => r.BossHpLeft != null))
                {
                    w.WriteNumber("mean_boss_hp_left", Math.Round(Runs.Average(r => r.BossHpLeft!.Value), 2));
                }
                w.WriteNumber("mean_moves_used", n > 0 ? Math.Round(Runs.Average(r => r.MovesUsed), 2) : 0);
                w.WriteNumber("stuck", Runs.Count(r => r.Stuck));
                w.WriteNumber("frames", Frames);
                w.WriteNumber("wall_seconds", Math.Round(Seconds, 4));
                w.WriteNumber("frames_per_second", Math.Round(FramesPerSecond, 1));
                // 6000 simulated frames per second at 1/60 s each give 100.
                w.WriteNumber("times_real_time", Math.Round(FramesPerSecond * PlayDriver.FrameSeconds, 1));
                w.WriteEndObject();
            }
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}

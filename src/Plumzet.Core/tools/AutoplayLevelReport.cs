using System.Text;
using System.Text.Json;

namespace Plumzet.Tools;

/// <summary>The summary of the bot's games on one level, written as one JSON object.</summary>
public sealed class AutoplayLevelReport
{
    public AutoplayLevelReport(int level, IReadOnlyList<AutoplayRun> runs, string bot = AutoplayBots.Expert, string? visit = null)
    {
        Level = level;
        Runs = runs;
        Bot = bot;
        Visit = visit;
    }

    /// <summary>What the player brought besides the bot (a pet, boosters), or null.</summary>
    public string? Visit { get; }

    /// <summary>The same games, told as played with that visit.</summary>
    public AutoplayLevelReport WithVisit(string? visit) => new(Level, Runs, Bot, visit);

    public int Level { get; }

    /// <summary>The player's name (<c>expert</c> or <c>person</c>).</summary>
    public string Bot { get; }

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

    /// <summary>Share of the runs won (0 without runs).</summary>
    public double WinRate => Runs.Count > 0 ? Wins / (double)Runs.Count : 0;

    /// <summary>The level's mode as the games read it (null when no game read the level).</summary>
    public string? Mode => Runs.FirstOrDefault(r => r.Mode != null)?.Mode;

    /// <summary>The moves left when each win came, smallest first.</summary>
    public List<int> MovesLeftOnWins() => Runs.Where(r => r.Won && r.MovesLeftAtWin != null)
        .Select(r => r.MovesLeftAtWin!.Value).Order().ToList();

    /// <summary>The scores of the won runs, smallest first.</summary>
    public List<int> WonScores() => Runs.Where(r => r.Won).Select(r => r.Score).Order().ToList();

    /// <summary>The value at share p (0 to 1) of a sorted list, by the nearest rank; null for an empty list.</summary>
    public static int? Percentile(IReadOnlyList<int> sorted, double p)
    {
        if (sorted.Count == 0)
        {
            return null;
        }
        var rank = (int)Math.Ceiling(p * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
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
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("level", Level);
            w.WriteString("bot", Bot);
            if (Visit is { } visit)
            {
                w.WriteString("visit", visit);
            }
            if (Mode is { } mode)
            {
                w.WriteString("mode", mode);
            }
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
                var left = MovesLeftOnWins();
                WriteOrNull(w, "median_moves_left_on_win", Percentile(left, 0.5));
                WriteOrNull(w, "min_moves_left_on_win", left.Count > 0 ? left[0] : null);
                WriteOrNull(w, "max_moves_left_on_win", left.Count > 0 ? left[^1] : null);
                WriteOrNull(w, "won_score_p80", Percentile(WonScores(), 0.8));
                if (n > 0 && Runs.All(r => r.BossHpLeft != null))
                {
                    w.WriteNumber("mean_boss_hp_left", Math.Round(Runs.Average(r => r.BossHpLeft!.Value), 2));
                }
                w.WriteNumber("mean_moves_used", n > 0 ? Math.Round(Runs.Average(r => r.MovesUsed), 2) : 0);
                w.WriteNumber("stuck", Runs.Count(r => r.Stuck));
                w.WriteNumber("frames", Frames);
                w.WriteNumber("wall_seconds", Math.Round(Seconds, 4));
                w.WriteNumber("frames_per_second", Math.Round(FramesPerSecond, 1));
                w.WriteNumber("times_real_time", Math.Round(FramesPerSecond * PlayDriver.FrameSeconds, 1));
                w.WriteEndObject();
            }
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteOrNull(Utf8JsonWriter w, string name, int? value)
    {
        if (value is { } v)
        {
            w.WriteNumber(name, v);
        }
        else
        {
            w.WriteNull(name);
        }
    }
}

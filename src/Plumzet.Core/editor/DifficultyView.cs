/*
 * Builds the panel's buttons, labels and two bar charts once in the constructor, then only changes
 * their text, size and position. The buttons act through the editor's session, which holds the
 * current DifficultyRun, and Refresh reads that run's progress and report. Refresh moves the
 * progress bar on each call, but rewrites the texts and calls ShowBars only when the report, the
 * count of games played or the model version differs from what was last drawn. The static helpers
 * turn a report or a third star score into the sentences shown under the charts.
 */
using System.Globalization;
using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Layouts;
using Plumzet.Platform;

namespace Plumzet.Editor;

/// <summary>
/// The difficulty panel: starts the bot's games on the edited level, shows their progress, and
/// draws the report: win rate, a histogram of stars, one of moves left on a win, the score
/// quantiles, and the button that takes them as the level's star scores.
/// </summary>
public sealed class DifficultyView
{
    /// <summary>
    /// Base drawing order of the panel: bars and the progress fill use one more so they lie over
    /// their backgrounds, and the star counts two more.
    /// </summary>
    private const int Order = 40;
    /// <summary>
    /// The constructor creates this many bars up front. One bar per value covers 0 to 30 moves
    /// left; a longer histogram is grouped by ShowBars.
    /// </summary>
    private const int MaxMoveBars = 31;
    /// <summary>
    /// Height of the baseline both charts share. Rectangles are placed by their centre, so a bar
    /// standing on it is centred half its own height above.
    /// </summary>
    private const float PlotBottom = -1.9f;
    private const float PlotHeight = 3.5f;
    private static readonly Color32 Bar = Color32.Hex("#e47a9b");
    private static readonly Color32 BarLost = Color32.Hex("#b9a3ad");
    private static readonly Color32 BarMoves = Color32.Hex("#7fb7d9");

    private readonly LevelEditorController m_Editor;
    private readonly ShapeRenderer m_ProgressFill;
    private readonly TextRenderer m_State;
    private readonly TextRenderer m_WinRate;
    private readonly TextRenderer m_Quantiles;
    private readonly TextRenderer m_Stars;
    private readonly TextRenderer m_Notes;
    /// <summary>
    /// Indexed like the star histogram: 0 for lost games, 1 to 3 for wins with that many stars.
    /// </summary>
    private readonly List<(ShapeRenderer Bar, TextRenderer Count)> m_StarBars = new();
    private readonly List<(ShapeRenderer Bar, TextRenderer Label)> m_MoveBars = new();
    private readonly TextRenderer m_MovesEmpty;
    private readonly TextRenderer m_MovesTitle;
    /// <summary>
    /// This and the next two fields remember what was drawn last. The counts start at -1, which no
    /// real played count equals, so the first Refresh draws.
    /// </summary>
    private DifficultyReport? m_Shown;
    private int m_ShownPlayed = -1;
    private int m_ShownVersion = -1;

    public DifficultyView(LevelEditorController editor, Transform panel)
    {
        m_Editor = editor;
        var session = editor.Session;
        // The last condition holds with no run or a finished one, and fails while games are being
        // played.
        editor.Add(LevelEditorLayout.Button(panel, "RunBot", new Vector2(3.55f, 5.85f), new Vector2(5.5f, 0.95f), $"Let the bot play {DifficultyRun.DefaultRuns} games", Order, captionSize: 0.32f),
            () => session.StartDifficulty(), "the bot plays the level as it stands (and the levels up to the one after 'to'), on every core; the editor stays usable", () => session.Difficulty is not { IsDone: false });
        LevelEditorLayout.Label(panel, "RangeLabel", "to level", new Vector2(6.55f, 5.85f), 0.3f, Order);
        // Shows at least the edited level, even when the stored last level is lower; DifficultyRun
        // raises a lower last level in the same way.
        editor.AddField(panel, "RangeTo", new Vector2(8.75f, 5.85f), new Vector2(1.4f, 0.85f), "last level the bot plays",
            () => Math.Max(session.Model.m_CurrentLevel, session.DifficultyLastLevel), v => session.DifficultyLastLevel = v, 1, 9999);
        // The condition fails as soon as a cancel is requested, even while the thread is still
        // finishing its games.
        editor.Add(LevelEditorLayout.Button(panel, "StopBot", new Vector2(10.7f, 5.85f), new Vector2(2.0f, 0.95f), "Stop", Order, captionSize: 0.32f),
            () => session.StopDifficulty(), "stop the bot; the games played so far are reported", () => session.Difficulty is { IsDone: false, IsCancelled: false });
        m_State = LevelEditorLayout.Label(panel, "State", "", new Vector2(11.9f, 5.85f), 0.28f, Order);
        m_State.maxWidth = 3.2f;
        UiKit.Rect(panel, "ProgressBack", new Vector2(7.7f, 4.75f), new Vector2(13.8f, 0.5f), Color32.Hex("#f1d9df"), Order, 1f);
        // Starts as a sliver at the left edge of the background, which is 13.8 wide around 7.7 and
        // so begins at 0.8.
        m_ProgressFill = UiKit.Rect(panel, "ProgressFill", new Vector2(0.8f, 4.75f), new Vector2(0.01f, 0.5f), LevelEditorLayout.Accent, Order + 1, 1f);
        m_WinRate = LevelEditorLayout.Label(panel, "WinRate", "", new Vector2(0.8f, 3.75f), 0.55f, Order);

        LevelEditorLayout.Label(panel, "StarsTitle", "Stars in each game", new Vector2(0.8f, 2.55f), 0.34f, Order);
        UiKit.Rect(panel, "StarsAxis", new Vector2(4.0f, PlotBottom - 0.03f), new Vector2(6.4f, 0.06f), UiKit.Ink, Order);
        var names = new[] { "lost", "1 star", "2 stars", "3 stars" };
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at 1.6, 3.2, 4.8 and 6.4, evenly about the axis centre at 4.0.
            var x = 1.6f + i * 1.6f;
            var bar = UiKit.Rect(panel, "StarBar" + i, new Vector2(x, PlotBottom), new Vector2(1.1f, 0.01f), i == 0 ? BarLost : Bar, Order + 1, 0.15f);
            var count = LevelEditorLayout.Label(panel, "StarCount" + i, "", new Vector2(x, PlotBottom + 0.3f), 0.32f, Order + 2, TextAlign.Center);
            LevelEditorLayout.Label(panel, "StarName" + i, names[i], new Vector2(x, PlotBottom - 0.4f), 0.28f, Order, TextAlign.Center);
            m_StarBars.Add((bar, count));
        }

        m_MovesTitle = LevelEditorLayout.Label(panel, "MovesTitle", "Moves left on a win", new Vector2(8.2f, 2.55f), 0.34f, Order);
        UiKit.Rect(panel, "MovesAxis", new Vector2(11.4f, PlotBottom - 0.03f), new Vector2(6.4f, 0.06f), UiKit.Ink, Order);
        // The bars start stacked in one place; ShowBars spreads those it needs and disables the
        // rest.
        for (var i = 0; i < MaxMoveBars; i++)
        {
            var bar = UiKit.Rect(panel, "MovesBar" + i, new Vector2(8.2f, PlotBottom), new Vector2(0.1f, 0.01f), BarMoves, Order + 1, 0.1f);
            var label = LevelEditorLayout.Label(panel, "MovesLabel" + i, "", new Vector2(8.2f, PlotBottom - 0.4f), 0.26f, Order, TextAlign.Center);
            m_MoveBars.Add((bar, label));
        }
        m_MovesEmpty = LevelEditorLayout.Label(panel, "MovesEmpty", "", new Vector2(11.4f, 0f), 0.3f, Order, TextAlign.Center);

        m_Quantiles = LevelEditorLayout.Label(panel, "Quantiles", "", new Vector2(0.8f, -3.85f), 0.29f, Order);
        m_Quantiles.maxWidth = 14f;
        m_Stars = LevelEditorLayout.Label(panel, "StarScores", "", new Vector2(0.8f, -5.35f), 0.32f, Order);
        // Depends on SuggestedStars, which is null until a report holds a won game.
        editor.Add(LevelEditorLayout.Button(panel, "UseStars", new Vector2(4.1f, -6.3f), new Vector2(6.6f, 0.95f), "Use as the star scores", Order, captionSize: 0.34f),
            () => session.UseSuggestedStars(), "write the three scores into the rules form (Ctrl+Z takes it back)", () => session.Difficulty?.Report?.SuggestedStars() != null);
        m_Notes = LevelEditorLayout.Label(panel, "Notes", "", new Vector2(0.8f, -7.25f), 0.27f, Order);
        m_Notes.maxWidth = 14f;
        m_Notes.color = new Color32(140, 100, 120, 255);
    }

    public void Refresh()
    {
        var session = m_Editor.Session;
        var run = session.Difficulty;
        var played = run?.Played ?? 0;
        // Width and centre change together so the left edge stays put: at half progress the fill
        // is 6.9 wide and centred at 4.25, still starting at 0.8.
        m_ProgressFill.size = new Vector2(MathF.Max(0.01f, 13.8f * (run?.Progress ?? 0f)), 0.5f);
        m_ProgressFill.transform.LocalPosition = new Vector3(0.8f + m_ProgressFill.size.X / 2f, 4.75f, 0);
        var report = run?.Report;
        // The model version is part of the test because the star scores shown come from the
        // level's rule, which can change without a new run.
        if (report == m_Shown && played == m_ShownPlayed && session.Model.Version == m_ShownVersion)
        {
            return;
        }
        m_Shown = report;
        m_ShownPlayed = played;
        m_ShownVersion = session.Model.Version;
        m_State.text = run == null ? "" : run.IsDone ? (run.IsCancelled ? "stopped" : "done") : $"{played} of {run.TotalGames} games";
        m_Stars.text = "Star scores of the level now: " + string.Join("  ", session.Model.Rule.Stars.Select(s => s.ToString(CultureInfo.InvariantCulture)));
        if (report == null)
        {
            m_WinRate.text = run == null ? "The bot has not played this level yet." : $"Playing level {run.Level}...";
            m_Quantiles.text = "";
            m_Notes.text = "The bot finds the best chain every move, so it wins more often than a new player. " + NotesText;
            // Empty data clears the bars of an earlier report while a new run plays.
            ShowBars(new int[4], Array.Empty<int>());
            return;
        }
        // An error counts as unplayable only without a win; with some wins the normal report is
        // drawn.
        if (report.Error is { } error && report.Wins == 0)
        {
            m_WinRate.text = "The bot could not play the level.";
            m_Quantiles.text = error;
            m_Notes.text = "";
            ShowBars(new int[4], Array.Empty<int>());
            return;
        }
        m_WinRate.text = $"Win rate {report.WinRate * 100:0}%   ({report.Wins} of {report.Runs} games)";
        // Replaces the message only while it is still the one about the bot playing, so a later
        // message from another action is kept. The new text starts with "The bot played", which no
        // longer matches.
        if (session.Message.StartsWith("The bot plays", StringComparison.Ordinal))
        {
            session.Message = $"The bot played level {run!.Level} {report.Runs} times and won {report.Wins}.";
        }
        // The labels 10%, median and 80% below are fixed text, so they must change along with
        // StarQuantiles. Without a won game each entry is null, so testing the first is enough.
        var q = DifficultyReport.StarQuantiles.Select(x => report.WonScoreQuantile(x)).ToArray();
        var rule = session.Model.Rule;
        // A rule with fewer than three scores gives 0, for which Thresholds has its own sentence.
        var third = rule.Stars.Count > 2 ? rule.Stars[2] : 0;
        // The run sets its other reports before the main one, so they are ready once this report
        // is seen.
        m_Quantiles.text = (q[0] == null ? "No game was won: there are no scores to set the stars from.\n" + Thresholds(third)
            : $"Won scores: 10% {q[0]}   median {q[1]}   80% {q[2]}\n" + Thresholds(third) + "\n" + Preview(report))
            + (run!.Others.Count > 0 ? "\n" + RangeLine(run) : "");
        // Sorted for the median below, which takes the upper middle of an even count: 2, 5, 7, 9
        // gives 7.
        var wins = report.Report.Runs.Where(r => r.Won && r.MovesLeftAtWin != null).Select(r => r.MovesLeftAtWin!.Value).Order().ToList();
        var stuck = report.Report.Runs.Count(r => r.Stuck);
        m_Notes.text = (wins.Count > 0 ? $"Median moves left on a win: {wins[wins.Count / 2]}. " : "") +
            (stuck > 0 ? $"{stuck} game(s) got stuck. " : "") + NotesText;
        // Without a win MovesLeftHistogram still returns one zero entry, which would draw a bar;
        // the empty array brings up the "no win to show" text instead.
        ShowBars(report.StarHistogram(), report.Wins > 0 ? report.MovesLeftHistogram() : Array.Empty<int>());
    }

    /// <summary>The levels after the edited one, one short entry each: win rate and three-star share of the wins.</summary>
    public static string RangeLine(DifficultyRun run) =>
        "Then: " + string.Join("   ", run.Others.Select(o => o.Error != null && o.Wins == 0
            ? $"{o.Report.Level}: cannot be played"
            : string.Create(CultureInfo.InvariantCulture, $"{o.Report.Level}: {o.WinRate * 100:0}% won, {(o.Wins == 0 ? 0 : o.StarHistogram()[3] * 100 / o.Wins)}% 3-star")));

    /// <summary>What the bot does not have that players do.</summary>
    public const string NotesText = "The bot plays without a pet and without the free boosters; same seeds, same games: run again after an edit to compare.";

    /// <summary>The scores at which the meter really lights the stars for a third star score.</summary>
    public static string Thresholds(int third) => third <= 0
        ? "The third star score is 0: every win earns three stars."
        : string.Create(CultureInfo.InvariantCulture,
            $"The meter lights the stars at fixed shares of the third score {third} (the first two scores do not move it): 2 stars above {Threshold(third, 2)} ({UIMoves.StarShare(2) * 100:0.0}%), 3 above {Threshold(third, 3)} ({UIMoves.StarShare(3) * 100:0.0}%); a win always earns 1.");

    /// <summary>The lowest score that lights that many stars under a third star score.</summary>
    public static int Threshold(int third, int stars)
    {
        // The product is only a first guess; the loops settle it by asking StarsFor, so the result
        // agrees with the meter's own rounding. This relies on StarsFor not falling as the score
        // rises.
        var s = (int)Math.Floor(third * UIMoves.StarShare(stars));
        while (UIMoves.StarsFor(s, third) < stars)
        {
            s++;
        }
        // Steps down while a lower score still lights the stars, stopping at 0.
        while (s > 0 && UIMoves.StarsFor(s - 1, third) >= stars)
        {
            s--;
        }
        return s;
    }

    /// <summary>The stars the bot's won games would earn under the suggested scores, and under the level's.</summary>
    public static string Preview(DifficultyReport report)
    {
        if (report.SuggestedStars() is not { } stars)
        {
            return "";
        }
        // Only the third score is passed, since the stars are worked out from it alone.
        var h = report.StarsUnder(stars[2]);
        // Keeps the divisor at least 1. The percentage is cut to a whole number: 7 of 32 wins
        // shows 21%.
        var wins = Math.Max(1, report.Wins);
        return string.Create(CultureInfo.InvariantCulture,
            $"Suggested {stars[0]} {stars[1]} {stars[2]}: of {report.Wins} wins, {h[1]} one-star, {h[2]} two-star, {h[3]} three-star ({h[3] * 100 / wins}%).");
    }

    private void ShowBars(int[] stars, int[] moves)
    {
        // The tallest bar fills the plot height and the others scale to it: counts 10, 20, 40, 30
        // make the second bar 1.75 high. At least 1, so all zeros do not divide by zero.
        var top = Math.Max(1, stars.Max());
        for (var i = 0; i < m_StarBars.Count; i++)
        {
            var (bar, count) = m_StarBars[i];
            var h = PlotHeight * stars[i] / top;
            bar.size = new Vector2(1.1f, MathF.Max(0.01f, h));
            bar.transform.LocalPosition = new Vector3(bar.transform.LocalPosition.X, PlotBottom + h / 2f, 0);
            // With no games at all the counts are blank rather than zeros.
            count.text = stars.Sum() > 0 ? stars[i].ToString(CultureInfo.InvariantCulture) : "";
            count.transform.LocalPosition = new Vector3(count.transform.LocalPosition.X, PlotBottom + h + 0.3f, 0);
        }
        // The axis follows the data: one bar per number of moves left, or per few once there are more than the bars.
        var per = Math.Max(1, (moves.Length + MaxMoveBars - 1) / MaxMoveBars);
        // Rounded up so a partly filled last group gets a bar. 31 entries keep one bar each; 32
        // give groups of 2 and 16 bars, so the count stays within MaxMoveBars.
        var n = (moves.Length + per - 1) / per;
        var binned = new int[n];
        for (var i = 0; i < moves.Length; i++)
        {
            binned[i / per] += moves[i];
        }
        // Max throws on an empty array, hence the test for no bars.
        var mtop = Math.Max(1, n == 0 ? 1 : binned.Max());
        // The bars share a width of 6.2 from 8.3 to 14.5, centred on the axis at 11.4.
        var slot = n == 0 ? 0f : 6.2f / n;
        // Labels thin out as bars get narrower: 16 bars label every second one.
        var every = n <= 12 ? 1 : n <= 24 ? 2 : 5;
        for (var i = 0; i < m_MoveBars.Count; i++)
        {
            var (bar, label) = m_MoveBars[i];
            var on = i < n;
            bar.enabled = on;
            // The label is the first value of the group: in groups of 2, bar 4 covers 8 and 9 and
            // reads 8.
            label.text = on && i % every == 0 ? (i * per).ToString(CultureInfo.InvariantCulture) : "";
            if (!on)
            {
                continue;
            }
            var h = PlotHeight * binned[i] / mtop;
            var x = 8.3f + slot * (i + 0.5f);
            // Four fifths of the slot leaves a gap between neighbours, and the minimum height
            // keeps an empty group visible as a thin line.
            bar.size = new Vector2(slot * 0.8f, MathF.Max(0.01f, h));
            bar.transform.LocalPosition = new Vector3(x, PlotBottom + h / 2f, 0);
            label.transform.LocalPosition = new Vector3(x, PlotBottom - 0.4f, 0);
        }
        m_MovesTitle.text = per == 1 ? "Moves left on a win" : $"Moves left on a win (bars of {per})";
        m_MovesEmpty.text = n == 0 ? "no win to show" : "";
    }
}

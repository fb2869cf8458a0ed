/*
 * Turns a list of level reports into one PNG of four stacked panels that share a level axis. Write
 * sorts the reports by player into dictionaries keyed by level, lets one method per panel build a
 * plot from them, then renders the plots from top to bottom onto a Skia surface and saves that. A
 * level without data for a panel is left out there rather than drawn as zero. The font is static
 * state, looked up once before the first drawing.
 */
using ScottPlot;
using SkiaSharp;

namespace Plumzet.Tools;

/// <summary>
/// The difficulty curve of an autoplay run as one picture, four panels over the levels: both
/// players' win rates with the hard and breather marks, the expert's moves left on a win (median
/// and range), the shares of one, two and three stars among the expert's wins, and each level's mode.
/// </summary>
public static class AutoplayPlot
{
    /// <summary>A level is marked hard when the expert wins at most this share, or the person at most <see cref="HardPerson"/>.</summary>
    public const double HardExpert = 0.6;

    public const double HardPerson = 0.25;

    /// <summary>A breather: the expert wins at least this share and the person at least <see cref="BreatherPerson"/>.</summary>
    public const double BreatherExpert = 0.95;

    public const double BreatherPerson = 0.7;

    private const int Width = 1800;
    /// <summary>
    /// Panel heights in pixels, matched by index to the panels array in Write; their sum, 1320, is
    /// the height of the picture, so a new panel needs an entry here.
    /// </summary>
    private static readonly int[] s_Heights = { 520, 300, 260, 240 };

    /// <summary>
    /// Keys are compared exactly, case included, with the mode text of the reports; a mode not
    /// listed is drawn in dark grey by Modes.
    /// </summary>
    private static readonly Dictionary<string, string> s_ModeColours = new()
    {
        ["Order"] = "#4e79a7", ["Cookie"] = "#9c755f", ["Mole"] = "#59a14f", ["DropToBot"] = "#f28e2b",
        ["Mouse"] = "#bab0ac", ["GoldMiner"] = "#edc948", ["BigGoldMiner"] = "#b07aa1", ["Chicken"] = "#ff9da7",
        ["Boss"] = "#e15759",
    };

    /// <summary>Hard, breather or neither, from the measured win rates (the person's may be missing).</summary>
    public static string? Mark(double expert, double? person)
    {
        // Hard is tested first and either player is enough: expert 0.96 with person 0.20 is hard,
        // not a breather. A missing person compares as false here, so the expert alone decides.
        if (expert <= HardExpert || person <= HardPerson)
        {
            return "hard";
        }
        // The null test is needed because a comparison with null is false, which would deny a
        // breather to every level played by the expert only.
        if (expert >= BreatherExpert && (person == null || person >= BreatherPerson))
        {
            return "breather";
        }
        return null;
    }

    /// <summary>Draws the reports (one or both players per level) into a PNG file.</summary>
    public static void Write(IReadOnlyList<AutoplayLevelReport> reports, string path)
    {
        UseGameFont();
        // ToDictionary throws on a repeated key, so the caller may pass at most one report with
        // runs per level and player.
        var expert = reports.Where(r => r.Bot == AutoplayBots.Expert && r.Runs.Count > 0).ToDictionary(r => r.Level);
        var person = reports.Where(r => r.Bot == AutoplayBots.Person && r.Runs.Count > 0).ToDictionary(r => r.Level);
        // Levels come from all reports, even those without runs, so an unplayed level keeps its
        // place on the axis.
        var levels = reports.Select(r => r.Level).Distinct().Order().ToArray();
        var lo = levels.Length > 0 ? levels[0] - 1 : 0;
        var hi = levels.Length > 0 ? levels[^1] + 1 : 1;
        var runs = reports.Count > 0 ? reports.Max(r => r.Runs.Count) : 0;

        var panels = new[] { WinRates(levels, expert, person, runs), MovesLeft(levels, expert), Stars(levels, expert), Modes(levels, reports) };
        var total = s_Heights.Sum();
        using var surface = SKSurface.Create(new SKImageInfo(Width, total));
        surface.Canvas.Clear(SKColors.White);
        var top = 0;
        for (var i = 0; i < panels.Length; i++)
        {
            // Half a level of margin at each end: levels 1 to 50 give lo 0 and hi 51, hence limits
            // 0.5 to 50.5, and the outer bars are not cut.
            panels[i].Axes.SetLimitsX(lo + 0.5, hi - 0.5);
            // The same fixed padding in each panel keeps a level at the same x in all four; an
            // automatic layout would shift with the width of tick labels and legends. The wide
            // right side holds the legend.
            panels[i].Layout.Fixed(new PixelPadding(80, 270, 50, 30));
            if (s_FontName != null)
            {
                panels[i].Font.Set(s_FontName);
            }
            // Each panel on its own surface: a plot clears the whole canvas it is drawn on.
            using var part = SKSurface.Create(new SKImageInfo(Width, s_Heights[i]));
            panels[i].Render(part);
            using var picture = part.Snapshot();
            surface.Canvas.DrawImage(picture, 0, top);
            top += s_Heights[i];
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static Plot WinRates(int[] levels, Dictionary<int, AutoplayLevelReport> expert, Dictionary<int, AutoplayLevelReport> person, int runs)
    {
        var plot = new Plot();
        plot.Title("Win rate per level (" + runs + " runs a level and player)");
        plot.YLabel("% won");
        // The two bands take the colours of the expert's and the person's lines. Their bounds are
        // fixed percentages, independent of the hard and breather constants, so changing those
        // does not move them.
        plot.Add.VerticalSpan(70, 90, Color.FromHex("#4e79a7").WithAlpha(0.10));
        plot.Add.VerticalSpan(35, 60, Color.FromHex("#e15759").WithAlpha(0.10));
        Line(plot, levels, expert, r => r.WinRate * 100, "expert", "#4e79a7");
        Line(plot, levels, person, r => r.WinRate * 100, "person", "#e15759");
        var hard = new List<Coordinates>();
        var breather = new List<Coordinates>();
        foreach (var level in levels)
        {
            // Mark needs the expert's rate, so a level only the person played gets no mark, though
            // its point is still on the person's line.
            if (!expert.TryGetValue(level, out var e))
            {
                continue;
            }
            double? p = person.TryGetValue(level, out var pr) ? pr.WinRate : null;
            switch (Mark(e.WinRate, p))
            {
                case "hard":
                    // Placed at 104, above the highest possible rate of 100, so marks never cover
                    // a point; the upper limit of 108 leaves room for them.
                    hard.Add(new Coordinates(level, 104));
                    break;
                case "breather":
                    breather.Add(new Coordinates(level, 104));
                    break;
            }
        }
        var h = plot.Add.Markers(hard, MarkerShape.FilledTriangleDown, 9, Color.FromHex("#b2182b"));
        h.LegendText = "hard";
        var b = plot.Add.Markers(breather, MarkerShape.FilledCircle, 7, Color.FromHex("#1a9850"));
        b.LegendText = "breather";
        plot.Axes.SetLimitsY(-2, 108);
        Legend(plot);
        return plot;
    }

    private static Plot MovesLeft(int[] levels, Dictionary<int, AutoplayLevelReport> expert)
    {
        var plot = new Plot();
        plot.Title("Expert: moves left on a win (median, lowest to highest)");
        plot.YLabel("moves");
        foreach (var level in levels)
        {
            if (expert.TryGetValue(level, out var r) && r.MovesLeftOnWins() is { Count: > 0 } left)
            {
                // The list is sorted, so its ends are the lowest and highest values.
                var range = plot.Add.Line(level, left[0], level, left[^1]);
                range.Color = Color.FromHex("#9ecae1");
                range.LineWidth = 3;
            }
        }
        // Nearest rank, not an average: 2, 5, 9, 12 gives 5. Without a value the percentile is
        // null and Line skips the level.
        var median = Line(plot, levels, expert, r => AutoplayLevelReport.Percentile(r.MovesLeftOnWins(), 0.5), "median", "#08519c");
        median.LineWidth = 1;
        Legend(plot);
        return plot;
    }

    private static Plot Stars(int[] levels, Dictionary<int, AutoplayLevelReport> expert)
    {
        var plot = new Plot();
        plot.Title("Expert: stars among the wins");
        plot.YLabel("% of wins");
        var colours = new[] { "#c6dbef", "#6baed6", "#f6b93b" };
        var bars = new List<Bar>();
        foreach (var level in levels)
        {
            if (!expert.TryGetValue(level, out var r) || r.Wins == 0)
            {
                continue;
            }
            var h = r.StarHistogram();
            double baseValue = 0;
            // Starts at 1 because entry 0 counts the games not won. The other three add up to
            // Wins, so each stack reaches 100.
            for (var s = 1; s <= 3; s++)
            {
                var share = 100.0 * h[s] / r.Wins;
                // Value is the top edge, not the height: 10 wins split 2, 3, 5 give 0 to 20, 20 to
                // 50 and 50 to 100.
                bars.Add(new Bar { Position = level, ValueBase = baseValue, Value = baseValue + share, FillColor = Color.FromHex(colours[s - 1]), LineWidth = 0, Size = 0.9 });
                baseValue += share;
            }
        }
        plot.Add.Bars(bars);
        for (var s = 1; s <= 3; s++)
        {
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = s + (s == 1 ? " star" : " stars"), FillColor = Color.FromHex(colours[s - 1]) });
        }
        plot.Axes.SetLimitsY(0, 100);
        Legend(plot);
        return plot;
    }

    private static Plot Modes(int[] levels, IReadOnlyList<AutoplayLevelReport> reports)
    {
        var plot = new Plot();
        plot.Title("Mode");
        plot.XLabel("level");
        var modes = new Dictionary<int, string>();
        foreach (var r in reports)
        {
            if (r.Mode is { } m)
            {
                // The first report that knows the mode wins, whichever player it belongs to.
                modes.TryAdd(r.Level, m);
            }
        }
        var bars = new List<Bar>();
        foreach (var level in levels)
        {
            if (modes.TryGetValue(level, out var m))
            {
                // The height of 1 only fills the panel, and the width of 1 makes neighbouring
                // levels touch, forming a strip.
                bars.Add(new Bar { Position = level, Value = 1, FillColor = Color.FromHex(s_ModeColours.GetValueOrDefault(m, "#333333")), LineWidth = 0, Size = 1 });
            }
        }
        plot.Add.Bars(bars);
        foreach (var m in modes.Values.Distinct().OrderBy(m => m, StringComparer.Ordinal))
        {
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = m, FillColor = Color.FromHex(s_ModeColours.GetValueOrDefault(m, "#333333")) });
        }
        plot.Axes.SetLimitsY(0, 1);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.EmptyTickGenerator();
        Legend(plot);
        return plot;
    }

    /// <summary>
    /// Levels without a report or value are dropped, so the line runs straight across the gap and
    /// only the markers show what was measured. The scatter is returned so a caller can restyle it.
    /// </summary>
    private static ScottPlot.Plottables.Scatter Line(Plot plot, int[] levels, Dictionary<int, AutoplayLevelReport> reports,
        Func<AutoplayLevelReport, double?> value, string label, string colour)
    {
        var xs = new List<double>();
        var ys = new List<double>();
        foreach (var level in levels)
        {
            if (reports.TryGetValue(level, out var r) && value(r) is { } v)
            {
                xs.Add(level);
                ys.Add(v);
            }
        }
        var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray(), Color.FromHex(colour));
        line.LegendText = label;
        line.LineWidth = 2;
        line.MarkerSize = 4;
        return line;
    }

    private static void Legend(Plot plot)
    {
        plot.ShowLegend(Edge.Right);
    }

    /// <summary>
    /// True once the font has been looked for, found or not; s_FontName stays null when the file is
    /// missing, and Write then keeps the plots' default font.
    /// </summary>
    private static bool s_FontAdded;
    private static string? s_FontName;

    /// <summary>The game's own font, so the picture reads the same on a machine without system fonts.</summary>
    private static void UseGameFont()
    {
        if (s_FontAdded)
        {
            return;
        }
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Comfortaa-Regular.ttf");
        if (File.Exists(file))
        {
            Fonts.AddFontFile("Comfortaa", file);
            s_FontName = "Comfortaa";
        }
        s_FontAdded = true;
    }
}

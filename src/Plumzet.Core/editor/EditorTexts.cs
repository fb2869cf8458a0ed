using System.Globalization;
using System.Text;
using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// The editor's words: what a cell holds, what a brush paints, what each tool and key does, what
/// the checker's problems say, the captions of palette pages and pick lists. The screen shows
/// them; nothing here changes a level.
/// </summary>
public static class EditorTexts
{
    /// <summary>The status line when the pointer is over no cell and no button.</summary>
    public const string NoCell = "Point at a cell to see what it holds.";

    /// <summary>The palette page's reminder of the keys and gestures.</summary>
    public const string PaintHelp = "Ctrl+Z undo   Ctrl+Y redo   Ctrl+S save   F5 play and back   B brush   R rectangle   S select\nPage Up / Down: other levels   right click or Alt+click: pick up   Shift+drag: erase";

    /// <summary>The problems page's note on what errors and warnings mean.</summary>
    public const string ProblemsHelp = "Errors (the game would refuse or misplay the level) stop Save, Play and the bot; warnings do not.\nA cell with a problem shows ! on the grid: red for an error, amber for a warning.";

    /// <summary>The drawing tools: caption and what a drag does with each (its key in brackets).</summary>
    public static readonly (string Caption, string Hint) BrushTool = ("Brush: drag paints", "a drag paints every cell it crosses (B)");
    public static readonly (string Caption, string Hint) RectangleTool = ("Rectangle fill", "a drag fills the rectangle between its two corners (R)");
    public static readonly (string Caption, string Hint) SelectTool = ("Select: copy, paste", "a drag marks a rectangle; Ctrl+C copies it, Ctrl+V pastes it at the cell under the mouse (S)");

    /// <summary>The caption of the problems page's tab: with their count when there are any.</summary>
    public static string ProblemsCaption(int count) => count == 0 ? "Problems" : $"Problems ({count})";

    /// <summary>The first line of the problems page.</summary>
    public static string ProblemsSummary(int level, int errors, int warnings) => errors + warnings == 0
        ? $"Level {level}: the checker finds nothing."
        : $"Level {level}: {errors} error{(errors == 1 ? "" : "s")}, {warnings} warning{(warnings == 1 ? "" : "s")}.";

    /// <summary>One problem as its line of the page: what it is, where, and what the checker says.</summary>
    public static string ProblemLine(LevelProblem p)
    {
        var where = (p.Resource + p.Where()).TrimStart(',', ' ');
        return (p.IsError ? "Error" : "Warning") + (where.Length > 0 ? " (" + where + ")" : "") + ": " + p.Text;
    }

    /// <summary>The page's last line when more problems are found than it has lines.</summary>
    public static string MoreProblems(int more, int level) => $"... and {more} more (plumzet check {level} lists them all)";

    /// <summary>Under the colours of new cakes: whether their weights add up as they should.</summary>
    public static string WeightsSum(int sum) => $"Weights add up to {sum}%" + (sum == 100 ? "" : " (they should add to 100)");

    /// <summary>The top bar's name of the level.</summary>
    public static string LevelTitle(int level, bool isNew) => "Level " + level.ToString(CultureInfo.InvariantCulture) + (isNew ? " (new)" : "");


    /// <summary>What a cell holds, layer by layer, for the status line while the pointer is over it.</summary>
    public static string DescribeCell(EditorCell c)
    {
        var sb = new StringBuilder();
        sb.Append("Cell ").Append(c.X).Append(',').Append(c.Y).Append(": ");
        sb.Append(c.m_TileType switch
        {
            TileType.Block => "a hole",
            TileType.HaveCookie => "cookie",
            TileType.HaveCookie2 => "cookie of two hits",
            _ => "plain",
        });
        if (c.m_TileType != TileType.Block)
        {
            sb.Append(", ");
            if (c.HasObject)
            {
                sb.Append(EditorPalette.ObjectCaption(c.m_Specical, c.m_SpecialLevel).ToLowerInvariant()).Append(" (").Append(c.m_Specical).Append(c.m_SpecialLevel).Append(')');
            }
            else if (c.m_CakeColor == CakeColor.NoColor || c.m_CakeType == CakeType.None)
            {
                sb.Append("empty, filled by falling cakes");
            }
            else
            {
                sb.Append(c.m_CakeColor == CakeColor.Random ? "random" : c.m_CakeColor.ToString().ToLowerInvariant()).Append(' ').Append(c.m_CakeType switch
                {
                    CakeType.Vertical => "cake striped up and down",
                    CakeType.Horizontal => "cake striped across",
                    CakeType.Lock => "cake under a lock",
                    CakeType.Lock2 => "cake under a lock of two hits",
                    _ => "cake",
                });
            }
        }
        if (c.m_CarouselId > 0 && c.m_BelowCakeType != BelowCakeType.NONE)
        {
            sb.Append(c.m_BelowCakeType == BelowCakeType.Grass ? $"; grass {c.m_CarouselId}" : $"; carousel {c.m_CarouselId}");
        }
        if (c.m_BelowBelowId > 0 && c.m_BelowBelowCakeType != BelowBelowCakeType.NONE)
        {
            sb.Append("; ").Append(c.m_BelowBelowCakeType switch
            {
                BelowBelowCakeType.Gold => "gold piece",
                BelowBelowCakeType.TeleportIn => "teleport entry",
                _ => "teleport exit",
            }).Append(' ').Append(c.m_BelowBelowId);
        }
        if (c.m_PreBoost != PreBoost.NONE)
        {
            sb.Append("; ").Append(c.m_PreBoost).Append(" makes it ").Append(c.m_PreBoostCakeColor.ToString().ToLowerInvariant()).Append(' ').Append(c.m_PreBoostCakeType.ToString().ToLowerInvariant());
        }
        return sb.ToString();
    }

    /// <summary>What a brush paints, for the status line ("Painting: ...").</summary>
    public static string DescribeBrush(EditorBrush b) => b.m_MapItemSelectedType switch
    {
        MapItemSelectedType.Tile => b.m_TileSelected switch
        {
            TileType.Block => "holes",
            TileType.HaveCookie => "cookies",
            TileType.HaveCookie2 => "cookies of two hits",
            _ => "plain cells",
        },
        MapItemSelectedType.Cake when b.m_SpecialItem != SpecialItem.Normal => EditorPalette.ObjectCaption(b.m_SpecialItem, b.m_SpecialLevel),
        MapItemSelectedType.Cake when b.m_CakeColorSelected == CakeColor.NoColor => "empty cells",
        MapItemSelectedType.Cake => $"{b.m_CakeColorSelected} {b.m_CakeTypeSelected} cakes",
        MapItemSelectedType.OverCake => b.m_OverCakeType == OverCakeType.Lock2 ? "locks of two hits" : "locks",
        MapItemSelectedType.BelowCake => b.m_BelowCakeId == 0 ? "nothing under the cakes" : $"{b.m_BelowCakeType} {b.m_BelowCakeId}",
        MapItemSelectedType.BelowBelowCake => b.m_BelowBelowCakeType == BelowBelowCakeType.NONE ? "nothing in the lowest layer" : $"{b.m_BelowBelowCakeType} {(b.m_BelowBelowCakeType == BelowBelowCakeType.Gold ? b.m_BelowBelowId : "(click to count up)")}",
        MapItemSelectedType.Boost => b.m_PreBoostItem == PreBoost.NONE ? "no boost" : $"{b.m_PreBoostItem} {b.m_CakeColorSelected} {b.m_CakeTypeSelected}",
        _ => "nothing",
    };

    /// <summary>The caption of a palette page.</summary>
    public static string TabName(PaletteTab tab) => tab switch
    {
        PaletteTab.Tiles => "Tiles",
        PaletteTab.Cakes => "Cakes",
        PaletteTab.Objects => "Objects",
        PaletteTab.Locks => "Locks",
        PaletteTab.Below => "Below",
        PaletteTab.Lowest => "Lowest",
        _ => "Boost",
    };

    /// <summary>A folder as the top bar shows it: under the home folder, from "~".</summary>
    public static string ShortPath(string path)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) && path.StartsWith(home, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    /// <summary>A value of a pick list as it shows: "none" for no colour or order.</summary>
    public static string CaptionOf<T>(T value) where T : struct, Enum => value switch
    {
        OrderColor.NoColor => "none",
        CakeColor.NoColor => "none",
        _ => value.ToString(),
    };
}

using System.Globalization;
using System.Text;

namespace Plumzet.Tests.Play;

/// <summary>Builds small level texts for tests.</summary>
public static class FixtureLevel
{
    /// <summary>
    /// A map W × H whose cells are given row by row from the TOP, as a picture: one token per cell
    /// separated by spaces. Tokens: B O V Y G R (colours), "." empty, "#" hole, "?" random;
    /// a suffix "L" or "L2" locks the cake, "|" / "-" makes it vertical / horizontal striped,
    /// "c" / "c2" puts a cookie layer under it.
    /// </summary>
    public static string Map(params string[] rowsTopDown) => Map(CakeCell, rowsTopDown);

    /// <summary>The same picture map with a cell reader of the caller's (for object tokens).</summary>
    public static string Map(Func<string, string> cell, params string[] rowsTopDown)
    {
        var h = rowsTopDown.Length;
        var rows = rowsTopDown.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var w = rows.Max(r => r.Length);
        var sb = new StringBuilder();
        for (var y = 0; y < h; y++)
        {
            var row = rows[h - 1 - y];
            for (var x = 0; x < row.Length; x++)
            {
                sb.Append(CultureInfo.InvariantCulture, $"{x} {y} {cell(row[x])}\n");
            }
        }
        sb.Append(CultureInfo.InvariantCulture, $"{w} {h}");
        return sb.ToString();
    }

    /// <summary>The colour, cake type and tile type of one cake token.</summary>
    public static string CakeCell(string token)
    {
        var tile = "Normal";
        if (token.EndsWith("c2", StringComparison.Ordinal))
        {
            tile = "HaveCookie2";
            token = token[..^2];
        }
        else if (token.EndsWith('c'))
        {
            tile = "HaveCookie";
            token = token[..^1];
        }
        var type = "Normal";
        if (token.EndsWith("L2", StringComparison.Ordinal))
        {
            type = "Lock2";
            token = token[..^2];
        }
        else if (token.EndsWith('L'))
        {
            type = "Lock";
            token = token[..^1];
        }
        else if (token.EndsWith('|'))
        {
            type = "Vertical";
            token = token[..^1];
        }
        else if (token.EndsWith('-'))
        {
            type = "Horizontal";
            token = token[..^1];
        }
        var color = token switch
        {
            "B" => "Blue",
            "O" => "Orange",
            "V" => "Violet",
            "Y" => "Yellow",
            "G" => "Green",
            "R" => "Red",
            "?" => "Random",
            "#" => "NoColor",
            _ => "NoColor",
        };
        if (token == "#")
        {
            tile = "Block";
        }
        return $"{color} {type} {tile}";
    }

    /// <summary>A fresh level folder holding level 1 as the given map and rule texts.</summary>
    public static string Folder(string map, string rule, string? below = null, string? belowBelow = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-fixture-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "1.txt"), map.Replace("\r", ""));
        File.WriteAllText(Path.Combine(folder, "1_rule.txt"), rule.Replace("\r", ""));
        if (below != null)
        {
            File.WriteAllText(Path.Combine(folder, "1_below.txt"), below);
        }
        if (belowBelow != null)
        {
            File.WriteAllText(Path.Combine(folder, "1_belowbelow.txt"), belowBelow);
        }
        return folder;
    }

    /// <summary>Renumbers a fixture folder's level 1 (map, rule and layer files) as the given level, for rules that open with a level's number.</summary>
    public static void AsLevel(string folder, int level)
    {
        foreach (var file in Directory.GetFiles(folder, "1*.txt"))
        {
            File.Move(file, Path.Combine(folder, level + Path.GetFileName(file)[1..]));
        }
    }

    /// <summary>A rule file: orders as "Blue:10 Red:5", moves, colours with equal weights.</summary>
    public static string Rule(string orders = "Blue:10", int moves = 20, string colors = "Blue Orange Green",
        string mode = "Order", string stars = "500 1000 2000", bool bigMap = false, string boss = "GenLock")
    {
        var kinds = new List<string>();
        var targets = new List<string>();
        foreach (var o in orders.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = o.Split(':');
            kinds.Add(parts[0]);
            targets.Add(parts[1]);
        }
        while (kinds.Count < 8)
        {
            kinds.Add("NoColor");
            targets.Add("0");
        }
        var cols = colors.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var weights = new List<int>();
        for (var i = 0; i < cols.Count; i++)
        {
            weights.Add(100 / cols.Count + (i < 100 % cols.Count ? 1 : 0));
        }
        while (cols.Count < 5)
        {
            cols.Add("NoColor");
            weights.Add(0);
        }
        var lines = new List<string>
        {
            string.Join(' ', kinds),
            string.Join(' ', targets),
            stars,
            mode,
            string.Join(' ', cols),
            string.Join(' ', weights),
            moves.ToString(CultureInfo.InvariantCulture),
            boss,
            "3",
        };
        if (bigMap)
        {
            lines.Add("true");
        }
        return string.Join('\n', lines);
    }
}

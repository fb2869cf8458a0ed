using System.Globalization;

namespace Plumzet.Platform;

/// <summary>
/// Where every picture lies on the atlas pages that the art tool packed: assets/art/atlas/index.txt,
/// lines "page N FILE WIDTH HEIGHT" (FILE relative to assets/art, in the order the pages load),
/// "first N" (the first N pages hold what the first screen shows) and
/// "pic NAME PAGE X Y WIDTH HEIGHT".
/// </summary>
public sealed class AtlasIndex
{
    public const string Folder = "atlas";
    public const string FileName = "index.txt";

    /// <summary>The largest page; pictures larger than <see cref="BigPicture"/> on a side get a page of their own.</summary>
    public const int PageSize = 2048;

    public const int BigPicture = 700;

    /// <summary>Transparent pixels between two pictures and along the page's edges.</summary>
    public const int Gap = 2;

    private readonly List<AtlasPage> m_Pages = new();
    private readonly Dictionary<string, AtlasPicture> m_Pictures = new();

    public IReadOnlyList<AtlasPage> Pages => m_Pages;

    /// <summary>How many pages, from the first, hold the pictures of the first screen.</summary>
    public int FirstScreenPages { get; set; }

    public IReadOnlyDictionary<string, AtlasPicture> Pictures => m_Pictures;

    public static bool IsBig(SpriteInfo info) => info.Width > BigPicture || info.Height > BigPicture;

    public int AddPage(string file, int width, int height)
    {
        m_Pages.Add(new AtlasPage(m_Pages.Count, file, width, height));
        return m_Pages.Count - 1;
    }

    public void AddPicture(string name, int page, int x, int y, int width, int height) =>
        m_Pictures[name] = new AtlasPicture(name, page, x, y, width, height);

    /// <summary>Reads an index; null with a message naming the file and line when it cannot be used.</summary>
    public static AtlasIndex? Read(string file, out string? error)
    {
        error = null;
        if (!File.Exists(file))
        {
            error = $"{file}: no atlas index";
            return null;
        }
        var index = new AtlasIndex();
        var n = 0;
        foreach (var raw in File.ReadLines(file))
        {
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f[0] == "page" && f.Length == 5 && Int(f[1], out var id) && id == index.m_Pages.Count && Int(f[3], out var w) && Int(f[4], out var h))
            {
                index.AddPage(f[2], w, h);
            }
            else if (f[0] == "first" && f.Length == 2 && Int(f[1], out var first) && first <= index.m_Pages.Count)
            {
                index.FirstScreenPages = first;
            }
            else if (f[0] == "pic" && f.Length == 7 && Int(f[2], out var page) && page < index.m_Pages.Count
                && Int(f[3], out var x) && Int(f[4], out var y) && Int(f[5], out var pw) && Int(f[6], out var ph))
            {
                index.AddPicture(f[1], page, x, y, pw, ph);
            }
            else
            {
                error = $"{file}, line {n}: '{(line.Length > 60 ? line[..60] + "..." : line)}' is neither a page nor a picture line";
                return null;
            }
        }
        return index;
    }

    public void Write(string file)
    {
        using var w = new StreamWriter(file);
        w.WriteLine("# Written by tools/render-art.sh (tools/Plumzet.ArtPack): the packed pages in loading order, then each picture's place.");
        foreach (var p in m_Pages)
        {
            w.WriteLine($"page {p.Id} {p.File} {p.Width} {p.Height}");
        }
        w.WriteLine($"first {FirstScreenPages}");
        foreach (var pic in m_Pictures.Values.OrderBy(p => p.Page).ThenBy(p => p.Name, StringComparer.Ordinal))
        {
            w.WriteLine($"pic {pic.Name} {pic.Page} {pic.X} {pic.Y} {pic.Width} {pic.Height}");
        }
    }

    private static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);
}

/// <summary>One page of the atlas: a PNG file (relative to assets/art) and its size.</summary>
public sealed record AtlasPage(int Id, string File, int Width, int Height);

/// <summary>Where one picture lies on its page, in pixels from the top-left.</summary>
public sealed record AtlasPicture(string Name, int Page, int X, int Y, int Width, int Height);

/*
 * Builds a table of pictures by name from art/catalog.txt, taking sizes from the PNG headers and
 * borders from the catalogue line or from art/slices.txt. Load is the way in: it has Read parse a
 * folder, keeps the resulting entries for the life of the process, and copies them into a new
 * catalogue for each call. Lines that cannot be used are logged and skipped, so one bad entry does
 * not stop the rest from loading. Names are matched exactly, case included.
 */
using System.Numerics;

namespace Plumzet.Platform;

/// <summary>One picture of the catalogue: its file and pixel size, and a nine-slice border if any.</summary>
public sealed record SpriteInfo(string Name, string File, int Width, int Height, Vector4 Border);

/// <summary>
/// The picture catalogue (art/catalog.txt: "name file.png [left top right bottom]" per line).
/// The backend loads every listed picture once; the game refers to pictures by name.
/// </summary>
public sealed class SpriteCatalog
{
    /// <summary>Pixels of a source picture per world unit (pictures are drawn at twice their size).</summary>
    public const float PixelsPerUnit = 200f;

    private readonly Dictionary<string, SpriteInfo> m_Sprites = new();

    public IReadOnlyCollection<SpriteInfo> All => m_Sprites.Values;

    // The pictures on disk do not change while the program runs: read each catalogue once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, SpriteInfo[]> s_Loaded = new();

    public static SpriteCatalog Load(string assetFolder)
    {
        // The full path is the key, so different relative spellings of one folder share an entry.
        // A folder without a catalogue is remembered as an empty array. Threads that race here may
        // each run Read, but all get the one array that was stored.
        var entries = s_Loaded.GetOrAdd(Path.GetFullPath(assetFolder), static f => Read(f).m_Sprites.Values.ToArray());
        var cat = new SpriteCatalog();
        foreach (var e in entries)
        {
            // Each caller fills its own dictionary, so a later Add changes neither the stored
            // entries nor another catalogue.
            cat.m_Sprites[e.Name] = e;
        }
        return cat;
    }

    private static SpriteCatalog Read(string assetFolder)
    {
        var cat = new SpriteCatalog();
        var artDir = Path.Combine(assetFolder, "art");
        var file = Path.Combine(artDir, "catalog.txt");
        if (!File.Exists(file))
        {
            return cat;
        }
        var lineNo = 0;
        foreach (var raw in File.ReadAllLines(file))
        {
            // Counted before blank and # lines are skipped, so warnings give the real line in the
            // file.
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            // A null separator splits on any white space, so neither a name nor a file name can
            // contain a space.
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
            {
                PlatformLog.Warning($"art/catalog.txt, line {lineNo}: expected 'name file.png'");
                continue;
            }
            var path = Path.Combine(artDir, parts[1]);
            if (!TryReadPngSize(path, out var w, out var h))
            {
                PlatformLog.Warning($"art/catalog.txt, line {lineNo}: '{parts[1]}' is missing or not a PNG picture");
                continue;
            }
            var border = Vector4.Zero;
            // The border is taken only when all four numbers parse; otherwise it stays zero and
            // the picture is still listed.
            if (parts.Length >= 6 &&
                float.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out var l) &&
                float.TryParse(parts[3], System.Globalization.CultureInfo.InvariantCulture, out var t) &&
                float.TryParse(parts[4], System.Globalization.CultureInfo.InvariantCulture, out var r) &&
                float.TryParse(parts[5], System.Globalization.CultureInfo.InvariantCulture, out var b))
            {
                border = new Vector4(l, t, r, b);
            }
            // When a name is listed twice, the later line wins.
            cat.m_Sprites[parts[0]] = new SpriteInfo(parts[0], path, w, h, border);
        }
        // Must follow the loop: LoadSlices only changes pictures already in the table, and its
        // border replaces one given on the catalogue line.
        cat.LoadSlices(Path.Combine(artDir, "slices.txt"));
        return cat;
    }

    /// <summary>Nine-slice borders kept beside the catalogue: "name left top right bottom" per line.</summary>
    private void LoadSlices(string file)
    {
        if (!File.Exists(file))
        {
            return;
        }
        var lineNo = 0;
        foreach (var raw in File.ReadAllLines(file))
        {
            lineNo++;
            var parts = raw.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || parts[0].StartsWith('#'))
            {
                continue;
            }
            var values = new float[4];
            var ok = parts.Length == 5;
            for (var i = 0; ok && i < 4; i++)
            {
                ok = float.TryParse(parts[i + 1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out values[i]);
            }
            if (!ok)
            {
                PlatformLog.Warning($"art/slices.txt, line {lineNo}: expected 'name left top right bottom'");
                continue;
            }
            // A border for a name that is not in the catalogue is passed over without a warning.
            if (m_Sprites.TryGetValue(parts[0], out var info))
            {
                m_Sprites[parts[0]] = info with { Border = new Vector4(values[0], values[1], values[2], values[3]) };
            }
        }
    }

    public SpriteInfo? Get(string name) => m_Sprites.TryGetValue(name, out var s) ? s : null;

    public bool Has(string name) => m_Sprites.ContainsKey(name);

    /// <summary>Adds a picture by hand (tests, generated pictures).</summary>
    public void Add(SpriteInfo info) => m_Sprites[info.Name] = info;

    /// <summary>World size of a picture at its natural resolution.</summary>
    public Vector2 NaturalSize(string name) =>
        Get(name) is { } s ? new Vector2(s.Width / PixelsPerUnit, s.Height / PixelsPerUnit) : Vector2.One;

    private static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var f = File.OpenRead(path);
            // 24 bytes reach just past the width (offset 16) and height (offset 20) in a PNG
            // header.
            Span<byte> head = stackalloc byte[24];
            if (f.Read(head) < 24 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G')
            {
                return false;
            }
            // Big-endian: bytes 0, 0, 1, 44 give 256 + 44 = 300. A set top bit makes the int
            // negative, which the check below rejects along with zero.
            width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
            height = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            // A missing file or folder also ends here, as those exceptions derive from
            // IOException; Read then warns and skips the line.
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

using Plumzet.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// Packs the pictures of the catalogue into atlas pages once, when the art is rendered, so the
// game loads them ready-made: tools/render-art.sh runs it after rendering. Usage:
//   Plumzet.ArtPack ART_FOLDER
// Reads catalog.txt and first-screen.txt (the pictures the first screen shows: they get pages of
// their own, loaded first) and writes atlas/page<N>.png and atlas/index.txt (see AtlasIndex).
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Plumzet.ArtPack ART_FOLDER (the folder of catalog.txt)");
    return 2;
}
var art = Path.GetFullPath(args[0]);
var assets = Path.GetDirectoryName(art)!;
var catalog = SpriteCatalog.Load(assets);
var firstFile = Path.Combine(art, "first-screen.txt");
var first = File.Exists(firstFile)
    ? File.ReadAllLines(firstFile).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToHashSet()
    : new HashSet<string>();
foreach (var name in first.Where(n => !catalog.Has(n)))
{
    Console.Error.WriteLine($"first-screen.txt: '{name}' is not a picture of catalog.txt");
    return 1;
}
RL.SetTraceLogLevel(TraceLogLevel.Warning);
var outDir = Path.Combine(art, AtlasIndex.Folder);
Directory.CreateDirectory(outDir);
foreach (var old in Directory.GetFiles(outDir, "page*.png"))
{
    File.Delete(old);
}
var index = new AtlasIndex();
var all = catalog.All.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
foreach (var group in new[] { all.Where(s => first.Contains(s.Name)).ToList(), all.Where(s => !first.Contains(s.Name)).ToList() })
{
    if (index.FirstScreenPages == 0 && index.Pages.Count > 0)
    {
        index.FirstScreenPages = index.Pages.Count;
    }
    // Big pictures (the backgrounds, the popup) stay textures of their own, read from their file.
    foreach (var info in group.Where(AtlasIndex.IsBig))
    {
        var page = index.AddPage(Path.GetFileName(info.File), info.Width, info.Height);
        index.AddPicture(info.Name, page, 0, 0, info.Width, info.Height);
    }
    Pack(group.Where(s => !AtlasIndex.IsBig(s)).ToList());
}
index.Write(Path.Combine(outDir, AtlasIndex.FileName));
Console.WriteLine($"packed {catalog.All.Count} pictures into {index.Pages.Count} pages in {outDir}");
return 0;

// The picture's pixels as they are (no blending onto the page).
static unsafe void Copy(Image from, Image to, int x, int y)
{
    var src = (byte*)from.Data;
    var dst = (byte*)to.Data;
    var row = from.Width * 4;
    for (var r = 0; r < from.Height; r++)
    {
        Buffer.MemoryCopy(src + (long)r * row, dst + ((long)(y + r) * to.Width + x) * 4, row, row);
    }
}

// Shelves, tallest pictures first, 2 px apart; each page is cut to the power of two that holds it.
void Pack(List<SpriteInfo> pictures)
{
    pictures.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Name, b.Name));
    var at = 0;
    while (at < pictures.Count)
    {
        var placed = new List<(SpriteInfo info, int x, int y)>();
        int x = AtlasIndex.Gap, y = AtlasIndex.Gap, shelf = 0, right = 0;
        while (at < pictures.Count)
        {
            var p = pictures[at];
            if (x + p.Width + AtlasIndex.Gap > AtlasIndex.PageSize)
            {
                x = AtlasIndex.Gap;
                y += shelf + AtlasIndex.Gap;
                shelf = 0;
            }
            if (y + p.Height + AtlasIndex.Gap > AtlasIndex.PageSize)
            {
                break;
            }
            placed.Add((p, x, y));
            right = Math.Max(right, x + p.Width + AtlasIndex.Gap);
            x += p.Width + AtlasIndex.Gap;
            shelf = Math.Max(shelf, p.Height);
            at++;
        }
        if (placed.Count == 0)
        {
            throw new InvalidOperationException($"'{pictures[at].Name}' does not fit on a page");
        }
        var w = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)right);
        var h = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + shelf + AtlasIndex.Gap));
        var image = RL.GenImageColor(w, h, new Color(0, 0, 0, 0));
        var file = $"{AtlasIndex.Folder}/page{index.Pages.Count}.png";
        var page = index.AddPage(file, w, h);
        foreach (var (info, px, py) in placed)
        {
            var img = RL.LoadImage(info.File);
            RL.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            Copy(img, image, px, py);
            RL.UnloadImage(img);
            index.AddPicture(info.Name, page, px, py, info.Width, info.Height);
        }
        if (!RL.ExportImage(image, Path.Combine(art, file)))
        {
            throw new IOException($"could not write {file}");
        }
        RL.UnloadImage(image);
    }
}

/*
 * Checks the packed art pages against the pictures they were made from, and the reader of their
 * index against broken text. The first two tests read the real asset folder: one compares each
 * catalogue picture with its place on a page, pixel by pixel, and the other checks page order,
 * bounds and spacing. The last writes small index texts to a temporary file and expects a refusal
 * that names the line.
 */
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class AtlasIndexTests
{
    private static readonly string Art = Path.Combine(Resources.DefaultAssetFolder(), "art");

    // The packed pages are made when the art is rendered: a picture changed or added without
    // packing again would show its old pixels, or be read from its own file at every start.
    [Fact]
    public void ThePackedAtlasHoldsEveryPictureOfTheCatalogueAsItIsNow()
    {
        var catalog = SpriteCatalog.Load(Resources.DefaultAssetFolder());
        var index = AtlasIndex.Read(Path.Combine(Art, AtlasIndex.Folder, AtlasIndex.FileName), out var error);
        Assert.True(index != null, error);
        // Holds each decoded page by its number, since many pictures can share a page and decoding
        // it for each one would be slow.
        var pages = new Dictionary<int, PngPixels>();
        var stale = new List<string>();
        foreach (var info in catalog.All)
        {
            if (!index!.Pictures.TryGetValue(info.Name, out var pic))
            {
                // Problems are collected rather than asserted at once, so one failure names every
                // picture that is out of date.
                stale.Add(info.Name + ": not packed");
                continue;
            }
            var page = index.Pages[pic.Page];
            if (!pages.TryGetValue(pic.Page, out var pixels))
            {
                pixels = pages[pic.Page] = PngPixels.Read(Path.Combine(Art, page.File));
                Assert.Equal((page.Width, page.Height), (pixels.Width, pixels.Height));
            }
            var own = PngPixels.Read(info.File);
            // The sizes must match before the pixels are compared, because SamePixels walks the
            // picture's own size and could otherwise read a neighbour or leave the page.
            if ((own.Width, own.Height) != (pic.Width, pic.Height))
            {
                stale.Add($"{info.Name}: {own.Width} x {own.Height}, packed as {pic.Width} x {pic.Height}");
                continue;
            }
            if (!SamePixels(own, pixels, pic))
            {
                stale.Add(info.Name + ": other pixels than its file");
            }
        }
        Assert.True(stale.Count == 0, "the packed atlas is out of date; pack it again with `dotnet run -c Release --project tools/Plumzet.ArtPack -- assets/art` (tools/render-art.sh does it after rendering): " + string.Join("; ", stale));
    }

    [Fact]
    public void PagesLoadInOrderWithTheFirstScreensFirstAndPicturesNeverOverlap()
    {
        var index = AtlasIndex.Read(Path.Combine(Art, AtlasIndex.Folder, AtlasIndex.FileName), out var error)!;
        Assert.Null(error);
        // Blank lines and lines starting with # in the list are not picture names.
        var first = File.ReadAllLines(Path.Combine(Art, "first-screen.txt")).Where(l => l.Length > 0 && l[0] != '#').ToList();
        Assert.NotEmpty(first);
        Assert.All(first, name => Assert.True(index.Pictures[name].Page < index.FirstScreenPages, name + " is not on a first-screen page"));
        foreach (var group in index.Pictures.Values.GroupBy(p => p.Page))
        {
            var page = index.Pages[group.Key];
            var pics = group.ToList();
            foreach (var p in pics)
            {
                Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.Width <= page.Width && p.Y + p.Height <= page.Height, p.Name + " leaves its page");
                foreach (var q in pics.Where(q => q != p))
                {
                    // Two pictures are apart if a full gap separates them on at least one axis. A
                    // picture at X 0 and 4 wide needs its right neighbour at X 4 + Gap or beyond,
                    // unless they are clear of each other vertically.
                    var apart = p.X + p.Width + AtlasIndex.Gap <= q.X || q.X + q.Width + AtlasIndex.Gap <= p.X
                        || p.Y + p.Height + AtlasIndex.Gap <= q.Y || q.Y + q.Height + AtlasIndex.Gap <= p.Y;
                    Assert.True(apart, $"{p.Name} and {q.Name} are closer than {AtlasIndex.Gap} px");
                }
            }
        }
    }

    [Theory]
    [InlineData("page 0 a.png 10 10\npic x 1 0 0 4 4", "line 2")]
    [InlineData("page 1 a.png 10 10", "line 1")]
    [InlineData("page 0 a.png ten 10", "line 1")]
    [InlineData("page 0 a.png 10 10\nfirst 2", "line 2")]
    [InlineData("# note\n\npic x 0 0 0 4 4", "line 3")]
    public void ABrokenIndexIsRefusedWithItsLine(string text, string where)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, text);
            Assert.Null(AtlasIndex.Read(file, out var error));
            Assert.Contains(where, error);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Shifts each pixel of the picture by its place on the page; both must have the same size,
    /// which the caller has checked.
    /// </summary>
    private static bool SamePixels(PngPixels own, PngPixels page, AtlasPicture at)
    {
        for (var y = 0; y < own.Height; y++)
        {
            for (var x = 0; x < own.Width; x++)
            {
                if (own.At(x, y) != page.At(at.X + x, at.Y + y))
                {
                    return false;
                }
            }
        }
        return true;
    }
}

using System.Numerics;
using Plumzet.Platform;
using Raylib_cs;

namespace Plumzet.App.Raylib;

/// <summary>
/// Every picture of the catalogue, loaded once: the small ones packed into shared atlas pages,
/// the big ones (backgrounds) on textures of their own.
/// </summary>
internal sealed class Atlas : IDisposable
{
    private const int PageSize = 4096;
    private const int BigPicture = 700;
    private readonly List<Texture2D> m_Textures = new();
    private readonly Dictionary<string, (Texture2D tex, Rectangle rect)> m_Regions = new();

    public Atlas(SpriteCatalog catalog)
    {
        var small = new List<(SpriteInfo info, Image img)>();
        foreach (var info in catalog.All)
        {
            var img = Raylib_cs.Raylib.LoadImage(info.File);
            if (img.Width == 0)
            {
                PlatformLog.Warning($"art: could not load '{info.File}'");
                continue;
            }
            Raylib_cs.Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            if (img.Width > BigPicture || img.Height > BigPicture)
            {
                var tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
                Raylib_cs.Raylib.GenTextureMipmaps(ref tex);
                Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
                Raylib_cs.Raylib.UnloadImage(img);
                m_Textures.Add(tex);
                m_Regions[info.Name] = (tex, new Rectangle(0, 0, tex.Width, tex.Height));
            }
            else
            {
                small.Add((info, img));
            }
        }
        Pack(small);
    }

    private void Pack(List<(SpriteInfo info, Image img)> pictures)
    {
        pictures.Sort((a, b) => b.img.Height.CompareTo(a.img.Height));
        var index = 0;
        while (index < pictures.Count)
        {
            var page = Raylib_cs.Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
            var placed = new List<(string name, Rectangle rect)>();
            int x = 2, y = 2, shelf = 0;
            while (index < pictures.Count)
            {
                var (info, img) = pictures[index];
                if (x + img.Width + 2 > PageSize)
                {
                    x = 2;
                    y += shelf + 2;
                    shelf = 0;
                }
                if (y + img.Height + 2 > PageSize)
                {
                    break;
                }
                var dst = new Rectangle(x, y, img.Width, img.Height);
                Raylib_cs.Raylib.ImageDraw(ref page, img, new Rectangle(0, 0, img.Width, img.Height), dst, Color.White);
                placed.Add((info.Name, dst));
                Raylib_cs.Raylib.UnloadImage(img);
                x += img.Width + 2;
                shelf = Math.Max(shelf, img.Height);
                index++;
            }
            var tex = Raylib_cs.Raylib.LoadTextureFromImage(page);
            Raylib_cs.Raylib.GenTextureMipmaps(ref tex);
            Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib_cs.Raylib.UnloadImage(page);
            m_Textures.Add(tex);
            foreach (var (name, rect) in placed)
            {
                m_Regions[name] = (tex, rect);
            }
            if (placed.Count == 0)
            {
                break;
            }
        }
    }

    /// <summary>Counts the pages loaded so far; a picture drawn with an older count may have lacked some.</summary>
    public int Generation { get; private set; } = 1;

    public bool TryGet(string name, out Texture2D texture, out Rectangle rect)
    {
        if (m_Regions.TryGetValue(name, out var r))
        {
            texture = r.tex;
            rect = r.rect;
            return true;
        }
        texture = default;
        rect = default;
        return false;
    }

    public Vector2 SizeOf(string name) =>
        m_Regions.TryGetValue(name, out var r) ? new Vector2(r.rect.Width, r.rect.Height) : Vector2.Zero;

    public void Dispose()
    {
        foreach (var t in m_Textures)
        {
            Raylib_cs.Raylib.UnloadTexture(t);
        }
        m_Textures.Clear();
    }
}

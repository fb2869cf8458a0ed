using System.Numerics;
using Plumzet.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// Every picture of the catalogue, from the pages that the art tool packed (assets/art/atlas):
/// helper threads read the pages and make their smaller levels in loading order (the first
/// screen's pages first), and the window hands each page over when a picture of it is first
/// drawn or, one a frame, as they come. A background starts at its half-size level
/// (<see cref="PictureDetail"/>): the window asks for its full size when it is drawn larger than
/// half its art, and a helper reads it again meanwhile. A picture the index
/// lacks (art added without packing again) is read from its own file, with a warning.
/// </summary>
internal sealed class Atlas : IDisposable
{
    private const int Readers = 3;
    private readonly Page[] m_Pages;
    private readonly Dictionary<string, (int page, Rectangle rect)> m_Regions = new();
    private readonly Task[] m_Readers;
    // The order the helpers read the pages in; the first m_Ahead of them before the first frame.
    private readonly int[] m_Order;
    private readonly int m_Ahead;
    private readonly ManualResetEventSlim m_ReadTheRest = new();
    private int m_NextToRead = -1;
    private int m_NextToPump;
    private volatile bool m_Closing;
    private bool m_FirstFrameShown;
    private readonly List<Page> m_Growing = new();

    /// <param name="firstScreenFirst">
    /// Read the first screen's pages at once (a start at the intro); otherwise the packed pages
    /// of many pictures at once (a start straight into a level: its first frame draws cakes and
    /// boosters from them), and the single pictures that the first frame draws when it is about
    /// to be drawn (<see cref="ReadSoon"/>: its background and panels, neither the intro's nor the
    /// map's). The other pages are read after the first frame.
    /// </param>
    public Atlas(SpriteCatalog catalog, string assetFolder, bool firstScreenFirst)
    {
        var art = Path.Combine(assetFolder, "art");
        var index = AtlasIndex.Read(Path.Combine(art, AtlasIndex.Folder, AtlasIndex.FileName), out var error) ?? new AtlasIndex();
        if (error != null)
        {
            PlatformLog.Warning($"art: {error}; every picture is read from its own file");
        }
        var loose = new List<string>();
        foreach (var info in catalog.All)
        {
            if (!index.Pictures.ContainsKey(info.Name))
            {
                var page = index.AddPage(Path.GetRelativePath(art, info.File), info.Width, info.Height);
                index.AddPicture(info.Name, page, 0, 0, info.Width, info.Height);
                loose.Add(info.Name);
            }
        }
        if (loose.Count > 0 && error == null)
        {
            PlatformLog.Warning($"art: {loose.Count} pictures are not in the packed atlas ({string.Join(", ", loose.Take(5))}{(loose.Count > 5 ? ", ..." : "")}); run tools/render-art.sh to pack them");
        }
        var pictures = index.Pictures.Values.Where(p => catalog.Has(p.Name)).GroupBy(p => p.Page).ToDictionary(g => g.Key, g => g.Count());
        m_Pages = index.Pages.Select(p => new Page(Path.Combine(art, p.File), PictureDetail.StartsAtHalf(pictures.GetValueOrDefault(p.Id), p.Width, p.Height))).ToArray();
        foreach (var pic in index.Pictures.Values)
        {
            if (catalog.Has(pic.Name))
            {
                m_Regions[pic.Name] = (pic.Page, new Rectangle(pic.X, pic.Y, pic.Width, pic.Height));
            }
        }
        var ahead = Enumerable.Range(0, m_Pages.Length)
            .Where(i => firstScreenFirst ? i < index.FirstScreenPages : pictures.GetValueOrDefault(i) > 1).ToList();
        m_Ahead = ahead.Count;
        m_Order = ahead.Concat(Enumerable.Range(0, m_Pages.Length).Except(ahead)).ToArray();
        m_Readers = new Task[Math.Min(Readers, m_Pages.Length)];
        for (var i = 0; i < m_Readers.Length; i++)
        {
            m_Readers[i] = Task.Factory.StartNew(ReadPages, TaskCreationOptions.LongRunning);
        }
    }

    /// <summary>
    /// The first frame is on the screen: the helpers go on from the first screen's pages to the
    /// others (until then they leave the processor to the window and the game).
    /// </summary>
    public void FirstFrameShown()
    {
        if (m_FirstFrameShown)
        {
            return;
        }
        m_FirstFrameShown = true;
        m_ReadTheRest.Set();
    }

    /// <summary>
    /// A picture the first frame is about to draw: its page is read now on a helper thread, with
    /// the other pages of that frame, unless it has been read or is being read.
    /// </summary>
    public void ReadSoon(string name)
    {
        if (m_Regions.TryGetValue(name, out var r) && !m_Pages[r.page].Claimed)
        {
            var page = m_Pages[r.page];
            Task.Run(page.TryRead);
        }
    }

    /// <summary>Counts the pages handed over so far; a frame drawn with an older count may have lacked some.</summary>
    public int Generation { get; private set; } = 1;

    /// <summary>Every page handed over.</summary>
    public bool Complete => m_NextToPump >= m_Pages.Length;

    /// <summary>
    /// Hands over the next page if it has been read, or else a page read again at its full size
    /// (one a frame keeps the frames short).
    /// </summary>
    public void Pump()
    {
        for (var i = 0; i < m_Growing.Count; i++)
        {
            if (m_Growing[i].Whole!.IsCompleted)
            {
                Grow(m_Growing[i]);
                m_Growing.RemoveAt(i);
                return;
            }
        }
        while (m_NextToPump < m_Pages.Length && m_Pages[m_NextToPump].Texture != null)
        {
            m_NextToPump++;
        }
        if (m_NextToPump < m_Pages.Length && m_Pages[m_NextToPump].Read.IsSet)
        {
            HandOver(m_Pages[m_NextToPump]);
            m_NextToPump++;
        }
    }

    /// <summary>Waits for every page and hands it over.</summary>
    public void LoadAll()
    {
        foreach (var p in m_Pages)
        {
            HandOver(p);
        }
    }

    /// <summary>
    /// Waits for the pages being read again at their full size and hands them over: true when a
    /// texture changed (a picture about to be saved is drawn again first).
    /// </summary>
    public bool Settle()
    {
        var any = m_Growing.Count > 0;
        foreach (var p in m_Growing)
        {
            p.Whole!.Wait();
            Grow(p);
        }
        m_Growing.Clear();
        return any;
    }

    /// <summary>
    /// A picture's texture and its place on it, in the texture's pixels; <paramref name="texelsPerPixel"/>
    /// is the texture's pixels per art pixel (0.5 while its page is at half size).
    /// </summary>
    public bool TryGet(string name, out Texture2D texture, out Rectangle rect, out float texelsPerPixel)
    {
        if (m_Regions.TryGetValue(name, out var r))
        {
            var page = m_Pages[r.page];
            if (page.Texture == null)
            {
                HandOver(page);
            }
            if (page.Texture is { } t)
            {
                texture = t;
                texelsPerPixel = page.Half ? 0.5f : 1f;
                rect = page.Half ? new Rectangle(r.rect.X * 0.5f, r.rect.Y * 0.5f, r.rect.Width * 0.5f, r.rect.Height * 0.5f) : r.rect;
                return true;
            }
        }
        texture = default;
        rect = default;
        texelsPerPixel = 1f;
        return false;
    }

    /// <summary>
    /// A picture was drawn larger than half its art: its page is to be whole. Before the first
    /// frame is shown that happens at once (the first picture is as it should be); later a helper
    /// reads the page again and it is handed over when read, meanwhile drawn from its half size.
    /// </summary>
    public void WantFullSize(string name)
    {
        if (!m_Regions.TryGetValue(name, out var r))
        {
            return;
        }
        var page = m_Pages[r.page];
        if (!page.Half || page.Whole != null)
        {
            return;
        }
        if (!m_FirstFrameShown)
        {
            page.Whole = Task.FromResult(Page.ReadFile(page.File, whole: true));
            Grow(page);
            return;
        }
        page.Whole = Task.Run(() => Page.ReadFile(page.File, whole: true));
        m_Growing.Add(page);
    }

    // On the window's thread: a page read again at its full size replaces its half-size texture.
    private void Grow(Page page)
    {
        using var image = page.Whole!.GetAwaiter().GetResult();
        if (image != null && (image.Width, image.Height) == (page.Width, page.Height))
        {
            Replace(page, image.Upload());
        }
        else
        {
            PlatformLog.Warning($"art: could not read '{page.File}' again at its full size; it stays at half size");
        }
    }

    private void Replace(Page page, Texture2D whole)
    {
        RL.UnloadTexture(page.Texture!.Value);
        page.Texture = whole;
        page.Half = false;
        Generation++;
    }

    public Vector2 SizeOf(string name) =>
        m_Regions.TryGetValue(name, out var r) ? new Vector2(r.rect.Width, r.rect.Height) : Vector2.Zero;

    private void ReadPages()
    {
        while (!m_Closing)
        {
            var i = Interlocked.Increment(ref m_NextToRead);
            if (i >= m_Order.Length)
            {
                return;
            }
            if (i >= m_Ahead)
            {
                m_ReadTheRest.Wait();
            }
            m_Pages[m_Order[i]].TryRead();
        }
    }

    // On the window's thread: waits until the page has been read, then makes its texture.
    private void HandOver(Page page)
    {
        if (page.Texture != null || page.Failed)
        {
            return;
        }
        // A page the helpers have not come to yet is read here and now.
        page.TryRead();
        page.Read.Wait();
        if (page.Image == null)
        {
            page.Failed = true;
            PlatformLog.Warning($"art: could not load '{page.File}'");
            return;
        }
        var image = page.Image;
        page.Half = image.FirstLevel == 1;
        page.Width = image.Width << image.FirstLevel;
        page.Height = image.Height << image.FirstLevel;
        page.Texture = image.Upload();
        image.Dispose();
        page.Image = null;
        Generation++;
    }

    public void Dispose()
    {
        m_Closing = true;
        m_ReadTheRest.Set();
        Task.WaitAll(m_Readers);
        foreach (var p in m_Pages)
        {
            if (p.Texture is { } t)
            {
                RL.UnloadTexture(t);
            }
            p.Image?.Dispose();
            if (p.Whole != null && m_Growing.Contains(p))
            {
                p.Whole.GetAwaiter().GetResult()?.Dispose();
            }
        }
    }

    private sealed class Page
    {
        public Page(string file, bool startsAtHalf)
        {
            File = file;
            StartsAtHalf = startsAtHalf;
        }

        public string File { get; }

        /// <summary>A background: read from its half-size level on until it is wanted whole.</summary>
        public bool StartsAtHalf { get; }

        public ManualResetEventSlim Read { get; } = new();

        public MipImage? Image { get; set; }

        public Texture2D? Texture { get; set; }

        public bool Failed { get; set; }

        /// <summary>The texture starts at the half-size level.</summary>
        public bool Half { get; set; }

        public int Width { get; set; }

        public int Height { get; set; }

        /// <summary>The page being read again at its full size, once asked for.</summary>
        public Task<MipImage?>? Whole { get; set; }

        private int m_Claimed;

        /// <summary>A thread has taken the page to read (it may not be read yet).</summary>
        public bool Claimed => Volatile.Read(ref m_Claimed) != 0;

        // On whichever thread comes first: the PNG read and its levels made; pure work on memory.
        public void TryRead()
        {
            if (Interlocked.Exchange(ref m_Claimed, 1) != 0)
            {
                return;
            }
            try
            {
                Image = ReadFile(File, whole: !StartsAtHalf);
            }
            finally
            {
                Read.Set();
            }
        }

        /// <summary>
        /// A PNG file with its levels, or null when it cannot be read; unless asked for
        /// <paramref name="whole"/>, from the half size on (when its sides are even).
        /// </summary>
        public static MipImage? ReadFile(string file, bool whole)
        {
            var img = RL.LoadImage(file);
            try
            {
                if (img.Width <= 0)
                {
                    return null;
                }
                if (img.Format is not (PixelFormat.UncompressedR8G8B8A8 or PixelFormat.UncompressedR8G8B8))
                {
                    RL.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
                }
                return MipImage.From(img, !whole && img.Width % 2 == 0 && img.Height % 2 == 0 ? 1 : 0);
            }
            finally
            {
                RL.UnloadImage(img);
            }
        }
    }
}

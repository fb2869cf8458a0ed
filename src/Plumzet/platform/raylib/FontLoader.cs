using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// The game's font, made as the window library makes it from a TrueType file (the glyphs of the
/// 95 printable ASCII characters rendered at one size onto an atlas with 4 px between glyphs),
/// but on a helper thread while the window opens, with the atlas's smaller levels made there
/// too; the window thread only makes the texture.
/// </summary>
internal sealed unsafe class FontLoader : IDisposable
{
    private const int Glyphs = 95;
    private const int Padding = 4;
    private readonly int m_Size;
    private readonly Task m_Work;
    private GlyphInfo* m_Glyphs;
    private Rectangle* m_Recs;
    private MipImage? m_Atlas;

    public FontLoader(string file, int size)
    {
        m_Size = size;
        m_Work = Task.Factory.StartNew(() => Make(file), TaskCreationOptions.LongRunning);
    }

    private void Make(string file)
    {
        if (!File.Exists(file))
        {
            return;
        }
        var bytes = File.ReadAllBytes(file);
        fixed (byte* data = bytes)
        {
            m_Glyphs = RL.LoadFontData(data, bytes.Length, m_Size, null, Glyphs, FontType.Default);
        }
        if (m_Glyphs == null)
        {
            return;
        }
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(m_Glyphs, &recs, Glyphs, m_Size, Padding, 0);
        m_Recs = recs;
        for (var i = 0; i < Glyphs; i++)
        {
            RL.UnloadImage(m_Glyphs[i].Image);
            m_Glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        m_Atlas = MipImage.From(atlas);
        RL.UnloadImage(atlas);
    }

    /// <summary>On the window's thread: the font, or false when the file could not be made into one.</summary>
    public bool TryFinish(out Font font)
    {
        m_Work.Wait();
        font = default;
        if (m_Atlas == null || m_Glyphs == null)
        {
            return false;
        }
        font = new Font
        {
            BaseSize = m_Size,
            GlyphCount = Glyphs,
            GlyphPadding = Padding,
            Texture = m_Atlas.Upload(),
            Recs = m_Recs,
            Glyphs = m_Glyphs,
        };
        m_Atlas.Dispose();
        m_Atlas = null;
        // The font owns the glyphs and their boxes from now on (freed with it).
        m_Glyphs = null;
        m_Recs = null;
        return true;
    }

    public void Dispose()
    {
        m_Work.Wait();
        m_Atlas?.Dispose();
        if (m_Glyphs != null)
        {
            RL.UnloadFontData(m_Glyphs, Glyphs);
        }
        if (m_Recs != null)
        {
            RL.MemFree(m_Recs);
        }
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// A picture with its whole chain of smaller levels (each half the last, averaged over 2 x 2
/// pixels, down to 1 x 1) in one block of memory, made off the window's thread so that the
/// window only has to hand it over.
/// </summary>
internal sealed unsafe class MipImage : IDisposable
{
    private byte* m_Data;

    private MipImage(byte* data, int width, int height, int levels, int bytesPerPixel, PixelFormat format)
    {
        m_Data = data;
        Width = width;
        Height = height;
        Levels = levels;
        BytesPerPixel = bytesPerPixel;
        Format = format;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    public int BytesPerPixel { get; }

    public PixelFormat Format { get; }

    /// <summary>The chain of a picture of 8-bit channels (RGBA or grey-alpha); the source is left as it is.</summary>
    public static MipImage From(Image source)
    {
        var bpp = source.Format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => throw new ArgumentException($"no mip chain for pictures of format {source.Format}"),
        };
        int w = source.Width, h = source.Height, levels = 1;
        long total = (long)w * h * bpp;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * bpp;
            levels++;
        }
        var data = (byte*)NativeMemory.Alloc((nuint)total);
        var size = (long)source.Width * source.Height * bpp;
        Buffer.MemoryCopy(source.Data, data, size, size);
        var src = data;
        w = source.Width;
        h = source.Height;
        for (var level = 1; level < levels; level++)
        {
            var dst = src + (long)w * h * bpp;
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(src, w, h, dst, nw, nh, bpp);
            src = dst;
            w = nw;
            h = nh;
        }
        return new MipImage(data, source.Width, source.Height, levels, bpp, source.Format);
    }

    private static void Halve(byte* src, int w, int h, byte* dst, int nw, int nh, int bpp)
    {
        var stride = w * bpp;
        for (var y = 0; y < nh; y++)
        {
            var r0 = src + (long)Math.Min(2 * y, h - 1) * stride;
            var r1 = src + (long)Math.Min(2 * y + 1, h - 1) * stride;
            var o = dst + (long)y * nw * bpp;
            for (var x = 0; x < nw; x++)
            {
                var c0 = Math.Min(2 * x, w - 1) * bpp;
                var c1 = Math.Min(2 * x + 1, w - 1) * bpp;
                for (var c = 0; c < bpp; c++)
                {
                    o[x * bpp + c] = (byte)((r0[c0 + c] + r0[c1 + c] + r1[c0 + c] + r1[c1 + c] + 2) >> 2);
                }
            }
        }
    }

    /// <summary>
    /// On the window's thread: a texture with every level from <paramref name="firstLevel"/> on
    /// (0: from the full size; 1: from the half size, for a picture never drawn larger than that),
    /// sampled smoothly between levels.
    /// </summary>
    public Texture2D Upload(int firstLevel = 0)
    {
        if (firstLevel < 0 || firstLevel >= Levels)
        {
            throw new ArgumentOutOfRangeException(nameof(firstLevel), $"a picture of {Levels} levels has no level {firstLevel}");
        }
        var data = m_Data;
        int w = Width, h = Height;
        for (var level = 0; level < firstLevel; level++)
        {
            data += (long)w * h * BytesPerPixel;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        var image = new Image { Data = data, Width = w, Height = h, Mipmaps = Levels - firstLevel, Format = Format };
        var tex = RL.LoadTextureFromImage(image);
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        return tex;
    }

    public void Dispose()
    {
        if (m_Data != null)
        {
            NativeMemory.Free(m_Data);
            m_Data = null;
        }
    }
}

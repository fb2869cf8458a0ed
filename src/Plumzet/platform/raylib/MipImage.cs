using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// A picture with its chain of smaller levels (each half the last, averaged over 2 x 2 pixels,
/// down to 1 x 1) in one block of memory, made off the window's thread so that the window only
/// has to hand it over. The chain may start at the half-size level: the full size is then only
/// read, never kept.
/// </summary>
internal sealed unsafe class MipImage : IDisposable
{
    private byte* m_Data;

    private MipImage(byte* data, int width, int height, int levels, int bytesPerPixel, PixelFormat format, int firstLevel)
    {
        m_Data = data;
        Width = width;
        Height = height;
        Levels = levels;
        BytesPerPixel = bytesPerPixel;
        Format = format;
        FirstLevel = firstLevel;
    }

    /// <summary>The size of the first level kept.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The levels kept.</summary>
    public int Levels { get; }

    public int BytesPerPixel { get; }

    public PixelFormat Format { get; }

    /// <summary>0 when the chain starts at the picture's full size, 1 when at its half size.</summary>
    public int FirstLevel { get; }

    /// <summary>
    /// The chain of a picture of 8-bit channels (RGBA, RGB, made RGBA on the way, or grey-alpha)
    /// from <paramref name="firstLevel"/> on (0 or 1); the source is left as it is.
    /// </summary>
    public static MipImage From(Image source, int firstLevel = 0)
    {
        var (inBpp, bpp, format) = source.Format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => (4, 4, PixelFormat.UncompressedR8G8B8A8),
            PixelFormat.UncompressedR8G8B8 => (3, 4, PixelFormat.UncompressedR8G8B8A8),
            PixelFormat.UncompressedGrayAlpha => (2, 2, PixelFormat.UncompressedGrayAlpha),
            _ => throw new ArgumentException($"no mip chain for pictures of format {source.Format}"),
        };
        if (firstLevel is < 0 or > 1 || (firstLevel == 1 && source.Width < 2 && source.Height < 2))
        {
            throw new ArgumentOutOfRangeException(nameof(firstLevel), $"a picture of {source.Width} x {source.Height} has no level {firstLevel} to start at");
        }
        int w = source.Width, h = source.Height;
        if (firstLevel == 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        int firstW = w, firstH = h, levels = 1;
        long total = (long)w * h * bpp;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * bpp;
            levels++;
        }
        var data = (byte*)NativeMemory.Alloc((nuint)total);
        if (firstLevel == 0)
        {
            Copy((byte*)source.Data, data, (long)source.Width * source.Height, inBpp, bpp);
        }
        else
        {
            Halve((byte*)source.Data, source.Width, source.Height, inBpp, data, firstW, firstH, bpp);
        }
        var src = data;
        w = firstW;
        h = firstH;
        for (var level = 1; level < levels; level++)
        {
            var dst = src + (long)w * h * bpp;
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(src, w, h, bpp, dst, nw, nh, bpp);
            src = dst;
            w = nw;
            h = nh;
        }
        return new MipImage(data, firstW, firstH, levels, bpp, format, firstLevel);
    }

    private static void Copy(byte* src, byte* dst, long pixels, int inBpp, int bpp)
    {
        if (inBpp == bpp)
        {
            Buffer.MemoryCopy(src, dst, pixels * bpp, pixels * bpp);
            return;
        }
        // RGB to RGBA, opaque.
        for (long i = 0; i < pixels; i++)
        {
            dst[0] = src[0];
            dst[1] = src[1];
            dst[2] = src[2];
            dst[3] = 255;
            src += 3;
            dst += 4;
        }
    }

    // Each pixel of the smaller level is the rounded average of the 2 x 2 above it (RGB made opaque RGBA).
    private static void Halve(byte* src, int w, int h, int inBpp, byte* dst, int nw, int nh, int bpp)
    {
        var stride = (long)w * inBpp;
        for (var y = 0; y < nh; y++)
        {
            var r0 = src + Math.Min(2 * y, h - 1) * stride;
            var r1 = src + Math.Min(2 * y + 1, h - 1) * stride;
            var o = dst + (long)y * nw * bpp;
            for (var x = 0; x < nw; x++)
            {
                var c0 = Math.Min(2 * x, w - 1) * inBpp;
                var c1 = Math.Min(2 * x + 1, w - 1) * inBpp;
                for (var c = 0; c < inBpp; c++)
                {
                    o[x * bpp + c] = (byte)((r0[c0 + c] + r0[c1 + c] + r1[c0 + c] + r1[c1 + c] + 2) >> 2);
                }
                if (bpp > inBpp)
                {
                    o[x * bpp + 3] = 255;
                }
            }
        }
    }

    /// <summary>On the window's thread: a texture with every level kept, sampled smoothly between levels.</summary>
    public Texture2D Upload()
    {
        var image = new Image { Data = m_Data, Width = Width, Height = Height, Mipmaps = Levels, Format = Format };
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

using System.Runtime.InteropServices;
using Plumzet.Platform;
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
        var total = MipChain.Bytes(source.Width, source.Height, bpp, firstLevel, out var levels, out var w, out var h);
        var data = (byte*)NativeMemory.Alloc((nuint)total);
        MipChain.Build(new ReadOnlySpan<byte>(source.Data, source.Width * source.Height * inBpp), source.Width, source.Height, inBpp, firstLevel,
            new Span<byte>(data, (int)total), bpp);
        return new MipImage(data, w, h, levels, bpp, format, firstLevel);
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

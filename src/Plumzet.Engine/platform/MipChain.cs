using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumzet.Platform;

/// <summary>
/// A picture's chain of smaller levels, one block of bytes: each level half the last (sides
/// rounded down, at least 1), each pixel the rounded average of the 2 x 2 above it, down to
/// 1 x 1. Pictures of 8-bit channels; RGB comes out as opaque RGBA. A chain may start at the
/// half-size level, made straight from the picture: its levels are then those of the whole
/// chain from the second on, byte for byte.
/// </summary>
public static class MipChain
{
    /// <summary>The bytes of a chain, its number of levels and the size of its first level.</summary>
    public static long Bytes(int width, int height, int bytesPerPixel, int firstLevel, out int levels, out int firstWidth, out int firstHeight)
    {
        if (width < 1 || height < 1 || firstLevel is < 0 or > 1 || (firstLevel == 1 && width < 2 && height < 2))
        {
            throw new ArgumentOutOfRangeException(nameof(firstLevel), $"a picture of {width} x {height} has no level {firstLevel} to start a chain at");
        }
        int w = width, h = height;
        if (firstLevel == 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        firstWidth = w;
        firstHeight = h;
        levels = 1;
        long total = (long)w * h * bytesPerPixel;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * bytesPerPixel;
            levels++;
        }
        return total;
    }

    /// <summary>
    /// Fills <paramref name="chain"/> (<see cref="Bytes"/> long) from a picture of
    /// <paramref name="sourceBytesPerPixel"/> (4 RGBA, 3 RGB, 2 grey-alpha) into pixels of
    /// <paramref name="bytesPerPixel"/> (the same, or 4 for RGB).
    /// </summary>
    public static void Build(ReadOnlySpan<byte> source, int width, int height, int sourceBytesPerPixel, int firstLevel, Span<byte> chain, int bytesPerPixel)
    {
        if (bytesPerPixel != sourceBytesPerPixel && (sourceBytesPerPixel, bytesPerPixel) != (3, 4))
        {
            throw new ArgumentException($"no chain of {bytesPerPixel}-byte pixels from {sourceBytesPerPixel}-byte ones");
        }
        var total = Bytes(width, height, bytesPerPixel, firstLevel, out var levels, out var w, out var h);
        if (source.Length < (long)width * height * sourceBytesPerPixel || chain.Length < total)
        {
            throw new ArgumentException($"a picture of {width} x {height} needs {(long)width * height * sourceBytesPerPixel} bytes and its chain {total}");
        }
        if (firstLevel == 0)
        {
            Copy(source, chain, (long)width * height, sourceBytesPerPixel, bytesPerPixel);
        }
        else
        {
            Halve(source, width, height, sourceBytesPerPixel, chain, w, h, bytesPerPixel);
        }
        var at = 0L;
        for (var level = 1; level < levels; level++)
        {
            var size = (long)w * h * bytesPerPixel;
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(chain[(int)at..], w, h, bytesPerPixel, chain[(int)(at + size)..], nw, nh, bytesPerPixel);
            at += size;
            w = nw;
            h = nh;
        }
    }

    private static void Copy(ReadOnlySpan<byte> source, Span<byte> chain, long pixels, int inBpp, int bpp)
    {
        if (inBpp == bpp)
        {
            source[..(int)(pixels * bpp)].CopyTo(chain);
            return;
        }
        ref var s = ref MemoryMarshal.GetReference(source);
        ref var d = ref MemoryMarshal.GetReference(chain);
        for (nint i = 0; i < (nint)pixels; i++)
        {
            Unsafe.Add(ref d, i * 4) = Unsafe.Add(ref s, i * 3);
            Unsafe.Add(ref d, i * 4 + 1) = Unsafe.Add(ref s, i * 3 + 1);
            Unsafe.Add(ref d, i * 4 + 2) = Unsafe.Add(ref s, i * 3 + 2);
            Unsafe.Add(ref d, i * 4 + 3) = 255;
        }
    }

    // The sizes were checked against the spans above; the loop reads and writes inside them.
    private static void Halve(ReadOnlySpan<byte> source, int w, int h, int inBpp, Span<byte> target, int nw, int nh, int bpp)
    {
        ref var src = ref MemoryMarshal.GetReference(source);
        ref var dst = ref MemoryMarshal.GetReference(target);
        var stride = (nint)w * inBpp;
        for (var y = 0; y < nh; y++)
        {
            var r0 = Math.Min(2 * y, h - 1) * stride;
            var r1 = Math.Min(2 * y + 1, h - 1) * stride;
            var o = (nint)y * nw * bpp;
            for (var x = 0; x < nw; x++)
            {
                var c0 = (nint)Math.Min(2 * x, w - 1) * inBpp;
                var c1 = (nint)Math.Min(2 * x + 1, w - 1) * inBpp;
                for (var c = 0; c < inBpp; c++)
                {
                    Unsafe.Add(ref dst, o + x * bpp + c) = (byte)((Unsafe.Add(ref src, r0 + c0 + c) + Unsafe.Add(ref src, r0 + c1 + c)
                        + Unsafe.Add(ref src, r1 + c0 + c) + Unsafe.Add(ref src, r1 + c1 + c) + 2) >> 2);
                }
                if (bpp > inBpp)
                {
                    Unsafe.Add(ref dst, o + x * bpp + 3) = 255;
                }
            }
        }
    }
}

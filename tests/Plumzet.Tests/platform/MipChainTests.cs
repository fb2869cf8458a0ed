using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class MipChainTests
{
    private static byte[] Picture(int width, int height, int bpp, int seed)
    {
        var bytes = new byte[width * height * bpp];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Chain(byte[] source, int width, int height, int inBpp, int bpp, int firstLevel)
    {
        var chain = new byte[MipChain.Bytes(width, height, bpp, firstLevel, out _, out _, out _)];
        MipChain.Build(source, width, height, inBpp, firstLevel, chain, bpp);
        return chain;
    }

    // A background starts at its half size: its texture must hold exactly the levels the whole
    // chain would have from the second on, or the window would not draw the same pixels.
    [Theory]
    [InlineData(54, 96, 3, 4)] // a background's shape, RGB made RGBA
    [InlineData(64, 8, 4, 4)] // a wide packed page
    [InlineData(5, 3, 4, 4)] // odd sides: the last row and column are used twice
    [InlineData(1, 7, 4, 4)]
    [InlineData(6, 2, 2, 2)] // grey-alpha, as the font's
    public void AChainFromTheHalfSizeIsTheWholeChainWithoutItsFullSize(int width, int height, int inBpp, int bpp)
    {
        var source = Picture(width, height, inBpp, width * 31 + height);
        var whole = Chain(source, width, height, inBpp, bpp, 0);
        var half = Chain(source, width, height, inBpp, bpp, 1);
        var fullSize = width * height * bpp;
        Assert.Equal(whole.Length - fullSize, half.Length);
        Assert.Equal(whole[fullSize..], half);
    }

    [Fact]
    public void EachPixelIsTheRoundedAverageOfTheFourAboveItAndRgbComesOutOpaque()
    {
        // 2 x 2 RGB: red channels 0, 1, 2, 4 (average 1.75 -> 2), green 255 x 3 and 0 (191.25 -> 191), blue 10 each.
        byte[] source = { 0, 255, 10, 1, 255, 10, 2, 255, 10, 4, 0, 10 };
        var chain = Chain(source, 2, 2, 3, 4, 0);
        Assert.Equal(new byte[] { 0, 255, 10, 255, 1, 255, 10, 255, 2, 255, 10, 255, 4, 0, 10, 255, 2, 191, 10, 255 }, chain);
        Assert.Equal(chain[16..], Chain(source, 2, 2, 3, 4, 1));
    }

    [Theory]
    [InlineData(1, 1, 1)] // no half size to start at
    [InlineData(4, 4, 2)] // only the full or the half size
    [InlineData(0, 4, 0)]
    public void AChainThatCannotBeMadeIsRefusedWithThePicturesSize(int width, int height, int firstLevel)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Bytes(width, height, 4, firstLevel, out _, out _, out _));
        Assert.Contains($"{width} x {height}", e.Message);
    }

    [Fact]
    public void ABufferTooShortForThePictureIsRefused()
    {
        var e = Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[10], 2, 2, 4, 0, new byte[100], 4));
        Assert.Contains("2 x 2", e.Message);
    }
}

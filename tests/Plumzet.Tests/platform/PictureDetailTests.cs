using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class PictureDetailTests
{
    // Screen pixels per art pixel along x and y, turned or not, and whether the full-size level is read.
    [Theory]
    [InlineData(0.5f, 0.5f, false, false)] // a background filling the first window: exactly half
    [InlineData(0.50003f, 0.50003f, false, false)] // the same, a hair over in floating point
    [InlineData(0.43f, 0.43f, false, false)] // a cake at rest in its cell
    [InlineData(0.58f, 0.58f, false, true)] // the same cake swollen in a held chain
    [InlineData(2.5f, 0.3f, false, false)] // a bar stretched along x, smaller than half along y
    [InlineData(2.5f, 0.3f, true, true)] // the same bar turned: its long side crosses both screen axes
    [InlineData(0.3f, 0.3f, true, false)] // small and turned
    [InlineData(-0.6f, 0.6f, false, true)] // mirrored
    [InlineData(0.5625f, 0.5625f, false, true)] // a background in a window 1080 pixels high
    public void TheFullSizeIsNeededOnlyWhereAPictureIsDrawnLargerThanHalf(float x, float y, bool turned, bool needed) =>
        Assert.Equal(needed, PictureDetail.NeedsFullSize(x, y, turned));

    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(2048, 256, true)]
    [InlineData(720, 170, true)]
    [InlineData(901, 1000, false)] // an odd side: its pictures' places would not halve exactly
    [InlineData(900, 999, false)]
    [InlineData(1, 1, false)]
    public void APageStartsAtHalfSizeOnlyWhenItsSidesHalveExactly(int width, int height, bool half) =>
        Assert.Equal(half, PictureDetail.CanStartAtHalf(width, height));
}

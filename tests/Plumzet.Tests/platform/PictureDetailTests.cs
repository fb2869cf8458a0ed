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
    [InlineData(1, 1080, 1920, true)] // a background
    [InlineData(1, 1200, 2000, true)]
    [InlineData(88, 2048, 2048, false)] // a packed page: its board frame and cakes are drawn larger than half at once
    [InlineData(1, 1000, 260, false)] // the top panel
    [InlineData(1, 1081, 1920, false)] // an odd side: the picture's place would not halve exactly
    [InlineData(1, 1080, 1921, false)]
    public void OnlyAPageOfOnePictureOfTheWholeScreenStartsAtHalfSize(int pictures, int width, int height, bool half) =>
        Assert.Equal(half, PictureDetail.StartsAtHalf(pictures, width, height));
}

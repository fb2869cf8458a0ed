namespace Plumzet.Platform;

/// <summary>
/// When a page's full-size pixels are needed on the screen. The pages are drawn with smooth
/// sampling between their levels (each half the last), and the full-size level is only ever read
/// where a picture is drawn at more than half its art's size along both of the screen's axes
/// (along either, once turned). Art is made at twice the size of the window's first size, so the
/// backgrounds never need it there: their textures can start at the half-size level, a quarter
/// of the memory, drawing the same pixels.
/// </summary>
public static class PictureDetail
{
    // A picture laid out at exactly half its size may come out a hair over it in floating point.
    private const float Slack = 1e-4f;

    /// <summary>
    /// Whether a draw of a picture reads its full-size level: <paramref name="scaleX"/> and
    /// <paramref name="scaleY"/> are screen pixels per art pixel (the largest along each axis,
    /// for a picture drawn in parts).
    /// </summary>
    public static bool NeedsFullSize(float scaleX, float scaleY, bool turned)
    {
        var x = MathF.Abs(scaleX);
        var y = MathF.Abs(scaleY);
        // Turned, an axis of the art no longer lies along one of the screen: the larger scale decides.
        var scale = turned ? MathF.Max(x, y) : MathF.Min(x, y);
        return scale > 0.5f + Slack;
    }

    /// <summary>The art of the whole screen: 9 x 16 world units at <see cref="SpriteCatalog.PixelsPerUnit"/>, 19.2 units high.</summary>
    public const int ScreenArtWidth = 1080;

    public const int ScreenArtHeight = 1920;

    /// <summary>
    /// Whether a page is read from its half-size level on: a page of one picture of the whole
    /// screen (a background), which fills the first window at exactly half its art. Other pages
    /// hold pictures that the first screens already draw larger (the board's frame, cakes
    /// swelling in a chain, the top panel), so they are read whole at once. Both sides must be
    /// even, so that the picture's place on the page halves exactly.
    /// </summary>
    public static bool StartsAtHalf(int pictures, int width, int height) =>
        pictures == 1 && width >= ScreenArtWidth && height >= ScreenArtHeight && width % 2 == 0 && height % 2 == 0;
}

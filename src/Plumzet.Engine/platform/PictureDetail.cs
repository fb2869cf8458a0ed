namespace Plumzet.Platform;

/// <summary>
/// When a page's full-size pixels are needed on the screen. The pages are drawn with smooth
/// sampling between their levels (each half the last), and the full-size level is only ever read
/// where a picture is drawn at more than half its art's size along both of the screen's axes
/// (along either, once turned). Art is made at twice the size of the window's first size, so most
/// pages never need it there: their texture can start at the half-size level, a quarter of the
/// memory, drawing the same pixels.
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

    /// <summary>
    /// Whether a page of this size can start at its half-size level and sample exactly as the
    /// whole chain does: both sides even, so every picture's place on it halves exactly.
    /// </summary>
    public static bool CanStartAtHalf(int width, int height) =>
        width >= 2 && height >= 2 && width % 2 == 0 && height % 2 == 0;
}

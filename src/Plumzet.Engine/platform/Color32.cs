/*
 * Keeps a colour as four bytes, so tinting, blending and fading all work in 0..255 and end in
 * whole bytes.
 */
namespace Plumzet.Platform;

/// <summary>An RGBA colour with 8 bits per channel.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);
    /// <summary>
    /// White at zero alpha, so a Lerp from here to White changes alpha alone.
    /// </summary>
    public static readonly Color32 Clear = new(255, 255, 255, 0);

    /// <summary>
    /// 255 is neutral and 0 wipes a channel out; 128 times 128 gives 16384 / 255, cut to 64.
    /// </summary>
    public static Color32 operator *(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public Color32 WithAlpha(float alpha) => this with { A = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255) };

    public float Alpha => A / 255f;

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        // Without the clamp a t outside 0..1 could push a channel past what a byte holds.
        t = Math.Clamp(t, 0f, 1f);
        return new(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color32 Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        // Seven digits still count as opaque; fewer than six make Substring throw.
        return new(P(0), P(2), P(4), h.Length >= 8 ? P(6) : (byte)255);
    }
}

namespace Plumzet.Services.Sound;

/// <summary>
/// A second-order filter section, run one sample at a time: the measuring's K-weighting stages
/// and band filters.
/// </summary>
public struct Biquad
{
    private readonly double m_B0, m_B1, m_B2, m_A1, m_A2;
    private double m_X1, m_X2, m_Y1, m_Y2;

    /// <summary>A section from its coefficients, the feedback ones divided by a0 already.</summary>
    public Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        (m_B0, m_B1, m_B2, m_A1, m_A2) = (b0, b1, b2, a1, a2);
        m_X1 = m_X2 = m_Y1 = m_Y2 = 0;
    }

    /// <summary>A section that lets everything through.</summary>
    public static Biquad Pass => new(1, 0, 0, 0, 0);

    /// <summary>A Butterworth low-pass at a frequency.</summary>
    public static Biquad LowPass(double hz, int rate) => Butterworth(hz, rate, low: true);

    /// <summary>A Butterworth high-pass at a frequency.</summary>
    public static Biquad HighPass(double hz, int rate) => Butterworth(hz, rate, low: false);

    private static Biquad Butterworth(double hz, int rate, bool low)
    {
        var w = 2 * Math.PI * hz / rate;
        var alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5));
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        var edge = (low ? 1 - cos : 1 + cos) / 2 / a0;
        return new Biquad(edge, (low ? 1 - cos : -(1 + cos)) / a0, edge, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double Next(double x)
    {
        var y = m_B0 * x + m_B1 * m_X1 + m_B2 * m_X2 - m_A1 * m_Y1 - m_A2 * m_Y2;
        (m_X2, m_X1, m_Y2, m_Y1) = (m_X1, x, m_Y1, y);
        return y;
    }
}

namespace Plumzet.Services.Sound;

/// <summary>
/// How loud a sound is heard, in LUFS, measured the broadcast way: the samples pass a
/// K-weighting filter (a shelf that lifts the highs as the ear does and a high-pass that drops
/// what a listener barely hears), are cut into blocks of 400 ms overlapping by three quarters,
/// and the blocks below -70 LUFS, then those more than 10 LU under the rest, are left out. A
/// sound shorter than one block is measured as one block of its own length.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = 0.4;
    public const double StepSeconds = 0.1;
    public const double AbsoluteGate = -70.0;
    public const double RelativeGate = -10.0;

    /// <summary>What silence measures.</summary>
    public const double Silence = double.NegativeInfinity;

    /// <summary>The gated loudness of mono samples in -1..1, in LUFS.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        var block = (int)(BlockSeconds * sampleRate);
        var step = (int)(StepSeconds * sampleRate);
        // Running sums of the squares: each block's mean square in one subtraction.
        var sums = new double[weighted.Length + 1];
        for (var i = 0; i < weighted.Length; i++)
        {
            sums[i + 1] = sums[i] + weighted[i] * weighted[i];
        }
        double MeanSquare(int start, int count) => count > 0 ? (sums[start + count] - sums[start]) / count : 0;
        var powers = new List<double>();
        if (weighted.Length <= block)
        {
            powers.Add(MeanSquare(0, weighted.Length));
        }
        else
        {
            for (var start = 0; start + block <= weighted.Length; start += step)
            {
                powers.Add(MeanSquare(start, block));
            }
        }
        var loud = powers.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0)
        {
            return Silence;
        }
        var threshold = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > threshold).ToList();
        return Lufs(kept.Count > 0 ? kept.Average() : loud.Average());
    }

    /// <summary>The loudness of 16-bit samples.</summary>
    public static double Integrated(ReadOnlySpan<short> samples, int sampleRate) => Integrated(ToFloat(samples), sampleRate);

    /// <summary>The loudest sample in dB of full scale (negative infinity for silence).</summary>
    public static double PeakDb(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        foreach (var v in samples)
        {
            peak = Math.Max(peak, Math.Abs((int)v));
        }
        return peak == 0 ? Silence : 20.0 * Math.Log10(peak / (double)short.MaxValue);
    }

    public static float[] ToFloat(ReadOnlySpan<short> samples)
    {
        var f = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            f[i] = samples[i] / (float)short.MaxValue;
        }
        return f;
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? Silence : -0.691 + 10.0 * Math.Log10(meanSquare);

    /// <summary>The samples through the two K-weighting stages, at any sample rate.</summary>
    public static double[] KWeighted(ReadOnlySpan<float> samples, int sampleRate)
    {
        // Stage one: a high shelf of about +4 dB above 1.7 kHz.
        const double shelfHz = 1681.974450955533, shelfDb = 3.999843853973347, shelfQ = 0.7071752369554196;
        var k = Math.Tan(Math.PI * shelfHz / sampleRate);
        var vh = Math.Pow(10.0, shelfDb / 20.0);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1.0 + k / shelfQ + k * k;
        var shelf = new Biquad(
            (vh + vb * k / shelfQ + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / shelfQ + k * k) / a0,
            2.0 * (k * k - 1.0) / a0, (1.0 - k / shelfQ + k * k) / a0);
        // Stage two: a high-pass near 38 Hz.
        const double passHz = 38.13547087602444, passQ = 0.5003270373238773;
        k = Math.Tan(Math.PI * passHz / sampleRate);
        a0 = 1.0 + k / passQ + k * k;
        var pass = new Biquad(1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / passQ + k * k) / a0);
        var y = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            y[i] = pass.Next(shelf.Next(samples[i]));
        }
        return y;
    }
}

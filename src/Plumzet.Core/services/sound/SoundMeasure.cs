using Plumzet.Platform;

namespace Plumzet.Services.Sound;

/// <summary>
/// Figures of a rendered sound that can be judged without ears: its loudest sample, its
/// loudness, how much of its energy sits in a band, the samples at full scale.
/// </summary>
public static class SoundMeasure
{
    /// <summary>The share (0 to 1) of the sound's energy between two frequencies, through second-order filters.</summary>
    public static double BandShare(ReadOnlySpan<short> samples, int sampleRate, double lowHz, double highHz)
    {
        var total = 0.0;
        var band = 0.0;
        var hp = lowHz > 0 ? Biquad.HighPass(lowHz, sampleRate) : Biquad.Pass;
        var lp = highHz < sampleRate / 2.0 ? Biquad.LowPass(highHz, sampleRate) : Biquad.Pass;
        foreach (var s in samples)
        {
            var x = s / (double)short.MaxValue;
            total += x * x;
            var y = lp.Next(hp.Next(x));
            band += y * y;
        }
        return total > 0 ? Math.Min(1.0, band / total) : 0.0;
    }

    /// <summary>Samples at or beyond the 16-bit range's end (a clipped mix has them).</summary>
    public static int FullScaleSamples(ReadOnlySpan<short> samples)
    {
        var n = 0;
        foreach (var s in samples)
        {
            if (s >= short.MaxValue || s <= -short.MaxValue)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>
    /// The bars of a tune that play exactly what an earlier bar played: the same tones at the
    /// same places in the bar (to a tenth of a millisecond), pitches, lengths and levels. A tune
    /// with none repeats exactly only when its loop comes round.
    /// </summary>
    public static int RepeatedBars(SoundRecipe tune, float barSeconds)
    {
        var bars = new SortedDictionary<int, List<string>>();
        foreach (var t in tune.Tones)
        {
            var bar = (int)MathF.Floor(t.Start / barSeconds + 1e-4f);
            var at = t.Start - bar * barSeconds;
            if (!bars.TryGetValue(bar, out var list))
            {
                bars[bar] = list = new List<string>();
            }
            list.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{t.Wave}:{at * 1e4f:F0}:{t.Length * 1e4f:F0}:{t.Freq:F2}:{t.FreqEnd:F2}:{t.Gain:F4}:{t.Envelope}:{t.Vibrato}"));
        }
        var seen = new HashSet<string>();
        var repeated = 0;
        foreach (var list in bars.Values)
        {
            list.Sort(StringComparer.Ordinal);
            if (!seen.Add(string.Join("|", list)))
            {
                repeated++;
            }
        }
        return repeated;
    }

    /// <summary>One line of figures: length, peak, loudness, the shares of the speaker band, the deep bass and the highs.</summary>
    public static string Line(SoundClip clip)
    {
        var s = clip.Samples.AsSpan();
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{clip.Seconds,7:F2} s  peak {Loudness.PeakDb(s),6:F1} dBFS  {Loudness.Integrated(s, clip.SampleRate),6:F1} LUFS  300-800 Hz {100 * BandShare(s, clip.SampleRate, 300, 800),3:F0}%  under 150 Hz {100 * BandShare(s, clip.SampleRate, 0, 150),3:F0}%  over 2 kHz {100 * BandShare(s, clip.SampleRate, 2000, clip.SampleRate / 2.0),3:F0}%");
    }
}

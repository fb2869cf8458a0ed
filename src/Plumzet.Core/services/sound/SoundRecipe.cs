using Plumzet.Platform;

namespace Plumzet.Services.Sound;

/// <summary>
/// A small description of a sound: tones, noise, sweeps and arpeggios laid on a time line. It
/// renders to 16-bit mono samples, scaled to its <see cref="TargetLufs"/> loudness, or with no
/// loudness given so the loudest sample sits at <see cref="Peak"/> of the full range; either way
/// no sample goes above <see cref="Peak"/>. A looped recipe has a fixed length and whatever rings past its end is folded back
/// onto its start, so the loop has no seam.
/// </summary>
public sealed class SoundRecipe
{
    public const int SampleRate = 44100;

    private readonly List<Tone> m_Tones = new();

    public SoundRecipe(string name, int seed = 1)
    {
        Name = name;
        Seed = seed;
    }

    public string Name { get; }

    /// <summary>Seed of the recipe's own noise.</summary>
    public int Seed { get; }

    /// <summary>Loudest sample as a fraction of the 16-bit range.</summary>
    public float Peak { get; set; } = 0.7f;

    /// <summary>The loudness to render to, in LUFS (as <see cref="Sound.Loudness"/> measures); null to scale by the peak.</summary>
    public float? TargetLufs { get; set; }

    /// <summary>Set for a loop: its exact length in seconds.</summary>
    public float? LoopLength { get; private set; }

    public IReadOnlyList<Tone> Tones => m_Tones;

    /// <summary>The length in seconds: the loop's, or the end of the last tone.</summary>
    public float Length => LoopLength ?? (m_Tones.Count == 0 ? 0f : m_Tones.Max(t => t.Start + t.Length));

    public SoundRecipe Loop(float seconds)
    {
        if (!(seconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"sound '{Name}': a loop must be longer than 0 s");
        }
        LoopLength = seconds;
        return this;
    }

    public SoundRecipe Add(Tone tone)
    {
        if (!(tone.Length > 0f) || tone.Start < 0f || !(tone.Freq > 0f) || !(tone.FreqEnd > 0f))
        {
            throw new ArgumentException($"sound '{Name}': a tone needs a start of 0 s or more, a length and frequencies above 0 (got start {tone.Start}, length {tone.Length}, {tone.Freq} to {tone.FreqEnd} Hz)", nameof(tone));
        }
        m_Tones.Add(tone);
        return this;
    }

    /// <summary>A tone at one pitch.</summary>
    public SoundRecipe Note(Waveform wave, float start, float length, float freq, float gain, Envelope env) =>
        Add(new Tone(wave, start, length, freq, freq, gain, env));

    /// <summary>A tone gliding from one pitch to another.</summary>
    public SoundRecipe Sweep(Waveform wave, float start, float length, float from, float to, float gain, Envelope env) =>
        Add(new Tone(wave, start, length, from, to, gain, env));

    /// <summary>Noise whose filter opens or closes from one cutoff to another.</summary>
    public SoundRecipe Noise(float start, float length, float cutoffFrom, float cutoffTo, float gain, Envelope env) =>
        Add(new Tone(Waveform.Noise, start, length, cutoffFrom, cutoffTo, gain, env));

    /// <summary>Notes one after the other, <paramref name="step"/> seconds apart, each ringing <paramref name="length"/> seconds.</summary>
    public SoundRecipe Arpeggio(Waveform wave, float start, float step, float length, float gain, Envelope env, params string[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            Note(wave, start + i * step, length, Notes.Freq(notes[i]), gain, env);
        }
        return this;
    }

    /// <summary>Notes sounding together.</summary>
    public SoundRecipe Chord(Waveform wave, float start, float length, float gain, Envelope env, params string[] notes) =>
        Arpeggio(wave, start, 0f, length, gain, env, notes);

    /// <summary>The sound as floating-point samples before scaling (1 = full range).</summary>
    public float[] Mix()
    {
        var count = (int)MathF.Ceiling(Length * SampleRate);
        var mix = new float[Math.Max(count, 1)];
        var wrap = LoopLength != null;
        // A long sound is made in stretches side by side; each stretch sums its tones in the
        // recipe's order, so the result is the same however many cores share the work.
        var stretches = Math.Clamp(mix.Length / SampleRate, 1, 16);
        Parallel.For(0, stretches, k =>
        {
            var lo = (int)((long)mix.Length * k / stretches);
            var hi = (int)((long)mix.Length * (k + 1) / stretches);
            for (var i = 0; i < m_Tones.Count; i++)
            {
                if (Touches(m_Tones[i], mix.Length, wrap, lo, hi))
                {
                    RenderTone(m_Tones[i], mix, wrap, Seed * 7919 + i, lo, hi);
                }
            }
        });
        return mix;
    }

    // Whether a tone writes any sample in [lo, hi) (a looped tone's tail lands at the start).
    private static bool Touches(Tone tone, int length, bool wrap, int lo, int hi)
    {
        var first = (int)(tone.Start * SampleRate);
        var end = first + (int)(tone.Length * SampleRate);
        if (first < hi && end > lo)
        {
            return true;
        }
        return wrap && end > length && end - length > lo && first - length < hi;
    }

    /// <summary>Renders the recipe to 16-bit samples at 44100 Hz.</summary>
    public short[] Render()
    {
        var mix = Mix();
        var peak = 0f;
        foreach (var v in mix)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        var samples = new short[mix.Length];
        if (peak <= 0f)
        {
            return samples;
        }
        var most = Math.Clamp(Peak, 0f, 1f) / peak;
        var gain = most;
        if (TargetLufs is { } target)
        {
            var measured = Sound.Loudness.Integrated(mix, SampleRate);
            if (double.IsFinite(measured))
            {
                gain = MathF.Min(most, MathF.Pow(10f, (float)(target - measured) / 20f));
            }
        }
        var scale = gain * short.MaxValue;
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)Math.Clamp(MathF.Round(mix[i] * scale), -short.MaxValue, short.MaxValue);
        }
        return samples;
    }

    public SoundClip ToClip() => new(Name, Render(), SampleRate);

    // One tone added into the mix. The envelope, the glide and the noise filter are stepped
    // sample by sample (products instead of powers and exponentials), which keeps a tune of
    // thousands of tones quick to make.
    private static void RenderTone(Tone tone, float[] mix, bool wrap, int seed, int lo, int hi)
    {
        var count = (int)(tone.Length * SampleRate);
        var first = (int)(tone.Start * SampleRate);
        var ratio = tone.FreqEnd / tone.Freq;
        var glide = MathF.Abs(ratio - 1f) > 1e-6f;
        var glideStep = glide ? Math.Pow(ratio, 1.0 / (tone.Length * SampleRate)) : 1.0;
        var noise = new NoiseSource(seed);
        var env = tone.Envelope;
        var attackSamples = env.Attack > 0f ? env.Attack * SampleRate : 0f;
        var decayStep = env.Decay > 0f ? MathF.Exp(-1f / (env.Decay * SampleRate)) : 1f;
        var decay = 1f;
        var releaseStart = tone.Length - env.Release;
        var isNoise = tone.Wave == Waveform.Noise;
        var vibrato = tone.Vibrato > 0f;
        var vibratoStep = 2.0 * Math.PI * tone.VibratoRate / SampleRate;
        var freq = (double)tone.Freq;
        var phase = 0.0;
        var low = 0f;
        float a = 0f, makeUp = 1f;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= mix.Length)
            {
                if (!wrap)
                {
                    break;
                }
                index %= mix.Length;
            }
            else if (index >= hi && !wrap)
            {
                break;
            }
            var t = i / (float)SampleRate;
            float level;
            if (i < attackSamples)
            {
                level = i / attackSamples;
            }
            else
            {
                level = env.Sustain + (1f - env.Sustain) * decay;
                decay *= decayStep;
            }
            if (env.Release > 0f && t > releaseStart)
            {
                level *= (tone.Length - t) / env.Release;
            }
            float v;
            if (isNoise)
            {
                // One-pole low-pass; narrower noise is quieter, so give some of it back.
                if (i == 0 || (glide && (i & 15) == 0))
                {
                    a = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min((float)freq, SampleRate * 0.45f) / SampleRate);
                    makeUp = MathF.Min(4f, MathF.Sqrt(0.5f / a));
                }
                low += a * (noise.Next() - low);
                v = low * makeUp;
            }
            else
            {
                var f = freq;
                if (vibrato)
                {
                    f *= 1.0 + tone.Vibrato * Math.Sin(vibratoStep * i);
                }
                phase += f / SampleRate;
                phase -= Math.Floor(phase);
                v = Oscillator(tone.Wave, (float)phase);
            }
            if (index >= lo && index < hi)
            {
                mix[index] += v * tone.Gain * level;
            }
            freq *= glideStep;
        }
    }

    // Square edges rounded by a tanh; the constant keeps its peak at 1.
    private static readonly float s_SquareNorm = 1f / MathF.Tanh(3.5f);

    // The first four harmonics from one sine and cosine.
    private static float Rich(float phase)
    {
        var (s1, c1) = MathF.SinCos(2f * MathF.PI * phase);
        var s2 = 2f * s1 * c1;
        var c2 = 1f - 2f * s1 * s1;
        var s3 = s1 * (3f - 4f * s1 * s1);
        var s4 = 2f * s2 * c2;
        return (s1 + 0.5f * s2 + 0.3f * s3 + 0.15f * s4) * 0.62f;
    }

    private static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Rich => Rich(phase),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.SoftSquare => MathF.Tanh(3.5f * MathF.Sin(2f * MathF.PI * phase)) * s_SquareNorm,
        _ => 0f,
    };
}

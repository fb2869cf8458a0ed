using Plumzet.Platform;

namespace Plumzet.Services.Sound;

/// <summary>
/// Every sound the player hears is summed here: the one-shot effects and the looped track, with
/// the effect and music volumes, the music ducked under the jingles, and a
/// <see cref="Limiter"/> on the master output. Starts are gathered over a frame and committed at
/// its end (<see cref="Update"/>): a clip starts at most once a frame (more requests make that
/// start a little louder), each clip rings on at most <see cref="MaxVoicesPerClip"/> voices and
/// all together on <see cref="MaxVoices"/> (the oldest gives way, faded in a few milliseconds).
/// The window streams <see cref="Render"/> to its device; a headless run can keep what each frame
/// rendered (<see cref="Capture"/>) and write it out, so both hear the same mix.
/// </summary>
public sealed class Mixer : ISoundOutput
{
    public const int SampleRate = SoundRecipe.SampleRate;

    /// <summary>Samples in one frame of 1/60 s.</summary>
    public const int FrameSamples = SampleRate / 60;

    public const int MaxVoicesPerClip = 3;
    public const int MaxVoices = 16;

    /// <summary>The music's gain while a jingle plays (about -12 dB).</summary>
    public const float DuckGain = 0.25f;

    /// <summary>The whole mix's gain before the limiter (about -2 dB).</summary>
    public const float MasterGain = 0.8f;

    /// <summary>Most a start grows when the same clip is asked for many times in one frame.</summary>
    public const float MaxStackGain = 1.5f;

    // Fades that keep a cut from clicking: a stolen or stopped voice, the track's start and stop.
    private const int FadeSamples = 220;

    // A track that stops fades out over a quarter of a second rather than breaking off.
    private const int MusicFadeSamples = SampleRate / 4;
    private const float DuckRampSeconds = 0.12f;
    private const float DuckReleaseSeconds = 0.5f;

    private readonly List<Voice> m_Voices = new();
    private readonly Dictionary<SoundClip, Request> m_Requests = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundClip> m_RequestOrder = new();
    private readonly Limiter m_Limiter = new(SampleRate);
    private float[] m_Block = new float[FrameSamples];
    private float[] m_DuckGains = new float[FrameSamples];
    private Voice? m_Music;
    private Voice? m_OldMusic;
    private long m_Now;
    private long m_DuckUntil;
    private float m_Duck = 1f;
    private long m_Frame;

    /// <summary>0 to 1, applied to every effect.</summary>
    public float EffectVolume { get; private set; } = 1f;

    /// <summary>0 to 1, applied to the track.</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>Everything silent at the output, while the mix goes on underneath.</summary>
    public bool Muted { get; private set; }

    /// <summary>When set, every frame's <see cref="Update"/> renders one frame of samples into it.</summary>
    public MixCapture? Capture { get; set; }

    /// <summary>What the device does once a frame, after the frame's starts are committed (the window fills its stream).</summary>
    public Action? Pump { get; set; }

    /// <summary>Each committed start, as it happens (tests and the measuring tools listen).</summary>
    public event Action<MixStart>? Started;

    /// <summary>Samples rendered so far.</summary>
    public long Position => m_Now;

    /// <summary>Voices ringing now, the track not counted.</summary>
    public int VoiceCount => m_Voices.Count;

    /// <summary>The lowest gain the limiter applied since this was last read (1 when it never had to act).</summary>
    public float TakeLimiterGain() => m_Limiter.TakeLowestGain();

    /// <summary>Clips started so far.</summary>
    public long StartCount { get; private set; }

    /// <summary>The most requests of one clip that one start stood for.</summary>
    public int MostRequests { get; private set; }

    /// <summary>The most clips started at the end of one frame.</summary>
    public int MostStartsInAFrame { get; private set; }

    /// <summary>The share of the samples so far the limiter let out more than 1 dB down.</summary>
    public double LimitedShare => m_Limiter.Samples > 0 ? m_Limiter.LimitedSamples / (double)m_Limiter.Samples : 0;

    public bool IsSilent => false;

    public void SetVolumes(float effects, float music, bool muted)
    {
        EffectVolume = Math.Clamp(float.IsFinite(effects) ? effects : 1f, 0f, 1f);
        MusicVolume = Math.Clamp(float.IsFinite(music) ? music : 1f, 0f, 1f);
        Muted = muted;
    }

    public void PlayOneShot(SoundClip clip, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length == 0 || !(volume > 0f))
        {
            return;
        }
        pitch = float.IsFinite(pitch) && pitch > 0f ? Math.Clamp(pitch, 0.25f, 4f) : 1f;
        if (m_Requests.TryGetValue(clip, out var r))
        {
            r.Count++;
            r.Volume = MathF.Max(r.Volume, volume);
            r.Pitch = MathF.Max(r.Pitch, pitch);
            return;
        }
        m_Requests[clip] = new Request { Count = 1, Volume = volume, Pitch = pitch };
        m_RequestOrder.Add(clip);
    }

    public void StopOneShots()
    {
        m_Requests.Clear();
        m_RequestOrder.Clear();
        foreach (var v in m_Voices)
        {
            v.FadeOut();
        }
    }

    public void PlayLoop(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        StopLoop();
        if (clip.Samples.Length == 0)
        {
            return;
        }
        m_Music = new Voice(clip, 1f, 1f, loop: true);
        m_Music.FadeIn();
    }

    public void StopLoop()
    {
        if (m_Music == null)
        {
            return;
        }
        m_Music.FadeOut(MusicFadeSamples);
        m_OldMusic = m_Music;
        m_Music = null;
    }

    /// <summary>The track ducks under a jingle for that many seconds from the next frame, then comes back.</summary>
    public void DuckMusic(float seconds)
    {
        var until = m_Now + (long)(Math.Max(0f, seconds) * SampleRate);
        m_DuckUntil = Math.Max(m_DuckUntil, until);
    }

    /// <summary>The name of the track playing, or null.</summary>
    public string? LoopName => m_Music?.Clip.Name;

    /// <summary>
    /// The end of a frame: the starts asked for in it begin, and the device (or the capture)
    /// takes its samples.
    /// </summary>
    public void Update()
    {
        Commit();
        m_Frame++;
        Pump?.Invoke();
        if (Capture is { } capture)
        {
            Span<short> frame = stackalloc short[FrameSamples];
            Render(frame);
            capture.Add(frame);
        }
    }

    private void Commit()
    {
        MostStartsInAFrame = Math.Max(MostStartsInAFrame, m_RequestOrder.Count);
        foreach (var clip in m_RequestOrder)
        {
            var r = m_Requests[clip];
            // Stacked requests: a little louder, never a pile of copies on the same sample.
            var gain = MathF.Min(MaxStackGain, 1f + 0.2f * MathF.Log2(r.Count));
            var volume = r.Volume * gain;
            var same = 0;
            Voice? oldestSame = null;
            foreach (var v in m_Voices)
            {
                if (ReferenceEquals(v.Clip, clip) && !v.Fading)
                {
                    same++;
                    oldestSame ??= v;
                }
            }
            if (same >= MaxVoicesPerClip)
            {
                oldestSame!.FadeOut();
            }
            var ringing = m_Voices.Count(v => !v.Fading);
            if (ringing >= MaxVoices)
            {
                m_Voices.First(v => !v.Fading).FadeOut();
            }
            m_Voices.Add(new Voice(clip, volume, r.Pitch, loop: false));
            StartCount++;
            MostRequests = Math.Max(MostRequests, r.Count);
            Started?.Invoke(new MixStart(clip.Name, volume, r.Pitch, r.Count, m_Frame, m_Now));
        }
        m_Requests.Clear();
        m_RequestOrder.Clear();
    }

    /// <summary>Renders the next samples of the mix, limited, as 16-bit samples.</summary>
    public void Render(Span<short> output)
    {
        if (m_Block.Length < output.Length)
        {
            m_Block = new float[output.Length];
        }
        var block = m_Block.AsSpan(0, output.Length);
        block.Clear();
        for (var i = m_Voices.Count - 1; i >= 0; i--)
        {
            if (!m_Voices[i].AddTo(block, EffectVolume))
            {
                m_Voices.RemoveAt(i);
            }
        }
        // The track, its gain following the duck smoothly.
        if (m_DuckGains.Length < block.Length)
        {
            m_DuckGains = new float[block.Length];
        }
        var duckDown = 1f - MathF.Exp(-1f / (DuckRampSeconds * SampleRate));
        var duckUp = 1f - MathF.Exp(-1f / (DuckReleaseSeconds * SampleRate));
        for (var i = 0; i < block.Length; i++)
        {
            var target = m_Now + i < m_DuckUntil ? DuckGain : 1f;
            m_Duck += (target - m_Duck) * (target < m_Duck ? duckDown : duckUp);
            m_DuckGains[i] = m_Duck;
        }
        m_Music?.AddTo(block, MusicVolume, m_DuckGains);
        if (m_OldMusic != null && !m_OldMusic.AddTo(block, MusicVolume, m_DuckGains))
        {
            m_OldMusic = null;
        }
        // Headroom before the limiter: the busiest moments of a level are only touched by it.
        for (var i = 0; i < block.Length; i++)
        {
            block[i] *= MasterGain;
        }
        m_Limiter.Process(block);
        var master = Muted ? 0f : 1f;
        for (var i = 0; i < block.Length; i++)
        {
            output[i] = (short)MathF.Round(block[i] * master * short.MaxValue);
        }
        m_Now += output.Length;
    }

    public void Dispose()
    {
        Pump = null;
        Capture = null;
    }

    private sealed class Request
    {
        public int Count;
        public float Volume;
        public float Pitch;
    }

    // One clip ringing: read at its pitch (linear between samples), with a fade when it must go.
    private sealed class Voice
    {
        private readonly float m_Volume;
        private readonly double m_Step;
        private readonly bool m_Loop;
        private double m_Position;
        private int m_FadeIn;
        private int m_FadeOut = -1;
        private int m_FadeLength = FadeSamples;

        public Voice(SoundClip clip, float volume, float pitch, bool loop)
        {
            Clip = clip;
            m_Volume = volume;
            m_Step = pitch * clip.SampleRate / (double)SampleRate;
            m_Loop = loop;
        }

        public SoundClip Clip { get; }

        public bool Fading => m_FadeOut >= 0;

        public void FadeIn() => m_FadeIn = FadeSamples;

        public void FadeOut(int samples = FadeSamples)
        {
            if (m_FadeOut < 0)
            {
                m_FadeOut = m_FadeLength = Math.Max(1, samples);
            }
        }

        /// <summary>Adds the voice's next samples; false once it has ended.</summary>
        public bool AddTo(Span<float> block, float volume, float[]? gains = null)
        {
            var s = Clip.Samples;
            var scale = m_Volume * volume / short.MaxValue;
            for (var i = 0; i < block.Length; i++)
            {
                var at = (int)m_Position;
                if (at >= s.Length)
                {
                    if (!m_Loop)
                    {
                        return false;
                    }
                    m_Position -= s.Length;
                    at = (int)m_Position;
                }
                var frac = (float)(m_Position - at);
                var next = at + 1 < s.Length ? s[at + 1] : (m_Loop ? s[0] : (short)0);
                var v = s[at] + (next - s[at]) * frac;
                var g = scale;
                if (gains != null)
                {
                    g *= gains[i];
                }
                if (m_FadeIn > 0)
                {
                    g *= 1f - m_FadeIn / (float)FadeSamples;
                    m_FadeIn--;
                }
                if (m_FadeOut >= 0)
                {
                    if (m_FadeOut == 0)
                    {
                        return false;
                    }
                    g *= m_FadeOut / (float)m_FadeLength;
                    m_FadeOut--;
                }
                block[i] += v * g;
                m_Position += m_Step;
            }
            return true;
        }
    }
}

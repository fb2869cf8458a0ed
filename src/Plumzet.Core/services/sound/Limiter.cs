namespace Plumzet.Services.Sound;

/// <summary>
/// The guard on the master output: a look-ahead peak limiter. Every sample comes out
/// <see cref="LookAhead"/> samples late, and the gain has already come down smoothly before a
/// peak arrives, so no sample leaves above <see cref="Ceiling"/>; afterwards the gain comes back
/// up over <see cref="ReleaseSeconds"/>. Quiet material passes through unchanged (gain 1).
/// </summary>
public sealed class Limiter
{
    /// <summary>The loudest sample that leaves: 1 dB under full scale.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>Samples of look-ahead (about 1.5 ms at 44.1 kHz); also the output's delay.</summary>
    public const int LookAhead = 64;

    public const float ReleaseSeconds = 0.08f;

    private readonly float[] m_Delay = new float[LookAhead];
    private readonly float[] m_Smooth = new float[LookAhead];
    private readonly long[] m_MinIndex = new long[LookAhead + 1];
    private readonly float[] m_MinValue = new float[LookAhead + 1];
    private readonly float m_Release;
    private int m_MinHead;
    private int m_MinCount;
    private long m_Sample;
    private float m_Held = 1f;
    private double m_SmoothSum = LookAhead;

    public Limiter(int sampleRate)
    {
        m_Release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        Array.Fill(m_Smooth, 1f);
    }

    /// <summary>The lowest gain applied since the last call to <see cref="TakeLowestGain"/>.</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Samples let out more than 1 dB down, since the start.</summary>
    public long LimitedSamples { get; private set; }

    /// <summary>Samples let out since the start.</summary>
    public long Samples => m_Sample;

    /// <summary>Reads and resets <see cref="LowestGain"/>.</summary>
    public float TakeLowestGain()
    {
        var g = LowestGain;
        LowestGain = 1f;
        return g;
    }

    /// <summary>Limits a block in place: each value is replaced by the limited, delayed output.</summary>
    public void Process(Span<float> block)
    {
        for (var i = 0; i < block.Length; i++)
        {
            block[i] = Next(block[i]);
        }
    }

    private float Next(float x)
    {
        var n = m_Sample++;
        var slot = (int)(n % LookAhead);
        // The gain this sample needs, and the least of those over this and the last LookAhead
        // samples (a queue that keeps only the values that can still become the least).
        var ax = MathF.Abs(x);
        var need = ax > Ceiling ? Ceiling / ax : 1f;
        while (m_MinCount > 0 && m_MinValue[(m_MinHead + m_MinCount - 1) % m_MinValue.Length] >= need)
        {
            m_MinCount--;
        }
        var tail = (m_MinHead + m_MinCount) % m_MinValue.Length;
        m_MinValue[tail] = need;
        m_MinIndex[tail] = n;
        m_MinCount++;
        while (n - m_MinIndex[m_MinHead] > LookAhead)
        {
            m_MinHead = (m_MinHead + 1) % m_MinValue.Length;
            m_MinCount--;
        }
        var least = m_MinValue[m_MinHead];
        // Down at once to the least, back up slowly; never above the least.
        m_Held = MathF.Min(least, m_Held + (1f - m_Held) * m_Release);
        // Averaged over LookAhead samples, the gain reaches the held value by the time the
        // sample that needed it leaves the delay.
        m_SmoothSum += m_Held - m_Smooth[slot];
        m_Smooth[slot] = m_Held;
        var gain = (float)(m_SmoothSum / LookAhead);
        var delayed = m_Delay[slot];
        m_Delay[slot] = x;
        // The sample leaving now entered LookAhead samples ago: at the slot just overwritten.
        var y = delayed * gain;
        LowestGain = MathF.Min(LowestGain, gain);
        if (gain < 0.891f)
        {
            LimitedSamples++;
        }
        // Rounding in the running sum must never let a sample through above the ceiling.
        return Math.Clamp(y, -Ceiling, Ceiling);
    }
}

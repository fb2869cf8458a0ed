using Plumzet.Platform;

namespace Plumzet.Services.Sound;

/// <summary>The mix as it was rendered frame by frame, kept to be measured or written as a WAV file.</summary>
public sealed class MixCapture
{
    private short[] m_Samples = new short[Mixer.SampleRate * 4];

    public int Count { get; private set; }

    public void Add(ReadOnlySpan<short> samples)
    {
        if (Count + samples.Length > m_Samples.Length)
        {
            Array.Resize(ref m_Samples, Math.Max(m_Samples.Length * 2, Count + samples.Length));
        }
        samples.CopyTo(m_Samples.AsSpan(Count));
        Count += samples.Length;
    }

    public ReadOnlySpan<short> Samples => m_Samples.AsSpan(0, Count);

    public SoundClip ToClip(string name) => new(name, Samples.ToArray(), Mixer.SampleRate);
}

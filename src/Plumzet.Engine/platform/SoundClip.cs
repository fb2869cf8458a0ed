namespace Plumzet.Platform;

/// <summary>A rendered sound: mono 16-bit samples at a sample rate, ready for an audio output.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate of a sound must be positive");
        }
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>The length in seconds.</summary>
    public float Seconds => Samples.Length / (float)SampleRate;
}

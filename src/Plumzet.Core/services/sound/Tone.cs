namespace Plumzet.Services.Sound;

/// <summary>
/// One voice of a recipe: a waveform starting at <see cref="Start"/> seconds for
/// <see cref="Length"/> seconds, its pitch gliding from <see cref="Freq"/> to
/// <see cref="FreqEnd"/> Hz (evenly in musical steps), shaped by its envelope. For noise the
/// two frequencies are the filter's cutoff instead.
/// </summary>
public sealed record Tone(Waveform Wave, float Start, float Length, float Freq, float FreqEnd, float Gain, Envelope Envelope)
{
    /// <summary>Depth of a pitch wobble, as a fraction of the pitch (0 for none).</summary>
    public float Vibrato { get; init; }

    /// <summary>Wobbles per second.</summary>
    public float VibratoRate { get; init; } = 6f;
}

namespace Plumzet.Services.Sound;

/// <summary>The shapes an oscillator makes.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A sine with its next three harmonics: a low note a small speaker still carries.</summary>
    Rich,

    /// <summary>A square with rounded edges: hollow and warm rather than buzzing.</summary>
    SoftSquare,

    /// <summary>White noise through a low-pass filter (the tone's cutoff, swept like its pitch).</summary>
    Noise,
}

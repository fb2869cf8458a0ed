namespace Plumzet.Services.Sound;

/// <summary>How the bass moves under the chords.</summary>
public enum BassStyle
{
    /// <summary>The root on the first beat, the fifth on the third: round and calm.</summary>
    RootFifth,

    /// <summary>Eighths between the root and its octave.</summary>
    Bounce,

    /// <summary>Quarters walking root, third, fifth and a step into the next chord.</summary>
    Walk,

    /// <summary>Short notes on a syncopated pulse.</summary>
    Pulse,
}

namespace Plumzet.Services.Sound;

/// <summary>The pitched instruments of the band, each made of a few tones (<see cref="Instruments"/>).</summary>
public enum Instrument
{
    /// <summary>Struck wood: a sine with a quick fourth-harmonic knock.</summary>
    Marimba,

    /// <summary>A breathy sine with a slow start and a vibrato.</summary>
    Flute,

    /// <summary>A round square with a vibrato: a bright toy lead.</summary>
    Square,

    /// <summary>A very short plucked string.</summary>
    Pizzicato,

    /// <summary>A small bell: inharmonic overtones that die first.</summary>
    Bell,

    /// <summary>Electric keys: a sine and its octave with a bell-like attack.</summary>
    Keys,

    /// <summary>A soft sustained chord voice.</summary>
    Pad,

    /// <summary>A reedy held organ.</summary>
    Organ,

    /// <summary>A short bright chord stab.</summary>
    Stab,
}

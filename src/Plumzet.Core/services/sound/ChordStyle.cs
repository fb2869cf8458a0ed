namespace Plumzet.Services.Sound;

/// <summary>The rhythm the chords are played in.</summary>
public enum ChordStyle
{
    /// <summary>Held for the whole chord.</summary>
    Held,

    /// <summary>Short chords on every off-beat.</summary>
    OffBeats,

    /// <summary>On beats two and four.</summary>
    TwoAndFour,

    /// <summary>Broken into a rising figure of eighths.</summary>
    Broken,
}

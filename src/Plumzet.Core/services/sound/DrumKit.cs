namespace Plumzet.Services.Sound;

/// <summary>The percussion of a band.</summary>
public enum DrumKit
{
    /// <summary>A shaker and a wood block.</summary>
    Soft,

    /// <summary>Kick, snare and hats.</summary>
    Pop,

    /// <summary>Brushes, a rim and a soft kick.</summary>
    Brushes,

    /// <summary>Kick, claps, hats and toms.</summary>
    Claps,
}

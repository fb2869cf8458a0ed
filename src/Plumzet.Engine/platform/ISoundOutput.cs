namespace Plumzet.Platform;

/// <summary>
/// Where the game's sounds go: one-shot effects over each other, and one looped track at a time.
/// The window has a device behind it; headless runs and machines without a device use
/// <see cref="SilentSoundOutput"/>. Disposing it lets go of the device.
/// </summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>True when nothing is heard, whatever is played.</summary>
    bool IsSilent { get; }

    /// <summary>Plays a clip once, over whatever is playing, at a volume from 0 to 1.</summary>
    void PlayOneShot(SoundClip clip, float volume);

    /// <summary>Cuts every one-shot still playing; the looped track goes on.</summary>
    void StopOneShots();

    /// <summary>Loops a clip from its start, in place of the track playing.</summary>
    void PlayLoop(SoundClip clip);

    /// <summary>Stops the looped track.</summary>
    void StopLoop();

    /// <summary>Once a frame: keeps the looped track fed.</summary>
    void Update();
}

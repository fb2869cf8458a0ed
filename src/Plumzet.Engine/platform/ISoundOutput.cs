namespace Plumzet.Platform;

/// <summary>
/// Where the game's sounds go: one-shot effects over each other, and one looped track at a time.
/// The game's mixer is the output a player hears (the window streams it to the device, a replay
/// can write it to a file); headless runs and machines without a device use
/// <see cref="SilentSoundOutput"/>. Disposing it lets go of what it holds.
/// </summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>True when nothing is heard, whatever is played.</summary>
    bool IsSilent { get; }

    /// <summary>Plays a clip once, over whatever is playing, at a volume from 0 to 1 and a pitch (1 as rendered, 2 an octave up).</summary>
    void PlayOneShot(SoundClip clip, float volume, float pitch);

    /// <summary>Cuts every one-shot still playing; the looped track goes on.</summary>
    void StopOneShots();

    /// <summary>Loops a clip from its start, in place of the track playing.</summary>
    void PlayLoop(SoundClip clip);

    /// <summary>Stops the looped track.</summary>
    void StopLoop();

    /// <summary>Lowers the looped track under a jingle for that many seconds; it comes back by itself.</summary>
    void DuckMusic(float seconds);

    /// <summary>The effect and music volumes (0 to 1) and the master mute.</summary>
    void SetVolumes(float effects, float music, bool muted);

    /// <summary>Once a frame: the frame's sounds start and the device is fed.</summary>
    void Update();
}

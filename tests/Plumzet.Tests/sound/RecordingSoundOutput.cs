using Plumzet.Platform;

namespace Plumzet.Tests.Sound;

/// <summary>An audio output that writes down what it is asked to play.</summary>
public sealed class RecordingSoundOutput : ISoundOutput
{
    public readonly List<(string Name, float Volume)> OneShots = new();

    /// <summary>The pitch of each one-shot, in the order of <see cref="OneShots"/>.</summary>
    public readonly List<float> Pitches = new();

    /// <summary>How long each duck asked the music to stay down.</summary>
    public readonly List<float> Ducks = new();

    public readonly List<string> Loops = new();

    public int OneShotStops;

    public int Updates;

    /// <summary>The looped clip playing now, or null.</summary>
    public SoundClip? Loop { get; private set; }

    public bool IsSilent => false;

    public int Count(string name) => OneShots.Count(s => s.Name == name);

    public void PlayOneShot(SoundClip clip, float volume, float pitch)
    {
        OneShots.Add((clip.Name, volume));
        Pitches.Add(pitch);
    }

    public void DuckMusic(float seconds) => Ducks.Add(seconds);

    /// <summary>The volumes and the mute as last set.</summary>
    public (float Effects, float Music, bool Muted) Volumes { get; private set; } = (1f, 1f, false);

    public void SetVolumes(float effects, float music, bool muted) => Volumes = (effects, music, muted);

    public void StopOneShots() => OneShotStops++;

    public void PlayLoop(SoundClip clip)
    {
        Loop = clip;
        Loops.Add(clip.Name);
    }

    public void StopLoop() => Loop = null;

    public void Update() => Updates++;

    public void Dispose()
    {
    }
}

/*
 * Answers each sound call with an empty body and keeps no state, so callers of ISoundOutput run
 * without audio and may call in any order.
 */
namespace Plumzet.Platform;

/// <summary>The output that hears nothing: headless runs and machines without an audio device.</summary>
public sealed class SilentSoundOutput : ISoundOutput
{
    public static readonly SilentSoundOutput Instance = new();

    public bool IsSilent => true;

    public void PlayOneShot(SoundClip clip, float volume, float pitch)
    {
    }

    public void StopOneShots()
    {
    }

    public void PlayLoop(SoundClip clip)
    {
    }

    public void StopLoop()
    {
    }

    public void DuckMusic(float seconds)
    {
    }

    public void SetVolumes(float effects, float music, bool muted)
    {
    }

    public void Update()
    {
    }

    /// <summary>
    /// Releases nothing, so the shared Instance stays usable after one of its holders disposes it.
    /// </summary>
    public void Dispose()
    {
    }
}

using System.Collections.Concurrent;
using Plumzet.Platform;

namespace Plumzet.Services.Sound;

/// <summary>
/// The rendered clips, made the first time each is asked for and kept for the run (the same for
/// every world, since rendering is deterministic).
/// </summary>
public static class SoundBank
{
    private static readonly ConcurrentDictionary<SoundName, Lazy<SoundClip?>> s_Effects = new();
    private static readonly ConcurrentDictionary<MusicTrack, Lazy<SoundClip>> s_Music = new();

    /// <summary>The clip of an effect, or null for a name outside the list.</summary>
    public static SoundClip? Effect(SoundName name) =>
        s_Effects.GetOrAdd(name, n => new Lazy<SoundClip?>(() => EffectRecipes.For(n)?.ToClip())).Value;

    /// <summary>
    /// Makes every clip on background threads, so the first time one is needed it is ready
    /// (a track takes a moment to make).
    /// </summary>
    public static void WarmUp()
    {
        foreach (var track in Enum.GetValues<MusicTrack>())
        {
            Task.Run(() => Music(track));
        }
        Task.Run(() =>
        {
            foreach (var name in Enum.GetValues<SoundName>())
            {
                Effect(name);
            }
        });
    }

    public static SoundClip Music(MusicTrack track) =>
        s_Music.GetOrAdd(track, t => new Lazy<SoundClip>(() => MusicRecipes.For(t).ToClip())).Value;
}

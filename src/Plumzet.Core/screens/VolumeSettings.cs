using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The effects' and the music's volume sliders, 0 to 100, kept in the saved state
/// ("key_setting_sound_volume", "key_setting_music_volume") and given to the sound manager. The
/// on/off switches keep their meaning: a switch that is off is silent whatever its slider says.
/// </summary>
public static class VolumeSettings
{
    public static int Effects(SettingsStore store) => Read(store, KeyString.KeySettingSoundVolume);

    public static int Music(SettingsStore store) => Read(store, KeyString.KeySettingMusicVolume);

    // A saved value out of the slider's range reads as its nearest end.
    private static int Read(SettingsStore store, string key) => Math.Clamp(store.GetInt(key, KeyString.DefaultVolume), 0, 100);

    /// <summary>The saved volumes to the sound manager (the game's start).</summary>
    public static void Apply(SoundManager sound, SettingsStore store)
    {
        sound.SetEffectVolume(Effects(store) / 100f);
        sound.SetMusicVolume(Music(store) / 100f);
    }

    /// <summary>The effects' slider moved: kept, and heard from the next effect on.</summary>
    public static void SetEffects(SoundManager sound, SettingsStore store, int volume)
    {
        store.SetInt(KeyString.KeySettingSoundVolume, Math.Clamp(volume, 0, 100));
        sound.SetEffectVolume(Effects(store) / 100f);
    }

    /// <summary>The music's slider moved: kept, and the track playing follows at once.</summary>
    public static void SetMusic(SoundManager sound, SettingsStore store, int volume)
    {
        store.SetInt(KeyString.KeySettingMusicVolume, Math.Clamp(volume, 0, 100));
        sound.SetMusicVolume(Music(store) / 100f);
    }
}

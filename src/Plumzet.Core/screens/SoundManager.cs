using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// Sound effects and music, and the two switches that turn them off. The synthesised sounds
/// arrive with their own work; until then a played effect is only remembered (the last name and
/// a count), so the switches and the callers can already be relied on.
/// </summary>
public sealed class SoundManager : LongLivedInstance<SoundManager>
{
    /// <summary>The last effect played while sound effects were on.</summary>
    public string? m_LastSound;

    /// <summary>Effects played since the start (while sound effects were on).</summary>
    public int m_PlayedCount;

    public override void Awake()
    {
        base.Awake();
    }

    private static SettingsStore? Store => GameContext.HasInstance ? GameContext.Instance.Settings : null;

    public static bool IsSoundOn => (Store?.GetInt(KeyString.KeySettingSound, KeyString.DefaultSettingSound) ?? 1) == 1;

    public static bool IsMusicOn => (Store?.GetInt(KeyString.KeySettingMusic, KeyString.DefaultSettingMusic) ?? 1) == 1;

    /// <summary>Plays an effect by name, when sound effects are on.</summary>
    public void PlaySound(string name, float volume = 1f)
    {
        _ = volume;
        if (!IsSoundOn)
        {
            return;
        }
        m_LastSound = name;
        m_PlayedCount++;
    }

    /// <summary>Stops every effect that is still playing.</summary>
    public void StopAllSfx()
    {
    }

    /// <summary>Turns sound effects on or off, stored in "key_setting_sound".</summary>
    public void ToggleSound()
    {
        var on = !IsSoundOn;
        Store?.SetInt(KeyString.KeySettingSound, on ? 1 : 0);
        if (!on)
        {
            StopAllSfx();
        }
    }

    /// <summary>Turns music on or off, stored in "key_setting_music"; a level's music follows at once.</summary>
    public void ToggleMusic()
    {
        var on = !IsMusicOn;
        Store?.SetInt(KeyString.KeySettingMusic, on ? 1 : 0);
        if (UIIngame.Instance is { } ingame)
        {
            if (on)
            {
                ingame.PlayBGMusic(0f);
            }
            else
            {
                ingame.StopBGMusic();
            }
        }
    }
}

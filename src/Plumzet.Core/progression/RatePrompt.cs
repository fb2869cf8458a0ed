using Plumzet.Platform;

namespace Plumzet.Progression;

/// <summary>
/// When the map asks for a rating: from progress level 21 ("key_level_show_rate"), again 20
/// levels after each showing, until the player answered yes or no ("key_rate_us").
/// </summary>
public static class RatePrompt
{
    public const int Every = 20;

    public static bool IsDue(SettingsStore store, int progressLevel) =>
        store.GetInt(KeyString.KeyRateUs, 0) == 0
        && progressLevel >= store.GetInt(KeyString.KeyLevelShowRate, KeyString.DefaultLevelShowRate);

    /// <summary>The prompt was shown at a progress level: the next one is due 20 levels on.</summary>
    public static void Shown(SettingsStore store, int progressLevel) =>
        store.SetInt(KeyString.KeyLevelShowRate, progressLevel + Every);
}

/*
 * Builds the settings popup on a frame from PopupKit, with its rows placed downwards from one
 * height, top. The switches and buttons carry only a ButtonName, while the two sliders get
 * delegates that read and write the volumes through VolumeSettings. The inGame flag makes the
 * panel taller and adds the button that leaves the level.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The settings popup: sound and music switches, their volume sliders, credits, the friends switch, and in a level the way out.</summary>
public static class SettingPopupLayout
{
    public static UIPopUp Build(Transform root, bool inGame)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupSetting, "Settings", new Vector2(8.4f, inGame ? 12.2f : 10.8f));
        const int c = PopupKit.Content;
        // The panel's height and top change together: 12.2 / 2 - 3.6 and 10.8 / 2 - 2.9 both leave
        // 2.5 above the switches. Changing one without the other shifts the rows against the
        // ribbon.
        var top = inGame ? 3.6f : 2.9f;
        UiKit.RoundButton(f.Panel, "Sound", "ui_icon_sound_on", new Vector2(-1.4f, top), 1.7f, c).Named(ButtonName.ButtonSound);
        UiKit.Text(f.Panel, "SoundLabel", "Sound", new Vector2(-1.4f, top - 1.25f), 0.4f, c, light: false);
        UiKit.RoundButton(f.Panel, "Music", "ui_icon_music_on", new Vector2(1.4f, top), 1.7f, c).Named(ButtonName.ButtonMusic);
        UiKit.Text(f.Panel, "MusicLabel", "Music", new Vector2(1.4f, top - 1.25f), 0.4f, c, light: false);
        // The volumes, beside the switches: a switch still turns its side off whatever its slider says.
        UiKit.Text(f.Panel, "SoundVolumeLabel", "Effects", new Vector2(-2.75f, top - 2.2f), 0.36f, c, light: false);
        UiKit.Slider(f.Panel, "SoundVolume", new Vector2(0.35f, top - 2.2f), 3.6f, c, () => VolumeSettings.Effects(Store), v => VolumeSettings.SetEffects(SoundManager.Instance, Store, v));
        UiKit.Text(f.Panel, "MusicVolumeLabel", "Music", new Vector2(-2.75f, top - 3.1f), 0.36f, c, light: false);
        UiKit.Slider(f.Panel, "MusicVolume", new Vector2(0.35f, top - 3.1f), 3.6f, c, () => VolumeSettings.Music(Store), v => VolumeSettings.SetMusic(SoundManager.Instance, Store, v));
        UiKit.Button(f.Panel, "Credits", "ui_button_blue", new Vector2(0, top - 4.75f), new Vector2(3.8f, 1.25f), "Credits", c).Named(ButtonName.ButtonCredit);
        var social = UiKit.Button(f.Panel, "Social", "ui_button_green", new Vector2(0, top - 6.3f), new Vector2(3.8f, 1.25f), UIController.SocialCaption(false), c).Named(ButtonName.ButtonSocial);
        social.RefreshToggle();
        if (inGame)
        {
            // At 3.6 - 7.85 = -4.25 the button ends near -4.9, inside the taller panel's lower
            // edge at -6.1.
            UiKit.Button(f.Panel, "LeaveLevel", "ui_button_orange", new Vector2(0, top - 7.85f), new Vector2(3.8f, 1.25f), "Quit level", c).Named(ButtonName.GoToProgressMap);
        }
        return f.Popup;
    }

    /// <summary>
    /// Looked up on each use, so the slider delegates reach the current GameContext's settings
    /// whenever they run.
    /// </summary>
    private static Platform.SettingsStore Store => GameContext.Instance.Settings;
}

using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Tests.Screens;
using Xunit;

namespace Plumzet.Tests.Sound;

/// <summary>The volume sliders: kept in the saved state, given to the sound manager, moved by the finger.</summary>
public sealed class SoundVolumeTests
{
    // A game started on a save that holds these slider values (null: never moved).
    private static (ScreenGame Game, RecordingSoundOutput Out, string Folder) Started(int? effects, int? music)
    {
        var folder = Path.Combine(Path.GetTempPath(), "plumzet-volume-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using (var store = SettingsStore.Open(folder))
        {
            if (effects is { } e)
            {
                store.SetInt(KeyString.KeySettingSoundVolume, e);
            }
            if (music is { } m)
            {
                store.SetInt(KeyString.KeySettingMusicVolume, m);
            }
        }
        var g = new ScreenGame(dataFolder: folder);
        var output = new RecordingSoundOutput();
        SoundManager.Instance.SetOutput(output);
        return (g, output, folder);
    }

    [Theory]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(50, 20, 0.5f, 0.2f)]
    [InlineData(0, 100, 0f, 1f)]
    // A saved value out of the slider's range reads as its nearest end.
    [InlineData(250, -7, 1f, 0f)]
    public void TheSavedSlidersAreHeardFromTheStart(int? effects, int? music, float heardEffects, float heardMusic)
    {
        var (g, o, folder) = Started(effects, music);
        try
        {
            Assert.Equal((heardEffects, heardMusic, false), o.Volumes);
        }
        finally
        {
            g.Dispose();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheFingerMovesASliderOfTheSettingsPopupAndTheValueIsKept()
    {
        var (g, o, folder) = Started(null, 80);
        try
        {
            g.Open("ProgMap");
            g.UI.ShowPopup(PopUpName.PopupSetting);
            g.Frames(60);
            var slider = g.World.Find("SoundVolume")!.GetComponent<UISlider>()!;
            var music = g.World.Find("MusicVolume")!.GetComponent<UISlider>()!;
            Assert.Equal((100, 80), (slider.Value, music.Value));

            // A quarter along the track, then past its left end: the value follows and stops at 0.
            var at = slider.transform.Position;
            var half = slider.m_Length / 2f * slider.transform.LossyScale.X;
            slider.Follow(new Vector2(at.X - half / 2f, at.Y), released: false);
            Assert.Equal(25, slider.Value);
            Assert.Equal(0.25f, o.Volumes.Effects, 3);
            slider.Follow(new Vector2(at.X - half * 3f, at.Y), released: true);
            Assert.Equal(0, g.Int(KeyString.KeySettingSoundVolume, -1));
            Assert.Equal(0f, o.Volumes.Effects);
            Assert.Equal(0.8f, o.Volumes.Music, 3);

            // Moved elsewhere (another popup, the prefs tool), the slider shows the saved value.
            g.Store.SetInt(KeyString.KeySettingSoundVolume, 60);
            g.Frames(1);
            Assert.Equal(60, slider.Value);
        }
        finally
        {
            g.Dispose();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void MutedInTheBackgroundTheSlidersStayAsTheyWere()
    {
        var (g, o, folder) = Started(60, 40);
        try
        {
            SoundManager.Instance.SetMuted(true);
            Assert.Equal((0.6f, 0.4f, true), o.Volumes);
            SoundManager.Instance.SetMuted(false);
            Assert.Equal((0.6f, 0.4f, false), o.Volumes);
            Assert.Equal((60, 40), (g.Int(KeyString.KeySettingSoundVolume), g.Int(KeyString.KeySettingMusicVolume)));
        }
        finally
        {
            g.Dispose();
            Directory.Delete(folder, true);
        }
    }
}

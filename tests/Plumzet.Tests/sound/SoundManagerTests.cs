/*
 * Checks what SoundManager sends to its output as screens open, switches are tapped and sounds are
 * asked for by name or number. Recorded makes a ScreenGame, stores the two switches and puts a
 * RecordingSoundOutput into the shared SoundManager.Instance; tests then read its OneShots, Loops
 * and Loop. The game has to be made before the output is set, because a new game starts on the
 * silent one. The volume test uses real Mixers to see the settings arrive.
 */
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services.Sound;
using Plumzet.Tests.Screens;
using Xunit;

namespace Plumzet.Tests.Sound;

public sealed class SoundManagerTests
{
    /// <summary>A headless game whose sounds go to a recording output.</summary>
    private static (ScreenGame Game, RecordingSoundOutput Out) Recorded(bool sound = true, bool music = true)
    {
        var g = new ScreenGame();
        // The switches are stored as 1 or 0, before any screen is opened.
        g.Store.SetInt(KeyString.KeySettingSound, sound ? 1 : 0);
        g.Store.SetInt(KeyString.KeySettingMusic, music ? 1 : 0);
        var output = new RecordingSoundOutput();
        SoundManager.Instance.SetOutput(output);
        return (g, output);
    }

    /// <summary>
    /// Name of the track looping now, or null when the music is stopped.
    /// </summary>
    private static string? Playing(RecordingSoundOutput o) => o.Loop?.Name;

    [Fact]
    public void AHeadlessGameStartsWithTheSilentOutput()
    {
        using var g = new ScreenGame();
        g.Open("ProgMap");
        Assert.Same(SilentSoundOutput.Instance, SoundManager.Instance.source);
        Assert.True(SoundManager.Instance.source.IsSilent);
    }

    [Theory]
    [InlineData("CandyDrop", SoundName.CandyDrop)]
    [InlineData("Star3", SoundName.Star3)]
    [InlineData("OpenBox", SoundName.OpenBox)]
    public void AnEffectByNameIsSentOnceAtItsVolume(string name, SoundName expected)
    {
        var (g, o) = Recorded();
        using var _ = g;
        SoundManager.Instance.PlaySound(name, 0.5f);
        // Comparing the whole list checks the name, the volume and that nothing else was played.
        Assert.Equal(new[] { (expected.ToString(), 0.5f) }, o.OneShots);
        Assert.Equal(name, SoundManager.Instance.m_LastSound);
    }

    /// <summary>
    /// The last two rows would get through a lenient enum parse, which can ignore case or accept a
    /// number as text. Only the exact name may count.
    /// </summary>
    [Theory]
    [InlineData("Explode")]
    [InlineData("candydrop")]
    [InlineData("5")]
    public void AnUnknownNamePlaysNothingAndIsReportedOnce(string name)
    {
        var (g, o) = Recorded();
        using var _ = g;
        using var log = PlatformLog.Capture();
        SoundManager.Instance.PlaySound(name);
        SoundManager.Instance.PlaySound(name);
        Assert.Empty(o.OneShots);
        var warning = Assert.Single(log.Messages(PlatformLog.Level.Warning));
        Assert.Contains("'" + name + "'", warning);
    }

    [Fact]
    public void ANumberOutsideTheListPlaysNothing()
    {
        var (g, o) = Recorded();
        using var _ = g;
        // The cast is not range-checked by C#, so both numbers reach the method. With members
        // numbered from 0 without gaps, the length is the first number past the end.
        SoundManager.Instance.PlaySoundFx((SoundName)Enum.GetValues<SoundName>().Length);
        SoundManager.Instance.PlaySoundFx((SoundName)(-1));
        Assert.Empty(o.OneShots);
    }

    [Fact]
    public void WithSoundOffNoEffectPlaysNotEvenTheClickAndTheMusicGoesOn()
    {
        var (g, o) = Recorded(sound: false);
        using var _ = g;
        g.Level(1);
        UIIngame.Instance!.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var setting = ScreenGame.Popup(PopUpName.PopupSetting).gameObject;
        // The tap goes through a real button, so the click sound is covered as well as the direct
        // call below.
        g.Tap(ScreenGame.Child(setting, "Panel/Credits"));
        SoundManager.Instance.PlaySound("WinBG");
        g.Seconds(1f);
        Assert.Empty(o.OneShots);
        Assert.StartsWith("MusicPlay", Playing(o));
    }

    [Fact]
    public void TheBoardsEffectsReachTheOutput()
    {
        var (g, o) = Recorded();
        using var _ = g;
        g.Level(1);
        g.Board.PlaySound("Break");
        Assert.Equal(1, o.Count("Break"));
    }

    [Fact]
    public void AtMostFourOrderDingsRingAtOnce()
    {
        var (g, o) = Recorded();
        using var _ = g;
        g.Open("ProgMap");
        // No frame runs between the five calls, so none of the dings can finish and the fifth is
        // dropped.
        for (var i = 0; i < 5; i++)
        {
            SoundManager.Instance.PlaySound("ChickenEndRun");
        }
        Assert.Equal(4, o.Count("ChickenEndRun"));
        // Other effects are not limited.
        for (var i = 0; i < 6; i++)
        {
            SoundManager.Instance.PlaySound("Break");
        }
        Assert.Equal(6, o.Count("Break"));
        // Once the dings have rung out, another one plays.
        g.Seconds(SoundBank.Effect(SoundName.ChickenEndRun)!.Seconds + 0.05f);
        SoundManager.Instance.PlaySound("ChickenEndRun");
        Assert.Equal(5, o.Count("ChickenEndRun"));
        // Only the new ding is left in the list, so those that rang out have been taken off it.
        Assert.Single(SoundManager.Instance.playingClip);
    }

    [Fact]
    public void TheMapLoopsItsTrackAndTheMusicSwitchActsAtOnce()
    {
        var (g, o) = Recorded();
        using var _ = g;
        g.Open("ProgMap");
        Assert.Equal("MusicMap", Playing(o));

        SoundManager.Instance.MusicClick(null);
        // The fallback 1 is the opposite of the expected value, so a key that was never written
        // fails the test.
        Assert.Equal(0, g.Int(KeyString.KeySettingMusic, 1));
        Assert.Null(Playing(o));
        // Running frames shows that no per-frame update starts the track again while the switch is
        // off.
        g.Frames(3);
        Assert.Null(Playing(o));

        var starts = o.Loops.Count;
        SoundManager.Instance.MusicClick(null);
        Assert.Equal(1, g.Int(KeyString.KeySettingMusic, 0));
        Assert.Equal("MusicMap", Playing(o));
        Assert.Equal(starts + 1, o.Loops.Count);
        g.Frames(3);
        // Still one start after three more frames: the running track is not restarted each frame.
        Assert.Equal(starts + 1, o.Loops.Count);
    }

    [Fact]
    public void ThePlayScreenLoopsTheTrackItDrewAndTheSettingsButtonStopsItAtOnce()
    {
        var (g, o) = Recorded();
        using var _ = g;
        g.Level(1);
        var ingame = UIIngame.Instance!;
        Assert.InRange(ingame.m_PlayingMusic, 1, 3);
        Assert.Equal("MusicPlay" + ingame.m_PlayingMusic, Playing(o));

        ingame.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var music = ScreenGame.Child(ScreenGame.Popup(PopUpName.PopupSetting).gameObject, "Panel/Music");
        g.Tap(music);
        Assert.Null(Playing(o));
        // 0 stands for no track; 1 to 3 is the number at the end of the track's name.
        Assert.Equal(0, ingame.m_PlayingMusic);
        g.Tap(music);
        // Switching on may draw another number than before, so the name is checked against the
        // current field and not the first one.
        Assert.InRange(ingame.m_PlayingMusic, 1, 3);
        Assert.Equal("MusicPlay" + ingame.m_PlayingMusic, Playing(o));
    }

    [Fact]
    public void MusicFollowsTheScreens()
    {
        var (g, o) = Recorded();
        using var _ = g;
        g.Open("MainMenu");
        Assert.Null(Playing(o));
        g.Open("ProgMap");
        Assert.Equal("MusicMap", Playing(o));
        // Starting a level from the map stops the map's track; the play screen brings its own.
        SoundManager.Instance.StopMapMusic();
        Assert.Null(Playing(o));
        g.Level(1);
        Assert.StartsWith("MusicPlay", Playing(o));
        // Quitting to the map stops the level's track and the map starts its own.
        UIIngame.Instance!.StopBGMusic();
        // A frame runs so that the play screen, which is still open, would show if it restarted
        // the track by itself.
        g.Frames(1);
        Assert.Null(Playing(o));
        g.Open("ProgMap");
        Assert.Equal("MusicMap", Playing(o));
    }

    [Fact]
    public void AReloadedPlayScreenStartsItsTrackAgainEvenWhenItDrawsTheSameOne()
    {
        // A retry that draws the same track as before must still start it from the top; look for
        // a seed where the two draws agree.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var g = new ScreenGame(seed);
            var o = new RecordingSoundOutput();
            SoundManager.Instance.SetOutput(o);
            g.Level(1);
            var first = UIIngame.Instance!.m_PlayingMusic;
            // The name alone cannot show a restart of the same track, so the number of starts
            // before the reload is kept.
            var starts = o.Loops.Count;
            g.Level(1);
            Assert.Equal("MusicPlay" + UIIngame.Instance!.m_PlayingMusic, Playing(o));
            if (UIIngame.Instance!.m_PlayingMusic == first)
            {
                Assert.Equal(starts + 1, o.Loops.Count);
                return;
            }
        }
        // Without a matching pair of draws the case was not tested, so the test must fail and not
        // pass quietly.
        Assert.Fail("no seed from 1 to 40 drew the same track twice");
    }

    [Fact]
    public void WithMusicOffNoScreenPlaysATrack()
    {
        var (g, o) = Recorded(music: false);
        using var _ = g;
        g.Open("ProgMap");
        g.Level(1);
        g.Seconds(1f);
        // An empty Loops is stricter than a null Loop: it also rules out a track that started and
        // was stopped again.
        Assert.Empty(o.Loops);
        Assert.Equal(0, UIIngame.Instance!.m_PlayingMusic);
    }

    [Fact]
    public void TheSoundSwitchStopsTheEffectsAndShowsItsPicture()
    {
        var (g, o) = Recorded();
        using var _ = g;
        g.Open("ProgMap");
        var go = new GameObject("pic");
        var picture = go.AddComponent<SpriteRenderer>();
        // Opening the map may already have stopped one-shots, so only the difference is checked.
        var stops = o.OneShotStops;

        SoundManager.Instance.SoundClick(picture);
        Assert.Equal("ui_icon_sound_off", picture.sprite);
        Assert.Equal(0, g.Int(KeyString.KeySettingSound, 1));
        Assert.Equal(stops + 1, o.OneShotStops);
        SoundManager.Instance.PlaySound("ButtonClick");
        // Also shows that switching the sound off made no click of its own.
        Assert.Empty(o.OneShots);

        SoundManager.Instance.SoundClick(picture);
        Assert.Equal("ui_icon_sound_on", picture.sprite);
        SoundManager.Instance.PlaySound("ButtonClick");
        Assert.Equal(1, o.Count("ButtonClick"));
    }

    /// <summary>
    /// Kinds 1 to 4 choose a picture; 5 and 0 are outside that range and must leave the sprite as
    /// it was, which the start value "before" reveals.
    /// </summary>
    [Theory]
    [InlineData(1, "ui_icon_sound_on")]
    [InlineData(2, "ui_icon_sound_off")]
    [InlineData(3, "ui_icon_music_on")]
    [InlineData(4, "ui_icon_music_off")]
    [InlineData(5, "before")]
    [InlineData(0, "before")]
    public void SetSpriteShowsThePictureOfItsKind(int kind, string expected)
    {
        using var g = new ScreenGame();
        g.Open("ProgMap");
        var picture = new GameObject("pic").AddComponent<SpriteRenderer>();
        picture.sprite = "before";
        SoundManager.Instance.SetSprite(kind, picture);
        Assert.Equal(expected, picture.sprite);
    }

    [Fact]
    public void TheVolumesAndTheMuteReachTheMixerAndFollowItToANewOne()
    {
        using var g = new ScreenGame();
        g.Open("ProgMap");
        var first = new Mixer();
        SoundManager.Instance.SetOutput(first);
        SoundManager.Instance.SetEffectVolume(0.3f);
        SoundManager.Instance.SetMusicVolume(1.7f);
        SoundManager.Instance.SetMuted(true);
        // The music volume of 1.7 arrives as 1, while 0.3 is within range and passes unchanged.
        Assert.Equal((0.3f, 1f, true), (first.EffectVolume, first.MusicVolume, first.Muted));
        // A device opened later (or again) hears the same settings.
        var second = new Mixer();
        SoundManager.Instance.SetOutput(second);
        // No setter is called after the swap, so the values must come from the manager, which
        // hands them over in SetOutput.
        Assert.Equal((0.3f, 1f, true), (second.EffectVolume, second.MusicVolume, second.Muted));
        SoundManager.Instance.SetMuted(false);
        // NaN becomes 1. It needs handling of its own, since comparisons with NaN are false and an
        // ordinary clamp lets it through.
        SoundManager.Instance.SetEffectVolume(float.NaN);
        Assert.Equal((1f, false), (second.EffectVolume, second.Muted));
    }

    [Fact]
    public void TheOutputIsFedEveryFrame()
    {
        var (g, o) = Recorded();
        using var _ = g;
        g.Open("ProgMap");
        // Opening the map runs frames too, so the count is taken afterwards and only the five new
        // ones are compared.
        var before = o.Updates;
        g.Frames(5);
        Assert.Equal(before + 5, o.Updates);
    }

    /// <summary>
    /// Two games with the same seed open the same screen, one with sound off and one that then
    /// plays each SoundName. If a sound drew from World.Random, the next number would differ, and
    /// with it the course of a seeded game.
    /// </summary>
    [Fact]
    public void PlayingSoundsDrawsNothingFromTheGamesRandomSource()
    {
        using var quiet = new ScreenGame(seed: 7);
        quiet.Store.SetInt(KeyString.KeySettingSound, 0);
        quiet.Open("ProgMap");
        var expected = quiet.World.Random.Range(0, 1_000_000);

        using var loud = new ScreenGame(seed: 7);
        loud.Open("ProgMap");
        SoundManager.Instance.SetOutput(new RecordingSoundOutput());
        foreach (var n in Enum.GetValues<SoundName>())
        {
            SoundManager.Instance.PlaySoundFx(n);
        }
        Assert.Equal(expected, loud.World.Random.Range(0, 1_000_000));
    }
}

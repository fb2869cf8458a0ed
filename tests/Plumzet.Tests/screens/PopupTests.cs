/*
 * Follows popups from showing to switching off and checks what they do to touches and the back key
 * meanwhile. A popup is shown by name, through the screen's controller or through g.UI, which
 * reaches the screen held in Showing. Two states differ: IsShowing turns false when a hide begins,
 * while the GameObject stays active until the hide animation ends. Other tests follow the sound
 * and music switches into the store, and the way from the quit popup to a retry.
 */
using Xunit;
using Plumzet.Ingame;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class PopupTests
{
    [Fact]
    public void APopupShowsByNameAndSwitchesItselfOffWhenItsHideAnimationEnds()
    {
        using var g = new ScreenGame();
        g.Level(1);
        var ui = UIIngame.Instance!;
        var popup = ScreenGame.Popup(PopUpName.PopupSetting);
        Assert.False(popup.gameObject.activeSelf);

        ui.ShowPopup(PopUpName.PopupSetting);
        Assert.True(popup.IsShowing);
        g.Seconds(0.5f);
        Assert.Equal("Idle", popup.m_Anim!.CurrentState);

        ui.HidePopup(PopUpName.PopupSetting);
        g.Frames(2);
        // Still on screen while the hide animation plays.
        Assert.True(popup.gameObject.activeSelf);
        Assert.False(popup.IsShowing);
        g.Seconds(0.5f);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void ANameTheScreenDoesNotHostShowsNothing()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        // The main menu does not host PopupQuit. The call has to pass without an exception and
        // leave the screen as it was.
        UIMainMenu.Instance!.ShowPopup(PopUpName.PopupQuit);
        g.Frames(2);
        Assert.DoesNotContain(UIPopUp.All, p => p.IsShowing);
    }

    /// <summary>
    /// Scene, name of the controller object, and a popup which that screen hosts. The main menu has
    /// no PopupSetting, so it is tried with PopupFBLoading.
    /// </summary>
    public static TheoryData<string, string, PopUpName> ScreensAndTheirPopups => new()
    {
        { "MainMenu", "UIMainMenu", PopUpName.PopupFBLoading },
        { "ProgMap", "UIProgMap", PopUpName.PopupSetting },
        { "PlayScene", "UIIngame", PopUpName.PopupSetting },
    };

    [Theory]
    [MemberData(nameof(ScreensAndTheirPopups))]
    public void TheFlowsPopupCallsReachTheScreenThatShowsAndNoOther(string scene, string controller, PopUpName name)
    {
        using var g = new ScreenGame();
        // Another screen first: what it hosted must not be reached once it has gone.
        g.Open(scene == "ProgMap" ? "MainMenu" : "ProgMap");
        if (scene == "PlayScene")
        {
            g.Level(1);
        }
        else
        {
            g.Open(scene);
        }
        // Single throws unless exactly one live object has this name; destroyed ones are left out,
        // so a leftover of an earlier screen cannot be taken for the present one.
        var screen = g.World.Objects.Single(o => o.Name == controller && !o.IsDestroyed);
        Assert.Same(screen.GetComponent<IScreen>(), g.UI.Showing);

        g.UI.ShowPopup(name);
        var popup = g.UI.FindPopup(name);
        Assert.NotNull(popup);
        // PopupSetting exists on the map and in a level alike, so the name is not enough: the
        // parent tells whose popup was reached.
        Assert.Same(screen.transform, popup.transform.Parent);
        Assert.True(popup.IsShowing);
        g.UI.HidePopup(name);
        // No frame has run since HidePopup, so IsShowing has to change within the call itself.
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void APopupShownOverAnotherTakesTheTouchAndTheBackKeyFirst()
    {
        using var g = new ScreenGame();
        g.Level(1);
        var ui = UIIngame.Instance!;
        ui.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var setting = ScreenGame.Popup(PopUpName.PopupSetting);
        // "Credits" hides the settings and shows the credits above.
        g.Tap(ScreenGame.Child(setting.gameObject, "Panel/Credits"));
        g.Seconds(0.5f);
        var credits = ScreenGame.Popup(PopUpName.PopupCredit);
        Assert.True(credits.IsShowing);
        Assert.False(setting.gameObject.activeSelf);

        // Shown through the controller, the settings do not replace the credits but join them. The
        // popup shown last gets the higher m_StackIndex, and the back key must close that one
        // alone.
        ui.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        Assert.True(setting.m_StackIndex > credits.m_StackIndex);
        g.Back();
        g.Seconds(0.5f);
        Assert.False(setting.gameObject.activeSelf);
        Assert.True(credits.IsShowing);
    }

    [Fact]
    public void TheSoundAndMusicSwitchesAreStoredAndShown()
    {
        using var g = new ScreenGame();
        g.Level(1);
        UIIngame.Instance!.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var setting = ScreenGame.Popup(PopUpName.PopupSetting).gameObject;
        var sound = ScreenGame.Child(setting, "Panel/Sound");
        var music = ScreenGame.Child(setting, "Panel/Music");

        g.Tap(sound);
        // The fallback is the opposite of the expected value, here and in the reads below, so a
        // switch that stores nothing fails instead of passing by default.
        Assert.Equal(0, g.Int("key_setting_sound", 1));
        Assert.Equal("ui_icon_sound_off", sound.GetComponent<UIButton>()!.m_Icon!.sprite);
        g.Tap(music);
        Assert.Equal(0, g.Int("key_setting_music", 1));
        Assert.Equal(0, UIIngame.Instance!.m_PlayingMusic);
        g.Tap(music);
        Assert.Equal(1, g.Int("key_setting_music", 0));
        // Any track from 1 to 3 may play once the music is on again; the 0 above means that none
        // plays.
        Assert.InRange(UIIngame.Instance!.m_PlayingMusic, 1, 3);
        Assert.Equal("ui_icon_music_on", music.GetComponent<UIButton>()!.m_Icon!.sprite);
    }

    [Fact]
    public void ATouchOnAPopupNeverReachesTheBoard()
    {
        using var g = new ScreenGame();
        g.Level(1);
        g.Seconds(2f);
        UIIngame.Instance!.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var input = g.World.Input;
        var consumed = false;
        input.SetPointer(new System.Numerics.Vector2(0.5f, 0.6f), true);
        // UITouch runs first in the frame; read the flag from a component that runs later.
        var probe = g.World.Objects.First(o => o.Name == "UIIngame").AddComponent<ConsumedProbe>();
        g.Frames(1);
        // Taken from the frame of the press, before the pointer is released below.
        consumed = probe.m_Seen;
        input.SetPointer(new System.Numerics.Vector2(0.5f, 0.6f), false);
        g.Frames(1);
        Assert.True(consumed);
    }

    [Fact]
    public void TheBackKeyInALevelOpensTheQuitPopupAndQuitLeadsToTheAfterQuitPopup()
    {
        using var g = new ScreenGame();
        g.Level(2);
        g.Seconds(2f);
        // No popup is open, so the key reaches the level, which asks through PopupQuit before
        // anything is left.
        g.Back();
        g.Seconds(0.5f);
        var quit = ScreenGame.Popup(PopUpName.PopupQuit);
        Assert.True(quit.IsShowing);

        g.Tap(ScreenGame.Child(quit.gameObject, "Panel/Quit"));
        g.Seconds(0.5f);
        Assert.False(quit.gameObject.activeSelf);
        var after = ScreenGame.Popup(PopUpName.PopupAfterQuit);
        Assert.True(after.IsShowing);
        Assert.Equal("Level 2", after.GetComponent<UIPopupAfterQuit>()!.m_LevelText!.text);

        g.Tap(ScreenGame.Child(after.gameObject, "Panel/Retry"));
        g.Seconds(0.5f);
        // Retry does not restart the level at once: it records the way back and shows the pre-play
        // popup, with level 2 still selected.
        Assert.Equal(GoToProgType.Retry, g.UI.m_GoToProgType);
        Assert.True(ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
        Assert.Equal(2, g.SelectMap);
    }
}

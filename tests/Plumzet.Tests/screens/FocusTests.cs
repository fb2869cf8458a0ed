/*
 * Checks where the keys' focus starts, how it moves and when it is given up, on the menu, the map,
 * the play screen and their popups. A test opens a screen, sends keys through Press, which also
 * runs the frames in which they take effect, and then reads UIFocus.Focused, the ring or a
 * button's m_ClickCount. While no focus shows, the first arrow or Tab only brings it up, so the
 * moves a test expects start with the second key. Popups are given 30 or more frames to open or
 * close before the next key.
 */
using System.Numerics;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

/// <summary>The keys' focus on the screens: found from the buttons themselves, moved by Tab and the arrows, clicked by Enter.</summary>
public class FocusTests
{
    private static UIFocus Focus(ScreenGame g) => g.Host.Controllers.GetComponent<UIFocus>()!;

    /// <summary>Presses keys in one frame (script names as the window gives them), then lets the frame after run.</summary>
    private static void Press(ScreenGame g, params string[] keys)
    {
        foreach (var k in keys)
        {
            g.World.Input.PressKey(k);
        }
        g.Frames(2);
    }

    /// <summary>
    /// Takes a Component because a slider can hold the focus as well as a button; with no focus the
    /// name is null, and a comparison fails instead of throwing.
    /// </summary>
    private static string? Name(Component? b) => b?.gameObject.Name;

    /// <summary>
    /// Walks depth first, a parent before its children, and does not look at whether a button is
    /// active, so callers that want only usable ones filter the result themselves.
    /// </summary>
    private static IEnumerable<UIButton> ButtonsUnder(Transform t)
    {
        if (t.gameObject.GetComponent<UIButton>() is { } b)
        {
            yield return b;
        }
        foreach (var c in t.Children)
        {
            foreach (var found in ButtonsUnder(c))
            {
                yield return found;
            }
        }
    }

    /// <summary>
    /// Unlike ButtonsUnder, this leaves out sliders that are inactive or disabled, but still
    /// searches below them.
    /// </summary>
    private static IEnumerable<UISlider> SlidersUnder(Transform t)
    {
        if (t.gameObject.GetComponent<UISlider>() is { isActiveAndEnabled: true } s)
        {
            yield return s;
        }
        foreach (var found in t.Children.SelectMany(SlidersUnder))
        {
            yield return found;
        }
    }

    /// <summary>
    /// False both when the ring object does not exist and when it is switched off.
    /// </summary>
    private static bool RingShown(ScreenGame g) => g.Host.Controllers.FindChild("FocusRing") is { activeSelf: true };

    [Fact]
    public void TheFirstKeyShowsTheFocusOnTheMainButtonAndTheArrowsAndEnterUseIt()
    {
        using var g = new ScreenGame().Open(MainMenuLayout.SceneName);
        Assert.Null(Focus(g).Focused);
        Assert.False(RingShown(g));
        // Down only shows the focus here: it lands on Play, and the next Down moves on to Quit.
        Press(g, NavKeys.Down);
        Assert.Equal("Play", Name(Focus(g).Focused));
        Assert.True(RingShown(g));
        Assert.True(Assert.IsType<UIButton>(Focus(g).Focused).Hovered);
        Press(g, NavKeys.Down);
        Assert.Equal("Quit", Name(Focus(g).Focused));
        Assert.False(g.Host.Controllers.FindChild("FocusRing") is null);
        Press(g, NavKeys.Up);
        Assert.Equal("Play", Name(Focus(g).Focused));
        // Read before Enter, so the check is for exactly one more click whatever the count was.
        var clicks = Assert.IsType<UIButton>(Focus(g).Focused).m_ClickCount;
        Press(g, NavKeys.Enter);
        Assert.Equal(clicks + 1, ScreenGame.Child(g.World.Objects.First(o => o.Name == "MenuButtons"), "Play").GetComponent<UIButton>()!.m_ClickCount);
    }

    [Fact]
    public void MovingTheMouseHidesTheFocusAndTheNextKeyOnlyShowsItAgain()
    {
        using var g = new ScreenGame().Open(MainMenuLayout.SceneName);
        Press(g, NavKeys.Tab);
        Press(g, NavKeys.Down);
        Assert.Equal("Quit", Name(Focus(g).Focused));
        // Moving the pointer takes away the ring and the hover look, yet Focused still holds Quit.
        // That is why the next Up shows Quit again and only the one after it reaches Play.
        g.World.Input.SetPointer(new Vector2(0.1f, 0.9f), false);
        g.Frames(1);
        Assert.False(RingShown(g));
        Assert.False(Assert.IsType<UIButton>(Focus(g).Focused).Hovered);
        Press(g, NavKeys.Up);
        Assert.Equal("Quit", Name(Focus(g).Focused));
        Assert.True(RingShown(g));
        Press(g, NavKeys.Up);
        Assert.Equal("Play", Name(Focus(g).Focused));
    }

    [Fact]
    public void APopupTakesTheFocusAndTabWalksOnlyItsButtonsANewOneIncluded()
    {
        using var g = new ScreenGame().Open(ProgMapLayout.SceneName);
        g.UI.ShowPopup(PopUpName.PopupSetting);
        g.Frames(30);
        var popup = UIPopUp.Top()!;
        // A button the popup did not have when it was built takes the focus like the others.
        var extra = UiKit.Button(popup.transform, "Extra", "ui_button_blue", new Vector2(0f, -4.2f), new Vector2(2f, 0.8f), "Extra", 20);
        var seen = new HashSet<string>();
        Press(g, NavKeys.Tab);
        // Each pass notes the focused item before pressing Tab, so 16 stops are noted. That must
        // cover a full round: a popup with more than 16 items would fail the comparison below
        // until the count is raised.
        for (var i = 0; i < 16; i++)
        {
            var f = Focus(g).Focused!;
            Assert.Same(popup, UIPopUp.Of(f.gameObject));
            seen.Add(f.gameObject.Name);
            Press(g, NavKeys.Tab);
        }
        // The expected names are gathered from the popup's own tree, so a new button needs no
        // change here. Names go into sets, so order does not matter and two items of the same name
        // count as one.
        var buttons = ButtonsUnder(popup.transform).Where(b => b.isActiveAndEnabled).Select(b => b.gameObject.Name)
            .Concat(SlidersUnder(popup.transform).Select(s => s.gameObject.Name)).ToHashSet();
        Assert.Contains(extra.gameObject.Name, seen);
        Assert.Equal(buttons, seen);
        g.Back();
        g.Frames(30);
        // With the popup closed, Tab has to land on something that lies in no popup.
        Press(g, NavKeys.Tab);
        Assert.Null(UIPopUp.Of(Focus(g).Focused!.gameObject));
    }

    /// <summary>The map (with the player at a level) and the popups of the arrival (the daily gift, the next level's offer) closed.</summary>
    private static ScreenGame QuietMap(int level = 1)
    {
        var g = new ScreenGame();
        // Has to be stored before Open, so that the map comes up with the player at this level.
        g.Store.SetInt(Plumzet.Progression.KeyString.KeyCurrentLevel, level);
        g.Open(ProgMapLayout.SceneName);
        g.Frames(60);
        // Stops as soon as no popup is left, because a back press on the bare map would start the
        // two-press exit. The limit of 4 keeps a popup that will not close from hanging the test;
        // the assertion after the loop reports it instead. The caller disposes the returned game.
        for (var i = 0; i < 4 && UIPopUp.Top() != null; i++)
        {
            g.Back();
            g.Frames(60);
        }
        Assert.Null(UIPopUp.Top());
        return g;
    }

    [Fact]
    public void ClosingAPopupGivesTheFocusBackToTheButtonThatOpenedIt()
    {
        using var g = QuietMap();
        Press(g, NavKeys.Tab);
        // The cast gives null for a slider or for no focus, so the walk goes on past those. After
        // 12 presses without the gear, the assertions below fail.
        for (var i = 0; i < 12 && (Focus(g).Focused as UIButton)?.m_ButtonName != ButtonName.ProgSetting; i++)
        {
            Press(g, NavKeys.Tab);
        }
        var gear = Assert.IsType<UIButton>(Focus(g).Focused);
        Assert.Equal(ButtonName.ProgSetting, gear.m_ButtonName);
        Press(g, NavKeys.Enter);
        g.Frames(30);
        Assert.Equal(PopUpName.PopupSetting, UIPopUp.Top()?.m_PopUpName);
        Assert.Same(UIPopUp.Top(), UIPopUp.Of(Focus(g).Focused!.gameObject));
        g.Back();
        g.Frames(30);
        Assert.Null(UIPopUp.Top());
        // The very same object is expected, not merely a button of the same name.
        Assert.Same(gear, Focus(g).Focused);
    }

    [Fact]
    public void LeftAndRightMoveAFocusedSliderAndUpAndDownLeaveIt()
    {
        using var g = new ScreenGame().Open(ProgMapLayout.SceneName);
        g.UI.ShowPopup(PopUpName.PopupSetting);
        g.Frames(30);
        var slider = SlidersUnder(UIPopUp.Top()!.transform).First();
        Press(g, NavKeys.Tab);
        for (var i = 0; i < 16 && Focus(g).Focused != slider; i++)
        {
            Press(g, NavKeys.Tab);
        }
        Assert.Same(slider, Focus(g).Focused);
        var before = slider.Value;
        // The direction is chosen so that a full step fits: from a value of at least one step,
        // Left cannot go below zero; from a smaller one, such as 0, Right is pressed and the
        // slider should stand at exactly one step more.
        Press(g, before >= UIFocus.SliderStep ? NavKeys.Left : NavKeys.Right);
        var moved = before >= UIFocus.SliderStep ? before - UIFocus.SliderStep : before + UIFocus.SliderStep;
        Assert.Equal(moved, slider.Value);
        // The value is kept where the slider reads it from: a later frame shows it still.
        g.Frames(5);
        Assert.Equal(moved, slider.Value);
        // Down moves the focus off the slider and must leave its value alone.
        Press(g, NavKeys.Down);
        Assert.NotSame(slider, Focus(g).Focused);
        Assert.Equal(moved, slider.Value);
    }

    [Fact]
    public void OnTheMapTheArrowsWalkTheRoadAndTabComesBackToTheLevelLeft()
    {
        using var g = QuietMap(5);
        // Gives 0 both without a focus and when the focused item is no level button, so 0 means
        // that the focus is off the road.
        int Level() => Focus(g).Focused?.GetComponent<UIMapLevelButton>()?.m_Level ?? 0;
        Press(g, NavKeys.Up);
        Assert.Equal(5, Level());
        // The Up before only showed the focus at level 5; now Up and Right go one level forward
        // each, 5 to 6 to 7. Down, Down and Left then go back, 7 to 6 to 5 to 4.
        Press(g, NavKeys.Up);
        Press(g, NavKeys.Right);
        Assert.Equal(7, Level());
        Press(g, NavKeys.Down);
        Press(g, NavKeys.Down);
        Press(g, NavKeys.Left);
        Assert.Equal(4, Level());
        Press(g, NavKeys.Tab);
        Assert.Equal(0, Level());
        // Tabs through the map's other buttons until a level has the focus again. It must be 4,
        // where the road was left, and not 5, where the player is.
        for (var i = 0; i < 12 && Level() == 0; i++)
        {
            Press(g, NavKeys.Tab);
        }
        Assert.Equal(4, Level());
    }

    [Fact]
    public void ThePlayScreenGivesTheKeysToTheBoardUntilAPopupCoversIt()
    {
        using var g = new ScreenGame().Level(4);
        g.Seconds(3f);
        Press(g, NavKeys.Tab);
        // The board has the keys while no popup is up, so Tab gives nothing the focus. The back
        // press then opens the quit popup, and the same key lands inside it.
        Assert.Null(Focus(g).Focused);
        g.Back();
        g.Frames(30);
        Assert.Equal(PopUpName.PopupQuit, UIPopUp.Top()?.m_PopUpName);
        Press(g, NavKeys.Tab);
        Assert.Same(UIPopUp.Top(), UIPopUp.Of(Focus(g).Focused!.gameObject));
    }

    [Fact]
    public void TheFirstEnterOnTheMenuPressesPlay()
    {
        using var g = new ScreenGame().Open(MainMenuLayout.SceneName);
        var play = ScreenGame.Child(g.World.Objects.First(o => o.Name == "MenuButtons"), "Play").GetComponent<UIButton>()!;
        var clicks = play.m_ClickCount;
        // On the menu Enter clicks at once, although no focus was showing; in the popup tests
        // below the first Enter only shows it.
        Press(g, NavKeys.Enter);
        Assert.Equal(clicks + 1, play.m_ClickCount);
    }

    /// <summary>
    /// Popups whose largest button spends a life or coins: the first key shows the focus on their
    /// safe answer, the first Enter presses nothing, and the second leaves the coins and lives as
    /// they were and closes the popup.
    /// </summary>
    [Theory]
    [InlineData(PopUpName.PopupBuyLife)]
    [InlineData(PopUpName.PopupBuyBoost)]
    [InlineData(PopUpName.PopupConfirmPurchase)]
    [InlineData(PopUpName.PopupQuit)]
    public void APopupThatSpendsStartsTheFocusOnItsSafeAnswer(PopUpName name)
    {
        using var g = QuietMap();
        // With coins at hand a wrong press could really pay, so an unchanged count proves
        // something.
        g.UI.AddCoin(5000);
        // Lives short, so the refill is offered.
        g.UI.DeduceLives();
        g.UI.DeduceLives();
        g.UI.ShowPopup(name);
        g.Frames(30);
        var popup = UIPopUp.Top()!;
        Assert.Equal(name, popup.m_PopUpName);
        // Counted after the setup and with the popup open, so only the two Enter presses can make
        // a difference.
        var coins = g.UI.GetCoin();
        var lives = g.UI.GetLives();
        Press(g, NavKeys.Enter);
        var first = Assert.IsType<UIButton>(Focus(g).Focused);
        Assert.Same(popup, UIPopUp.Of(first.gameObject));
        // The safe answer: what the back key presses, or a button that only closes.
        Assert.True(first == popup.m_BackButton || first.m_ButtonName == ButtonName.ClosePopup, first.gameObject.Name);
        Assert.Equal(0, first.m_ClickCount);
        Press(g, NavKeys.Enter);
        g.Frames(30);
        Assert.False(popup.IsShowing);
        Assert.Equal(coins, g.UI.GetCoin());
        Assert.Equal(lives, g.UI.GetLives());
        // For PopupQuit this also shows that the answer pressed did not leave the map.
        Assert.Equal(UIState.ProgMap, g.UI.m_UIState);
    }

    [Fact]
    public void EscThenEnterTwiceInALevelStaysInTheLevel()
    {
        using var g = new ScreenGame().Level(4);
        g.Seconds(3f);
        var lives = g.UI.GetLives();
        g.Back();
        g.Frames(30);
        var quit = UIPopUp.Top()!;
        Assert.Equal(PopUpName.PopupQuit, quit.m_PopUpName);
        // Single fails if the popup has no button named Quit or several, so the click count
        // checked later belongs to the one that leaves the level.
        var quitButton = ButtonsUnder(quit.transform).Single(b => b.m_ButtonName == ButtonName.Quit);
        Press(g, NavKeys.Enter);
        // The first Enter only brought up the focus; what matters is that it is not on the button
        // the second Enter would then press.
        Assert.NotSame(quitButton, Focus(g).Focused);
        Press(g, NavKeys.Enter);
        g.Frames(30);
        Assert.Equal(0, quitButton.m_ClickCount);
        Assert.False(quit.IsShowing);
        Assert.Null(UIPopUp.Top());
        Assert.Equal(UIState.InGame, g.UI.m_UIState);
        Assert.Equal(lives, g.UI.GetLives());
    }

    [Fact]
    public void OutOfMovesTheKeysStartOnDecliningNotOnPayingCoins()
    {
        using var g = new ScreenGame().Level(4);
        g.Seconds(3f);
        g.UI.AddCoin(5000);
        var coins = g.UI.GetCoin();
        g.UI.ShowPopup(PopUpName.PopupContinue);
        g.Frames(30);
        var popup = UIPopUp.Top()!;
        Assert.Equal(PopUpName.PopupContinue, popup.m_PopUpName);
        Press(g, NavKeys.Down);
        // One key is enough: it shows the focus on the back button and presses nothing, so the
        // coins stay as they were.
        Assert.Same(popup.m_BackButton, Focus(g).Focused);
        Assert.Equal(coins, g.UI.GetCoin());
    }
}

/*
 * Follows the game from scene to scene: intro to main menu, main menu to level one or the map, and
 * straight into a level. Scene switches take effect some frames after they are asked for, so the
 * tests run frames before they look at the active scene. They also check what outlives a switch,
 * such as controllers, coins and stored levels, and what is dropped with the old screen.
 */
using Xunit;
using Plumzet.Ingame;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class SceneFlowTests
{
    [Fact]
    public void TheIntroHandsOverToTheMainMenuOnceItHasLoaded()
    {
        using var g = new ScreenGame();
        g.Host.StartIntro();
        // Two frames are too few for the intro to finish, so it is still the active scene here;
        // the two seconds below carry it over.
        g.Frames(2);
        Assert.Equal("Intro", g.Scene);
        Assert.Equal(UIState.Intro, g.UI.m_UIState);
        g.Seconds(2f);
        Assert.Equal("MainMenu", g.Scene);
        Assert.Equal(UIState.MainMenu, g.UI.m_UIState);
        Assert.NotNull(UIMainMenu.Instance);
    }

    // The logo must not jump when the main menu replaces the intro, on the reference window and
    // on taller ones (where both scenes move their top objects up).
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1170)]
    [InlineData(720, 1600)]
    public void TheLogoStaysInPlaceFromTheIntroToTheMainMenu(int width, int height)
    {
        using var g = new ScreenGame();
        // The window size is set before the intro opens, so that both scenes are laid out for it.
        g.World.ScreenWidth = width;
        g.World.ScreenHeight = height;
        g.Host.StartIntro();
        g.Frames(2);
        // Read while the intro is still active, because its objects are gone once the menu has
        // replaced it.
        var introLogo = g.World.Find("Intro")!.FindChild("Logo")!.transform.Position;
        g.Seconds(2f);
        Assert.Equal("MainMenu", g.Scene);
        var menuLogo = UIMainMenu.Instance!.gameObject.FindChild("Logo")!.transform.Position;
        Assert.Equal(introLogo, menuLogo);
    }

    [Fact]
    public void TheFirstStartGoesStraightIntoLevelOneAndLaterStartsToTheMap()
    {
        using var g = new ScreenGame();
        // A selected level other than 1 shows that the first start ignores it: the board must
        // still hold level 1.
        g.Store.SetInt(KeyString.KeySelectMap, 7);
        g.Open("MainMenu");
        g.Tap(ScreenGame.Child(UIMainMenu.Instance!.gameObject, "MenuButtons/Play"));
        g.Seconds(1f);
        Assert.Equal("PlayScene", g.Scene);
        Assert.Equal(1, g.Board.m_CurrentLevel);
        // The first start writes this flag, and the second visit to the menu goes to the map
        // because of it.
        Assert.Equal(1, g.Int(KeyString.KeyFirstOpen));
        Assert.Equal(UIState.InGame, g.UI.m_UIState);

        g.Open("MainMenu");
        UIMainMenu.Instance!.Switch();
        g.Seconds(1f);
        Assert.Equal("ProgMap", g.Scene);
        Assert.Equal(UIState.ProgMap, g.UI.m_UIState);
    }

    [Fact]
    public void ASecondPressOfStartBeforeTheSwitchDoesNotTurnTheFirstStartIntoTheMap()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        var menu = UIMainMenu.Instance!;
        menu.Switch();
        // No frame runs between the two calls, so the second one arrives while the menu is still
        // up. If it were judged anew, with the first start already noted, it would lead to the
        // map.
        menu.Switch();
        g.Seconds(1f);
        Assert.Equal("PlayScene", g.Scene);
        Assert.Equal(1, g.Board.m_CurrentLevel);
    }

    [Fact]
    public void SwitchingScenesKeepsTheLongLivedControllersAndDropsTheScreen()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        // These references are kept so that Assert.Same can tell a surviving controller from a new
        // one of the same type.
        var ui = UIController.Instance;
        var sound = SoundManager.Instance;
        var scenes = MySceneManager.Instance;
        var menu = UIMainMenu.Instance;
        ui.AddCoin(40);

        scenes.SwitchScene("ProgMap");
        // One frame after the request the old scene is still active: the switch is delayed, not
        // immediate.
        g.Frames(1);
        Assert.Equal("MainMenu", g.Scene);
        g.Seconds(1f);

        Assert.Equal("ProgMap", g.Scene);
        Assert.Null(UIMainMenu.Instance);
        // The old menu has to be destroyed as well as cleared from Instance, or its objects would
        // live on behind the map.
        Assert.True(menu!.IsDestroyed);
        Assert.Same(ui, UIController.Instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.Same(scenes, MySceneManager.Instance);
        Assert.False(g.Host.Controllers.IsDestroyed);
        Assert.Equal(40, UIController.Instance.GetCoin());
    }

    [Fact]
    public void StartLevelGoesStraightToThePlaySceneAndWritesTheSelectedLevel()
    {
        using var g = new ScreenGame();
        // Level goes through Host.StartLevel, with neither menu nor map in between, yet the
        // selected level must still be stored.
        g.Level(3);
        Assert.Equal("PlayScene", g.Scene);
        Assert.Equal(3, g.SelectMap);
        Assert.Equal(3, g.Board.m_CurrentLevel);
        Assert.NotNull(UIIngame.Instance);
    }

    [Fact]
    public void AStoredLevelAboveTheCapShowsAsTwentyInTestModeAndStaysInTheStore()
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyCurrentLevel, 35);
        TutorialController.Instance.isTestMode = true;
        g.Open("MainMenu");
        // Only the value handed out is capped: 35 reads as 20, while the store keeps 35, so
        // progress is not lost by looking at it in test mode.
        Assert.Equal(20, g.UI.GetCurrentLevel());
        Assert.Equal(35, g.Int(KeyString.KeyCurrentLevel));
    }
}

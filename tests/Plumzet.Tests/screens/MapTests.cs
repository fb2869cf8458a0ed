/*
 * Drives the map and the main menu through a ScreenGame to check level buttons, tap tolerance, the
 * need for a life and the layout of tall windows. Progress, stars and lives go into the store
 * before the screen opens. A tap on an open level selects it and shows the pre-play popup; its
 * play button then spends a life and loads PlayScene, or offers lives when none is left.
 */
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class MapTests
{
    [Fact]
    public void TheMapShowsStarsAndLocksAndStartsAnOpenLevelForALife()
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyCurrentLevel, 3);
        // Results are stored by level number from 1, while m_LevelButtons counts from 0: the three
        // stars of level 1 show on buttons[0].
        g.Store.SetInt(KeyString.With(KeyString.KeyLevelResult, 1), 3);
        g.Store.SetInt(KeyString.With(KeyString.KeyLevelResult, 2), 1);
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        var buttons = map.m_LevelButtons;
        Assert.Equal(new[] { 3, 3, 3 }, buttons.Take(3).Select(b => b.m_Stars.Count));
        Assert.Equal(3, buttons[0].m_Stars.Count(s => s.sprite == "ui_star_on"));
        Assert.Equal(1, buttons[1].m_Stars.Count(s => s.sprite == "ui_star_on"));
        // The current level is 3, so buttons[2] is the last open one and buttons[3] the first
        // locked one.
        Assert.False(buttons[2].m_Locked);
        Assert.True(buttons[3].m_Locked);

        // A locked level does nothing.
        g.Tap(buttons[3].gameObject);
        Assert.True(map.m_CanTouchMap);
        Assert.Equal(1, g.SelectMap);

        g.Tap(buttons[1].gameObject);
        g.Seconds(0.5f);
        Assert.Equal(2, g.SelectMap);
        var pre = ScreenGame.Popup(PopUpName.PopUpPrePlay);
        Assert.True(pre.IsShowing);
        Assert.False(map.m_CanTouchMap);
        Assert.Equal(1, pre.GetComponent<UIPopUpPrePlay>()!.m_ListStar.Count(s => s.activeSelf));

        g.Tap(ScreenGame.Child(pre.gameObject, "Panel/Play"));
        // The life is taken at the tap itself, before the scene changes. The read falls back to a
        // full count, so a life that was never stored as spent fails here.
        Assert.Equal(GlobalConfig.MAX_LIFE - 1, g.Int(KeyString.KeyCurrentLife, GlobalConfig.MAX_LIFE));
        g.Seconds(1f);
        Assert.Equal("PlayScene", g.Scene);
        Assert.Equal(2, g.Board.m_CurrentLevel);
    }

    [Theory]
    // how far the finger slides down between press and release, in pixels of the 960-pixel-high window; the level opens
    [InlineData(0, true)]
    [InlineData(20, true)]
    [InlineData(38, true)]
    [InlineData(45, false)]
    public void ATapOpensTheLevelWhenTheFingerSlidLessThan40Pixels(int pixels, bool opens)
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyCurrentLevel, 4);
        g.Open("ProgMap");
        g.Seconds(0.5f);
        var button = UIProgMap.Instance!.m_LevelButtons[2].gameObject;
        var at = button.transform.Position;
        var input = g.World.Input;
        // Gives the viewport point that lies this many world units below the button's starting
        // position.
        System.Numerics.Vector2 Viewport(float down) => g.World.UICamera.WorldToViewport(new System.Numerics.Vector2(at.X, at.Y - down));
        // The slide is spread over five moves after the press at k = 0. A pixel is 19.2 / 960 =
        // 0.02 world units, so 45 pixels make 0.9.
        const int steps = 5;
        for (var k = 0; k <= steps; k++)
        {
            // The road follows the finger, so the level's button stays under it.
            input.SetPointer(Viewport(pixels * (19.2f / 960f) * k / steps), true);
            g.Frames(1);
        }
        // Released where the last move ended, so the whole slide happens while the finger is down.
        input.SetPointer(Viewport(pixels * (19.2f / 960f)), false);
        g.Seconds(0.5f);
        Assert.Equal(opens, ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
        // Index 2 is level 3; when the slide counts as a scroll, the selection keeps its value of
        // 1.
        Assert.Equal(opens ? 3 : 1, g.SelectMap);
    }

    [Fact]
    public void WithoutALifeThePlayButtonOffersLivesInstead()
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyCurrentLife, 0);
        g.Open("ProgMap");
        UIProgMap.Instance!.OnLevelClicked(1);
        g.Seconds(0.5f);
        g.Tap(ScreenGame.Child(ScreenGame.Popup(PopUpName.PopUpPrePlay).gameObject, "Panel/Play"));
        g.Seconds(1f);
        Assert.Equal("ProgMap", g.Scene);
        Assert.True(ScreenGame.Popup(PopUpName.PopupBuyLife).IsShowing);
    }

    [Theory]
    // r = 1.778 changes nothing; r = 2.0 the middle branch; r = 2.1667 the tallest branch (0.9 less lift at the top).
    [InlineData(1080, 1920, 1f, 0f)]
    [InlineData(1080, 2160, 1.125f, 1.2f)]
    [InlineData(1080, 2340, 1.21875f, 1.2f)]
    public void TallScreensSeeMoreHeightAndMoveTheEdgesOut(float w, float h, float factor, float logoLift)
    {
        using var g = new ScreenGame();
        g.World.ScreenWidth = w;
        g.World.ScreenHeight = h;
        g.Open("MainMenu");
        // The half-width stays at 5.4, so the half-height grows with h / w against 16 / 9: 2160 /
        // 1080 = 2, and 2 / 1.7778 = 1.125.
        Assert.Equal(factor, g.World.UICamera.OrthographicSize / 9.6f, 3);
        Assert.Equal(9.6f * 9f / 16f, g.World.UICamera.HalfWidth, 3);
        var message = UIMainMenu.Instance!.m_QuitMessage!;
        // The quit message sits at the bottom: it moves down by the extra half-height.
        Assert.Equal(-8.0f - (factor - 1f) * 9.6f, message.transform.LocalPosition.Y, 3);
        var logo = UIMainMenu.Instance!.gameObject.FindChild("Logo")!;
        // The logo rises by the extra half-height, less 0.9 on the tallest window: 0.125 * 9.6 =
        // 1.2, and 0.21875 * 9.6 - 0.9 = 1.2 as well.
        Assert.Equal(5.6f + logoLift, logo.transform.LocalPosition.Y, 3);
    }
}

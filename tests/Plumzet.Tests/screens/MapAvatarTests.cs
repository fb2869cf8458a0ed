/*
 * Checks the road of the map: the avatar's walk after a win, its place on a plain visit, scrolling
 * by drag, and the look of the level buttons. Avatar positions count from 0 while levels count
 * from 1, so level 6 is position 5. The walking tests enter through AfterWin and advance frames,
 * reading the avatar and the scroll on the way. The skin tests call UIMapLevelButton directly and
 * need no game.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class MapAvatarTests
{
    /// <summary>The map entered as after a won level, with that progress level.</summary>
    private static ScreenGame AfterWin(int progress)
    {
        var g = new ScreenGame();
        // Keeps announcements out of the way, since one of them would stop the pre-play popup from
        // opening after the walk.
        Arrival.NothingDue(g.Store);
        g.Host.OpenMapAfterWin(progress);
        // Two frames are enough to enter the map and start the walk, but not to finish it.
        g.Frames(2);
        return g;
    }

    /// <summary>Where a level's button shows on the screen (the road's content moved by the scroll).</summary>
    private static float ScreenY(UIProgMap map, int level) => map.m_LevelButtons[level - 1].transform.Position.Y;

    [Fact]
    public void AfterAWinTheAvatarWalksToTheNewLevelWithTheRoadAndThenOffersIt()
    {
        using var g = AfterWin(6);
        var map = UIProgMap.Instance!;
        var avatar = map.m_PAvatar!;
        Assert.True(avatar.moving);
        // m_CurrentLevel already holds the goal, position 5 for level 6, while current is the
        // moving value that has only just left position 4.
        Assert.Equal(5, avatar.m_CurrentLevel);
        Assert.InRange(avatar.current, 4f, 4.2f);

        // While it walks a tap on a level does nothing.
        map.OnLevelClicked(3);
        g.Seconds(0.3f);
        Assert.False(ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
        // Still short of 5, so the popup checked above was absent during the walk and not after
        // it.
        Assert.InRange(avatar.current, 4.2f, 4.99f);
        // The road follows the avatar's foot (a frame behind it).
        Assert.Equal(map.m_FocusY, map.m_Scroll!.transform.Position.Y + avatar.Foot.Y + map.m_Scroll.ContentY, 1);

        g.Seconds(3f);
        Assert.False(avatar.moving);
        // Exactly 5, not merely close: the walk must end on the goal without overshooting.
        Assert.Equal(5f, avatar.current);
        Assert.True(ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
        Assert.Equal(6, map.m_MapSelecting);
        Assert.Equal(6, g.SelectMap);
        // The road comes to rest with the new level's button at the focus height.
        Assert.Equal(map.m_FocusY, ScreenY(map, 6), 2);
    }

    /// <summary>
    /// There is no level before level 1 to walk from, so the avatar stays at position 0 and no
    /// level is offered.
    /// </summary>
    [Fact]
    public void ProgressLevelOneEnteredAfterAWinPlacesNothingAndDoesNotWalk()
    {
        using var g = AfterWin(1);
        var avatar = UIProgMap.Instance!.m_PAvatar!;
        Assert.False(avatar.moving);
        Assert.Equal(0, avatar.m_CurrentLevel);
        g.Seconds(2f);
        Assert.False(ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(25)]
    public void TheMapOpensWithTheAvatarOnTheProgressLevelInView(int progress)
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyCurrentLevel, progress);
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        Assert.Equal(progress - 1, map.m_PAvatar!.m_CurrentLevel);
        Assert.False(map.m_PAvatar.moving);
        Assert.Equal(map.m_FocusY, ScreenY(map, progress), 2);
        // The avatar's transform sits Lift above its foot, so the lift is taken off before
        // comparing with the button's height.
        var foot = map.m_PAvatar.transform.Position - new Vector3(0, PlayerAvatar.Lift, 0);
        Assert.Equal(map.m_LevelButtons[progress - 1].transform.Position.Y, foot.Y, 2);
    }

    [Fact]
    public void DraggingTheRoadScrollsItAndALongDragOpensNoLevel()
    {
        using var g = new ScreenGame();
        Arrival.NothingDue(g.Store);
        // Level 20 gives the road lower levels to scroll to.
        g.Store.SetInt(KeyString.KeyCurrentLevel, 20);
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        var before = map.m_Scroll!.ContentY;
        var cam = g.World.UICamera;
        var at = map.m_LevelButtons[19].transform.Position;
        g.World.Input.SetPointer(cam.WorldToViewport(new Vector2(at.X, at.Y)), true);
        // One frame with the pointer down and still, so the press begins on the button before any
        // movement.
        g.Frames(1);
        // Ten steps of 0.4 move the pointer down 4 units, one step per frame, so the scroll sees a
        // drag and not a jump.
        for (var k = 1; k <= 10; k++)
        {
            g.World.Input.SetPointer(cam.WorldToViewport(new Vector2(at.X, at.Y - 0.4f * k)), true);
            g.Frames(1);
        }
        // The release happens at the last drag position, so it adds no movement of its own; the
        // finger began on an open level, yet no popup may follow.
        g.World.Input.SetPointer(cam.WorldToViewport(new Vector2(at.X, at.Y - 4f)), false);
        g.Frames(1);
        // The finger pulled the road down: lower levels come into view.
        Assert.True(map.m_Scroll.ContentY < before - 2.5f, "content " + before + " -> " + map.m_Scroll.ContentY);
        Assert.False(ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
    }

    [Theory]
    // mode name, skin
    [InlineData("Order", "mode1")]
    [InlineData("GoldMiner", "mode2")]
    [InlineData("BigGoldMiner", "mode2")]
    [InlineData("Cookie", "mode3")]
    [InlineData("Boss", "mode4")]
    [InlineData("Mole", "mode5")]
    [InlineData("Mouse", "mode6")]
    [InlineData("DropToBot", "mode7")]
    [InlineData("Chicken", "mode8")]
    [InlineData("Spaceships", "mode1")]
    [InlineData("", "mode1")]
    public void EachModeHasItsLookOnTheMap(string mode, string skin)
    {
        // Levels index the list from 1, so level 2 takes the mode under test and not the leading
        // Order.
        var list = new[] { "Order", mode };
        Assert.Equal(skin, UIMapLevelButton.SkinOf(2, list));
    }

    /// <summary>
    /// The list covers levels 1 and 2; 0 lies just below it and 3 just above. Neither entry is
    /// Order, so mode1 can only come from the fallback.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ALevelOutsideTheModeListLooksLikeAnOrderLevel(int level) =>
        Assert.Equal("mode1", UIMapLevelButton.SkinOf(level, new[] { "Boss", "Mole" }));

    [Fact]
    public void EveryShippedLevelHasAButtonWithItsModesPicture()
    {
        using var g = new ScreenGame();
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        var shipped = Layouts.ProgMapLayout.LevelCount(g.World);
        Assert.Equal(shipped, map.m_LevelButtons.Count);
        // Guards the loop below, which would pass without checking anything if there were no
        // buttons.
        Assert.True(shipped >= 10);
        foreach (var b in map.m_LevelButtons)
        {
            var mode = UIPopUpMode.ParseMode(g.UI.GetModeName(b.m_Level));
            Assert.Equal(UIMapLevelButton.ModeSprite(UIMapLevelButton.ModeSkin(mode)), b.m_ModeIcon!.sprite);
        }
        // At least one level must have another mode; otherwise the picture check would prove
        // nothing about the modes.
        Assert.Contains(map.m_LevelButtons, b => b.m_GameMode != GameMode.Order);
    }
}

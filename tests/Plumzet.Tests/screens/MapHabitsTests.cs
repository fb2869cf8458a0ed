using System.Numerics;
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

/// <summary>The map under a mouse: a locked level answers a click, the wheel moves the road.</summary>
public sealed class MapHabitsTests
{
    private static ScreenGame Map(int progress)
    {
        var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyCurrentLevel, progress);
        g.Open("ProgMap");
        return g;
    }

    [Fact]
    public void ALockedLevelShakesAndSaysWhatOpensIt()
    {
        using var g = Map(3);
        var map = UIProgMap.Instance!;
        var locked = map.m_LevelButtons[4];
        var rest = locked.transform.LocalPosition;
        g.Tap(locked.gameObject);

        Assert.True(map.m_LockedNote!.activeSelf);
        Assert.Equal(UIProgMap.LockedText(3), map.m_LockedNoteText!.text);
        Assert.Contains("3", map.m_LockedNoteText.text);
        // Nothing opens: no popup, the map keeps its touch, the selected level is unchanged.
        Assert.True(map.m_CanTouchMap);
        Assert.Equal(1, g.SelectMap);
        var moved = 0f;
        for (var i = 0; i < 20; i++)
        {
            g.Frames(1);
            moved = MathF.Max(moved, MathF.Abs(locked.transform.LocalPosition.X - rest.X));
        }
        Assert.True(moved > 0.03f, "the locked level did not shake");

        g.Seconds(UIProgMap.LockedNoteSeconds + 0.2f);
        Assert.False(map.m_LockedNote.activeSelf);
        Assert.Equal(rest, locked.transform.LocalPosition);
    }

    [Theory]
    // wheel notches (positive: away from the player), the road moves to higher levels
    [InlineData(2f, true)]
    [InlineData(-2f, false)]
    public void TheWheelMovesTheRoad(float notches, bool towardsHigherLevels)
    {
        using var g = Map(4);
        var scroll = UIProgMap.Instance!.m_Scroll!;
        var before = scroll.ContentY;
        g.World.Input.AddWheel(notches);
        g.Seconds(1f);
        // Higher levels come into view as the content moves down.
        Assert.Equal(towardsHigherLevels, scroll.ContentY < before - 0.5f);
        Assert.Equal(!towardsHigherLevels, scroll.ContentY > before + 0.5f);
    }

    [Fact]
    public void UnderAPopupTheWheelLeavesTheRoadAlone()
    {
        using var g = Map(10);
        var map = UIProgMap.Instance!;
        map.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var before = map.m_Scroll!.ContentY;
        g.World.Input.AddWheel(3f);
        g.Seconds(1f);
        Assert.Equal(before, map.m_Scroll.ContentY);
    }
}

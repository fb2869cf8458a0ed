/*
 * Checks the row of four score slots on the pre-play popup: three made-up rivals and the player,
 * sorted by score. Each test opens level 1 in a ScreenGame with seed 5, shows the popup through
 * UIIngame and reads the strip's slots. The first compares ranks and scores with the board's star
 * scores, the second closes and reopens the popup to see that the rivals stay the same.
 */
using Xunit;
using Plumzet.Ingame;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class FriendsStripTests
{
    [Fact]
    public void TheStripRanksThePlayerAmongRivalsJustAboveTheStarScores()
    {
        using var g = new ScreenGame(seed: 5);
        // Stored before the level opens, so that the strip finds this score for the player's own
        // slot.
        g.Store.SetInt("key_level_score_1", 2000);
        g.Level(1);
        UIIngame.Instance!.ShowPopup(PopUpName.PopUpPrePlay);
        var strip = ScreenGame.Popup(PopUpName.PopUpPrePlay).GetComponent<UIPopUpPrePlay>()!.m_FriendsStrip!;
        var slots = strip.m_ListFriendSlot;
        Assert.Equal(4, slots.Count);
        // Each rival lies just above one of the level's star scores: in [b, b + b / 10).
        var bases = Plumzet.Boards.Board.Instance!.m_ListStars.ToArray();
        var fakes = strip.m_FakeFriends;
        Assert.Equal(3, fakes.Select(f => f.id).Distinct().Count());
        Assert.All(fakes, f => Assert.Contains(bases, b => f.score >= b && f.score < b + b / 10));
        Assert.Equal(slots.Select(s => s.m_Score).OrderByDescending(s => s), slots.Select(s => s.m_Score));
        Assert.Equal(new[] { 1, 2, 3, 4 }, slots.Select(s => s.m_Rank));
        var me = Assert.Single(slots, s => s.IsPlayer);
        Assert.Equal(2000, me.m_Score);
        // The rank is one more than the number of rivals with a higher score: two rivals above
        // 2000 put the player third.
        Assert.Equal(1 + fakes.Count(f => f.score > 2000), me.m_Rank);
    }

    [Fact]
    public void ALevelKeepsItsRivalsEachTimeAPopupOpens()
    {
        using var g = new ScreenGame(seed: 5);
        g.Level(1);
        var pre = ScreenGame.Popup(PopUpName.PopUpPrePlay);
        var strip = pre.GetComponent<UIPopUpPrePlay>()!.m_FriendsStrip!;
        // Reads the slots anew at each call, so the comparison after a reopening sees what the
        // strip holds then.
        string[] Rivals() => strip.m_ListFriendSlot.Where(s => !s.IsPlayer).Select(s => s.m_Name + " " + s.m_Score).ToArray();
        UIIngame.Instance!.ShowPopup(PopUpName.PopUpPrePlay);
        var first = Rivals();
        for (var i = 0; i < 4; i++)
        {
            UIIngame.Instance.HidePopup(PopUpName.PopUpPrePlay);
            g.Seconds(0.5f);
            UIIngame.Instance.ShowPopup(PopUpName.PopUpPrePlay);
            Assert.Equal(first, Rivals());
        }
        Assert.Equal(3, first.Length);
    }
}

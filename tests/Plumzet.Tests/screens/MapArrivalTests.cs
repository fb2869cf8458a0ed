/*
 * Checks which announcement the map picks on arrival and how that choice affects the pre-play
 * popup. Player builds a game whose store makes the wanted announcements due; a test then opens
 * the map, or returns to it after a win, and compares m_Announcement with the popups on screen.
 * The expected priority is star chest, new pet, daily gift, then rating prompt. The stored values
 * must be in place before the map opens, because the choice is checked right after arrival.
 */
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class MapArrivalTests
{
    /// <summary>
    /// The calendar day here must match the gift date that Player stores, or a taken gift would
    /// count as due again.
    /// </summary>
    private static readonly DateTimeOffset Day = new(2026, 5, 4, 10, 0, 0, TimeSpan.FromHours(2));

    private static readonly PopUpName[] Announcements = { PopUpName.PopupNewPet, PopUpName.PopupDailyGift, PopUpName.PopupRateUs };

    /// <summary>
    /// Distinct and sorted by enum value, so a comparison does not depend on the order in which
    /// popups were registered.
    /// </summary>
    private static PopUpName[] ShowingPopups() =>
        UIPopUp.All.Where(p => p.IsShowing).Select(p => p.m_PopUpName).Distinct().OrderBy(n => n).ToArray();

    /// <summary>A player at a progress level; with a pet due, the levels before hold enough stars for the first pet.</summary>
    private static ScreenGame Player(int progress, bool giftTaken, bool rateAnswered, bool petDue, SetWallClock? clock = null)
    {
        // A test that moves time passes its own clock and keeps the reference; the others stay
        // fixed at Day.
        clock ??= new SetWallClock(Day);
        var g = new ScreenGame(clock: clock);
        g.Store.SetInt(KeyString.KeyCurrentLevel, progress);
        if (giftTaken)
        {
            g.Store.SetString(DailyGift.KeyDayGiftDate, "2026-05-04");
        }
        if (rateAnswered)
        {
            g.Store.SetInt(KeyString.KeyRateUs, 1);
        }
        if (petDue)
        {
            // 12 levels of 3 stars: 36, past the first pet's 35.
            for (var l = 1; l <= 12; l++)
            {
                g.Store.SetInt(KeyString.KeyLevelResult + l, 3);
            }
        }
        return g;
    }

    /// <summary>
    /// The rows pin the limits and the priority: the gift starts at progress 5 (4 gives none) and
    /// the rating prompt at 21 (20 gives none). At 21 with both due the gift wins, and a pet due
    /// wins over either.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, false, MapAnnouncement.None)]
    [InlineData(5, false, true, false, MapAnnouncement.DailyGift)]
    [InlineData(5, true, true, false, MapAnnouncement.None)]
    [InlineData(20, true, false, false, MapAnnouncement.None)]
    [InlineData(21, true, false, false, MapAnnouncement.RatePrompt)]
    [InlineData(21, false, false, false, MapAnnouncement.DailyGift)]
    [InlineData(16, false, false, true, MapAnnouncement.NewPet)]
    [InlineData(21, true, false, true, MapAnnouncement.NewPet)]
    public void OnArrivalTheMapShowsOnlyTheFirstAnnouncementDue(int progress, bool giftTaken, bool rateAnswered, bool petDue, MapAnnouncement expected)
    {
        using var g = Player(progress, giftTaken, rateAnswered, petDue);
        g.Open("ProgMap");
        var map = UIProgMap.Instance!;
        Assert.Equal(expected, map.m_Announcement);
        var popup = expected switch
        {
            MapAnnouncement.NewPet => new[] { PopUpName.PopupNewPet },
            MapAnnouncement.DailyGift => new[] { PopUpName.PopupDailyGift },
            MapAnnouncement.RatePrompt => new[] { PopUpName.PopupRateUs },
            _ => Array.Empty<PopUpName>(),
        };
        Assert.Equal(popup, ShowingPopups());
        // The map takes touches on arrival only if no announcement popup lies over it.
        Assert.Equal(expected == MapAnnouncement.None, map.m_CanTouchMap);
    }

    [Fact]
    public void WhatWasNotShownWaitsForALaterVisitAndEachIsShownOnce()
    {
        // All three are due at once, so each visit has to pick one and leave the rest for later.
        using var g = Player(21, giftTaken: false, rateAnswered: false, petDue: true);
        var seen = new List<MapAnnouncement>();
        for (var visit = 0; visit < 4; visit++)
        {
            g.Open("ProgMap");
            seen.Add(UIProgMap.Instance!.m_Announcement);
            // Checked on each visit, since a second announcement popup would not show up in
            // m_Announcement.
            Assert.True(ShowingPopups().Count(Announcements.Contains) <= 1);
        }
        Assert.Equal(new[] { MapAnnouncement.NewPet, MapAnnouncement.DailyGift, MapAnnouncement.RatePrompt, MapAnnouncement.None }, seen);
        // The rating prompt comes back 20 levels on, the gift the next day.
        Assert.Equal(41, g.Store.GetInt(KeyString.KeyLevelShowRate, 0));
    }

    [Fact]
    public void TheGiftIsOfferedAgainOnTheNextDayOnly()
    {
        var clock = new SetWallClock(Day);
        using var g = Player(8, giftTaken: false, rateAnswered: true, petDue: false, clock);
        g.Open("ProgMap");
        Assert.Equal(MapAnnouncement.DailyGift, UIProgMap.Instance!.m_Announcement);
        // One hour on it is 11:00 of the same day, so the gift already offered stays away.
        clock.Advance(3600);
        g.Open("ProgMap");
        Assert.Equal(MapAnnouncement.None, UIProgMap.Instance!.m_Announcement);
        // Another 24 hours lead to 11:00 on the next day, and the changed date makes the gift due
        // again.
        clock.Advance(24 * 3600);
        g.Open("ProgMap");
        Assert.Equal(MapAnnouncement.DailyGift, UIProgMap.Instance!.m_Announcement);
    }

    /// <summary>
    /// Progress 7 is past the gift's limit of 5, the rating is answered and no pet is due, so
    /// giftDue alone decides whether something is announced.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAWinTheWalkOpensThePrePlayPopupOnlyWhenNothingWasAnnounced(bool giftDue)
    {
        using var g = Player(7, giftTaken: !giftDue, rateAnswered: true, petDue: false);
        g.Host.OpenMapAfterWin(7);
        g.Frames(2);
        var map = UIProgMap.Instance!;
        Assert.True(map.m_PAvatar!.moving);
        // Long enough for the walk to end and for a popup that follows it to open.
        g.Seconds(4f);
        Assert.False(map.m_PAvatar.moving);
        Assert.Equal(!giftDue, ScreenGame.Popup(PopUpName.PopUpPrePlay).IsShowing);
        Assert.Equal(giftDue, ScreenGame.Popup(PopUpName.PopupDailyGift).IsShowing);
        if (giftDue)
        {
            // Closing the gift opens the progress level's pre-play popup in its place.
            ScreenGame.Popup(PopUpName.PopupDailyGift).GetComponent<UIPopupDailyGift>()!.OnClose();
            g.Seconds(1f);
            Assert.Equal(new[] { PopUpName.PopUpPrePlay }, ShowingPopups());
            Assert.Equal(7, map.m_MapSelecting);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARetryOpensThePrePlayPopupOnlyWhenNothingWasAnnounced(bool giftDue)
    {
        using var g = Player(9, giftTaken: !giftDue, rateAnswered: true, petDue: false);
        g.Frames(1);
        // Set before the map opens, so that it is entered as a retry and not as a plain visit.
        g.UI.m_GoToProgType = GoToProgType.Retry;
        g.Open("ProgMap");
        g.Seconds(0.5f);
        Assert.Equal(giftDue ? new[] { PopUpName.PopupDailyGift } : new[] { PopUpName.PopUpPrePlay }, ShowingPopups());
    }

    [Theory]
    // Achievement 1 pays at level 10; a claimed one no longer calls for the badge.
    [InlineData(10, 0, true)]
    [InlineData(9, 0, false)]
    [InlineData(12, 2, false)]
    public void TheAchievementBadgeShowsWhileARewardWaits(int progress, int state, bool badge)
    {
        // The gift is taken, the rating answered and no pet due, so no announcement gets in the
        // way of the badge check.
        using var g = Player(3, giftTaken: true, rateAnswered: true, petDue: false);
        g.Store.SetInt(KeyString.KeyAchievementProgress + "1", progress);
        g.Store.SetInt(KeyString.KeyAchievementState + "1", state);
        g.Open("ProgMap");
        Assert.Equal(badge, UIProgMap.Instance!.m_NotiAchievement!.activeSelf);
    }

    /// <summary>
    /// With the pet, gift and rating due as well, the chest must still come first.
    /// </summary>
    [Fact]
    public void AStarChestOwedFromAGameClosedBeforeItsClaimOpensOnArrivalAndPaysOnce()
    {
        using var g = Player(21, giftTaken: false, rateAnswered: false, petDue: true);
        g.Store.SetInt(KeyString.KeyStarChestDue, 1);
        g.Open("ProgMap");
        Assert.Equal(MapAnnouncement.StarChest, UIProgMap.Instance!.m_Announcement);
        Assert.Equal(new[] { PopUpName.PopupOpenChest }, ShowingPopups());
        var chest = ScreenGame.Popup(PopUpName.PopupOpenChest).GetComponent<UIPopupOpenChest>()!;
        Assert.Equal(UIPopupOpenChest.CHEST_STAR, chest.m_Id);

        // Read before the chest is opened, so the comparison after the claim covers coins paid at
        // either step.
        var coins = g.UI.m_AllCoin;
        chest.OnOpen();
        g.Seconds(3f);
        chest.OnClaim();
        Assert.True(g.UI.m_AllCoin > coins);
        // The claim clears the stored debt; if it stayed at 1, the next visit would announce the
        // chest again.
        Assert.Equal(0, g.Int(KeyString.KeyStarChestDue));

        // Claimed once: the next visit goes on to what else is due.
        g.Open("ProgMap");
        Assert.Equal(MapAnnouncement.NewPet, UIProgMap.Instance!.m_Announcement);
    }
}

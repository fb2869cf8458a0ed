/*
 * Plays the chest and daily-gift popups in a windowless game and checks what reaches the saved
 * state. Two tests call the chest's booster roll directly; the others drive a popup through
 * ScreenGame, running frames by hand because landing, cards, videos and closing take game time.
 * The payment tests note the balances first, claim plainly or through the video, then claim again
 * to see that nothing more is paid.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services.Ads;
using Xunit;

namespace Plumzet.Tests.Screens;

/// <summary>The chest and daily-gift popups paying out, once or twice after a watched video.</summary>
public sealed class RewardPopupTests
{
    /// <summary>
    /// Null both when no popup of that name exists and when it is hidden, so Assert.Null on it
    /// means "not on screen".
    /// </summary>
    private static UIPopUp? Showing(PopUpName name) => UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == name && p.IsShowing);

    private static int Boosters(SettingsStore store, int type) => RewardPay.BoosterCount(store, type);

    [Theory]
    [InlineData(20)]
    [InlineData(25)]
    public void UpToLevel25AChestGivesTheFirstPreLevelBoosterOrTheSpoon(int level)
    {
        var random = new GameRandom(7);
        // The fixed seed makes the 400 draws repeatable. Comparing sets checks both sides: 1 and 4
        // each turn up, and no other type does.
        var seen = Enumerable.Range(0, 400).Select(_ => UIPopupOpenChest.RollBooster(random, level)).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 4 }, seen);
    }

    [Fact]
    public void FromLevel26AChestCanGiveAnyOfTheEightBoosters()
    {
        var random = new GameRandom(7);
        var seen = Enumerable.Range(0, 400).Select(_ => UIPopupOpenChest.RollBooster(random, 26)).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 8).ToHashSet(), seen);
    }

    /// <summary>A level's chest popup, fallen and opened, its cards shown.</summary>
    private static UIPopupOpenChest OpenedChest(ScreenGame game, int id)
    {
        var chest = Plumzet.Ingame.UIIngame.Instance!.m_PopupOpenChest!;
        chest.Setup(id);
        game.UI.ShowPopup(PopUpName.PopupOpenChest);
        game.Frames(2);
        Assert.False(chest.m_ButtonOpen!.activeSelf);
        // A claim made while the chest is still falling must be ignored: the open button is not
        // there yet and m_Opened stays false.
        chest.OnClaim();
        Assert.False(chest.m_Opened);
        game.Seconds(1.1f);
        Assert.True(chest.m_ButtonOpen.activeSelf);
        chest.OnOpen();
        // The claim button waits for the cards: still hidden 0.3 seconds after opening, there
        // after 1.3.
        game.Seconds(0.3f);
        Assert.False(chest.m_ButtonClaim!.activeSelf);
        game.Seconds(1f);
        Assert.True(chest.m_ButtonClaim.activeSelf);
        return chest;
    }

    [Theory]
    [InlineData(UIPopupOpenChest.CHEST_STAR, false, 10)]
    [InlineData(UIPopupOpenChest.CHEST_BOSS, false, 25)]
    [InlineData(UIPopupOpenChest.CHEST_STAR, true, 10)]
    [InlineData(UIPopupOpenChest.CHEST_BOSS, true, 25)]
    public void AChestPaysItsCoinsAndBoosterOnceOrTwiceAfterTheVideo(int id, bool doubled, int coins)
    {
        using var game = new ScreenGame().Level(1);
        var chest = OpenedChest(game, id);
        // The balances are read after opening, when the booster type is known, so the differences
        // below measure the claim alone.
        var coinsBefore = game.UI.GetCoin();
        var type = chest.m_TypeBoostClaim;
        var before = Boosters(game.Store, type);
        Assert.Equal(1, game.UI.GetChestCollected());

        var times = 1;
        if (doubled)
        {
            chest.OnClaimX2();
            // Two seconds in, the video still runs; 3.5 more make 5.5 and take it past its end. A
            // boss chest then pays 2 x 25 = 50 coins and two boosters of the same type.
            game.Seconds(2f);
            // Nothing until the video's count has ended.
            Assert.Equal(coinsBefore, game.UI.GetCoin());
            Assert.NotNull(Showing(PopUpName.PopupOpenChest));
            game.Seconds(3.5f);
            times = 2;
        }
        else
        {
            chest.OnClaim();
        }
        game.Frames(30);

        Assert.Equal(coinsBefore + times * coins, game.UI.GetCoin());
        Assert.Equal(before + times, Boosters(game.Store, type));
        Assert.Null(Showing(PopUpName.PopupOpenChest));
        // A boss chest is followed by the result popup, a star chest is not.
        Assert.Equal(id == UIPopupOpenChest.CHEST_BOSS, Showing(PopUpName.PopUpResult) != null);

        // Claimed once: a second claim or a late video pays nothing more.
        chest.OnClaim();
        chest.OnClaimX2Complete();
        Assert.Equal(coinsBefore + times * coins, game.UI.GetCoin());
    }

    [Fact]
    public void TheDailyGiftOpenedFromTheMapsButtonClosesToTheMap()
    {
        using var game = new ScreenGame();
        game.Store.SetInt(KeyString.KeyCurrentLevel, 9);
        Arrival.NothingDue(game.Store);
        game.Open("ProgMap");
        game.Tap(ScreenGame.Child(UIProgMap.Instance!.gameObject, "TopBar/DailyGift"));
        game.Frames(20);
        Assert.NotNull(Showing(PopUpName.PopupDailyGift));
        // Left by Back, the gift does not lead on to the pre-play popup as a claim does, and the
        // map takes touches again.
        game.Back();
        game.Frames(30);
        Assert.Null(Showing(PopUpName.PopupDailyGift));
        Assert.Null(Showing(PopUpName.PopUpPrePlay));
        Assert.True(UIProgMap.Instance!.m_CanTouchMap);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheDailyGiftOfPlaceThreePaysItsExtraMovesOnceOrTwiceAndOpensThePrePlayPopup(bool doubled, int moves)
    {
        var clock = new SetWallClock(new DateTimeOffset(2026, 5, 4, 10, 0, 0, TimeSpan.FromHours(2)));
        using var game = new ScreenGame(clock: clock);
        // With two gifts counted and an older day stored, the third gift is due, so m_EarnId is 3.
        // The given clock keeps this independent of the day the test runs.
        game.Store.SetInt(KeyString.KeyCurrentLevel, 9);
        game.Store.SetInt(KeyString.KeyNumGift, 2);
        game.Store.SetInt(KeyString.KeyOldDayGift, 3);
        game.Open("ProgMap");
        game.UI.ShowPopup(PopUpName.PopupDailyGift);
        game.Frames(20);
        var gift = Assert.IsType<UIPopupDailyGift>(Showing(PopUpName.PopupDailyGift)?.GetComponent<UIPopupDailyGift>());
        var movesBefore = Boosters(game.Store, 5);
        Assert.Equal(3, gift.m_EarnId);
        // The list counts from zero: entry 1 is gift 2, already ticked, and entry 2 is gift 3,
        // still to be claimed.
        Assert.True(gift.m_ListButtonGift[1].m_Tick!.activeSelf);
        Assert.False(gift.m_ListButtonGift[2].m_Tick!.activeSelf);

        if (doubled)
        {
            gift.EarnX2();
            game.Seconds(5.5f);
        }
        else
        {
            gift.Earn();
        }
        game.Frames(30);

        Assert.Equal(movesBefore + moves, Boosters(game.Store, 5));
        Assert.Null(Showing(PopUpName.PopupDailyGift));
        Assert.NotNull(Showing(PopUpName.PopUpPrePlay));
        Assert.Equal(3, game.Int(KeyString.KeyNumGift));

        // Shown again the same day: nothing is due, and claiming pays nothing.
        game.UI.HidePopup(PopUpName.PopUpPrePlay);
        game.Frames(30);
        game.UI.ShowPopup(PopUpName.PopupDailyGift);
        game.Frames(20);
        // An m_EarnId of 0 means no gift is due, and passing it to Earn must leave the booster
        // count alone.
        Assert.Equal(0, gift.m_EarnId);
        gift.Earn(gift.m_EarnId);
        Assert.Equal(movesBefore + moves, Boosters(game.Store, 5));
    }
}

/*
 * Answers the out-of-moves offer through its popup buttons and checks what each answer costs and
 * gives. A test starts from a board held by the continue popup with a chosen coin balance, taps a
 * child of the panel, lets half a second of frames pass, and then reads the board, the coins and
 * the popup. Paying or declining releases the board, while being short of coins keeps it held with
 * the gold store in the offer's place.
 */
using Xunit;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

public sealed class ContinueTests
{
    private static ScreenGame Offered(int coins) => ScreenGame.OutOfMoves(coins);

    /// <summary>
    /// The price is 100 coins, so the first case is the exact limit: 100 - 100 leaves 0, and 350 -
    /// 100 leaves 250.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(350, 250)]
    public void AcceptingPaysTheCoinsAndGivesFiveMoves(int coins, int left)
    {
        using var g = Offered(coins);
        var popup = ScreenGame.Popup(PopUpName.PopupContinue);
        Assert.True(g.Board.isShowingPopup);
        g.Tap(ScreenGame.Child(popup.gameObject, "Panel/Yes"));
        g.Seconds(0.5f);
        Assert.Equal(5, g.Board.m_Moves);
        Assert.True(g.Board.isContinue);
        Assert.False(g.Board.isShowingPopup);
        Assert.Equal(left, g.UI.GetCoin());
        // The running balance and the stored one are compared separately, because a payment that
        // reached only one of them would come undone at the next load.
        Assert.Equal(left, g.Int(KeyString.KeyALlCoin));
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void ShortOfCoinsTheGoldStoreTakesTheOffersPlaceAndNothingIsPaid()
    {
        // One coin below the price, the largest balance that must still be refused.
        using var g = Offered(99);
        var popup = ScreenGame.Popup(PopUpName.PopupContinue);
        g.Tap(ScreenGame.Child(popup.gameObject, "Panel/Yes"));
        g.Seconds(0.5f);
        Assert.True(ScreenGame.Popup(PopUpName.PopupBuyCoin).IsShowing);
        // The offer makes way for the store and the board still waits for its answer.
        Assert.False(popup.IsShowing);
        Assert.True(g.Board.isShowingPopup);
        Assert.Equal(99, g.UI.GetCoin());
        Assert.Equal(0, g.Board.m_Moves);
        Assert.False(g.Board.isContinue);
    }

    [Fact]
    public void ShortOfCoinsTheOfferSaysWhatThePlayerHasAndTheStoreShowsTheWayToMoreAndBack()
    {
        using var g = Offered(40);
        var offer = ScreenGame.Popup(PopUpName.PopupContinue);
        var balance = ScreenGame.Child(offer.gameObject, "Panel/Balance").GetComponent<TextRenderer>()!;
        Assert.Equal(UIPopupContinue.BalanceText(40), balance.text);
        Assert.StartsWith("You have 40 coins", balance.text);
        Assert.Equal("100", ScreenGame.Child(offer.gameObject, "Panel/Yes/Price").GetComponent<TextRenderer>()!.text);

        g.Tap(ScreenGame.Child(offer.gameObject, "Panel/Yes"));
        g.Seconds(0.5f);
        var store = ScreenGame.Popup(PopUpName.PopupBuyCoin);
        Assert.True(store.IsShowing);
        Assert.Equal("You have 40 coins", ScreenGame.Child(store.gameObject, "Panel/Balance").GetComponent<TextRenderer>()!.text);
        var like = ScreenGame.Child(store.gameObject, "Panel/Like");
        g.Tap(like);
        g.Frames(2);
        // The like adds 10 coins, 40 to 50, which is still short of the price, so the offer has to
        // come back unpaid.
        Assert.Equal(50, g.UI.GetCoin());
        Assert.Equal("You have 50 coins", ScreenGame.Child(store.gameObject, "Panel/Balance").GetComponent<TextRenderer>()!.text);
        // The like pays once: its button goes.
        Assert.False(like.activeSelf);

        g.Tap(ScreenGame.Child(store.gameObject, "Panel/GoBack"));
        g.Seconds(0.5f);
        Assert.True(offer.IsShowing);
        Assert.False(store.gameObject.activeSelf);
        // The label was looked up before the store opened, so this passes only if returning to the
        // offer writes the new balance into it.
        Assert.Equal(UIPopupContinue.BalanceText(50), balance.text);
        Assert.True(g.Board.isShowingPopup);
        Assert.Equal(0, g.Board.m_Moves);
    }

    [Fact]
    public void DecliningLeavesNoMovesAndPlaysTheLoseSound()
    {
        using var g = Offered(500);
        var popup = ScreenGame.Popup(PopUpName.PopupContinue);
        g.Tap(ScreenGame.Child(popup.gameObject, "Panel/No"));
        // Read before any further frames are run, so the sound has to come with the tap itself and
        // not with the popup's closing.
        Assert.Equal("Lose", SoundManager.Instance.m_LastSound);
        g.Seconds(0.5f);
        Assert.Equal(0, g.Board.m_Moves);
        // The flag is set here although no moves were given, and it stays false while the store is
        // open: it marks an answered offer, not a paid one.
        Assert.True(g.Board.isContinue);
        Assert.False(g.Board.isShowingPopup);
        Assert.Equal(500, g.UI.GetCoin());
        Assert.False(popup.gameObject.activeSelf);
    }
}

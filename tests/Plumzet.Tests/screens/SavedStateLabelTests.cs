/*
 * Checks that popup labels and icons follow the settings store by notification rather than by a
 * per-frame refresh. Each test opens the map, shows a popup, changes the saved value through the
 * controller or the store, and reads the widget with no frame run in between. A frame added there
 * would let a polling widget pass.
 */
using Xunit;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

/// <summary>What shows saved state is told of each change at once, and of nothing while it is hidden.</summary>
public sealed class SavedStateLabelTests
{
    public static TheoryData<PopUpName, string> CoinLabels => new()
    {
        { PopUpName.PopupBuyCoin, "Panel/Balance" },
        { PopUpName.PopupBuyBoost, "Panel/Coins" },
    };

    [Theory]
    [MemberData(nameof(CoinLabels))]
    public void APopupsCoinCountFollowsAPaymentWithoutWaitingForAFrame(PopUpName name, string label)
    {
        using var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyALlCoin, 40);
        g.Open("ProgMap");
        g.UI.ShowPopup(name);
        g.Seconds(0.5f);
        var popup = ScreenGame.Popup(name);
        var text = ScreenGame.Child(popup.gameObject, label).GetComponent<TextRenderer>()!;
        Assert.Equal("You have 40 coins", text.text);

        // 40 + 25 = 65 must be in the text as soon as AddCoin returns.
        g.UI.AddCoin(25);
        Assert.Equal("You have 65 coins", text.text);

        // Hidden, it is told nothing; shown again, it shows what it missed.
        g.UI.HidePopup(name);
        g.Seconds(0.5f);
        g.UI.SetCoin(1);
        Assert.Equal("You have 65 coins", text.text);
        // Showing the popup refreshes the text at once, again without a frame; the count of 1 also
        // checks the singular "coin".
        g.UI.ShowPopup(name);
        Assert.Equal("You have 1 coin", text.text);
    }

    public static TheoryData<string, string, string> Switches => new()
    {
        { "Panel/Sound", KeyString.KeySettingSound, "ui_icon_sound_" },
        { "Panel/Music", KeyString.KeySettingMusic, "ui_icon_music_" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitchShowsTheSavedSettingHoweverItWasChanged(string button, string key, string picture)
    {
        using var g = new ScreenGame();
        g.Open("ProgMap");
        g.UI.ShowPopup(PopUpName.PopupSetting);
        g.Seconds(0.5f);
        var icon = ScreenGame.Child(ScreenGame.Popup(PopUpName.PopupSetting).gameObject, button).GetComponent<UIButton>()!.m_Icon!;
        Assert.Equal(picture + "on", icon.sprite);

        // Written by something other than the button (the saved-state tool, a reset).
        g.Store.SetInt(key, 0);
        Assert.Equal(picture + "off", icon.sprite);
        // Deleting the key must notify too, and a missing setting counts as on, as the first
        // assertion already relied on.
        g.Store.DeleteKey(key);
        Assert.Equal(picture + "on", icon.sprite);
    }
}

/*
 * Builds the gold store from the list in StoreCredit.Packs, one row per pack. Two components share
 * the popup's object: UIPopupBuyCoin keeps the balance, the like offer and its text, and UIShop
 * keeps the pack amounts, prices and starter-pack state. A row's buy button passes its pack index
 * to UIShop, so the order of the rows must follow the order of the packs.
 */
using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Services.Store;

namespace Plumzet.Layouts;

/// <summary>The gold store: the coins the player has, the six packs with their prices, the like offer and the way back.</summary>
public static class GoldStorePopupLayout
{
    /// <summary>
    /// A row's back is 1.08 high, so this step leaves a gap of 0.14.
    /// </summary>
    private const float RowHeight = 1.22f;

    /// <summary>Room for a pack's line between its coin and its price.</summary>
    private const float SubtitleWidth = 4.5f;

    /// <summary>The pack's name and what it adds beside its coins, short enough for one line.</summary>
    public static string Subtitle(StoreCredit.Pack pack)
    {
        // Parts with a zero amount are left out. A pack with 3 of each booster and 7200 unlimited
        // seconds reads as its name followed by ", boosters x3, 2 h lives".
        var text = pack.Name;
        if (pack.EachBooster > 0)
        {
            text += ", boosters x" + pack.EachBooster.ToString(CultureInfo.InvariantCulture);
        }
        if (pack.UnlimitedSeconds > 0)
        {
            text += ", " + (pack.UnlimitedSeconds / 3600).ToString(CultureInfo.InvariantCulture) + " h lives";
        }
        return text;
    }

    public static UIPopupBuyCoin Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupBuyCoin, "Gold store", new Vector2(9.2f, 13.4f));
        var store = f.Popup.gameObject.AddComponent<UIPopupBuyCoin>();
        var shop = f.Popup.gameObject.AddComponent<UIShop>();
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "Coin", "ui_coin", new Vector2(-2.3f, 5.0f), new Vector2(0.9f, 0.9f), c);
        store.m_Balance = UiKit.Text(f.Panel, "Balance", UIPopupBuyCoin.BalanceText(0), new Vector2(0.4f, 5.0f), 0.48f, c, light: false);
        // Six packs end at y 3.75 - 5 * 1.22 = -2.35. A seventh, at -3.57, would run into the text
        // at -3.85.
        var top = 3.75f;
        for (var i = 0; i < StoreCredit.Packs.Count; i++)
        {
            var pack = StoreCredit.Packs[i];
            var row = UiKit.Node("Pack" + (i + 1).ToString(CultureInfo.InvariantCulture), f.Panel, new Vector2(0, top - i * RowHeight));
            var starter = pack.Id == StoreCredit.StarterPackId;
            UiKit.Rect(row.transform, "Back", Vector2.Zero, new Vector2(8.2f, 1.08f), starter ? Color32.Hex("#ffe08a") : Color32.Hex("#fff3f8"), c, 0.3f);
            UiKit.Image(row.transform, "Coin", "ui_coin", new Vector2(-3.55f, 0), new Vector2(0.62f + i * 0.05f, 0.62f + i * 0.05f), c + 1);
            var amount = UiKit.Text(row.transform, "Amount", "", new Vector2(-2.45f, 0.18f), 0.44f, c + 1, light: false);
            // Added in pack order, so an index into this list is also an index into the packs.
            shop.m_ListText.Add(amount);
            // Right of the coin and left of the price, on one line: a longer text is set smaller.
            var gives = Subtitle(pack);
            // A character is reckoned as 0.56 of the text size wide. Up to 30 characters keep the
            // size 0.26; 40 characters get 4.5 / (0.56 * 40), about 0.2.
            UiKit.Text(row.transform, "Gives", gives, new Vector2(-0.6f, -0.26f), MathF.Min(0.26f, SubtitleWidth / (0.56f * gives.Length)), c + 1, light: false);
            var button = UiKit.Button(row.transform, "Buy", "ui_button_green", new Vector2(2.95f, 0), new Vector2(2.1f, 0.86f), "", c + 1);
            // The handler needs its own copy: the loop variable is shared by the closures, and
            // after the loop it would equal the pack count for every button.
            var index = i;
            button.On(() => shop.Buy(index));
            if (button.m_Label != null)
            {
                // Price indexes match pack indexes as long as each buy button has a label.
                shop.m_ListTextPrice.Add(button.m_Label);
            }
            if (starter)
            {
                shop.m_ButtonStarterPack = button.gameObject;
                // The purchased mark takes the place of the starter pack's buy button, so it
                // starts hidden and the two should be swapped together.
                var bought = UiKit.Text(row.transform, "Purchased", UIShop.TextPurchased, new Vector2(2.95f, 0), 0.4f, c + 1, light: false);
                shop.m_TextPurchased = bought.gameObject;
                bought.gameObject.SetActive(false);
            }
        }
        store.m_Ways = UiKit.Text(f.Panel, "Ways", UIPopupBuyCoin.TextLike, new Vector2(0, -3.85f), 0.34f, c, light: false);
        store.m_Ways.maxWidth = 7.6f;
        store.m_LikeButton = UiKit.Button(f.Panel, "Like", "ui_button_blue", new Vector2(-1.9f, -5.05f), new Vector2(3.2f, 1.05f), "Like  +" + UIController.LIKE_REWARD.ToString(CultureInfo.InvariantCulture), c)
            .Named(ButtonName.ButtonLikeUs).gameObject;
        // This button has no handler here; it is known by its ClosePopup name, and the back key
        // uses it too.
        var back = UiKit.Button(f.Panel, "GoBack", "ui_button_orange", new Vector2(1.9f, -5.05f), new Vector2(3.2f, 1.05f), "Back", c).Named(ButtonName.ClosePopup);
        f.Popup.m_BackButton = back;
        return store;
    }
}

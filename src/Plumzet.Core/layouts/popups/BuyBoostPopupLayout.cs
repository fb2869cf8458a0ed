/*
 * Builds the shop for a single booster and connects it to the UIPopupBuyBoost component. The
 * picture, name, description, price and coin balance are stored on the component, so one popup can
 * serve different boosters by rewriting them. The buy button calls the component's OnBuy.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The booster shop: the booster's picture and name, what it does, the coins held and the buy button.</summary>
public static class BuyBoostPopupLayout
{
    public static UIPopupBuyBoost Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupBuyBoost, "Booster", new Vector2(8.6f, 9.0f));
        var p = f.Popup.gameObject.AddComponent<UIPopupBuyBoost>();
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "Plate", "ui_order_slot", new Vector2(0, 2.0f), new Vector2(2.9f, 2.9f), c);
        p.m_Avatar = UiKit.Image(f.Panel, "Picture", "boost_oneshot", new Vector2(0, 2.05f), new Vector2(2.1f, 2.1f), c + 1);
        p.m_Title = UiKit.Text(f.Panel, "Name", Progression.BoosterNames.InGame[0], new Vector2(0, 0.15f), 0.6f, c, light: false);
        p.m_Description = UiKit.Text(f.Panel, "Description", "", new Vector2(0, -0.6f), 0.42f, c, light: false);
        p.m_Description.maxWidth = 7.4f;
        var buy = UiKit.Button(f.Panel, "Buy", "ui_button_green", new Vector2(0, -2.05f), new Vector2(5.4f, 1.4f), "Buy x3 for 200", c).On(p.OnBuy);
        // The caption moves left by 0.35 to make room for the coin, which covers x 1.7 to 2.5 of a
        // button that ends at 2.7. The button must have a label here, or this line throws.
        buy.m_Label!.transform.LocalPosition = new Vector3(-0.35f, 0.06f, 0);
        // The price has no text of its own: changing m_Price rewrites the button's whole caption.
        p.m_Price = buy.m_Label;
        UiKit.Image(buy.transform, "Coin", "ui_coin", new Vector2(2.1f, 0.02f), new Vector2(0.8f, 0.8f), c + 2);
        p.m_CurrentCoin = UiKit.Text(f.Panel, "Coins", UIPopupBuyCoin.BalanceText(0), new Vector2(0, -3.35f), 0.4f, c, light: false);
        // Buying spends coins: the keys start on closing.
        f.Popup.m_FirstFocus = f.Close;
        return p;
    }
}

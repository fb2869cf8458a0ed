using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The gold store: the coins the player has, the ways to more, the like button and the way back.</summary>
public static class GoldStorePopupLayout
{
    public static UIPopupBuyCoin Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupBuyCoin, "Gold store", new Vector2(8.6f, 8.4f));
        var store = f.Popup.gameObject.AddComponent<UIPopupBuyCoin>();
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "Coin", "ui_coin", new Vector2(0, 2.1f), new Vector2(1.5f, 1.5f), c);
        store.m_Balance = UiKit.Text(f.Panel, "Balance", UIPopupBuyCoin.BalanceText(0), new Vector2(0, 0.95f), 0.5f, c, light: false);
        store.m_Ways = UiKit.Text(f.Panel, "Ways", UIPopupBuyCoin.TextNoSale, new Vector2(0, -0.15f), 0.38f, c, light: false);
        store.m_Ways.maxWidth = 7.2f;
        store.m_LikeButton = UiKit.Button(f.Panel, "Like", "ui_button_blue", new Vector2(0, -1.65f), new Vector2(4.4f, 1.25f), "Like  +" + UIButton.LIKE_REWARD.ToString(System.Globalization.CultureInfo.InvariantCulture), c)
            .Named(ButtonName.ButtonLikeUs).gameObject;
        var back = UiKit.Button(f.Panel, "GoBack", "ui_button_orange", new Vector2(0, -3.05f), new Vector2(3.4f, 1.15f), "Back", c).Named(ButtonName.ClosePopup);
        f.Popup.m_BackButton = back;
        return store;
    }
}

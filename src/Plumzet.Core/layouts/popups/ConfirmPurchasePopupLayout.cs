/*
 * Builds the last question before a purchase and connects it to UIPopupConfirmPurchase. The pack
 * name and what it gives start empty and are stored for the component to fill, while the test note
 * is fixed. Buy runs OnBuy; the other ways out run OnCancel.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The purchase confirmation: the pack, what it gives, the test-purchase note, buy and cancel.</summary>
public static class ConfirmPurchasePopupLayout
{
    public static UIPopupConfirmPurchase Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupConfirmPurchase, "Purchase", new Vector2(8.6f, 7.4f));
        var confirm = f.Popup.gameObject.AddComponent<UIPopupConfirmPurchase>();
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "Coin", "ui_coin", new Vector2(0, 1.75f), new Vector2(1.4f, 1.4f), c);
        confirm.m_Pack = UiKit.Text(f.Panel, "Pack", "", new Vector2(0, 0.6f), 0.52f, c, light: false);
        confirm.m_Gives = UiKit.Text(f.Panel, "Gives", "", new Vector2(0, -0.25f), 0.38f, c, light: false);
        confirm.m_Gives.maxWidth = 7.2f;
        var note = UiKit.Text(f.Panel, "Note", UIPopupConfirmPurchase.TextTest, new Vector2(0, -1.1f), 0.36f, c, light: false);
        note.maxWidth = 7.4f;
        UiKit.Button(f.Panel, "Buy", "ui_button_green", new Vector2(-1.9f, -2.45f), new Vector2(3.2f, 1.15f), "Buy", c).On(confirm.OnBuy);
        var cancel = UiKit.Button(f.Panel, "Cancel", "ui_button_orange", new Vector2(1.9f, -2.45f), new Vector2(3.2f, 1.15f), "Cancel", c).On(confirm.OnCancel);
        // The corner button is routed to OnCancel and the Cancel button doubles as the back
        // button, so leaving by either counts as a refusal. A plain close would skip OnCancel.
        PopupKit.CloseWith(f.Close, confirm.OnCancel);
        f.Popup.m_BackButton = cancel;
        // The keys start on Cancel, so a stray confirm key does not buy.
        f.Popup.m_FirstFocus = cancel;
        return confirm;
    }
}

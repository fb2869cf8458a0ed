/*
 * Builds one card per day from the DailyGift table and gives the cards to UIPopupDailyGift in day
 * order, with the note and the two claim buttons. Pictures and amounts are fixed while building;
 * the tick, the amount and the background are stored on each card so that its state can be shown
 * later. Claim, the doubled claim and close each lead to their own method of the popup.
 */
using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The daily gift: seven day buttons (four over three), today's note, claim and the doubling video.</summary>
public static class DailyGiftPopupLayout
{
    public static UIPopupDailyGift Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupDailyGift, "Daily gift", new Vector2(9.2f, 9.4f));
        var gift = f.Popup.gameObject.AddComponent<UIPopupDailyGift>();
        const int c = PopupKit.Content;
        for (var day = 1; day <= DailyGift.Days; day++)
        {
            // Days 1 to 4 fill the upper row and 5 to 7 the lower, each centred: day 4 has column
            // 3 and x -3.15 + 6.3 = 3.15, day 5 has column 0 and x -2.1. An eighth day would land
            // at x 4.2 and stick out of the 9.2 wide panel.
            var row = day <= 4 ? 0 : 1;
            var col = row == 0 ? day - 1 : day - 5;
            var x = row == 0 ? -3.15f + col * 2.1f : -2.1f + col * 2.1f;
            var node = UiKit.Node("Day" + day.ToString(CultureInfo.InvariantCulture), f.Panel, new Vector2(x, 2.2f - row * 2.35f));
            var b = node.AddComponent<UIButtonGift>();
            b.id = day;
            b.m_Background = UiKit.Rect(node.transform, "Back", Vector2.Zero, new Vector2(1.9f, 2.15f), UIButtonGift.Normal, c, 0.25f);
            UiKit.Text(node.transform, "Day", "Day " + day.ToString(CultureInfo.InvariantCulture), new Vector2(0, 0.72f), 0.3f, c + 1, light: false);
            // Days count from 1 and the table from 0. Only the booster is needed, to choose the
            // picture, since Describe writes the amount.
            var (_, booster) = DailyGift.Rewards[day - 1];
            UiKit.Image(node.transform, "Picture", RewardPay.Picture(booster), new Vector2(0, 0.05f), new Vector2(0.85f, 0.85f), c + 1);
            var amount = UiKit.Text(node.transform, "Amount", DailyGift.Describe(day), new Vector2(0, -0.68f), 0.24f, c + 1, light: false);
            amount.maxWidth = 1.8f;
            b.m_Amount = amount.gameObject;
            b.m_Tick = UiKit.Image(node.transform, "Tick", "ui_check", new Vector2(0.55f, -0.55f), new Vector2(0.8f, 0.8f), c + 2).gameObject;
            gift.m_ListButtonGift.Add(b);
        }
        gift.m_Note = UiKit.Text(f.Panel, "Note", "", new Vector2(0, -2.05f), 0.36f, c, light: false);
        gift.m_Note.maxWidth = 8.0f;
        gift.m_ButtonClaim = UiKit.Button(f.Panel, "Claim", "ui_button_orange", new Vector2(-2.0f, -3.35f), new Vector2(3.4f, 1.15f), "Claim", c).On(gift.Earn).gameObject;
        gift.m_ButtonClaimX2 = UiKit.Button(f.Panel, "ClaimX2", "ui_button_blue", new Vector2(2.0f, -3.35f), new Vector2(3.4f, 1.15f), "x2  video", c).On(gift.EarnX2).gameObject;
        PopupKit.CloseWith(f.Close, gift.OnClose);
        return gift;
    }
}

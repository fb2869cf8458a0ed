using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The continue offer: 5 more moves for 100 coins (the button says so), the coins the player has, or give up.</summary>
public static class ContinuePopupLayout
{
    public static UIPopUp Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupContinue, "Out of moves!", new Vector2(8.6f, 8.8f), closeButton: false);
        var go = f.Popup.gameObject;
        var cont = go.AddComponent<UIPopupContinue>();
        var panel = f.Panel;
        const int c = PopupKit.Content;
        UiKit.Image(panel, "Moves", "ui_moves", new Vector2(0, 1.85f), new Vector2(2.2f, 2.2f), c);
        UiKit.Text(panel, "Plus", "+" + UIPopupContinue.CONTINUE_MOVES.ToString(CultureInfo.InvariantCulture), new Vector2(0, 1.9f), 0.9f, c + 1);
        UiKit.Text(panel, "Offer", "Keep playing with 5 more moves?", new Vector2(0, 0.2f), 0.42f, c, light: false).maxWidth = 7f;
        var yes = UiKit.Button(panel, "Yes", "ui_button_green", new Vector2(0, -1.15f), new Vector2(5.2f, 1.45f), "", c).On(cont.OnYes);
        UiKit.Text(yes.transform, "Caption", "Play on", new Vector2(-0.75f, 0.06f), 0.52f, c + 1);
        UiKit.Image(yes.transform, "Coin", "ui_coin", new Vector2(0.95f, 0.04f), new Vector2(0.72f, 0.72f), c + 1);
        UiKit.Text(yes.transform, "Price", GlobalConfig.CONTINUE.ToString(CultureInfo.InvariantCulture), new Vector2(1.7f, 0.06f), 0.52f, c + 1);
        cont.m_Balance = UiKit.Text(panel, "Balance", UIPopupContinue.BalanceText(0), new Vector2(0, -2.3f), 0.34f, c, light: false);
        cont.m_Balance.maxWidth = 7.4f;
        // The back key declines, as "No, thanks" does.
        f.Popup.m_BackButton = UiKit.Button(panel, "No", "ui_button_orange", new Vector2(0, -3.45f), new Vector2(3.4f, 1.15f), "No, thanks", c).On(cont.OnNo);
        // Playing on spends coins: the keys start on declining, as the back key does.
        f.Popup.m_FirstFocus = f.Popup.m_BackButton;
        return f.Popup;
    }
}

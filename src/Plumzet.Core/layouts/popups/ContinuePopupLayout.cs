using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The continue offer: 5 more moves for 100 coins, or give up.</summary>
public static class ContinuePopupLayout
{
    public static UIPopUp Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupContinue, "Out of moves!", new Vector2(8.6f, 8.2f), closeButton: false);
        var go = f.Popup.gameObject;
        var cont = go.AddComponent<UIPopupContinue>();
        var panel = f.Panel;
        const int c = PopupKit.Content;
        UiKit.Image(panel, "Moves", "ui_moves", new Vector2(0, 1.55f), new Vector2(2.2f, 2.2f), c);
        UiKit.Text(panel, "Plus", "+" + UIPopupContinue.CONTINUE_MOVES.ToString(CultureInfo.InvariantCulture), new Vector2(0, 1.6f), 0.9f, c + 1);
        UiKit.Text(panel, "Offer", "Keep playing with 5 more moves?", new Vector2(0, -0.15f), 0.42f, c, light: false).maxWidth = 7f;
        var yes = UiKit.Button(panel, "Yes", "ui_button_green", new Vector2(0, -1.55f), new Vector2(4.6f, 1.45f), "", c).On(cont.OnYes);
        UiKit.Image(yes.transform, "Coin", "ui_coin", new Vector2(-1.05f, 0.04f), new Vector2(0.8f, 0.8f), c + 1);
        UiKit.Text(yes.transform, "Price", GlobalConfig.CONTINUE.ToString(CultureInfo.InvariantCulture), new Vector2(0.35f, 0.06f), 0.62f, c + 1);
        // The back key declines, as "No, thanks" does.
        f.Popup.m_BackButton = UiKit.Button(panel, "No", "ui_button_orange", new Vector2(0, -3.1f), new Vector2(3.4f, 1.2f), "No, thanks", c).On(cont.OnNo);
        return f.Popup;
    }
}

/*
 * Builds the hidden rating popup on a plain UIPopUp frame without a close button, and returns the
 * UIPopupRate added to the same object. That component must exist before the buttons, since they
 * take its methods as click actions.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The rating prompt: five stars, the question, and yes, no and later.</summary>
public static class RatePopupLayout
{
    public static UIPopupRate Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupRateUs, "Rate us", new Vector2(8.6f, 7.6f), closeButton: false);
        var rate = f.Popup.gameObject.AddComponent<UIPopupRate>();
        const int c = PopupKit.Content;
        for (var i = 0; i < 5; i++)
        {
            // Five stars 1.3 apart run from x = -2.6 to 2.6, centred on the panel.
            UiKit.Image(f.Panel, "Star" + i, "ui_star_on", new Vector2(-2.6f + i * 1.3f, 1.85f), new Vector2(1.1f, 1.1f), c);
        }
        rate.m_Text = UiKit.Text(f.Panel, "Text", UIPopupRate.TextAsk, new Vector2(0, 0.45f), 0.44f, c, light: false);
        rate.m_Text.maxWidth = 7.2f;
        UiKit.Button(f.Panel, "Yes", "ui_button_green", new Vector2(0, -0.95f), new Vector2(4.0f, 1.1f), "Rate it!", c).On(rate.OnYes);
        var later = UiKit.Button(f.Panel, "Later", "ui_button_blue", new Vector2(-1.9f, -2.45f), new Vector2(3.2f, 1.0f), "Later", c).On(rate.OnLater);
        UiKit.Button(f.Panel, "No", "ui_button_orange", new Vector2(1.9f, -2.45f), new Vector2(3.2f, 1.0f), "No, thanks", c).On(rate.OnNo);
        // Without a close button Frame leaves m_BackButton null, so Later takes that role.
        f.Popup.m_BackButton = later;
        return rate;
    }
}

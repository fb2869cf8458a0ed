using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The lives popup: a big heart with the count, the countdown, the refill for coins and the video.</summary>
public static class BuyLifePopupLayout
{
    public static UIPopupBuyLife Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupBuyLife, "Lives", new Vector2(8.6f, 10.4f));
        var p = f.Popup.gameObject.AddComponent<UIPopupBuyLife>();
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "Heart", "ui_life", new Vector2(0, 2.7f), new Vector2(2.6f, 2.6f), c);
        p.m_Count = UiKit.Text(f.Panel, "Count", "10", new Vector2(0, 2.75f), 0.9f, c + 1);
        p.m_Timer = UiKit.Text(f.Panel, "Timer", "Your lives are full!", new Vector2(0, 0.95f), 0.5f, c, light: false);
        var note = UiKit.Text(f.Panel, "Note", "A life comes back every 15 minutes.", new Vector2(0, 0.25f), 0.36f, c, light: false);
        note.maxWidth = 7.4f;
        var buy = UiKit.Button(f.Panel, "Buy", "ui_button_green", new Vector2(0, -1.0f), new Vector2(5.2f, 1.3f), "Refill for 0", c)
            .Named(ButtonName.ButtonBuyLife);
        buy.m_Label!.transform.LocalPosition = new Vector3(-0.35f, 0.06f, 0);
        p.m_Price = buy.m_Label;
        UiKit.Image(buy.transform, "Coin", "ui_coin", new Vector2(1.95f, 0.02f), new Vector2(0.8f, 0.8f), c + 2);
        p.m_BuyButton = buy.gameObject;
        p.m_VideoButton = UiKit.Button(f.Panel, "Video", "ui_button_blue", new Vector2(0, -2.4f), new Vector2(5.2f, 1.2f), "Watch a video: +2", c)
            .Named(ButtonName.ButtonWatchVideoAddLife).gameObject;
        // Friends can send lives: shown while the social features are on and lives are short.
        p.m_AskButton = UiKit.Button(f.Panel, "Ask", "ui_button_orange", new Vector2(0, -3.75f), new Vector2(5.2f, 1.2f), "Ask friends", c)
            .Named(ButtonName.ButtonAsk).gameObject;
        // The refill spends coins: the keys start on closing.
        f.Popup.m_FirstFocus = f.Close;
        return p;
    }
}

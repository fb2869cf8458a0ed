/*
 * Builds the two popups that go by the name PopupQuit: Build for a level and BuildLeaveGame for
 * the map. Both take a hidden frame from PopupKit, put their content on its panel and return the
 * popup, and both choose the button that does not leave as the first focus. The popup catalogue
 * picks one by screen and checks the name, so both must keep it.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The quit confirmation of a level.</summary>
public static class QuitPopupLayout
{
    public static UIPopUp Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupQuit, "Leave level?", new Vector2(8.4f, 6.6f));
        const int c = PopupKit.Content;
        // UIPopupQuit sits on the same object as the frame's UIPopUp and is handed the picture and
        // the message it works with.
        var quit = f.Popup.gameObject.AddComponent<UIPopupQuit>();
        quit.m_Picture = UiKit.Image(f.Panel, "Life", "ui_life", new Vector2(0, 1.1f), new Vector2(1.5f, 1.5f), c);
        quit.m_Message = UiKit.Text(f.Panel, "Message", UIPopupQuit.TextLifePaid, new Vector2(0, -0.35f), 0.42f, c, light: false);
        quit.m_Message.maxWidth = 6.8f;
        UiKit.Button(f.Panel, "Quit", "ui_button_orange", new Vector2(0, -2f), new Vector2(4f, 1.4f), "Quit", c).Named(ButtonName.Quit);
        // Quitting costs the life: the keys start on staying.
        f.Popup.m_FirstFocus = f.Close;
        return f.Popup;
    }

    /// <summary>The map's question before the game closes: its Quit button stands beside the levels, so it asks first.</summary>
    public static UIPopUp BuildLeaveGame(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupQuit, "Leave Plumzet?", new Vector2(8.4f, 6.6f));
        const int c = PopupKit.Content;
        var message = UiKit.Text(f.Panel, "Message", "Your progress is saved. See you soon!", new Vector2(0, 0.8f), 0.44f, c, light: false);
        message.maxWidth = 6.8f;
        f.Popup.m_FirstFocus = UiKit.Button(f.Panel, "Stay", "ui_button_green", new Vector2(-1.85f, -1.4f), new Vector2(3.3f, 1.3f), "Stay", c).Named(ButtonName.ClosePopup);
        // The handler looks UIController.Instance up when the button is pressed, not while the
        // popup is being built.
        UiKit.Button(f.Panel, "Quit", "ui_button_orange", new Vector2(1.85f, -1.4f), new Vector2(3.3f, 1.3f), "Quit", c).On(() => UIController.Instance.ExitGame());
        return f.Popup;
    }
}

/*
 * Builds the mail popup with a fixed number of rows made in advance, so showing requests means
 * filling and switching on rows, not creating them. Each row's RequestItem handles its own accept
 * click, and UIPopupMessage holds the rows and the empty note.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The inbox: the friends' requests in rows, or a note that there is none.</summary>
public static class InboxPopupLayout
{
    public static UIPopupMessage Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupMail, "Mail", new Vector2(8.8f, 9.0f));
        var inbox = f.Popup.gameObject.AddComponent<UIPopupMessage>();
        const int c = PopupKit.Content;
        inbox.m_TextNoMessage = UiKit.Text(f.Panel, "NoMessage", "No messages from friends.", new Vector2(0, 0.2f), 0.44f, c, light: false).gameObject;
        for (var i = 0; i < UIPopupMessage.MaxRows; i++)
        {
            // Rows step down by 1.45 from y 2.6, so row 1 is at 1.15, and 1.3 high plates leave
            // 0.15 between them.
            var row = UiKit.Node("Request" + i, f.Panel, new Vector2(0, 2.6f - i * 1.45f));
            var item = row.AddComponent<RequestItem>();
            UiKit.Rect(row.transform, "Back", Vector2.Zero, new Vector2(7.8f, 1.3f), Color32.Hex("#fff3f8"), c, 0.3f);
            UiKit.Rect(row.transform, "Avatar", new Vector2(-3.15f, 0), new Vector2(1.0f, 1.0f), Color32.Hex("#f7b6d2"), c + 1, 0.5f);
            item.m_Icon = UiKit.Image(row.transform, "Life", "ui_life", new Vector2(-3.15f, 0), new Vector2(0.7f, 0.7f), c + 2);
            item.m_Name = UiKit.Text(row.transform, "Name", "", new Vector2(-1.0f, 0.22f), 0.4f, c + 1, light: false);
            item.m_What = UiKit.Text(row.transform, "What", "", new Vector2(-1.0f, -0.26f), 0.3f, c + 1, light: false);
            var button = UiKit.Button(row.transform, "Accept", "ui_button_green", new Vector2(2.6f, 0), new Vector2(2.2f, 0.9f), "Accept", c + 1).On(item.OnAccept);
            item.m_ButtonLabel = button.m_Label;
            // Rows start hidden while the note starts visible, so an unfilled inbox reads as
            // empty. A row must be switched on when it gets a request.
            row.SetActive(false);
            inbox.m_Rows.Add(item);
        }
        return inbox;
    }
}

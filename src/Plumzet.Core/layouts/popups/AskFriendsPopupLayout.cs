/*
 * Lays out a fixed set of friend rows, an empty-list text and the ask button, and stores them on
 * the UIPopupAskFriends component. Rows are made once and start hidden; the component gets them in
 * m_Rows in reading order, to fill and show as friends are known. The title, hint and button label
 * are kept too, so that their words can change after building.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The ask-friends popup: up to eight friends, two a row, each with a tick, and the ask button.</summary>
public static class AskFriendsPopupLayout
{
    public const int MaxFriends = 8;

    public static UIPopupAskFriends Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupAskFriends, UIPopupAskFriends.AskTitle, new Vector2(8.8f, 10.0f));
        var ask = f.Popup.gameObject.AddComponent<UIPopupAskFriends>();
        ask.m_Title = f.Title;
        const int c = PopupKit.Content;
        var hint = UiKit.Text(f.Panel, "Hint", "Tap a friend to leave them out.", new Vector2(0, 3.45f), 0.36f, c, light: false);
        hint.maxWidth = 7.6f;
        ask.m_Hint = hint;
        for (var i = 0; i < MaxFriends; i++)
        {
            var x = i % 2 == 0 ? -2.05f : 2.05f;
            // The division is between whole numbers, so two neighbours share a line: friend 5
            // gives 5 / 2 = 2, hence y = 2.35 - 2.7 = -0.35, in the right column. The last, friend
            // 7, is at y -1.7, clear of the ask button.
            var y = 2.35f - i / 2 * 1.35f;
            var row = UiKit.Button(f.Panel, "Friend" + i, "ui_button_round", new Vector2(x, y), new Vector2(3.8f, 1.15f), "", c);
            var item = row.gameObject.AddComponent<AskFriendItem>();
            // The item lives on the button's own object, so it can be added, and its OnTap wired,
            // only once the button exists.
            row.On(item.OnTap);
            UiKit.Rect(row.transform, "Avatar", new Vector2(-1.3f, 0), new Vector2(0.8f, 0.8f), Color32.Hex("#fff3f8"), c + 1, 0.5f);
            UiKit.Image(row.transform, "Picture", "map_avatar", new Vector2(-1.3f, 0.02f), new Vector2(0.56f, 0.7f), c + 2);
            item.m_Name = UiKit.Text(row.transform, "Name", "", new Vector2(0.1f, 0.04f), 0.36f, c + 2);
            item.m_Tick = UiKit.Image(row.transform, "Tick", "ui_check", new Vector2(1.45f, 0), new Vector2(0.6f, 0.6f), c + 3).gameObject;
            row.gameObject.SetActive(false);
            ask.m_Rows.Add(item);
        }
        // This text lies across the area of the rows, so it should not show together with them.
        var empty = UiKit.Text(f.Panel, "Empty", "No friends to ask yet: log in with friends first.", new Vector2(0, 0.6f), 0.42f, c, light: false);
        empty.maxWidth = 7.2f;
        ask.m_Empty = empty;
        var send = UiKit.Button(f.Panel, "Send", "ui_button_green", new Vector2(0, -3.75f), new Vector2(4.2f, 1.3f), "Ask", c).On(ask.OnAsk);
        ask.m_ButtonSend = send.gameObject;
        ask.m_SendLabel = send.m_Label;
        return ask;
    }
}

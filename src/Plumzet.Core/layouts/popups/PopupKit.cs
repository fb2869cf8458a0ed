using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// The common frame of every popup: a dimmed backdrop that takes every touch, the panel, a
/// ribbon with the title, a close button, and the show and hide animation (the hide animation
/// ends in the state "End").
/// </summary>
public static class PopupKit
{
    /// <summary>Drawing orders inside a popup (lifted as a whole when it is stacked).</summary>
    public const int Dim = Layouts.DrawOrder.Popup;
    public const int Panel = Dim + 1;
    public const int Content = Dim + 3;

    /// <summary>Show: the panel pops in; Hide: it shrinks away and the backdrop fades; then End.</summary>
    public static AnimationGraph Graph()
    {
        // One graph per popup: worlds run side by side on several threads and share nothing.
        var g = new AnimationGraph("Show");
        g.State("Show", 0.28f, "Idle")
            .ChildTrack("Panel", TrackTarget.Scale, new AnimKey(0f, new Vector2(0.6f, 0.6f)), new AnimKey(0.18f, new Vector2(1.06f, 1.06f)), new AnimKey(0.28f, Vector2.One))
            .ChildTrack("Dim", TrackTarget.Alpha, new AnimKey(0f, Vector2.Zero), new AnimKey(0.2f, Vector2.One));
        g.State("Idle", 1f, loop: true);
        g.State("Hide", 0.2f, "End")
            .ChildTrack("Panel", TrackTarget.Scale, new AnimKey(0f, Vector2.One), new AnimKey(0.2f, new Vector2(0.5f, 0.5f)))
            .ChildTrack("Dim", TrackTarget.Alpha, new AnimKey(0f, Vector2.One), new AnimKey(0.2f, Vector2.Zero));
        g.State("End", 0f);
        g.On("Hide", "Hide");
        return g;
    }

    /// <summary>Builds a popup of kind T under a screen root, hidden.</summary>
    public static PopupFrame<T> Frame<T>(Transform root, PopUpName name, string title, Vector2 size, bool closeButton = true, float panelY = 0f)
        where T : UIPopUp, new()
    {
        var go = new GameObject(name.ToString(), root);
        var dim = UiKit.Rect(go.transform, "Dim", Vector2.Zero, new Vector2(12f, 40f), new Color32(40, 16, 40, 150), Dim);
        UiKit.Touch(dim.gameObject, new Vector2(12f, 40f));
        var panel = UiKit.Node("Panel", go.transform, new Vector2(0, panelY));
        UiKit.Image(panel.transform, "Back", "ui_popup", Vector2.Zero, size, Panel);
        var ribbonY = size.Y / 2f - 0.15f;
        UiKit.Image(panel.transform, "Ribbon", "ui_ribbon", new Vector2(0, ribbonY), new Vector2(MathF.Min(7.2f, size.X + 0.2f), 1.7f), Panel + 1);
        var titleText = UiKit.Text(panel.transform, "Title", title, new Vector2(0, ribbonY + 0.12f), 0.62f, Panel + 2);
        UIButton? close = null;
        if (closeButton)
        {
            close = UiKit.RoundButton(panel.transform, "Close", "ui_icon_close", new Vector2(size.X / 2f - 0.35f, size.Y / 2f - 0.35f), 1.0f, Panel + 3)
                .Named(ButtonName.ClosePopup);
        }
        var popup = go.AddComponent<T>();
        popup.m_PopUpName = name;
        popup.m_BackButton = close;
        var anim = go.AddComponent<Animator>();
        anim.graph = Graph();
        popup.m_Anim = anim;
        go.SetActive(false);
        return new PopupFrame<T>(popup, panel.transform, titleText, close);
    }

    /// <summary>A plain popup with a title and a message, for content that comes later.</summary>
    public static UIPopUp Message(Transform root, PopUpName name, string title, string message, bool closeButton = true, string? picture = null)
    {
        var f = Frame<UIPopUp>(root, name, title, new Vector2(8.4f, 6.4f), closeButton);
        var textY = 0.2f;
        if (picture != null)
        {
            UiKit.Image(f.Panel, "Picture", picture, new Vector2(0, 1.1f), new Vector2(1.6f, 1.6f), Content);
            textY = -0.9f;
        }
        var t = UiKit.Text(f.Panel, "Message", message, new Vector2(0, textY), 0.46f, Content, light: false);
        t.maxWidth = 6.8f;
        return f.Popup;
    }

    /// <summary>Puts a close button's action on a custom handler (the result and after-quit popups close to the map).</summary>
    public static void CloseWith(UIButton? close, Action action)
    {
        if (close != null)
        {
            close.m_OnClick = action;
        }
    }
}

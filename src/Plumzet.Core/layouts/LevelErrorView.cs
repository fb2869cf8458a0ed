/*
 * Polls the board each frame and, once it reports a level error, builds a popup-style panel with a
 * fixed title and the board's message under this component's object.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>Shows a level that could not be read: the message instead of the board.</summary>
public sealed class LevelErrorView : Component
{
    private GameObject? m_Shown;

    public override void Update()
    {
        // The pattern fails both when there is no board yet and when the board has no error, so
        // the check simply repeats next frame. Once m_Shown is set, the panel is not built again,
        // and a later change of the message is not picked up.
        if (m_Shown != null || Board.Instance?.LevelError is not { } message)
        {
            return;
        }
        m_Shown = new GameObject("LevelError", transform);
        var panel = new GameObject("Panel", m_Shown.transform);
        var psr = panel.AddComponent<SpriteRenderer>();
        psr.sprite = "ui_popup";
        psr.size = new Vector2(9.4f, 7.2f);
        psr.space = RenderSpace.Screen;
        psr.sortingOrder = DrawOrder.Popup;

        var title = new GameObject("Title", m_Shown.transform);
        title.transform.LocalPosition = new Vector3(0, 2.2f, 0);
        var tt = title.AddComponent<TextRenderer>();
        tt.text = "This level cannot be played";
        tt.fontSize = 0.55f;
        tt.space = RenderSpace.Screen;
        tt.sortingOrder = DrawOrder.Popup + 1;
        tt.color = Color32.Hex("#ffffff");
        tt.outline = Color32.Hex("#6b2f5a");

        var body = new GameObject("Message", m_Shown.transform);
        body.transform.LocalPosition = new Vector3(0, -0.2f, 0);
        var bt = body.AddComponent<TextRenderer>();
        bt.text = message;
        bt.fontSize = 0.38f;
        // Wraps the message inside the 9.4 wide panel, leaving 0.6 on each side.
        bt.maxWidth = 8.2f;
        bt.space = RenderSpace.Screen;
        bt.sortingOrder = DrawOrder.Popup + 1;
        bt.color = Color32.Hex("#6b3b2a");
        bt.outline = Color32.Clear;
    }
}

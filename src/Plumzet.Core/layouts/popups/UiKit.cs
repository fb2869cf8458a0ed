/*
 * Builds the widgets that the layouts are put together from. Each builder makes an object through
 * Node, adds its renderer or touch area in screen space and returns the component, so a caller can
 * still adjust it. Button, RoundButton and Slider combine these parts and give their children
 * higher drawing orders than their base. Named and On then tell a button what it stands for or
 * what it runs. The class keeps no state besides its fixed colours.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>Small builders for the screen-space widgets of the menus, the map and the popups.</summary>
public static class UiKit
{
    /// <summary>Text colour and outline that read well on the pastel art.</summary>
    public static readonly Color32 Ink = Color32.Hex("#6b2f5a");
    public static readonly Color32 White = Color32.White;
    /// <summary>
    /// The same value as Ink but a separate field: a change to Ink alone leaves the outline of
    /// light text as it was.
    /// </summary>
    public static readonly Color32 Outline = Color32.Hex("#6b2f5a");

    /// <summary>
    /// The position is local to the parent, so a widget's parts move along with it. Depth stays 0;
    /// what covers what is set by the sorting orders.
    /// </summary>
    public static GameObject Node(string name, Transform? parent, Vector2 pos)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = new Vector3(pos, 0);
        return go;
    }

    /// <summary>
    /// The sprite may be null for a picture that is chosen later, as with the tutorial's cakes,
    /// which also change the space to World afterwards.
    /// </summary>
    public static SpriteRenderer Image(Transform? parent, string name, string? sprite, Vector2 pos, Vector2 size, int order)
    {
        var go = Node(name, parent, pos);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.space = RenderSpace.Screen;
        sr.sortingOrder = order;
        return sr;
    }

    public static TextRenderer Text(Transform? parent, string name, string text, Vector2 pos, float fontSize, int order, bool light = true)
    {
        var go = Node(name, parent, pos);
        var tr = go.AddComponent<TextRenderer>();
        tr.text = text;
        tr.fontSize = fontSize;
        tr.space = RenderSpace.Screen;
        tr.sortingOrder = order;
        if (light)
        {
            tr.color = White;
            tr.outline = Outline;
        }
        else
        {
            tr.color = Ink;
            // Alpha 0 makes the outline of dark text fully transparent.
            tr.outline = new Color32(255, 255, 255, 0);
        }
        return tr;
    }

    public static ShapeRenderer Rect(Transform? parent, string name, Vector2 pos, Vector2 size, Color32 color, int order, float roundness = 0f)
    {
        var go = Node(name, parent, pos);
        var sh = go.AddComponent<ShapeRenderer>();
        // Any roundness above 0 selects the rounded shape; the default 0 gives a plain rectangle.
        sh.kind = roundness > 0 ? ShapeKind.RoundedRect : ShapeKind.Rect;
        sh.roundness = roundness;
        sh.size = size;
        sh.color = color;
        sh.space = RenderSpace.Screen;
        sh.sortingOrder = order;
        return sh;
    }

    public static ShapeRenderer Circle(Transform? parent, string name, Vector2 pos, float diameter, Color32 color, int order)
    {
        var sh = Rect(parent, name, pos, new Vector2(diameter, diameter), color, order);
        // Rect has already set the kind to a rectangle, so it is replaced here; the equal sides
        // make the diameter.
        sh.kind = ShapeKind.Circle;
        return sh;
    }

    /// <summary>
    /// Adds only the area, without a picture, so its size has to be kept in step with what is drawn
    /// on the object.
    /// </summary>
    public static TouchArea Touch(GameObject go, Vector2 size)
    {
        var t = go.AddComponent<TouchArea>();
        t.size = size;
        t.space = RenderSpace.Screen;
        return t;
    }

    /// <summary>A wide button with a caption: picture "ui_button_green|orange|blue".</summary>
    public static UIButton Button(Transform? parent, string name, string sprite, Vector2 pos, Vector2 size, string caption, int order)
    {
        var go = Node(name, parent, pos);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.space = RenderSpace.Screen;
        sr.sortingOrder = order;
        Touch(go, size);
        var b = go.AddComponent<UIButton>();
        // The caption's size follows the button's height, not its width or the text's length: a
        // height of 1.4 gives 0.588. A long caption therefore needs a wider button.
        b.m_Label = Text(go.transform, "Label", caption, new Vector2(0, 0.06f), size.Y * 0.42f, order + 1);
        return b;
    }

    /// <summary>A round button with an icon.</summary>
    public static UIButton RoundButton(Transform? parent, string name, string icon, Vector2 pos, float diameter, int order)
    {
        var go = Node(name, parent, pos);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = "ui_button_round";
        sr.size = new Vector2(diameter, diameter);
        sr.space = RenderSpace.Screen;
        sr.sortingOrder = order;
        Touch(go, new Vector2(diameter, diameter));
        var b = go.AddComponent<UIButton>();
        // The icon takes 60% of the diameter, so a button of 1.7 gets an icon of 1.02, one order
        // above its disc.
        b.m_Icon = Image(go.transform, "Icon", icon, new Vector2(0, 0.03f), new Vector2(diameter * 0.6f, diameter * 0.6f), order + 1);
        return b;
    }

    /// <summary>A 0-100 slider: a track the finger presses and drags along, the part up to the value filled, a knob, the number at its right.</summary>
    public static UISlider Slider(Transform? parent, string name, Vector2 pos, float length, int order, Func<int> source, Action<int> onChange)
    {
        const float thickness = 0.34f;
        // The touch area is longer than the track by one knob, half at each end, so a knob centred
        // on either end can still be taken. For a length of 3.6 it measures 4.22 by 0.92.
        const float knob = 0.62f;
        var go = Node(name, parent, pos);
        // The touch area is taller than the track, so it is easy to take.
        Touch(go, new Vector2(length + knob, knob + 0.3f));
        // The track is 0.1 larger than the groove both ways, which leaves a dark rim of 0.05
        // around it. The parts take the orders from order to order + 4, so anything meant to lie
        // over a slider must start above that.
        Rect(go.transform, "Track", Vector2.Zero, new Vector2(length + 0.1f, thickness + 0.1f), Ink, order, 1f);
        Rect(go.transform, "Groove", Vector2.Zero, new Vector2(length, thickness), Color32.Hex("#f4dbe9"), order + 1, 1f);
        var fill = Rect(go.transform, "Fill", Vector2.Zero, new Vector2(length, thickness), Color32.Hex("#e0609f"), order + 2, 1f);
        // The transform is kept rather than the shape, because the face hangs under it and has to
        // move with the knob.
        var k = Circle(go.transform, "Knob", Vector2.Zero, knob, Ink, order + 3).transform;
        Circle(k, "Face", Vector2.Zero, knob - 0.12f, White, order + 4);
        // Starts empty and stands 0.65 beyond the right end of the groove; leave room for it
        // beside the slider.
        var number = Text(go.transform, "Number", "", new Vector2(length / 2f + 0.65f, 0f), 0.36f, order, light: false);
        var s = go.AddComponent<UISlider>();
        s.m_Length = length;
        s.m_Fill = fill;
        s.m_Knob = k;
        s.m_Number = number;
        // The slider holds no setting of its own: source gives the value and onChange receives a
        // new one.
        s.m_Source = source;
        s.m_OnChange = onChange;
        return s;
    }

    /// <summary>
    /// Returns the same button so that calls can be chained. Only the name is set; a handler given
    /// through On stays in place.
    /// </summary>
    public static UIButton Named(this UIButton b, ButtonName name)
    {
        b.m_ButtonName = name;
        return b;
    }

    /// <summary>
    /// Replaces any handler set before instead of adding to it, and leaves the button's name as it
    /// is.
    /// </summary>
    public static UIButton On(this UIButton b, Action action)
    {
        b.m_OnClick = action;
        return b;
    }
}

/*
 * Creates the game objects from which the layouts are put together. Each builder starts from Node,
 * adds its components and returns the main one, so callers can store it or adjust it further.
 * Renderers and touch areas are set to screen space, and the caller supplies the drawing order.
 * Button and RoundButton combine a picture, a touch area and a UIButton with a child one order
 * higher; Named and On then attach a name or an action.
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
    /// Same colour as Ink: light text is white with this outline, dark text uses the colour as its
    /// fill.
    /// </summary>
    public static readonly Color32 Outline = Color32.Hex("#6b2f5a");

    /// <summary>
    /// The position is relative to the parent and z is 0, so depth comes from the sorting order
    /// alone.
    /// </summary>
    public static GameObject Node(string name, Transform? parent, Vector2 pos)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = new Vector3(pos, 0);
        return go;
    }

    /// <summary>
    /// The size is set outright, whatever the sprite, which may be null when the picture is chosen
    /// later.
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
            // Alpha 0 makes the outline invisible, so dark text shows its fill only.
            tr.outline = new Color32(255, 255, 255, 0);
        }
        return tr;
    }

    public static ShapeRenderer Rect(Transform? parent, string name, Vector2 pos, Vector2 size, Color32 color, int order, float roundness = 0f)
    {
        var go = Node(name, parent, pos);
        var sh = go.AddComponent<ShapeRenderer>();
        // Only a roundness above 0 gives a rounded shape; 0 or less gives a plain rectangle.
        // Callers that need another kind set it on the result.
        sh.kind = roundness > 0 ? ShapeKind.RoundedRect : ShapeKind.Rect;
        sh.roundness = roundness;
        sh.size = size;
        sh.color = color;
        sh.space = RenderSpace.Screen;
        sh.sortingOrder = order;
        return sh;
    }

    /// <summary>
    /// The area has its own size, so resizing the picture later doesn't change what can be touched.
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
        // The caption scales with the button's height, not its width: a height of 1.4 gives a font
        // size of 0.588. A long caption therefore needs a wider button. It takes order + 1, so a
        // layer above the whole button needs order + 2.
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
        // The icon takes 60% of the diameter, so a button of 1.7 gets an icon of 1.02, drawn one
        // order above the disc.
        b.m_Icon = Image(go.transform, "Icon", icon, new Vector2(0, 0.03f), new Vector2(diameter * 0.6f, diameter * 0.6f), order + 1);
        return b;
    }

    /// <summary>
    /// Returns the same button, so it can be chained onto a builder call.
    /// </summary>
    public static UIButton Named(this UIButton b, ButtonName name)
    {
        b.m_ButtonName = name;
        return b;
    }

    /// <summary>
    /// Assigns the action rather than adding to it, so a second call replaces the first.
    /// </summary>
    public static UIButton On(this UIButton b, Action action)
    {
        b.m_OnClick = action;
        return b;
    }
}

using System.Numerics;
using Plumzet.Editor;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// The level editor's scene: a landscape screen with the grid of cells on the left, the palette,
/// the rules form and the difficulty panel on the right, a bar of level actions on top and the
/// status line below. The pieces are made here, <see cref="LevelEditorScreenLayout"/> puts them
/// together, and <see cref="LevelEditorController"/> drives them.
/// </summary>
public static class LevelEditorLayout
{
    public const string SceneName = "LevelEditor";

    /// <summary>Width over height of the editor's screen.</summary>
    public const float Aspect = 16f / 10f;

    public const float HalfHeight = 9.6f;

    public static readonly Color32 Backdrop = Color32.Hex("#f6dfe4");
    public static readonly Color32 Panel = Color32.Hex("#fff7f2");
    public static readonly Color32 PanelEdge = Color32.Hex("#e8b9c6");
    public static readonly Color32 CellLight = Color32.Hex("#fbe9d9");
    public static readonly Color32 CellDark = Color32.Hex("#f3d6c4");
    public static readonly Color32 Hole = Color32.Hex("#5b3a4e");
    public static readonly Color32 Accent = Color32.Hex("#d9577f");

    public static void Build(World world)
    {
        UseLandscape(world);
        EditorReturn.Ensure(world);
        var root = new GameObject("LevelEditor");
        UiKit.Rect(root.transform, "Backdrop", Vector2.Zero, new Vector2(40f, 24f), Backdrop, DrawOrder.Background);
        root.AddComponent<LevelEditorController>();
    }

    /// <summary>The screen camera made landscape for the editor (the play scene makes it portrait again).</summary>
    public static void UseLandscape(World world)
    {
        foreach (var cam in new[] { world.UICamera, world.MainCamera })
        {
            cam.OrthographicSize = HalfHeight;
            cam.Aspect = Aspect;
            cam.Position = Vector3.Zero;
        }
    }

    public static ShapeRenderer Box(Transform parent, string name, Vector2 pos, Vector2 size, Color32 color, int order, float roundness = 0.12f) =>
        UiKit.Rect(parent, name, pos, size, color, order, roundness);

    public static TextRenderer Label(Transform parent, string name, string text, Vector2 pos, float size, int order, TextAlign align = TextAlign.Left)
    {
        var t = UiKit.Text(parent, name, text, pos, size, order, light: false);
        t.align = align;
        return t;
    }

    /// <summary>A button of the game's own (its touch area the size of its face) with a caption, and a picture above the caption when given.</summary>
    public static EditorButton Button(Transform parent, string name, Vector2 pos, Vector2 size, string caption, int order,
        string? sprite = null, float rotation = 0f, float captionSize = 0f)
    {
        var go = UiKit.Node(name, parent, pos);
        var back = UiKit.Rect(go.transform, "Back", Vector2.Zero, size, EditorButton.Face, order, 0.25f);
        SpriteRenderer? picture = null;
        var fontSize = captionSize > 0 ? captionSize : MathF.Min(0.42f, size.Y * 0.42f);
        var labelPos = Vector2.Zero;
        if (sprite != null)
        {
            var side = MathF.Min(size.X, size.Y) * 0.62f;
            picture = UiKit.Image(go.transform, "Picture", sprite, new Vector2(0, size.Y * 0.12f), new Vector2(side, side), order + 1);
            picture.transform.LocalRotation = rotation;
            labelPos = new Vector2(0, -size.Y * 0.36f);
            fontSize = captionSize > 0 ? captionSize : 0.3f;
        }
        var label = Label(go.transform, "Label", caption, labelPos, fontSize, order + 2, TextAlign.Center);
        label.maxWidth = size.X * 0.96f;
        UiKit.Touch(go, size);
        var widget = go.AddComponent<UIButton>();
        widget.m_Label = label;
        return new EditorButton(widget, back, label, picture);
    }

    /// <summary>The pictures of one cell slot, layer over layer.</summary>
    public static EditorCellView Cell(Transform parent, string name, Vector2 pos, float side, int order)
    {
        var go = UiKit.Node(name, parent, pos);
        var s = new Vector2(side, side);
        var inner = s * 0.86f;
        return new EditorCellView
        {
            Root = go,
            Back = UiKit.Rect(go.transform, "Back", Vector2.Zero, s * 0.96f, CellLight, order, 0.18f),
            Cookie = UiKit.Image(go.transform, "Cookie", null, Vector2.Zero, s * 0.94f, order + 1),
            Below = UiKit.Image(go.transform, "Below", null, Vector2.Zero, s * 0.9f, order + 2),
            Cake = UiKit.Image(go.transform, "Cake", null, Vector2.Zero, inner, order + 3),
            Lock = UiKit.Image(go.transform, "Lock", null, Vector2.Zero, inner, order + 4),
            Lowest = UiKit.Image(go.transform, "Lowest", null, new Vector2(-side * 0.28f, -side * 0.28f), s * 0.42f, order + 5),
            Mark = Label(go.transform, "Mark", "", Vector2.Zero, side * 0.42f, order + 6, TextAlign.Center),
            Teleport = Label(go.transform, "Teleport", "", new Vector2(0, side * 0.3f), side * 0.22f, order + 7, TextAlign.Center),
            Boost = Label(go.transform, "Boost", "", new Vector2(side * 0.22f, -side * 0.34f), side * 0.2f, order + 7, TextAlign.Center),
            Highlight = UiKit.Rect(go.transform, "Highlight", Vector2.Zero, s, new Color32(255, 255, 255, 0), order + 8, 0.18f),
            Problem = Label(go.transform, "Problem", "", new Vector2(side * 0.3f, side * 0.22f), side * 0.36f, order + 9, TextAlign.Center),
        };
    }
}

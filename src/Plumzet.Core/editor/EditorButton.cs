using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Editor;

/// <summary>
/// A button of the editor's screen: a rounded box with a caption and an optional picture, a
/// rectangle the pointer hits, what a click does, and whether it shows as chosen.
/// </summary>
public sealed class EditorButton
{
    public static readonly Color32 Face = new(255, 244, 236, 255);
    public static readonly Color32 FaceHover = new(255, 226, 208, 255);
    public static readonly Color32 FaceOn = new(255, 196, 120, 255);
    public static readonly Color32 FaceOff = new(236, 226, 230, 255);

    public EditorButton(GameObject root, ShapeRenderer back, TextRenderer label, SpriteRenderer? picture, Vector2 size)
    {
        Root = root;
        Back = back;
        Label = label;
        Picture = picture;
        Size = size;
    }

    public GameObject Root { get; }

    public ShapeRenderer Back { get; }

    public TextRenderer Label { get; }

    public SpriteRenderer? Picture { get; }

    public Vector2 Size { get; }

    public Action? Click { get; set; }

    /// <summary>Shows as chosen (the palette's selection, the open panel, a focused field).</summary>
    public Func<bool>? IsOn { get; set; }

    /// <summary>Takes clicks; a button that does not shows greyed.</summary>
    public Func<bool>? IsEnabled { get; set; }

    /// <summary>The status line's words while the pointer is over the button.</summary>
    public string? Hint { get; set; }

    public bool Visible => Root.activeInHierarchy;

    public bool Enabled => IsEnabled?.Invoke() ?? true;

    public bool Contains(Vector2 p)
    {
        var c = Root.transform.Position;
        return MathF.Abs(p.X - c.X) <= Size.X / 2f && MathF.Abs(p.Y - c.Y) <= Size.Y / 2f;
    }

    /// <summary>The face for this frame.</summary>
    public void Show(bool hover)
    {
        var on = IsOn?.Invoke() ?? false;
        var enabled = Enabled;
        Back.color = !enabled ? FaceOff : on ? FaceOn : hover ? FaceHover : Face;
        Label.color = enabled ? Layouts.UiKit.Ink : new Color32(160, 140, 150, 255);
    }
}

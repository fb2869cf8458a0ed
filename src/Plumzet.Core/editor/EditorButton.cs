using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Editor;

/// <summary>
/// A button of the editor's screen: the game's own button (<see cref="UIButton"/> with its touch
/// area, pressed and clicked by <see cref="UITouch"/> as every button of the game is) drawn as a
/// rounded box with a caption and an optional picture, with what a click does, whether it takes
/// clicks and whether it shows as chosen.
/// </summary>
public sealed class EditorButton
{
    public static readonly Color32 Face = new(255, 244, 236, 255);
    public static readonly Color32 FaceHover = new(255, 226, 208, 255);
    public static readonly Color32 FaceOn = new(255, 196, 120, 255);
    public static readonly Color32 FaceOff = new(236, 226, 230, 255);

    public EditorButton(UIButton widget, ShapeRenderer back, TextRenderer label, SpriteRenderer? picture)
    {
        Widget = widget;
        Back = back;
        Label = label;
        Picture = picture;
        // A button that does not take clicks does nothing when the touch clicks it.
        widget.m_OnClick = () =>
        {
            if (Enabled)
            {
                Click?.Invoke();
            }
        };
    }

    /// <summary>The game's button under the face: the touch presses and clicks it.</summary>
    public UIButton Widget { get; }

    public GameObject Root => Widget.gameObject;

    public ShapeRenderer Back { get; }

    public TextRenderer Label { get; }

    public SpriteRenderer? Picture { get; }

    public Action? Click { get; set; }

    /// <summary>Shows as chosen (the palette's selection, the open panel, a focused field).</summary>
    public Func<bool>? IsOn { get; set; }

    /// <summary>Takes clicks; a button that does not shows greyed.</summary>
    public Func<bool>? IsEnabled { get; set; }

    /// <summary>The status line's words while the pointer is over the button.</summary>
    public string? Hint { get; set; }

    public bool Visible => Root.activeInHierarchy;

    public bool Enabled => IsEnabled?.Invoke() ?? true;

    /// <summary>The face for this frame; a button that takes no clicks is also no button to the touch (no click sound, no press).</summary>
    public void Show(bool hover)
    {
        var on = IsOn?.Invoke() ?? false;
        var enabled = Enabled;
        Widget.enabled = enabled;
        Back.color = !enabled ? FaceOff : on ? FaceOn : hover ? FaceHover : Face;
        Label.color = enabled ? Layouts.UiKit.Ink : new Color32(160, 140, 150, 255);
    }
}

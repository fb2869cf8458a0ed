namespace Plumzet.Editor;

/// <summary>One palette button: its caption, its picture (turned by a rotation) and the brush it picks.</summary>
public sealed record PaletteEntry(string Caption, string? Sprite, float Rotation, EditorBrush Brush, string Hint);

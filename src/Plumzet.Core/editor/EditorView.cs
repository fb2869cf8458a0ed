namespace Plumzet.Editor;

/// <summary>How the editor's screen was left: its page, palette page, tool and first column shown.</summary>
public sealed class EditorView
{
    public int Page { get; set; }

    public PaletteTab Tab { get; set; } = PaletteTab.Cakes;

    public bool RectangleTool { get; set; }

    public int ColumnOffset { get; set; }
}

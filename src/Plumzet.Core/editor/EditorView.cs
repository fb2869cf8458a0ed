namespace Plumzet.Editor;

/// <summary>How the editor's screen was left: its page, palette page, tool and first column shown.</summary>
public sealed class EditorView
{
    public int Page { get; set; }

    public PaletteTab Tab { get; set; } = PaletteTab.Cakes;

    public bool RectangleTool { get; set; }

    public int ColumnOffset { get; set; }

    /// <summary>A drag marks a rectangle for Ctrl+C (the select tool) instead of painting.</summary>
    public bool SelectTool { get; set; }

    /// <summary>The layers the grid does not draw (their palette tabs).</summary>
    public HashSet<PaletteTab> HiddenLayers { get; } = new();

    /// <summary>The grid shows every column of a wide board at once.</summary>
    public bool Zoomed { get; set; }
}

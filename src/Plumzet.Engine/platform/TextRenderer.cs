namespace Plumzet.Platform;

public enum TextAlign
{
    Center = 0,
    Left = 1,
    Right = 2,
}

/// <summary>Draws a line (or lines) of text centred on the object, with a soft outline.</summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";

    /// <summary>Height of a line in world units.</summary>
    public float fontSize = 0.5f;

    public TextAlign align = TextAlign.Center;

    public bool bold = true;

    /// <summary>Outline colour; alpha 0 for none.</summary>
    public Color32 outline = new(90, 50, 40, 200);

    /// <summary>Wraps lines wider than this many world units; 0 never wraps.</summary>
    public float maxWidth;

    public override bool Visible => text.Length > 0 && color.A > 0;

    protected override int KindOfDrawing => 2;

    protected override void AddDrawState(ref DrawHash h)
    {
        h.Add(text);
        h.Add(fontSize);
        h.Add((ulong)align);
        h.Add(bold);
        h.Add(outline);
        h.Add(maxWidth);
    }
}

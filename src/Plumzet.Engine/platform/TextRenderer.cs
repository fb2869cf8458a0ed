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
    private string m_Text = "";

    // A text given as a label and a number (a score, a level): put together when it is first read,
    // by the drawing or by a look at it, so a number that changes while nothing draws makes no garbage.
    private string? m_Label;
    private int m_Number;

    public string text
    {
        get
        {
            if (m_Label != null)
            {
                m_Text = m_Label + Common.NumberText.Of(m_Number);
                m_Label = null;
            }
            return m_Text;
        }
        set
        {
            m_Text = value;
            m_Label = null;
        }
    }

    /// <summary>Shows <paramref name="label"/> followed by <paramref name="number"/>.</summary>
    public void SetLabelAndNumber(string label, int number)
    {
        m_Label = label;
        m_Number = number;
    }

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

using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// The lines of one text as last laid out (wrapped, measured, in the bytes the font takes), kept
/// until the text, its size or its width changes, so that a text that stays as it is costs
/// nothing to lay out again.
/// </summary>
internal sealed class TextLayout
{
    private string? m_Text;
    private float m_FontPx = -1f;
    private float m_MaxPx = -1f;

    public int Count { get; private set; }

    /// <summary>Each line in UTF-8, ending with a zero byte.</summary>
    public byte[][] Lines { get; private set; } = Array.Empty<byte[]>();

    public Vector2[] Sizes { get; private set; } = Array.Empty<Vector2>();

    public void Update(Font font, string text, float fontPx, float spacing, float maxPx)
    {
        if (string.Equals(text, m_Text, StringComparison.Ordinal) && fontPx == m_FontPx && maxPx == m_MaxPx)
        {
            return;
        }
        m_Text = text;
        m_FontPx = fontPx;
        m_MaxPx = maxPx;
        var lines = maxPx > 0 ? Wrap(font, text, fontPx, spacing, maxPx) : text.Split('\n');
        Count = lines.Length;
        Lines = new byte[lines.Length][];
        Sizes = new Vector2[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(lines[i]) + 1];
            Encoding.UTF8.GetBytes(lines[i], bytes);
            Lines[i] = bytes;
            Sizes[i] = Measure(font, bytes, fontPx, spacing);
        }
    }

    public static unsafe void Draw(Font font, byte[] line, Vector2 pos, float fontPx, float spacing, Color color)
    {
        fixed (byte* p = line)
        {
            RL.DrawTextEx(font, (sbyte*)p, pos, fontPx, spacing, color);
        }
    }

    private static unsafe Vector2 Measure(Font font, byte[] line, float fontPx, float spacing)
    {
        fixed (byte* p = line)
        {
            return RL.MeasureTextEx(font, (sbyte*)p, fontPx, spacing);
        }
    }

    private static string[] Wrap(Font font, string text, float fontPx, float spacing, float maxPx)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && RL.MeasureTextEx(font, attempt, fontPx, spacing).X > maxPx)
                {
                    result.Add(line);
                    line = word;
                }
                else
                {
                    line = attempt;
                }
            }
            result.Add(line);
        }
        return result.ToArray();
    }
}

using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// The lines of one text as last laid out (wrapped, measured, in the bytes the font takes), kept
/// until the text, its size or its width changes, so that a text that stays as it is costs
/// nothing to lay out again. Laying out again reuses the buffers: a score that counts up
/// allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private string? m_Text;
    private float m_FontPx = -1f;
    private float m_MaxPx = -1f;
    private byte[] m_Measure = new byte[64];

    public int Count { get; private set; }

    /// <summary>Each line in UTF-8, ending with a zero byte (the first <see cref="Count"/> are this text's).</summary>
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
        Count = 0;
        var rest = text.AsSpan();
        while (true)
        {
            var end = rest.IndexOf('\n');
            var paragraph = end < 0 ? rest : rest[..end];
            if (maxPx > 0)
            {
                Wrap(font, paragraph, fontPx, spacing, maxPx);
            }
            else
            {
                AddLine(font, paragraph, fontPx, spacing);
            }
            if (end < 0)
            {
                break;
            }
            rest = rest[(end + 1)..];
        }
    }

    public static unsafe void Draw(Font font, byte[] line, Vector2 pos, float fontPx, float spacing, Color color)
    {
        fixed (byte* p = line)
        {
            RL.DrawTextEx(font, (sbyte*)p, pos, fontPx, spacing, color);
        }
    }

    private void AddLine(Font font, ReadOnlySpan<char> line, float fontPx, float spacing)
    {
        if (Count == Lines.Length)
        {
            var lines = Lines;
            var sizes = Sizes;
            Array.Resize(ref lines, Math.Max(2, Count * 2));
            Array.Resize(ref sizes, lines.Length);
            Lines = lines;
            Sizes = sizes;
        }
        ref var bytes = ref Lines[Count];
        Encode(line, ref bytes!);
        Sizes[Count] = Measure(font, bytes, fontPx, spacing);
        Count++;
    }

    // The line in UTF-8 with a zero byte after it, in a buffer grown when it is too short.
    private static void Encode(ReadOnlySpan<char> line, ref byte[]? into)
    {
        var n = Encoding.UTF8.GetByteCount(line) + 1;
        if (into == null || into.Length < n)
        {
            into = new byte[Math.Max(n, (into?.Length ?? 0) * 2)];
        }
        var written = Encoding.UTF8.GetBytes(line, into);
        into[written] = 0;
    }

    private static unsafe Vector2 Measure(Font font, byte[] line, float fontPx, float spacing)
    {
        fixed (byte* p = line)
        {
            return RL.MeasureTextEx(font, (sbyte*)p, fontPx, spacing);
        }
    }

    // Words go on a line while the line fits; a word alone on a line stays there however wide it is.
    private void Wrap(Font font, ReadOnlySpan<char> paragraph, float fontPx, float spacing, float maxPx)
    {
        // The line so far is paragraph[start..end]; words are split at each single space.
        var start = 0;
        var end = 0;
        var at = 0;
        while (true)
        {
            var space = paragraph[at..].IndexOf(' ');
            var wordEnd = space < 0 ? paragraph.Length : at + space;
            if (end == start)
            {
                // An empty line takes the word alone (leading spaces fall away).
                start = at;
                end = wordEnd;
            }
            else
            {
                Encode(paragraph[start..wordEnd], ref m_Measure!);
                if (Measure(font, m_Measure, fontPx, spacing).X > maxPx)
                {
                    AddLine(font, paragraph[start..end], fontPx, spacing);
                    start = at;
                }
                end = wordEnd;
            }
            if (space < 0)
            {
                break;
            }
            at = wordEnd + 1;
        }
        AddLine(font, paragraph[start..end], fontPx, spacing);
    }
}

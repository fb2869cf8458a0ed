/*
 * Turns a play snapshot into compact JSON text. ToJson runs a UTF-8 writer over a memory stream
 * and decodes the bytes, while Write does the actual emitting and can also put the object into a
 * writer the caller owns. The order of the write calls is the order of the properties, so moving a
 * call changes the output.
 */
using System.Text;
using System.Text.Json;

namespace Plumzet.Tools;

/// <summary>Writes a snapshot as one line of JSON, properties in a fixed order.</summary>
public static class SnapshotJson
{
    private static readonly JsonWriterOptions s_Options = new() { Indented = false };

    public static string ToJson(PlaySnapshot s)
    {
        using var stream = new MemoryStream();
        // The inner using block ends before the stream is read: disposing the writer flushes its
        // buffered bytes, and without that the text could come out empty or cut short.
        using (var w = new Utf8JsonWriter(stream, s_Options))
        {
            Write(w, s);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Leaves the writer open and unflushed, which is up to the caller. The writer must be at a
    /// place where an object value may start.
    /// </summary>
    public static void Write(Utf8JsonWriter w, PlaySnapshot s)
    {
        w.WriteStartObject();
        w.WriteNumber("frame", s.Frame);
        // Four decimals keep the text short: 1.23456 is written as 1.2346.
        w.WriteNumber("time", Math.Round(s.Time, 4));
        w.WriteString("state", PlayStateNames.Name(s.State));
        w.WriteNumber("moves", s.Moves);
        w.WriteNumber("score", s.Score);
        w.WriteNumber("stars", s.Stars);
        w.WriteStartArray("orders");
        foreach (var o in s.Orders)
        {
            WriteKind(w, o.Kind, "target", o.Target);
        }
        w.WriteEndArray();
        w.WriteNumber("width", s.Width);
        w.WriteNumber("height", s.Height);
        w.WriteStartArray("cells");
        foreach (var c in s.Cells)
        {
            w.WriteStartObject();
            w.WriteNumber("x", c.X);
            w.WriteNumber("y", c.Y);
            w.WriteBoolean("wall", c.Wall);
            WriteNullable(w, "color", c.Color);
            WriteNullable(w, "type", c.Type);
            w.WriteNumber("lock", c.Lock);
            w.WriteBoolean("spreading", c.Spreading);
            w.WriteNumber("cookie", c.Cookie);
            w.WriteStartArray("objects");
            foreach (var o in c.Objects)
            {
                WriteKind(w, o.Kind, "hp", o.Hp, o.More);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // Without a boss the property is left out altogether, unlike a cell's color and type,
        // which stay present as null.
        if (s.Boss is { } boss)
        {
            w.WriteStartObject("boss");
            w.WriteString("type", boss.Type);
            w.WriteNumber("hp", boss.Hp);
            w.WriteNumber("countdown", boss.Countdown);
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    /// <summary>{"kind": kind, name: value, more...}: an order or a board object.</summary>
    private static void WriteKind(Utf8JsonWriter w, string kind, string name, int value, IReadOnlyList<(string Name, string Value)>? more = null)
    {
        w.WriteStartObject();
        w.WriteString("kind", kind);
        w.WriteNumber(name, value);
        // Extra pairs follow the number in list order, always as JSON strings; orders pass none.
        if (more != null)
        {
            foreach (var (n, v) in more)
            {
                w.WriteString(n, v);
            }
        }
        w.WriteEndObject();
    }

    private static void WriteNullable(Utf8JsonWriter w, string name, string? value)
    {
        if (value == null)
        {
            w.WriteNull(name);
        }
        else
        {
            w.WriteString(name, value);
        }
    }
}

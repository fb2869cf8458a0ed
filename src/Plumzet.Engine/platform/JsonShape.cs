using System.Globalization;
using System.Text.Json;

namespace Plumzet.Platform;

/// <summary>
/// Reads the fields of a JSON data file one at a time, so that a field that is null or of the
/// wrong type, or an item that is null, is noted in <see cref="Faults"/> (with where it is:
/// "friends[2].level") and read as its default instead of reaching the game. A missing field
/// takes its default without a fault.
/// </summary>
public sealed class JsonShape
{
    private readonly List<string> m_Faults = new();

    /// <summary>What was wrong, one phrase per field, in the order found.</summary>
    public IReadOnlyList<string> Faults => m_Faults;

    /// <summary>Notes a fault of the file's own finding (a value out of range, say).</summary>
    public void Fault(string phrase) => m_Faults.Add(phrase);

    /// <summary>The root value of a JSON text; false with the parser's reason when it is no JSON.</summary>
    public static bool TryParse(string text, out JsonElement root, out string fault)
    {
        fault = "";
        root = default;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 32 });
            root = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException e)
        {
            fault = "is not JSON (line " + ((e.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture)
                + ", column " + ((e.BytePositionInLine ?? 0) + 1).ToString(CultureInfo.InvariantCulture) + ")";
            return false;
        }
    }

    /// <summary>Whether the value is an object; otherwise a fault at <paramref name="where"/>.</summary>
    public bool IsObject(JsonElement value, string where)
    {
        if (value.ValueKind == JsonValueKind.Object)
        {
            return true;
        }
        m_Faults.Add(where + " is " + Kind(value) + ", not an object");
        return false;
    }

    /// <summary>
    /// The items of an array value (null items and items that are no object are noted and left out),
    /// each with where it is; an array that is not there reads as empty.
    /// </summary>
    public List<(JsonElement Item, string Where)> Objects(JsonElement array, string where)
    {
        var list = new List<(JsonElement, string)>();
        if (array.ValueKind == JsonValueKind.Undefined)
        {
            return list;
        }
        if (array.ValueKind != JsonValueKind.Array)
        {
            m_Faults.Add(where + " is " + Kind(array) + ", not a list");
            return list;
        }
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var at = where + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            if (IsObject(item, at))
            {
                list.Add((item, at));
            }
            i++;
        }
        return list;
    }

    /// <summary>The array field of an object, as <see cref="Objects(JsonElement, string)"/>.</summary>
    public List<(JsonElement Item, string Where)> Objects(JsonElement obj, string name, string where) =>
        Objects(Field(obj, name), Join(where, name));

    /// <summary>A text field; a field of another type is a fault and reads as the default.</summary>
    public string Text(JsonElement obj, string name, string where, string defaultValue = "")
    {
        var value = Field(obj, name);
        switch (value.ValueKind)
        {
            case JsonValueKind.Undefined:
                return defaultValue;
            case JsonValueKind.String:
                return value.GetString() ?? defaultValue;
            default:
                m_Faults.Add(Join(where, name) + " is " + Kind(value) + ", not a text");
                return defaultValue;
        }
    }

    /// <summary>A whole-number field (32 bits); a field of another type is a fault and reads as the default.</summary>
    public int Int(JsonElement obj, string name, string where, int defaultValue = 0)
    {
        var value = Field(obj, name);
        if (value.ValueKind == JsonValueKind.Undefined)
        {
            return defaultValue;
        }
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n))
        {
            return n;
        }
        m_Faults.Add(Join(where, name) + " is " + Kind(value) + ", not a whole number");
        return defaultValue;
    }

    /// <summary>An object field of whole numbers by name; a value of another type is a fault and left out.</summary>
    public Dictionary<string, int> IntsByName(JsonElement obj, string name, string where)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        var value = Field(obj, name);
        if (value.ValueKind == JsonValueKind.Undefined || !IsObject(value, Join(where, name)))
        {
            return map;
        }
        foreach (var p in value.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var n))
            {
                map[p.Name] = n;
            }
            else
            {
                m_Faults.Add(Join(where, name) + "." + p.Name + " is " + Kind(p.Value) + ", not a whole number");
            }
        }
        return map;
    }

    /// <summary>What is wrong, for a file's notice: the first fault, and how many more.</summary>
    public string Describe()
    {
        var first = m_Faults.Count > 0 ? m_Faults[0] : "holds something unexpected";
        var more = m_Faults.Count > 1 ? " (and " + (m_Faults.Count - 1).ToString(CultureInfo.InvariantCulture) + " more)" : "";
        return first + more;
    }

    private static JsonElement Field(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var v) ? v : default;

    private static string Join(string where, string name) => where.Length == 0 ? name : where + "." + name;

    private static string Kind(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "missing",
    };
}

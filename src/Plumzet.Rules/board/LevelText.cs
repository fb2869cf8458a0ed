using System.Globalization;

namespace Plumzet.Boards;

/// <summary>
/// The lines and tokens of one level file, with number parsing that reports the resource, the line
/// and the token of every failure. Lines are split at line feeds; a carriage return before a line
/// feed (a file saved with Windows line endings) is dropped, and so are empty lines at the very end.
/// Tokens are split at single spaces, so two spaces make an empty token.
/// </summary>
internal sealed class LevelText
{
    public LevelText(string resource, string location, string text)
    {
        Resource = resource;
        Location = location;
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n').ToList();
        while (lines.Count > 0 && lines[^1].Length == 0)
        {
            lines.RemoveAt(lines.Count - 1);
        }
        Lines = lines;
    }

    public string Resource { get; }

    public string Location { get; }

    public IReadOnlyList<string> Lines { get; }

    /// <summary>Line by number from 1.</summary>
    public string Line(int number) => Lines[number - 1];

    public static string[] Tokens(string line) => line.Split(' ');

    /// <summary>The tokens of a line, at least <paramref name="count"/> of them.</summary>
    public string[] Tokens(int number, int count, string layout)
    {
        var tokens = Tokens(Line(number));
        if (tokens.Length < count)
        {
            throw Error(number, Line(number),
                $"expected {count} tokens ({layout}), found {(Line(number).Length == 0 ? "an empty line" : tokens.Length.ToString(CultureInfo.InvariantCulture))}");
        }
        return tokens;
    }

    /// <summary>Longest piece of a token that a message quotes.</summary>
    public const int QuoteLength = 24;

    /// <summary>A token as a message quotes it: at most <see cref="QuoteLength"/> characters of it.</summary>
    public static string Quote(string token) =>
        "'" + (token.Length <= QuoteLength ? token : token[..QuoteLength] + "...") + "'";

    public static bool TryInt(string token, out int value) =>
        int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>An integer token; <paramref name="what"/> completes "'x' is not ...".</summary>
    public int Int(int number, string token, string what)
    {
        if (!TryInt(token, out var value))
        {
            throw Error(number, token, $"{Quote(token)} is not {what}");
        }
        return value;
    }

    /// <summary>A column or row: an integer from 0 to <paramref name="limit"/> - 1.</summary>
    public int Coordinate(int number, string token, string what, int limit)
    {
        var value = Int(number, token, what);
        if (value < 0)
        {
            throw Error(number, token, $"{Quote(token)} is not {what} (cells count from 0)");
        }
        if (value >= limit)
        {
            throw Error(number, token, $"{Quote(token)} is not {what} (0 to {limit - 1})");
        }
        return value;
    }

    public LevelFileException Error(int number, string? token, string problem) =>
        new(Resource, Location, number, token, problem);
}

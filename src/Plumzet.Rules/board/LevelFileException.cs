namespace Plumzet.Boards;

/// <summary>
/// A level file that cannot be read: missing together with its model, or malformed. The message
/// names the resource, the line and the offending token, for example
/// "Level/12_rule, line 7: 'ten' is not a number of moves".
/// </summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string resource, string location, int lineNumber, string? token, string problem)
        : base(Format(resource, lineNumber, problem))
    {
        Resource = resource;
        Location = location;
        LineNumber = lineNumber;
        Token = token;
        Problem = problem;
    }

    /// <summary>The resource read, e.g. "Level/12_rule" (or the model resource it fell back to).</summary>
    public string Resource { get; }

    /// <summary>Where the resource lives, as the resources describe it (usually a file path).</summary>
    public string Location { get; }

    /// <summary>Line number from 1; 0 when the problem concerns the whole resource.</summary>
    public int LineNumber { get; }

    /// <summary>The offending token as it stands in the file, when there is one.</summary>
    public string? Token { get; }

    /// <summary>The problem without resource and line.</summary>
    public string Problem { get; }

    private static string Format(string resource, int lineNumber, string problem) =>
        lineNumber > 0 ? $"{resource}, line {lineNumber}: {problem}" : $"{resource}: {problem}";
}

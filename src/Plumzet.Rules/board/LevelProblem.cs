using System.Globalization;
using System.Text;

namespace Plumzet.Boards;

/// <summary>
/// One problem the level checker found: the level, the file (its resource name, "Level/104_below"),
/// the line from 1 (0 when the problem concerns the whole file or level), the cell when there is
/// one, and the sentence.
/// </summary>
public sealed record LevelProblem(int Level, LevelProblemSeverity Severity, string Resource, int Line, (int X, int Y)? Cell, string Text)
{
    public bool IsError => Severity == LevelProblemSeverity.Error;

    /// <summary>"level 104, Level/104_belowbelow, line 59, cell 2,7: error: ..." — the form the check command prints.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append("level ").Append(Level.ToString(CultureInfo.InvariantCulture));
        if (Resource.Length > 0)
        {
            sb.Append(", ").Append(Resource);
        }
        sb.Append(Where());
        sb.Append(": ").Append(IsError ? "error" : "warning").Append(": ").Append(Text);
        return sb.ToString();
    }

    /// <summary>", line 59, cell 2,7" (either part only when known).</summary>
    public string Where()
    {
        var sb = new StringBuilder();
        if (Line > 0)
        {
            sb.Append(", line ").Append(Line.ToString(CultureInfo.InvariantCulture));
        }
        if (Cell is { } c)
        {
            sb.Append(", cell ").Append(c.X.ToString(CultureInfo.InvariantCulture)).Append(',').Append(c.Y.ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}

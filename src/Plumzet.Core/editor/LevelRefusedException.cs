using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>A level the checker finds errors in: the game would refuse or misplay it, so it is not written.</summary>
public sealed class LevelRefusedException : Exception
{
    public LevelRefusedException(int level, IReadOnlyList<LevelProblem> errors)
        : base(Format(level, errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<LevelProblem> Errors { get; }

    /// <summary>"level 4 has 2 errors; the first: Level/4_below, line 12, cell 3,1: grass on a hole: ..."</summary>
    public static string Format(int level, IReadOnlyList<LevelProblem> errors)
    {
        if (errors.Count == 0)
        {
            return $"level {level} has no error";
        }
        var first = errors[0];
        var where = (first.Resource.Length > 0 ? first.Resource : "") + first.Where();
        where = where.StartsWith(", ", StringComparison.Ordinal) ? where[2..] : where;
        return $"level {level} has {errors.Count} error{(errors.Count == 1 ? "" : "s")}{(errors.Count == 1 ? ":" : "; the first:")} "
            + (where.Length > 0 ? where + ": " : "") + first.Text;
    }
}

using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// Reads what the editor can show of a level, also one the game refuses: every file through the
/// game's reader, a cell line it refuses left out (and the file read again without it), a file
/// it refuses as a whole read as nothing (the rule file: a new level's rule). The notes say
/// what was left out; the level checker says why.
/// </summary>
public static class EditorLevelReading
{
    /// <summary>Most lines left out of one file before the rest of it is given up.</summary>
    public const int MaxLinesLeftOut = 200;

    public static LevelData Read(LevelFileReader reader, int level, LevelRule fallbackRule, List<string> notes)
    {
        var fromModel = new HashSet<LevelFile>();
        object? Part(LevelFile file)
        {
            string text, resource;
            try
            {
                text = reader.ReadText(level, file, out resource, out var model);
                if (model)
                {
                    fromModel.Add(file);
                }
            }
            catch (LevelFileException e)
            {
                notes.Add(e.Resource + " cannot be read");
                return null;
            }
            var lines = text.Split('\n').ToList();
            var original = Enumerable.Range(1, lines.Count).ToList();
            var left = new List<int>();
            while (true)
            {
                try
                {
                    var parsed = LevelFileReader.Parse(file, string.Join('\n', lines), resource);
                    if (left.Count > 0)
                    {
                        notes.Add($"{resource}: line{(left.Count == 1 ? "" : "s")} {string.Join(", ", left)} left out");
                    }
                    return parsed;
                }
                catch (LevelFileException e)
                {
                    var cellLine = file != LevelFile.Rule && e.LineNumber > 0 && e.LineNumber <= lines.Count
                        && !(file == LevelFile.Map && e.LineNumber == lines.Count);
                    if (!cellLine || left.Count >= MaxLinesLeftOut)
                    {
                        notes.Add(file == LevelFile.Rule ? $"{resource} is refused: the form shows a new level's rule" : $"{resource} is refused as a whole");
                        return null;
                    }
                    left.Add(original[e.LineNumber - 1]);
                    lines.RemoveAt(e.LineNumber - 1);
                    original.RemoveAt(e.LineNumber - 1);
                }
            }
        }
        var rule = Part(LevelFile.Rule) as LevelRule ?? fallbackRule;
        var map = Part(LevelFile.Map) as LevelMap ?? new LevelMap(LevelEditorModel.Columns, LevelEditorModel.Rows, Array.Empty<MapCell>());
        var below = Part(LevelFile.Below) as IReadOnlyList<BelowCell> ?? Array.Empty<BelowCell>();
        var belowBelow = Part(LevelFile.BelowBelow) as IReadOnlyList<BelowBelowCell> ?? Array.Empty<BelowBelowCell>();
        var boost = Part(LevelFile.Boost) as IReadOnlyList<BoostCell> ?? Array.Empty<BoostCell>();
        return new LevelData(level, rule, map, below, belowBelow, boost, fromModel);
    }
}

using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Editor;

/// <summary>Loading a level into the editor's model and saving it, without a window.</summary>
public static class LevelEditorExport
{
    /// <summary>The level as the editor shows it, read from a level folder (built-in levels behind it).</summary>
    public static LevelEditorModel Load(ITextResources resources, int level) =>
        LevelEditorModel.FromLevel(new LevelFileReader(resources).ReadLevel(level));

    /// <summary>
    /// The editor's save: the five files through the level writer, after the level checker has
    /// found no error in them (a level the game would refuse or misplay is never written), the
    /// replaced files kept in the backup folder. Throws <see cref="LevelRefusedException"/> for a
    /// level with errors and <see cref="LevelSaveException"/> for a folder that cannot be written.
    /// </summary>
    public static IReadOnlyList<string> Save(LevelEditorModel model, string folder)
    {
        var data = model.ToLevelData();
        Refuse(data.Level, Problems(model));
        return LevelFileWriter.Save(data, folder, keepBackup: true);
    }

    /// <summary>The level checker's problems with the model's files, and a board the grid cannot hold.</summary>
    public static IReadOnlyList<LevelProblem> Problems(LevelEditorModel model)
    {
        var problems = new List<LevelProblem>();
        if (model.OutOfGridProblem is { } crop)
        {
            problems.Add(new LevelProblem(model.m_CurrentLevel, LevelProblemSeverity.Error, LevelFileNames.Resource(model.m_CurrentLevel, LevelFile.Map), 0, null, crop));
        }
        problems.AddRange(LevelChecker.Check(model.ToLevelData()));
        return problems;
    }

    /// <summary>Throws <see cref="LevelRefusedException"/> when the problems hold an error.</summary>
    public static void Refuse(int level, IReadOnlyList<LevelProblem> problems)
    {
        var errors = problems.Where(p => p.IsError).ToList();
        if (errors.Count > 0)
        {
            throw new LevelRefusedException(level, errors);
        }
    }

    /// <summary>Puts the five texts of the model into an overlay, under the level's resource names.</summary>
    public static void Fill(TextOverlay overlay, LevelEditorModel model)
    {
        overlay.Clear();
        foreach (var (file, text) in model.Texts())
        {
            overlay.Set(LevelFileNames.Resource(model.m_CurrentLevel, file), text);
        }
    }
}

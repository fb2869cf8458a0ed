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
    /// The editor's save: the five files through the level writer, after the readers have taken
    /// every one of them (a file the game would refuse is never written), the replaced files kept
    /// in the backup folder. Throws <see cref="LevelFileException"/> for a level the game would
    /// refuse and <see cref="LevelSaveException"/> for a folder that cannot be written.
    /// </summary>
    public static IReadOnlyList<string> Save(LevelEditorModel model, string folder)
    {
        var data = model.ToLevelData();
        Check(data);
        return LevelFileWriter.Save(data, folder, keepBackup: true);
    }

    /// <summary>Reads the written texts back with the game's readers; their first complaint is thrown.</summary>
    public static void Check(LevelData data)
    {
        string Name(LevelFile f) => LevelFileNames.Resource(data.Level, f);
        LevelFileReader.ParseMap(LevelFileWriter.Write(data, LevelFile.Map), Name(LevelFile.Map));
        LevelFileReader.ParseRule(LevelFileWriter.Write(data, LevelFile.Rule), Name(LevelFile.Rule));
        LevelFileReader.ParseBelow(LevelFileWriter.Write(data, LevelFile.Below), Name(LevelFile.Below));
        LevelFileReader.ParseBelowBelow(LevelFileWriter.Write(data, LevelFile.BelowBelow), Name(LevelFile.BelowBelow));
        LevelFileReader.ParseBoost(LevelFileWriter.Write(data, LevelFile.Boost), Name(LevelFile.Boost));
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

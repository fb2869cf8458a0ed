using Plumzet.Boards;
using Plumzet.Editor;
using Plumzet.Platform;

namespace Plumzet.Tools;

/// <summary>
/// <c>plumzet editor --level N [--levels DIR] --export OUT</c>: level N loaded into the editor's
/// model and saved through the editor's own save into OUT, without a window. Exit 0; 2 for a
/// level that cannot be read, one the game would refuse, or a folder that cannot be written
/// (nothing is left half written).
/// </summary>
public static class EditorCommand
{
    public static int Export(int level, string levelFolder, string outFolder, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            var resources = Resources.Create(levelFolder).Text;
            var reader = new LevelFileReader(resources);
            if (!LevelFileNames.SaveOrder.Any(f => reader.HasOwnFile(level, f)))
            {
                stderr.WriteLine($"plumzet: level {level} has no files in '{levelFolder}' nor among the built-in levels: there is nothing to export");
                return 2;
            }
            var model = LevelEditorExport.Load(resources, level);
            var written = LevelEditorExport.Save(model, outFolder);
            foreach (var path in written)
            {
                stdout.WriteLine(path);
            }
            return 0;
        }
        catch (Exception e) when (e is LevelFileException or LevelRefusedException or LevelSaveException)
        {
            stderr.WriteLine("plumzet: " + e.Message);
            return 2;
        }
    }
}

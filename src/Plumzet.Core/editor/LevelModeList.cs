using System.Text;
using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// The "LevelMode" list beside a level folder (line n: the mode of level n), kept in step when the
/// editor saves a level into the project's levels.
/// </summary>
public static class LevelModeList
{
    public const string FileName = "LevelMode.txt";

    /// <summary>The list that belongs with a level folder: in its parent, when there is one.</summary>
    public static string? For(string levelFolder)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(levelFolder).TrimEnd(Path.DirectorySeparatorChar));
        var file = parent == null ? null : Path.Combine(parent, FileName);
        return file != null && File.Exists(file) ? file : null;
    }

    /// <summary>Sets line <paramref name="level"/> to the mode's name (empty lines fill a gap), written under a temporary name, then renamed.</summary>
    public static void Set(string file, int level, GameMode mode)
    {
        try
        {
            var lines = File.ReadAllText(file).Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n').ToList();
            while (lines.Count < level)
            {
                lines.Add("");
            }
            if (lines[level - 1] == mode.ToString())
            {
                return;
            }
            lines[level - 1] = mode.ToString();
            var temp = file + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
            File.WriteAllText(temp, string.Join('\n', lines), new UTF8Encoding(false));
            File.Move(temp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelSaveException($"'{file}' cannot be brought in step with level {level}: {e.Message.TrimEnd('.')}", e);
        }
    }
}

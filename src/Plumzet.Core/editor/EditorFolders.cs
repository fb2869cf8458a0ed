using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>Where the editor reads and saves levels when no folder is given.</summary>
public static class EditorFolders
{
    /// <summary>The file that marks the top of a checkout of the game's sources.</summary>
    public const string CheckoutMarker = "Plumzet.slnx";

    /// <summary>
    /// The checkout's assets/Level when the program runs from a checkout (its build folder lies
    /// inside one), else "levels" in the data folder; null when neither is known.
    /// </summary>
    public static string? DefaultLevelFolder(string? dataFolder, string? startFolder = null)
    {
        for (var dir = new DirectoryInfo(startFolder ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var levels = Path.Combine(dir.FullName, "assets", LevelFileNames.Folder);
            if (File.Exists(Path.Combine(dir.FullName, CheckoutMarker)) && Directory.Exists(levels))
            {
                return levels;
            }
        }
        return dataFolder == null ? null : Path.Combine(dataFolder, "levels");
    }
}

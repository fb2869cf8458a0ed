namespace Plumzet.Platform;

/// <summary>
/// Looks text resources up in a list of folders, first folder first. A resource "Level/12"
/// is the file "Level/12.txt" (or "Level/12" without extension) under one of the folders.
/// </summary>
public sealed class FolderTextResources : ITextResources
{
    private readonly List<string> m_Folders = new();
    private readonly List<string> m_FlatFolders = new();

    public FolderTextResources(params string[] folders)
    {
        foreach (var f in folders)
        {
            if (!string.IsNullOrEmpty(f))
            {
                m_Folders.Add(f);
            }
        }
    }

    public IReadOnlyList<string> Folders => m_Folders;

    /// <summary>Puts a folder in front of the others.</summary>
    public void AddFront(string folder) => m_Folders.Insert(0, folder);

    /// <summary>
    /// A designers' level folder: it may hold "Level/12.txt" or just "12.txt"; both are looked up
    /// before the built-in resources.
    /// </summary>
    public void AddLevelFolder(string folder)
    {
        m_FlatFolders.Insert(0, folder);
        m_Folders.Insert(0, folder);
    }

    /// <summary>Largest text resource read: no file of the game comes near it.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>
    /// The text of the resource, or null when there is none. A file that is not a regular file or
    /// is larger than <see cref="MaxBytes"/> is refused unread with an <see cref="IOException"/>.
    /// </summary>
    public string? LoadText(string path)
    {
        var file = Find(path);
        return file == null ? null : TextFile.Read(file, MaxBytes);
    }

    public string Describe(string path) => Find(path) ?? path;

    private string? Find(string path)
    {
        if (!IsSafeRelative(path))
        {
            return null;
        }
        const string levelPrefix = "Level/";
        if (path.StartsWith(levelPrefix, StringComparison.Ordinal))
        {
            foreach (var folder in m_FlatFolders)
            {
                var flat = FileIn(folder, path[levelPrefix.Length..]) ?? FileIn(folder, path);
                if (flat != null)
                {
                    return flat;
                }
            }
        }
        foreach (var folder in m_Folders)
        {
            var file = FileIn(folder, path);
            if (file != null)
            {
                return file;
            }
        }
        return null;
    }

    private static string? FileIn(string folder, string path)
    {
        var withExt = Path.Combine(folder, path + ".txt");
        if (File.Exists(withExt))
        {
            return withExt;
        }
        var bare = Path.Combine(folder, path);
        return File.Exists(bare) ? bare : null;
    }

    // Resource names come from level numbers and fixed names; never let one climb out of its folder.
    private static bool IsSafeRelative(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}

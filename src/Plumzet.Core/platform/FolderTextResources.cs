namespace Plumzet.Platform;

/// <summary>
/// Looks text resources up in a list of folders, first folder first. A resource "Level/12"
/// is the file "Level/12.txt" (or "Level/12" without extension) under one of the folders.
/// </summary>
public sealed class FolderTextResources : ITextResources
{
    private readonly List<string> m_Folders = new();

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

    /// <summary>Puts a folder in front of the others (the designers' --levels folder).</summary>
    public void AddFront(string folder) => m_Folders.Insert(0, folder);

    public string? LoadText(string path)
    {
        var file = Find(path);
        return file == null ? null : File.ReadAllText(file);
    }

    public string Describe(string path) => Find(path) ?? path;

    private string? Find(string path)
    {
        if (!IsSafeRelative(path))
        {
            return null;
        }
        foreach (var folder in m_Folders)
        {
            var withExt = Path.Combine(folder, path + ".txt");
            if (File.Exists(withExt))
            {
                return withExt;
            }
            var bare = Path.Combine(folder, path);
            if (File.Exists(bare))
            {
                return bare;
            }
        }
        return null;
    }

    // Resource names come from level numbers and fixed names; never let one climb out of its folder.
    private static bool IsSafeRelative(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}

namespace Plumzet.Tools;

/// <summary>
/// The level folder option every verb takes: <c>--levels DIR</c>, with <c>--levels-dir DIR</c>
/// kept as another spelling. The folder must exist.
/// </summary>
public static class LevelFolderOption
{
    public const string Name = "--levels";

    public const string OtherName = "--levels-dir";

    /// <summary>The folder as an absolute path, or null when none is given.</summary>
    public static string? Read(CommandArgs a) => Check(a.PathText(Name), a.PathText(OtherName));

    /// <summary>The folder given under one of the two names (not both), which must exist.</summary>
    public static string? Check(string? levels, string? levelsDir)
    {
        if (levels != null && levelsDir != null)
        {
            throw new UsageException($"give {Name} or {OtherName}, not both");
        }
        var dir = levels ?? levelsDir;
        if (dir != null && !Directory.Exists(dir))
        {
            throw new UsageException($"{(levels != null ? Name : OtherName)}: no folder '{dir}'");
        }
        return dir;
    }
}

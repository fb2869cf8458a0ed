namespace Plumzet.Boards;

/// <summary>Resource and file names of the level files.</summary>
public static class LevelFileNames
{
    /// <summary>Folder of the level files among the text resources.</summary>
    public const string Folder = "Level";

    /// <summary>Name of the fall-back level whose files stand in for missing ones.</summary>
    public const string ModelName = "model";

    /// <summary>The files in the order the board reads them.</summary>
    public static readonly IReadOnlyList<LevelFile> ReadOrder =
        new[] { LevelFile.Rule, LevelFile.Map, LevelFile.Below, LevelFile.BelowBelow, LevelFile.Boost };

    /// <summary>The files in the order the editor saves them.</summary>
    public static readonly IReadOnlyList<LevelFile> SaveOrder =
        new[] { LevelFile.Map, LevelFile.Rule, LevelFile.Below, LevelFile.BelowBelow, LevelFile.Boost };

    public static string Suffix(LevelFile file) => file switch
    {
        LevelFile.Map => "",
        LevelFile.Rule => "_rule",
        LevelFile.Below => "_below",
        LevelFile.BelowBelow => "_belowbelow",
        LevelFile.Boost => "_boost",
        _ => throw new ArgumentOutOfRangeException(nameof(file), file, null),
    };

    /// <summary>"Level/12_rule" for level 12's rule file.</summary>
    public static string Resource(int level, LevelFile file) =>
        Folder + "/" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + Suffix(file);

    /// <summary>"Level/model_rule" for the model rule file.</summary>
    public static string ModelResource(LevelFile file) => Folder + "/" + ModelName + Suffix(file);

    /// <summary>"12_rule.txt": the file name inside the level folder.</summary>
    public static string FileName(int level, LevelFile file) =>
        level.ToString(System.Globalization.CultureInfo.InvariantCulture) + Suffix(file) + ".txt";

    /// <summary>"model_rule.txt": a model file's name inside the level folder.</summary>
    public static string ModelFileName(LevelFile file) => ModelName + Suffix(file) + ".txt";
}

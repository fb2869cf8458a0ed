/*
 * Locates the assets folder and works out which levels exist from the names of their rule files,
 * so a new level joins the tests without a list to maintain.
 */
using System.Text.RegularExpressions;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Tests.Boards;

/// <summary>The level files copied next to the tests.</summary>
internal static partial class ShippedLevels
{
    /// <summary>
    /// Based on the program's own folder, so the working directory of the test run does not matter.
    /// </summary>
    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string LevelFolder => Path.Combine(Assets, LevelFileNames.Folder);

    public static FolderTextResources Resources() => new(Assets);

    /// <summary>Every level number that has its own rule file, ascending.</summary>
    public static IReadOnlyList<int> Numbers() =>
        Directory.GetFiles(LevelFolder, "*_rule.txt")
            .Select(f => RuleFile().Match(Path.GetFileName(f)))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
            .Order()
            .ToList();

    public static IEnumerable<object[]> NumbersAsData() => Numbers().Select(n => new object[] { n });

    /// <summary>
    /// Only digits may precede _rule.txt, which keeps out other names the wildcard lets through.
    /// </summary>
    [GeneratedRegex(@"^([0-9]+)_rule\.txt$")]
    private static partial Regex RuleFile();
}

using System.Globalization;
using System.Text.RegularExpressions;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Tools;

/// <summary>
/// <c>plumzet check [--levels DIR] [N | A-B]</c>: the level checker over one level, a range, or
/// every level the folder holds (the built-in levels without a folder). One line per problem on
/// standard output, then a count. Exit 0 when no level has an error (warnings are printed but
/// pass), 1 when one has, 2 for a bad argument.
/// </summary>
public static partial class CheckCommand
{
    public const string Usage = "usage: plumzet check [--levels DIR] [N | A-B]";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? dir;
        (int First, int Last)? range = null;
        try
        {
            var a = new CommandArgs(args);
            dir = LevelFolderOption.Read(a);
            if (a.Positional.Count > 1)
            {
                throw new UsageException($"unexpected argument {CommandArgs.Quote(a.Positional[1])}");
            }
            if (a.Positional.Count == 1)
            {
                range = AutoplayCommand.ParseRange(a.Positional[0], "check");
            }
            a.RejectUnknown();
        }
        catch (UsageException e)
        {
            stderr.WriteLine("plumzet check: " + e.Message);
            stderr.WriteLine(Usage);
            return 2;
        }
        var resources = Resources.Create(dir).Text;
        IEnumerable<int> levels = range is { } r
            ? Enumerable.Range(r.First, r.Last - r.First + 1)
            : LevelsIn(dir ?? Path.Combine(Resources.DefaultAssetFolder(), LevelFileNames.Folder));
        int checkedCount = 0, errors = 0, warnings = 0;
        foreach (var level in levels)
        {
            checkedCount++;
            foreach (var p in LevelChecker.Check(resources, level))
            {
                stdout.WriteLine(p.ToString());
                if (p.IsError)
                {
                    errors++;
                }
                else
                {
                    warnings++;
                }
            }
        }
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{checkedCount} level{(checkedCount == 1 ? "" : "s")} checked: {errors} error{(errors == 1 ? "" : "s")}, {warnings} warning{(warnings == 1 ? "" : "s")}"));
        stdout.Flush();
        return errors > 0 ? 1 : 0;
    }

    /// <summary>The level numbers a folder holds files of (as "12.txt", "12_rule.txt", ... or under "Level/"), ascending.</summary>
    public static IReadOnlyList<int> LevelsIn(string folder)
    {
        var numbers = new SortedSet<int>();
        foreach (var dir in new[] { folder, Path.Combine(folder, LevelFileNames.Folder) })
        {
            if (!Directory.Exists(dir))
            {
                continue;
            }
            foreach (var f in Directory.EnumerateFiles(dir, "*.txt"))
            {
                var m = LevelFileName().Match(Path.GetFileName(f));
                if (m.Success && int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1)
                {
                    numbers.Add(n);
                }
            }
        }
        return numbers.ToList();
    }

    [GeneratedRegex(@"^([0-9]{1,4})(_rule|_below|_belowbelow|_boost)?\.txt$")]
    private static partial Regex LevelFileName();
}

using System.Globalization;
using System.Text;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// Writes the five level files in the format the reader takes: lines joined by single line feeds,
/// none after the last line, tokens joined by single spaces, names as the enumeration names.
/// </summary>
public static class LevelFileWriter
{
    /// <summary>Order slots written on rule lines 1 and 2 (more when the rule holds more).</summary>
    public const int OrderSlots = 8;

    /// <summary>Colour slots written on rule lines 5 and 6 (more when the rule holds more).</summary>
    public const int ColorSlots = 5;

    /// <summary>
    /// The map file: one line per cell in list order, then the size line, computed from the cells:
    /// 1 + the greatest x and 1 + the greatest y among the cells that are not <see cref="TileType.Block"/>
    /// (1 1 when every cell is a hole). <see cref="LevelMap.Width"/> and <see cref="LevelMap.Height"/>
    /// are not consulted.
    /// </summary>
    public static string WriteMap(IEnumerable<MapCell> cells)
    {
        var sb = new StringBuilder();
        var maxX = 0;
        var maxY = 0;
        foreach (var c in cells)
        {
            sb.Append(Int(c.X)).Append(' ').Append(Int(c.Y)).Append(' ')
              .Append(c.ColorToken).Append(' ').Append(c.CakeType).Append(' ').Append(c.TileType).Append('\n');
            if (c.TileType != TileType.Block)
            {
                maxX = Math.Max(maxX, c.X);
                maxY = Math.Max(maxY, c.Y);
            }
        }
        sb.Append(Int(maxX + 1)).Append(' ').Append(Int(maxY + 1));
        return sb.ToString();
    }

    public static string WriteMap(LevelMap map) => WriteMap(map.Cells);

    /// <summary>
    /// The rule file: lines 1 to 9 always (8 order slots and 5 colour slots at least, padded with
    /// NoColor and 0; boss GenLock and 3 orders shown when the rule has none), line 10 "true" only
    /// for a board wider than the screen.
    /// </summary>
    public static string WriteRule(LevelRule rule)
    {
        var orderCount = Math.Max(OrderSlots, Math.Max(rule.OrderKinds.Count, rule.OrderTargets.Count));
        var colorCount = Math.Max(ColorSlots, Math.Max(rule.ColorSlots.Count, rule.Weights.Count));
        var lines = new List<string>
        {
            Join(orderCount, i => (i < rule.OrderKinds.Count ? rule.OrderKinds[i] : OrderColor.NoColor).ToString()),
            Join(orderCount, i => Int(i < rule.OrderTargets.Count ? rule.OrderTargets[i] : 0)),
            string.Join(' ', rule.Stars.Select(Int)),
            rule.Mode.ToString(),
            Join(colorCount, i => (i < rule.ColorSlots.Count ? rule.ColorSlots[i] : CakeColor.NoColor).ToString()),
            Join(colorCount, i => Int(i < rule.Weights.Count ? rule.Weights[i] : 0)),
            Int(rule.Moves),
            (rule.Boss ?? BossType.GenLock).ToString(),
            Int(rule.MaxOrderLine ?? LevelRule.MaxOrderShown),
        };
        if (rule.IsBigMap)
        {
            lines.Add("true");
        }
        return string.Join('\n', lines);
    }

    /// <summary>The below file; a line whose value is 0 is written with kind NONE.</summary>
    public static string WriteBelow(IEnumerable<BelowCell> cells) =>
        string.Join('\n', cells.Select(c =>
            $"{Int(c.X)} {Int(c.Y)} {(c.Value != 0 ? c.Kind : BelowCakeType.NONE)} {Int(c.Value)}"));

    /// <summary>The below-below file; a line whose value is 0 is written with kind NONE.</summary>
    public static string WriteBelowBelow(IEnumerable<BelowBelowCell> cells) =>
        string.Join('\n', cells.Select(c =>
            $"{Int(c.X)} {Int(c.Y)} {(c.Value != 0 ? c.Kind : BelowBelowCakeType.NONE)} {Int(c.Value)}"));

    public static string WriteBoost(IEnumerable<BoostCell> cells) =>
        string.Join('\n', cells.Select(c => $"{Int(c.X)} {Int(c.Y)} {c.Kind} {c.Color} {c.CakeType}"));

    /// <summary>The text of one file of a level.</summary>
    public static string Write(LevelData level, LevelFile file) => file switch
    {
        LevelFile.Map => WriteMap(level.Map),
        LevelFile.Rule => WriteRule(level.Rule),
        LevelFile.Below => WriteBelow(level.Below),
        LevelFile.BelowBelow => WriteBelowBelow(level.BelowBelow),
        LevelFile.Boost => WriteBoost(level.Boost),
        _ => throw new ArgumentOutOfRangeException(nameof(file), file, null),
    };

    /// <summary>Sub-folder of the level folder where the files a save replaces are kept.</summary>
    public const string BackupFolderName = "backup";

    /// <summary>Backups kept per level: each save that replaces files keeps them in a dated folder, the oldest go.</summary>
    public const int KeptBackups = 10;

    /// <summary>"backup/12" in the level folder: level 12's dated backups.</summary>
    public static string BackupFolder(string levelFolder, int level) =>
        Path.Combine(levelFolder, BackupFolderName, level.ToString(CultureInfo.InvariantCulture));

    /// <summary>A new folder named by the time, "20270102-150412-123" (a suffix when two come in the same millisecond).</summary>
    public static string NewDatedFolder(string parent)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(parent, stamp);
        for (var k = 2; Directory.Exists(path); k++)
        {
            path = Path.Combine(parent, stamp + "-" + k.ToString(CultureInfo.InvariantCulture));
        }
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The dated folders under a parent, newest first.</summary>
    public static IReadOnlyList<string> DatedFolders(string parent) =>
        Directory.Exists(parent)
            ? Directory.GetDirectories(parent).OrderByDescending(d => Path.GetFileName(d), StringComparer.Ordinal).ToList()
            : Array.Empty<string>();

    /// <summary>Removes all but the newest <paramref name="keep"/> dated folders.</summary>
    public static void Prune(string parent, int keep)
    {
        foreach (var old in DatedFolders(parent).Skip(keep))
        {
            try
            {
                Directory.Delete(old, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An old backup that cannot go stays; it takes nothing from the new one.
            }
        }
    }

    /// <summary>Copies the level's files that exist into a new dated folder of its backups, keeping the newest <see cref="KeptBackups"/>.</summary>
    private static void KeepBackup(int level, string levelFolder, IEnumerable<LevelFile> files)
    {
        var existing = files.Select(f => Path.Combine(levelFolder, LevelFileNames.FileName(level, f))).Where(File.Exists).ToList();
        if (existing.Count == 0)
        {
            return;
        }
        var parent = BackupFolder(levelFolder, level);
        // Kept as every file of the data folder is: never through a link out of the level folder.
        if (DataFile.WhyNotWritable(levelFolder, Path.Combine(parent, "backup")) is { } why)
        {
            throw new IOException("the backups cannot be kept: '" + parent + "' " + why);
        }
        var folder = NewDatedFolder(parent);
        foreach (var path in existing)
        {
            // Read as every level file is: a FIFO or a device where a level file stood is not copied.
            if (!TextFile.TryRead(path, FolderTextResources.MaxBytes, out var text, out var fault)
                || !DataFile.TryWriteAllText(levelFolder, Path.Combine(folder, Path.GetFileName(path)), text, out fault))
            {
                throw new IOException("the backup of '" + path + "' cannot be kept: " + fault);
            }
        }
        Prune(parent, KeptBackups);
    }

    /// <summary>
    /// Saves all five files of <paramref name="level"/> as n.txt, n_rule.txt, n_below.txt,
    /// n_belowbelow.txt and n_boost.txt in <paramref name="levelFolder"/>, each replaced whole.
    /// All five are written under temporary names first and renamed into place only when every
    /// one was written, so a folder that cannot be written keeps its files as they were. With
    /// <paramref name="keepBackup"/> the files a save replaces are first copied into the folder's
    /// "backup" sub-folder. Returns the paths written; a failure is a <see cref="LevelSaveException"/>.
    /// </summary>
    public static IReadOnlyList<string> Save(LevelData level, string levelFolder, bool keepBackup = false)
    {
        var texts = LevelFileNames.SaveOrder.Select(f => (File: f, Text: Write(level, f))).ToList();
        var temps = new List<string>();
        try
        {
            Directory.CreateDirectory(levelFolder);
            foreach (var (file, _) in texts)
            {
                // Something that is not a file where a level file goes would stop the renames half way.
                var path = Path.Combine(levelFolder, LevelFileNames.FileName(level.Level, file));
                if (Directory.Exists(path))
                {
                    throw new IOException($"'{path}' is a folder, not a file");
                }
            }
            var tag = "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
            foreach (var (file, text) in texts)
            {
                var temp = Path.Combine(levelFolder, LevelFileNames.FileName(level.Level, file) + tag);
                temps.Add(temp);
                // A new file of its own (never one already there, nor through a link), as every file of the data folder is written.
                using var stream = DataFile.OpenWrite(levelFolder, temp, FileMode.CreateNew);
                stream.Write(new UTF8Encoding(false).GetBytes(text));
            }
            if (keepBackup)
            {
                KeepBackup(level.Level, levelFolder, texts.Select(t => t.File));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            foreach (var temp in temps)
            {
                TryDelete(temp);
            }
            throw new LevelSaveException($"level {level.Level} cannot be saved in '{levelFolder}': {e.Message.TrimEnd('.')}; no file was changed", e);
        }
        var written = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        {
            var path = Path.Combine(levelFolder, LevelFileNames.FileName(level.Level, texts[i].File));
            try
            {
                File.Move(temps[i], path, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                for (var k = i; k < temps.Count; k++)
                {
                    TryDelete(temps[k]);
                }
                throw new LevelSaveException($"level {level.Level}: '{path}' cannot be replaced: {e.Message.TrimEnd('.')}", e);
            }
            written.Add(path);
        }
        return written;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is left behind; the level files are untouched.
        }
    }

    private static string Join(int count, Func<int, string> slot) =>
        string.Join(' ', Enumerable.Range(0, count).Select(slot));

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}

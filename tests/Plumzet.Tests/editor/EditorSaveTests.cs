/*
 * Checks what reaches the disk when a level is saved or exported, each test working in temporary
 * folders of its own. Saves go through LevelEditorExport.Save, EditorCommand.Export or
 * EditorSession.Save, and the tests then read the files back. The rule they share is all or
 * nothing: a save that succeeds writes the whole set of files and backs up what it replaces, while
 * one that fails throws or returns 2 and leaves the folder as it was.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Plumzet.Tests.Platform;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Editor;

public class EditorSaveTests
{
    [Fact]
    public void SavingOverALevelKeepsThePreviousVersionAsABackup()
    {
        using var dir = new TempFolder();
        var m = EditorFixture.Shipped(3);
        // The first save finds an empty folder and so makes no backup; that is why exactly one is
        // expected after the second.
        LevelEditorExport.Save(m, dir.Path);
        var first = File.ReadAllText(dir.File("3.txt"));
        m.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 2));
        LevelEditorExport.Save(m, dir.Path);
        var backups = LevelFileWriter.DatedFolders(LevelFileWriter.BackupFolder(dir.Path, 3));
        Assert.Equal(first, File.ReadAllText(Path.Combine(Assert.Single(backups), "3.txt")));
        // The newline put before both strings ties the match to the start of a line, even for cell
        // 0,0, which is the first line of the file.
        Assert.Contains("\n0 0 Ice2 ", "\n" + File.ReadAllText(dir.File("3.txt")));
        // GetFiles does not go into subfolders, so the backup folder is not listed, but a leftover
        // temporary file beside the set would be.
        Assert.Equal(new[] { "3.txt", "3_below.txt", "3_belowbelow.txt", "3_boost.txt", "3_rule.txt" },
            Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFolderThatCannotTakeEveryFileKeepsTheOldFilesAndNoPartialSet()
    {
        using var dir = new TempFolder();
        var m = EditorFixture.Shipped(4);
        LevelEditorExport.Save(m, dir.Path);
        var before = Directory.GetFiles(dir.Path).ToDictionary(f => f, File.ReadAllText);
        // The last file of the set cannot be replaced: a folder stands where it goes.
        File.Delete(dir.File("4_boost.txt"));
        Directory.CreateDirectory(dir.File("4_boost.txt"));
        // GetFiles lists no folders, so the blocked name has to leave the expected set too.
        before.Remove(dir.File("4_boost.txt"));
        m.Click(0, 0, EditorFixture.Cake(CakeColor.Red, CakeType.Vertical));

        var e = Assert.Throws<LevelSaveException>(() => LevelEditorExport.Save(m, dir.Path));
        Assert.Contains(dir.Path, e.Message);
        // Names and contents are both compared: the four files that could have been replaced must
        // still hold their old text.
        Assert.Equal(before, Directory.GetFiles(dir.Path).ToDictionary(f => f, File.ReadAllText));
        // The failed save must not leave a backup of a version that was never replaced.
        Assert.False(Directory.Exists(Path.Combine(dir.Path, "backup")));
    }

    [Fact]
    public void ALevelTheGameWouldRefuseIsNotWritten()
    {
        using var dir = new TempFolder();
        var m = EditorFixture.Shipped(1);
        m.Click(2, 2, EditorFixture.Lowest(BelowBelowCakeType.TeleportIn));
        var e = Assert.Throws<LevelRefusedException>(() => LevelEditorExport.Save(m, dir.Path));
        Assert.StartsWith("level 1 has 1 error: Level/1_belowbelow, line 19, cell 2,2: the teleport entry of id 1 has no exit", e.Message);
        // GetFileSystemEntries counts folders as well as files, so even an empty backup folder
        // would fail here.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void TheExportCommandRefusesALevelThatHasNoFiles()
    {
        using var dir = new TempFolder();
        var err = new StringWriter();
        Assert.Equal(2, EditorCommand.Export(4321, Tests.Boards.ShippedLevels.LevelFolder, dir.Path, TextWriter.Null, err));
        Assert.Contains("level 4321 has no files in", err.ToString());
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    [Theory]
    [InlineData("a file", true)]
    [InlineData("a folder under a file", false)]
    public void TheExportCommandFailsWithExitTwoAndAMessageOnAPathItCannotWrite(string what, bool outIsFile)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("taken"), "x");
        // The second case asks for a folder below an existing file, a path that cannot be created.
        var target = outIsFile ? dir.File("taken") : Path.Combine(dir.File("taken"), "levels");
        var err = new StringWriter();
        var code = EditorCommand.Export(1, Tests.Boards.ShippedLevels.LevelFolder, target, TextWriter.Null, err);
        // The description is passed as the failure message, so a failing row says which kind of
        // path it was.
        Assert.True(code == 2, what);
        Assert.Contains("cannot be saved in '" + target + "'", err.ToString());
        Assert.Equal("x", File.ReadAllText(dir.File("taken")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void ALevelExportedByTheEditorPlaysExactlyAsTheOriginal(int level)
    {
        using var dir = new TempFolder();
        Assert.Equal(0, EditorCommand.Export(level, Tests.Boards.ShippedLevels.LevelFolder, dir.Path, TextWriter.Null, TextWriter.Null));
        foreach (var seed in new[] { 3, 8 })
        {
            // Each play gets a new bot and the same seed, so the only difference between the two
            // runs is the folder the level is read from.
            var original = AutoplayCommand.PlayOne(level, seed, null, new AutoplayBot());
            var exported = AutoplayCommand.PlayOne(level, seed, dir.Path, new AutoplayBot());
            Assert.Null(original.Error);
            // Seconds is set to 0 on both sides to keep it out of the comparison; the rest of the
            // two results must be equal.
            Assert.Equal(original with { Seconds = 0 }, exported with { Seconds = 0 });
        }
    }

    [Fact]
    public void AnExportOfALevelThatCannotBeReadNamesTheFileAndWritesNothing()
    {
        using var from = new TempFolder();
        using var to = new TempFolder();
        foreach (var f in Directory.GetFiles(Tests.Boards.ShippedLevels.LevelFolder, "5*"))
        {
            File.Copy(f, Path.Combine(from.Path, Path.GetFileName(f)));
        }
        // The seventh line holds the moves, and "ten" is no number there; the message has to quote
        // it.
        File.WriteAllText(from.File("5_rule.txt"), "Blue\n10\n1 2 3\nOrder\nBlue\n100\nten");
        var err = new StringWriter();
        Assert.Equal(2, EditorCommand.Export(5, from.Path, to.Path, TextWriter.Null, err));
        Assert.Contains("5_rule", err.ToString());
        Assert.Contains("'ten'", err.ToString());
        Assert.Empty(Directory.GetFileSystemEntries(to.Path));
    }

    [Fact]
    public void SavingIntoAProjectsLevelsKeepsTheModeListInStep()
    {
        using var project = new TempFolder();
        var levels = Path.Combine(project.Path, "Level");
        Directory.CreateDirectory(levels);
        // LevelMode.txt stands beside the Level folder and has one line per level; here it covers
        // only levels 1 and 2.
        File.WriteAllText(project.File("LevelMode.txt"), "Order\nOrder");
        var host = new GameHost(new GameOptions { Headless = true, InMemoryStore = true, LevelsFolder = levels });
        var session = new EditorSession(host.World, levels, null, 5);
        session.Model.EditRule("mode", session.Model.Rule with { Mode = GameMode.Cookie });
        Assert.True(session.Save(), session.Message);
        Assert.Equal("Order\nOrder\n\n\nCookie", File.ReadAllText(project.File("LevelMode.txt")));
        // The mode is the fourth line of the rule file, and it must agree with the list.
        Assert.Equal("Cookie", File.ReadAllText(Path.Combine(levels, "5_rule.txt")).Split('\n')[3]);
        host.Dispose();
    }
}

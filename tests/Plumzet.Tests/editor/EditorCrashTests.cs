/*
 * Runs one theory on a headless editor opened at level 2: it hands CrashReporter an exception and
 * checks the exit code, the log, the kept copy of unsaved edits and the parsed report. The copy of
 * the edits goes under the level folder and the report into the data folder. A data folder that
 * cannot be written therefore still leaves the edits on disk, and the report is printed to the log
 * instead.
 */
using Plumzet.Boards;
using Plumzet.Tests.Platform;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Editor;

public class EditorCrashTests
{
    private static readonly DateTime When = new(2027, 1, 2, 18, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnErrorInTheEditorKeepsItsUnsavedWorkAndWritesAReportNamingItsLevel(bool edited, bool dataWritable)
    {
        using var data = new TempFolder();
        // A file where the data folder should be: no report can be written into it.
        var dataFolder = dataWritable ? data.Path : Path.Combine(data.Path, "not-a-folder");
        if (!dataWritable)
        {
            File.WriteAllText(dataFolder, "in the way");
        }
        using var s = new EditorScreen(2, dataFolder);
        if (edited)
        {
            s.Model.Click(1, 1, EditorFixture.Object(SpecialItem.Ice, 2));
        }
        var log = new StringWriter();

        var code = CrashReporter.Report(s.Host, new InvalidOperationException("the palette broke"), log, When);

        Assert.Equal(1, code);
        Assert.Contains("plumzet: the editor stopped on an error: InvalidOperationException: the palette broke", log.ToString());
        var unsaved = LevelFileWriter.DatedFolders(Path.Combine(s.Folder, "backup", "unsaved", "2")).ToList();
        Assert.Equal(edited ? 1 : 0, unsaved.Count);
        if (edited)
        {
            // The map text has one line per cell, row by row, and the board is 8 cells wide, so
            // cell 1,1 is at index 1 * 8 + 1 = 9.
            Assert.StartsWith("1 1 Ice2 ", File.ReadAllText(Path.Combine(unsaved[0], "2.txt")).Split('\n')[9]);
        }
        string text;
        if (dataWritable)
        {
            var file = Assert.Single(Directory.GetFiles(data.Path, "crash-*.txt"));
            Assert.Contains("the crash report is " + file, log.ToString());
            text = File.ReadAllText(file);
        }
        else
        {
            Assert.Contains("could not be written into " + dataFolder, log.ToString());
            // With no file to read, the report is cut out of the log from its title to the end, so
            // both cases go through the same parse.
            text = log.ToString()[log.ToString().IndexOf(CrashReport.Title, StringComparison.Ordinal)..];
        }
        var report = CrashReport.Parse(text);
        // A crash in the editor leaves Level null; the level number is carried by the Editor entry
        // instead.
        Assert.Null(report.Level);
        Assert.StartsWith("level 2; ", report.Editor);
        Assert.EndsWith(edited ? "they are kept in '" + unsaved[0] + "'" : "nothing unsaved", report.Editor);
        Assert.Contains("the palette broke", report.Error);
    }
}

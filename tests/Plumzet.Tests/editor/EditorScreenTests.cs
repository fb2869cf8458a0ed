/*
 * Drives the whole editor through EditorScreen, which opens a level on a temporary copy of the
 * shipped files and turns clicks, drags and keys into input followed by stepped frames. Input and
 * questions take effect only when the world steps, so tests that call the model or session
 * directly run Frames before looking at the screen. Results are read from the model, the session,
 * the scene's objects and the files on disk. Several tests check that the files stay untouched
 * until a save is asked for.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Xunit;

namespace Plumzet.Tests.Editor;

public class EditorScreenTests
{
    [Fact]
    public void ADragPaintsEveryCellItCrossesAsOneEditThatControlZTakesBack()
    {
        using var s = new EditorScreen(1);
        var before = s.Model.AllText();
        s.Click(s.Button("TabObjects"));
        s.Click(s.Button("Entry1")); // ice of level 2
        // The pointer jumps from the first cell to the last with no stop between, so cells 2 and 3
        // are painted only if the editor fills in the line between two pointer places.
        s.Drag(EditorScreen.Cell(1, 2), EditorScreen.Cell(4, 2));
        for (var x = 1; x <= 4; x++)
        {
            Assert.Equal((SpecialItem.Ice, 2), (s.Model[x, 2].m_Specical, s.Model[x, 2].m_SpecialLevel));
        }
        Assert.Equal(SpecialItem.Normal, s.Model[5, 2].m_Specical);
        // Four painted cells make one undo step, since the step covers the drag from press to
        // release.
        Assert.Equal(1, s.Model.Undo.DoneCount);

        s.Key("Z", ctrl: true);
        Assert.Equal(before, s.Model.AllText());
        s.Key("Y", ctrl: true);
        Assert.Equal(SpecialItem.Ice, s.Model[3, 2].m_Specical);
    }

    [Fact]
    public void TheRectangleToolFillsBetweenTheCornersOfTheDrag()
    {
        using var s = new EditorScreen(1);
        s.Click(s.Button("TabTiles"));
        s.Click(s.Button("Entry3")); // hole
        s.Key("R");
        // The middle point is a stop on the way: the rectangle is set by where the drag starts and
        // ends, here 3 x 3 cells from 5,6 to 7,8.
        s.Drag(EditorScreen.Cell(5, 6), EditorScreen.Cell(6, 7), EditorScreen.Cell(7, 8));
        // Tuples sort by column and then by row, which is the order of the expected list. It holds
        // nothing but the painted cells, so the level must have no holes of its own.
        var holes = s.Model.Cells.Where(c => c.m_TileType == TileType.Block).Select(c => (c.X, c.Y)).Order().ToList();
        Assert.Equal(new[] { (5, 6), (5, 7), (5, 8), (6, 6), (6, 7), (6, 8), (7, 6), (7, 7), (7, 8) }, holes);
        // The last line of the map is the board's size. It stays 8 by 9 even though the corner
        // cell 7,8 is now a hole.
        Assert.EndsWith("\n8 9", s.Model.Texts()[LevelFile.Map]);
    }

    [Fact]
    public void LeavingALevelWithUnsavedChangesAsksAndStayKeepsIt()
    {
        using var s = new EditorScreen(2);
        s.Click(s.Button("TabObjects"));
        s.Click(s.Button("Entry0"));
        s.Click(EditorScreen.Cell(0, 0));
        // PageDown goes to the next level, but the unsaved edit holds it back behind a question.
        s.Key("PageDown");
        Assert.True(s.Editor.IsAsking);
        Assert.Equal(2, s.Model.m_CurrentLevel);
        s.Click(s.Button("Cancel"));
        Assert.False(s.Editor.IsAsking);
        Assert.Equal(2, s.Model.m_CurrentLevel);
        Assert.Equal(SpecialItem.Ice, s.Model[0, 0].m_Specical);

        s.Key("PageDown");
        // SaveFirst saves level 2 and then carries out the move that was waiting, so level 3 is
        // open afterwards.
        s.Click(s.Button("SaveFirst"));
        Assert.Equal(3, s.Model.m_CurrentLevel);
        Assert.StartsWith("0 0 Ice1 ", File.ReadAllText(Path.Combine(s.Folder, "2.txt")));
        // The level's files were already in the folder, so saving over them leaves one dated
        // backup.
        Assert.True(File.Exists(Path.Combine(Assert.Single(LevelFileWriter.DatedFolders(LevelFileWriter.BackupFolder(s.Folder, 2))), "2.txt")));
    }

    [Fact]
    public void ANumberTypedIntoTheRulesFormIsOneEdit()
    {
        using var s = new EditorScreen(1);
        s.Click(s.Button("PageRules"));
        s.Click(s.Button("Moves"));
        // All the keys arrive in a single frame and must be taken in order: 1, 11, 1, 12. The
        // first digit replaces the old 20 instead of adding to it.
        foreach (var k in new[] { "One", "One", "Backspace", "Two", "Enter" })
        {
            s.Host.World.Input.PressKey(k);
        }
        s.Frames(2);
        Assert.Equal(12, s.Model.Rule.Moves);
        s.Key("Z", ctrl: true);
        // One undo goes straight back to 20, so the digits on the way are not edits of their own.
        Assert.Equal(20, s.Model.Rule.Moves);
    }

    [Theory]
    // Tab takes the number and goes on to the next field of the rules; Shift+Tab to the one before.
    [InlineData("Moves", "Three Zero Tab Two Enter", false, "moves 30, orders shown 2")]
    [InlineData("MaxOrder", "Two Tab Four Enter", true, "moves 4, orders shown 2")]
    // From the last rule field Tab comes round to the first, past the fields that are not rules.
    [InlineData("Weight5", "Tab Seven Enter", false, "moves 7, orders shown 3")]
    // The level to go to is no rule: Enter goes there.
    [InlineData("GoTo", "Five Enter", false, "level 5")]
    [InlineData("GoTo", "Zero Enter", false, "level 1")]
    public void ANumberTypedGoesWhereItsFieldTakesIt(string field, string keys, bool shift, string expected)
    {
        using var s = new EditorScreen(1);
        s.Click(s.Button("PageRules"));
        s.Click(s.Button(field));
        foreach (var k in keys.Split(' '))
        {
            // Shift is held for Tab alone, so the digits and Enter arrive as plain keys.
            s.Type(k, shift: shift && k == "Tab");
        }
        var rule = s.Model.Rule;
        // A rule without a line for the orders shown has null there, and the default is used,
        // which gives the 3 in the Weight5 case.
        Assert.Equal(expected, field == "GoTo" ? $"level {s.Model.m_CurrentLevel}" : $"moves {rule.Moves}, orders shown {rule.MaxOrderLine ?? LevelRule.MaxOrderShown}");
        // Level 1 is also where the test began, so the number alone would not show that 0 was
        // refused; the message does.
        if (expected == "level 1")
        {
            Assert.Equal("'0' is not a level to go to (1 to 9999); nothing changed.", s.Session.Message);
        }
    }

    [Fact]
    public void PlayStartsTheEditedLevelAndF5ComesBackWithTheEditsKept()
    {
        using var s = new EditorScreen(1);
        s.Model.EditRule("moves", s.Model.Rule with { Moves = 7 });
        s.Key("F5");
        Assert.Equal(EditorSession.PlaySceneName, s.Scene);
        // The board starts with the edited 7 moves although the file still says 20.
        Assert.Equal(7, Board.Instance!.m_Moves);
        // Nothing was written: the play scene read the editor's texts.
        Assert.Equal("20", File.ReadAllText(Path.Combine(s.Folder, "1_rule.txt")).Split('\n')[6]);

        s.Key("F5");
        Assert.Equal(Plumzet.Layouts.LevelEditorLayout.SceneName, s.Scene);
        Assert.Equal(7, s.Model.Rule.Moves);
        Assert.True(s.Model.Undo.IsDirty);
        // The texts lent to the play scene are taken away on return, while the edits stay in the
        // model and still count as unsaved.
        Assert.True(s.Session.Overlay!.IsEmpty);
    }

    [Fact]
    public void UnsavedChangesAreKeptInDatedCopiesBesideTheLevelFilesAndOfferedBackWhenTheLevelOpens()
    {
        using var s = new EditorScreen(3);
        // Without edits there is nothing to keep, and the result is null.
        Assert.Null(s.Session.KeepUnsaved());
        var saved = File.ReadAllText(Path.Combine(s.Folder, "3.txt"));
        s.Model.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 4));
        Assert.Contains("unsaved", s.Session.KeepUnsaved());
        s.Model.Click(1, 0, EditorFixture.Object(SpecialItem.Ice, 3));
        s.Session.KeepUnsaved();
        Assert.Equal(saved, File.ReadAllText(Path.Combine(s.Folder, "3.txt")));
        // The dated folders come newest first, so kept[0] is the second copy. It holds both edits,
        // because a copy is the whole level and not just the last change.
        var kept = LevelFileWriter.DatedFolders(Path.Combine(s.Folder, "backup", "unsaved", "3"));
        Assert.Equal(2, kept.Count);
        var newest = File.ReadAllText(Path.Combine(kept[0], "3.txt")).Split('\n');
        Assert.StartsWith("0 0 Ice4 ", newest[0]);
        Assert.StartsWith("1 0 Ice3 ", newest[1]);

        // Opened again (as after a crash), the level offers the newest copy back as one undoable edit.
        s.Session.TryLoad(3, out _);
        // Loading takes the level from its files; the kept copy is only offered, and is not
        // applied until the question is answered.
        Assert.Equal(SpecialItem.Normal, s.Model[1, 0].m_Specical);
        s.Frames(2);
        Assert.True(s.Editor.IsAsking);
        // In this question the SaveFirst button accepts the offer. It restores the copy into the
        // model and writes nothing to the level's files.
        s.Click(s.Button("SaveFirst"));
        Assert.Equal(SpecialItem.Ice, s.Model[1, 0].m_Specical);
        Assert.True(s.Model.Undo.IsDirty);
        Assert.Equal(saved, File.ReadAllText(Path.Combine(s.Folder, "3.txt")));

        // Once saved, the copies are older than the files: nothing is offered any more.
        Assert.True(s.Session.Save(), s.Session.Message);
        s.Session.TryLoad(3, out _);
        Assert.Null(s.Session.RestoreOffer);
    }

    [Fact]
    public void TheWindowsCloseButtonAsksAndCancelKeepsTheEditorOpen()
    {
        using var s = new EditorScreen(4);
        var world = s.Host.World;
        // CloseRequested returns true when the editor holds the close back to ask, and false when
        // the window may close.
        Assert.False(world.CloseRequested!());
        s.Model.Click(2, 2, EditorFixture.Object(SpecialItem.Ice, 1));
        Assert.True(world.CloseRequested!());
        s.Frames(2);
        Assert.True(s.Editor.IsAsking);
        s.Click(s.Button("Cancel"));
        // Cancel drops the waiting close, so the next request has to ask again.
        Assert.False(world.QuitRequested);
        Assert.False(s.Editor.IsAsking);

        Assert.True(world.CloseRequested!());
        s.Frames(2);
        s.Click(s.Button("SaveFirst"));
        Assert.True(world.QuitRequested);
        // Cell 2,2 is at index 2 * 8 + 2 = 18.
        Assert.StartsWith("2 2 Ice1 ", File.ReadAllText(Path.Combine(s.Folder, "4.txt")).Split('\n')[18]);
    }

    [Fact]
    public void ClosingDuringAPlayFromTheEditorComesBackToAskAndDiscardClosesWithoutKeeping()
    {
        using var s = new EditorScreen(1);
        s.Model.EditRule("moves", s.Model.Rule with { Moves = 9 });
        s.Key("F5");
        Assert.Equal(EditorSession.PlaySceneName, s.Scene);
        // The question belongs to the editor's scene, so the close is held back and the play ends
        // first; the frames below let the scene change and the question appear.
        Assert.True(s.Host.World.CloseRequested!());
        s.Frames(3);
        Assert.Equal(Plumzet.Layouts.LevelEditorLayout.SceneName, s.Scene);
        Assert.True(s.Editor.IsAsking);
        s.Click(s.Button("Discard"));
        Assert.True(s.Host.World.QuitRequested);
        Assert.True(s.Session.Discarded);
        // Once discarded, the edits no longer hold the window open, although they were never
        // saved.
        Assert.False(s.Host.World.CloseRequested!());
        Assert.Equal("20", File.ReadAllText(Path.Combine(s.Folder, "1_rule.txt")).Split('\n')[6]);
    }

    [Fact]
    public void ALevelTheGameRefusesOpensWithWhatCanBeReadAndItsProblemsAndPageDownGoesOn()
    {
        using var s = new EditorScreen(5);
        var below = Path.Combine(s.Folder, "6_below.txt");
        var lines = File.ReadAllText(below).Split('\n');
        lines[12] = "4 1 Grass many";
        File.WriteAllText(below, string.Join('\n', lines));
        // The first line is split in two: an ice at 0,0 that can be read, and the rest of the old
        // line moved to column 99, off the board.
        File.WriteAllText(Path.Combine(s.Folder, "6.txt"), File.ReadAllText(Path.Combine(s.Folder, "6.txt")).Replace("0 0 ", "0 0 Ice1 Normal Normal\n99 0 ", StringComparison.Ordinal));

        s.Key("PageDown");
        Assert.Equal(6, s.Model.m_CurrentLevel);
        Assert.Contains(s.Session.Problems, p => p.IsError && p.Cell == (4, 1) && p.Line == 13 && p.Resource == "Level/6_below");
        Assert.Contains("Problems page", s.Session.Message);
        // The rest of the file is there to mend: the lines the reader took.
        Assert.Equal(SpecialItem.Ice, s.Model[0, 0].m_Specical);
        // The problems came with the file and are not edits, so moving on asks nothing.
        s.Key("PageDown");
        Assert.Equal(7, s.Model.m_CurrentLevel);
    }

    [Fact]
    public void ABoardTheGridCannotHoldIsNeitherCroppedNorSaved()
    {
        using var s = new EditorScreen(7);
        var sb = new System.Text.StringBuilder();
        // Writes a board of 10 x 11 = 110 cells, where the grid holds 8 x 9 = 72; the 38 left over
        // is the number in the message.
        for (var y = 0; y < 11; y++)
        {
            for (var x = 0; x < 10; x++)
            {
                sb.Append(x).Append(' ').Append(y).Append(" Random Normal Normal\n");
            }
        }
        sb.Append("10 11");
        var map = Path.Combine(s.Folder, "8.txt");
        File.WriteAllText(map, sb.ToString());
        s.Key("PageDown");
        Assert.Equal(8, s.Model.m_CurrentLevel);
        Assert.Contains(s.Session.Problems, p => p.IsError && p.Text.StartsWith("the board is 10 x 11 cells, but the editor's grid holds 8 x 9: 38 cells", StringComparison.Ordinal));

        // The edit gives the save something to write, and it must still be refused with the file
        // left byte for byte as text.
        s.Model.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 2));
        Assert.False(s.Session.Save());
        Assert.Contains("not saved from here", s.Session.Message);
        Assert.Equal(sb.ToString(), File.ReadAllText(map));
    }

    [Fact]
    public void TheCheckersProblemsAreListedAndTheirCellsMarkedAsTheLevelIsEdited()
    {
        using var s = new EditorScreen(1);
        Assert.Empty(s.Session.Problems);
        // The gold alone is a warning. The next two clicks empty cell 3,2 and lock it, which is an
        // error.
        s.Model.Click(5, 5, EditorFixture.Lowest(BelowBelowCakeType.Gold, 1));
        s.Model.Click(3, 2, EditorFixture.Cake(CakeColor.NoColor, CakeType.None));
        s.Model.Click(3, 2, new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.OverCake, m_OverCakeType = OverCakeType.Lock });
        s.Frames(2);
        Assert.Equal("!", s.CellText(3, 2, "Problem").text);
        Assert.Equal(LevelEditorController.ErrorColor, s.CellText(3, 2, "Problem").color);
        Assert.Equal(LevelEditorController.WarningColor, s.CellText(5, 5, "Problem").color);
        Assert.Equal("", s.CellText(0, 0, "Problem").text);
        s.Click(s.Button("PageProblems"));
        var first = s.Host.World.Objects.First(o => o.Name == "Problem0" && o.activeInHierarchy).GetComponent<Plumzet.Platform.TextRenderer>()!;
        Assert.Equal("Error (Level/1, line 20, cell 3,2): a lock on an empty cell: the game drops it (a lock needs a cake)", first.text);

        // An error stops the save; once mended, the warning alone does not.
        Assert.False(s.Session.Save());
        // The two undos take back the lock and then the emptied cake; the gold stays, so one
        // warning is left at the save.
        s.Key("Z", ctrl: true);
        s.Key("Z", ctrl: true);
        s.Frames(2);
        Assert.Equal("", s.CellText(3, 2, "Problem").text);
        Assert.True(s.Session.Save(), s.Session.Message);
        Assert.Contains("1 warning", s.Session.Message);
    }

    [Fact]
    public void UnsavedWorkGoesToTheDataFolderWhenTheLevelFolderCannotTakeIt()
    {
        using var data = new Plumzet.Tests.Platform.TempFolder();
        using var s = new EditorScreen(2, data.Path);
        // Something that is not a folder where the backups go: nothing can be written under it.
        File.WriteAllText(Path.Combine(s.Folder, "backup"), "in the way");
        s.Model.Click(1, 1, EditorFixture.Object(SpecialItem.Ice, 2));
        var said = s.Session.KeepUnsaved();
        var kept = Assert.Single(LevelFileWriter.DatedFolders(Path.Combine(data.Path, "editor", "unsaved", "2")));
        Assert.Contains(kept, said);
        Assert.StartsWith("1 1 Ice2 ", File.ReadAllText(Path.Combine(kept, "2.txt")).Split('\n')[9]);

        // Loading must look for kept copies in the data folder too, or work saved there would not
        // be offered back.
        s.Session.TryLoad(2, out _);
        Assert.Equal(kept, s.Session.RestoreOffer?.Folder);
    }
}

/*
 * Drives the whole editor scene through EditorScreen, with clicks, drags and keys, and checks the
 * model, the active scene and the files on disk. Palette tests open a tab first, then pick an
 * entry, then paint, because an entry can be clicked only while its tab shows. Each test has its
 * own screen and its own copy of the levels, so saves do not carry over from one to the next.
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
        // The pointer goes from x = 1 straight to x = 4, so cells 2 and 3 get their ice only if
        // the editor fills the gap between two frames.
        s.Drag(EditorScreen.Cell(1, 2), EditorScreen.Cell(4, 2));
        for (var x = 1; x <= 4; x++)
        {
            Assert.Equal((SpecialItem.Ice, 2), (s.Model[x, 2].m_Specical, s.Model[x, 2].m_SpecialLevel));
        }
        Assert.Equal(SpecialItem.Normal, s.Model[5, 2].m_Specical);
        // Four painted cells count as one step, which is why a single Ctrl+Z below restores the
        // whole text.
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
        // The middle point is only passed through; the rectangle spans the first and last points,
        // 3 by 3 cells from (5, 6) to (7, 8).
        s.Drag(EditorScreen.Cell(5, 6), EditorScreen.Cell(6, 7), EditorScreen.Cell(7, 8));
        var holes = s.Model.Cells.Where(c => c.m_TileType == TileType.Block).Select(c => (c.X, c.Y)).Order().ToList();
        Assert.Equal(new[] { (5, 6), (5, 7), (5, 8), (6, 6), (6, 7), (6, 8), (7, 6), (7, 7), (7, 8) }, holes);
        // Column 7 still has cells below the holes and row 8 has cells to their left, so the size
        // stays 8 by 9.
        Assert.EndsWith("\n8 9", s.Model.Texts()[LevelFile.Map]);
    }

    [Fact]
    public void LeavingALevelWithUnsavedChangesAsksAndStayKeepsIt()
    {
        using var s = new EditorScreen(2);
        s.Click(s.Button("TabObjects"));
        s.Click(s.Button("Entry0"));
        s.Click(EditorScreen.Cell(0, 0));
        // The change of level waits for an answer: the dialog is open while the model is still
        // level 2.
        s.Key("PageDown");
        Assert.True(s.Editor.IsAsking);
        Assert.Equal(2, s.Model.m_CurrentLevel);
        s.Click(s.Button("Cancel"));
        Assert.False(s.Editor.IsAsking);
        Assert.Equal(2, s.Model.m_CurrentLevel);
        Assert.Equal(SpecialItem.Ice, s.Model[0, 0].m_Specical);

        s.Key("PageDown");
        // This answer saves level 2 and then carries out the move that was asked for, to level 3.
        s.Click(s.Button("SaveFirst"));
        Assert.Equal(3, s.Model.m_CurrentLevel);
        Assert.StartsWith("0 0 Ice1 ", File.ReadAllText(Path.Combine(s.Folder, "2.txt")));
        // The folder already held a copy of level 2, so the save has an earlier version to back
        // up.
        Assert.True(File.Exists(Path.Combine(s.Folder, "backup", "2.txt")));
    }

    [Fact]
    public void ANumberTypedIntoTheRulesFormIsOneEdit()
    {
        using var s = new EditorScreen(1);
        s.Click(s.Button("PageRules"));
        s.Click(s.Button("Moves"));
        // The field reads 1, 11, 1 and then 12, and Enter confirms it. The keys are queued
        // together before a frame runs, so none may be lost. One undo then goes back to 20, not to
        // a half-typed number.
        foreach (var k in new[] { "One", "One", "Backspace", "Two", "Enter" })
        {
            s.Host.World.Input.PressKey(k);
        }
        s.Frames(2);
        Assert.Equal(12, s.Model.Rule.Moves);
        s.Key("Z", ctrl: true);
        Assert.Equal(20, s.Model.Rule.Moves);
    }

    [Fact]
    public void PlayStartsTheEditedLevelAndF5ComesBackWithTheEditsKept()
    {
        using var s = new EditorScreen(1);
        s.Model.EditRule("moves", s.Model.Rule with { Moves = 7 });
        s.Key("F5");
        Assert.Equal(EditorSession.PlaySceneName, s.Scene);
        Assert.Equal(7, Board.Instance!.m_Moves);
        // Nothing was written: the play scene read the editor's texts.
        Assert.Equal("20", File.ReadAllText(Path.Combine(s.Folder, "1_rule.txt")).Split('\n')[6]);

        // Coming back empties the overlay that passed the edited texts to the play scene, while
        // the model keeps its edits and still counts as unsaved.
        s.Key("F5");
        Assert.Equal(Plumzet.Layouts.LevelEditorLayout.SceneName, s.Scene);
        Assert.Equal(7, s.Model.Rule.Moves);
        Assert.True(s.Model.Undo.IsDirty);
        Assert.True(s.Session.Overlay!.IsEmpty);
    }

    [Fact]
    public void ClosingWithUnsavedChangesKeepsThemBesideTheLevelFilesNotOverThem()
    {
        using var s = new EditorScreen(3);
        // Without edits there is nothing to keep, and null says so; after an edit the method
        // returns a message instead.
        Assert.Null(s.Session.KeepUnsaved());
        var saved = File.ReadAllText(Path.Combine(s.Folder, "3.txt"));
        s.Model.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 4));
        Assert.Contains("unsaved", s.Session.KeepUnsaved());
        Assert.Equal(saved, File.ReadAllText(Path.Combine(s.Folder, "3.txt")));
        Assert.StartsWith("0 0 Ice4 ", File.ReadAllText(Path.Combine(s.Folder, "backup", "unsaved", "3.txt")));
    }
}

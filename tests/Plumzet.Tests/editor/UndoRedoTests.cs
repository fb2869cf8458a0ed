/*
 * Checks the undo history of the editor model: stepping back and forth, dropping redo steps, the
 * unsaved mark, and edits that change nothing. The longest test applies s_Session in order and
 * keeps the full text after each edit, then walks that list backwards and forwards. The order of
 * s_Session matters, since the cake in column 20 needs the board made wide just before it.
 */
using Plumzet.Boards;
using Plumzet.Editor;
using Xunit;

namespace Plumzet.Tests.Editor;

public class UndoRedoTests
{
    // Each edit of a designer's session, applied to level 1 in turn.
    private static readonly (string Name, Action<LevelEditorModel> Edit)[] s_Session =
    {
        ("a drag over three cells", m =>
        {
            // Cell (1, 0) is visited twice, as when the pointer rests in it, and the whole stroke
            // must still be one undo step.
            m.BeginStroke();
            m.StrokeAt(0, 0, EditorFixture.Cake(CakeColor.Red));
            m.StrokeAt(1, 0, EditorFixture.Cake(CakeColor.Red));
            m.StrokeAt(1, 0, EditorFixture.Cake(CakeColor.Red));
            m.StrokeAt(2, 1, EditorFixture.Cake(CakeColor.Red));
            m.EndStroke();
        }),
        ("a rectangle of cookies", m => m.FillRect(5, 2, 3, 4, EditorFixture.Tile(TileType.HaveCookie2))),
        ("an ice of level 3", m => m.Click(4, 4, EditorFixture.Object(SpecialItem.Ice, 3))),
        ("grass under a row", m => m.FillRect(0, 7, 7, 7, EditorFixture.Below(BelowCakeType.Grass, 1))),
        ("fewer moves", m => m.EditRule("moves", m.Rule with { Moves = 11 })),
        ("a hole", m => m.Click(7, 8, EditorFixture.Tile(TileType.Block))),
        ("the board made wide", m => m.SetWide(true)),
        ("a cake beyond the eighth column", m => m.Click(20, 3, EditorFixture.Cake(CakeColor.Green))),
    };

    [Fact]
    public void EveryEditOfASessionIsUndoneAndRedoneStepByStep()
    {
        var m = EditorFixture.Shipped(1);
        // states[0] is the level as loaded and states[i] the level after i edits, so eight edits
        // give nine states.
        var states = new List<string> { m.AllText() };
        foreach (var (name, edit) in s_Session)
        {
            edit(m);
            var now = m.AllText();
            // An edit without effect would leave no undo step, and the steps and states would no
            // longer match up.
            Assert.True(now != states[^1], name + " changed nothing");
            states.Add(now);
        }
        Assert.Equal(s_Session.Length, m.Undo.DoneCount);

        // The last state is the current one, so the first undo must lead to the state before it,
        // at Count - 2.
        for (var i = states.Count - 2; i >= 0; i--)
        {
            Assert.NotNull(m.UndoLast());
            Assert.Equal(states[i], m.AllText());
        }
        // With the history used up, undo returns null and the level counts as saved again, as no
        // save point was set in between.
        Assert.Null(m.UndoLast());
        Assert.False(m.Undo.IsDirty);

        for (var i = 1; i < states.Count; i++)
        {
            Assert.NotNull(m.RedoLast());
            Assert.Equal(states[i], m.AllText());
        }
        Assert.Null(m.RedoLast());
    }

    [Fact]
    public void ANewEditAfterUndoDropsWhatCouldBeRedone()
    {
        var m = EditorFixture.Shipped(1);
        m.Click(0, 0, EditorFixture.Cake(CakeColor.Red));
        m.Click(1, 0, EditorFixture.Cake(CakeColor.Red));
        m.UndoLast();
        // The undone edit of (1, 0) could be redone until here; the new edit takes its place, and
        // (0, 0) from before the undo stays.
        m.Click(2, 0, EditorFixture.Cake(CakeColor.Yellow));
        Assert.False(m.Undo.CanRedo);
        Assert.Null(m.RedoLast());
        Assert.Equal(CakeColor.Red, m[0, 0].m_CakeColor);
        Assert.NotEqual(CakeColor.Red, m[1, 0].m_CakeColor);
        Assert.Equal(CakeColor.Yellow, m[2, 0].m_CakeColor);
    }

    [Fact]
    public void TheLevelIsUnsavedExactlyWhileItDiffersFromTheSavedEdit()
    {
        var m = EditorFixture.Shipped(2);
        Assert.False(m.Undo.IsDirty);
        m.Click(0, 0, EditorFixture.Object(SpecialItem.Ice, 2));
        Assert.True(m.Undo.IsDirty);
        // The save point is now after the first edit. The second edit leaves it and one undo
        // returns to it; a further undo leaves it on the other side, and redo returns again.
        m.Undo.MarkSaved();
        m.Click(1, 0, EditorFixture.Object(SpecialItem.Ice, 2));
        Assert.True(m.Undo.IsDirty);
        m.UndoLast();
        Assert.False(m.Undo.IsDirty);
        m.UndoLast();
        Assert.True(m.Undo.IsDirty);
        m.RedoLast();
        Assert.False(m.Undo.IsDirty);

        // Undo below the saved edit, then edit: the saved state can no longer be reached.
        m.UndoLast();
        // This edit replaces the one that led to the saved state. Undoing it gives the level as
        // loaded, which is not what was saved, so it stays unsaved.
        m.Click(3, 3, EditorFixture.Object(SpecialItem.Ice, 1));
        m.UndoLast();
        Assert.True(m.Undo.IsDirty);
    }

    [Fact]
    public void EditsThatChangeNothingLeaveNoUndoStep()
    {
        var m = EditorFixture.Shipped(1);
        var color = m[0, 0].m_CakeColor;
        // The brush has the colour and type the cell already has. The rule, the width and the
        // one-cell rectangle below repeat what is there in the same way, and FillRect reports this
        // with null.
        m.Click(0, 0, EditorFixture.Cake(color, m[0, 0].m_CakeType));
        m.EditRule("same", m.Rule);
        m.SetWide(false);
        Assert.Null(m.FillRect(0, 0, 0, 0, EditorFixture.Cake(color, m[0, 0].m_CakeType)));
        Assert.False(m.Undo.CanUndo);
        Assert.False(m.Undo.IsDirty);
    }
}

namespace Plumzet.Editor;

/// <summary>
/// The edits done and undone. A new edit drops what could be redone. The level counts as saved
/// while the edit on top is the one that was on top when it was saved, so undoing back to the
/// saved state makes it clean again.
/// </summary>
public sealed class UndoStack
{
    private readonly List<IEditCommand> m_Done = new();
    private readonly List<IEditCommand> m_Undone = new();
    private IEditCommand? m_SavedTop;
    private bool m_SavedTopGone;

    public bool CanUndo => m_Done.Count > 0;

    public bool CanRedo => m_Undone.Count > 0;

    public int DoneCount => m_Done.Count;

    /// <summary>The level differs from what was last saved (or loaded).</summary>
    public bool IsDirty => m_SavedTopGone || Top != m_SavedTop;

    private IEditCommand? Top => m_Done.Count > 0 ? m_Done[^1] : null;

    /// <summary>Applies an edit and keeps it for undo.</summary>
    public void Do(IEditCommand command, LevelEditorModel model)
    {
        command.Apply(model);
        Pushed(command);
    }

    /// <summary>Keeps an edit that is already applied (a stroke painted while the mouse moved).</summary>
    public void Pushed(IEditCommand command)
    {
        // The saved state sat among the edits that can no longer be redone: it is out of reach.
        if (m_SavedTop != Top && m_Undone.Contains(m_SavedTop!))
        {
            m_SavedTopGone = true;
        }
        m_Undone.Clear();
        m_Done.Add(command);
    }

    public IEditCommand? Undo(LevelEditorModel model)
    {
        if (m_Done.Count == 0)
        {
            return null;
        }
        var c = m_Done[^1];
        m_Done.RemoveAt(m_Done.Count - 1);
        c.Revert(model);
        m_Undone.Add(c);
        return c;
    }

    public IEditCommand? Redo(LevelEditorModel model)
    {
        if (m_Undone.Count == 0)
        {
            return null;
        }
        var c = m_Undone[^1];
        m_Undone.RemoveAt(m_Undone.Count - 1);
        c.Apply(model);
        m_Done.Add(c);
        return c;
    }

    public void MarkSaved()
    {
        m_SavedTop = Top;
        m_SavedTopGone = false;
    }

    /// <summary>A level loaded afresh: nothing to undo, nothing unsaved.</summary>
    public void Clear()
    {
        m_Done.Clear();
        m_Undone.Clear();
        MarkSaved();
    }
}

namespace Plumzet.Editor;

/// <summary>The whole grid replaced (an ordinary grid made wide, or back): every cell and the width before and after.</summary>
public sealed class GridEdit : IEditCommand
{
    private readonly EditorCell[] m_Before;
    private readonly EditorCell[] m_After;

    public GridEdit(string name, EditorCell[] before, EditorCell[] after)
    {
        Name = name;
        m_Before = before;
        m_After = after;
    }

    public string Name { get; }

    public void Apply(LevelEditorModel model) => model.SetGrid(m_After);

    public void Revert(LevelEditorModel model) => model.SetGrid(m_Before);
}

namespace Plumzet.Editor;

/// <summary>Cells changed by one stroke, one rectangle or one click: each cell as it was and as it became.</summary>
public sealed class CellsEdit : IEditCommand
{
    public CellsEdit(string name, IReadOnlyList<(int Index, EditorCell Before, EditorCell After)> changes)
    {
        Name = name;
        Changes = changes;
    }

    public string Name { get; }

    public IReadOnlyList<(int Index, EditorCell Before, EditorCell After)> Changes { get; }

    public void Apply(LevelEditorModel model)
    {
        foreach (var c in Changes)
        {
            model.SetCell(c.Index, c.After);
        }
    }

    public void Revert(LevelEditorModel model)
    {
        for (var i = Changes.Count - 1; i >= 0; i--)
        {
            model.SetCell(Changes[i].Index, Changes[i].Before);
        }
    }
}

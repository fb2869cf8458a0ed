namespace Plumzet.Editor;

/// <summary>One edit of the level that can be taken back: it knows the level before and after it.</summary>
public interface IEditCommand
{
    /// <summary>What the edit did, for the status line ("paint 3 cells").</summary>
    string Name { get; }

    void Apply(LevelEditorModel model);

    void Revert(LevelEditorModel model);
}

using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>A change of the rules form: the rule before and after.</summary>
public sealed class RuleEdit : IEditCommand
{
    public RuleEdit(string name, LevelRule before, LevelRule after)
    {
        Name = name;
        Before = before;
        After = after;
    }

    public string Name { get; }

    public LevelRule Before { get; }

    public LevelRule After { get; }

    public void Apply(LevelEditorModel model) => model.SetRule(After);

    public void Revert(LevelEditorModel model) => model.SetRule(Before);
}

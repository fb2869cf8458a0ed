using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// The whole grid replaced (an ordinary grid made wide, or back, or work restored): every cell
/// and the width before and after, and the rule too when it changes with it.
/// </summary>
public sealed class GridEdit : IEditCommand
{
    private readonly EditorCell[] m_Before;
    private readonly EditorCell[] m_After;
    private readonly LevelRule? m_RuleBefore;
    private readonly LevelRule? m_RuleAfter;

    public GridEdit(string name, EditorCell[] before, EditorCell[] after, LevelRule? ruleBefore = null, LevelRule? ruleAfter = null)
    {
        Name = name;
        m_Before = before;
        m_After = after;
        m_RuleBefore = ruleBefore;
        m_RuleAfter = ruleAfter;
    }

    public string Name { get; }

    public void Apply(LevelEditorModel model)
    {
        model.SetGrid(m_After);
        if (m_RuleAfter != null)
        {
            model.SetRule(m_RuleAfter);
        }
    }

    public void Revert(LevelEditorModel model)
    {
        model.SetGrid(m_Before);
        if (m_RuleBefore != null)
        {
            model.SetRule(m_RuleBefore);
        }
    }
}

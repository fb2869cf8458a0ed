namespace Plumzet.Editor;

/// <summary>A number of the rules form: the button that shows it, how it reads the rule and how it writes it back.</summary>
public sealed class EditorField
{
    public EditorField(EditorButton button, string name, Func<Boards.LevelRule, int> read, Func<Boards.LevelRule, int, Boards.LevelRule> write, int min, int max)
    {
        Button = button;
        Name = name;
        Read = read;
        Write = write;
        Min = min;
        Max = max;
    }

    public EditorButton Button { get; }

    public string Name { get; }

    public Func<Boards.LevelRule, int> Read { get; }

    public Func<Boards.LevelRule, int, Boards.LevelRule> Write { get; }

    public int Min { get; }

    public int Max { get; }

    /// <summary>Takes a typed number itself instead of changing the rule (a field that is not part of the rule).</summary>
    public Action<int>? Take { get; init; }
}

namespace Plumzet.Tools;

/// <summary>A line of a replay script that cannot be understood or carried out; the message names the line.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string problem)
        : base("script line " + line + ": " + problem)
    {
        Line = line;
    }

    public int Line { get; }
}

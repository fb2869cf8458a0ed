namespace Plumzet.Tools;

/// <summary>Commands of a replay script.</summary>
public enum ScriptVerb
{
    Settle,
    Drag,
    Tap,
    Wait,
    Continue,
    Snapshot,
}

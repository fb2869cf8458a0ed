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

    /// <summary>Presses an in-game booster's button by its name.</summary>
    Booster,

    /// <summary>Like a drag but the finger is not lifted (screenshot scripts only).</summary>
    Hold,

    /// <summary>Presses and lets go keys within one frame (<c>key Up+Right</c>).</summary>
    Key,
}

namespace Plumzet.Boards;

/// <summary>
/// What one step of the turn says when the gate asks it: go on to the next step, or keep the gate
/// shut this frame; a wait may also hold the gate for some more frames (a pause the turn's pause
/// step counts down), so the board shows what the step has just done before anything else happens.
/// </summary>
public readonly record struct TurnAnswer(bool Waits, int PauseFrames)
{
    /// <summary>The step has nothing to wait for: the next step is asked.</summary>
    public static TurnAnswer Pass => default;

    /// <summary>The gate stays shut this frame; the step is asked again next frame.</summary>
    public static TurnAnswer Wait => new(true, 0);

    /// <summary>
    /// The gate stays shut this frame, and the pause step keeps it shut until it has been reached
    /// <paramref name="frames"/> times in all (the first of them in the next frame).
    /// </summary>
    public static TurnAnswer WaitFrames(int frames) => new(true, frames);
}

namespace Plumzet.Platform;

/// <summary>Frame time of the running world (<see cref="World.Current"/>); a fixed step when no world runs.</summary>
public static class Time
{
    /// <summary>The fixed length of a headless frame.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Seconds of game time the current frame covers.</summary>
    public static float deltaTime => World.CurrentOrNull?.DeltaTime ?? FixedStep;

    /// <summary>Seconds of game time since the world started.</summary>
    public static double time => World.CurrentOrNull?.GameTime ?? 0;

    /// <summary>Frames run since the world started.</summary>
    public static long frameCount => World.CurrentOrNull?.FrameCount ?? 0;

    /// <summary>Wall-clock seconds of the last frame, for displays of real time only.</summary>
    public static float unscaledDeltaTime => World.CurrentOrNull?.UnscaledDeltaTime ?? FixedStep;
}

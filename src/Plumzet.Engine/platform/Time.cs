namespace Plumzet.Platform;

/// <summary>Frame time of the running world.</summary>
public static class Time
{
    /// <summary>Seconds of game time the current frame covers.</summary>
    public static float deltaTime { get; internal set; } = 1f / 60f;

    /// <summary>Seconds of game time since the world started.</summary>
    public static double time { get; internal set; }

    /// <summary>Frames run since the world started.</summary>
    public static long frameCount { get; internal set; }

    /// <summary>Wall-clock seconds, for displays of real time only.</summary>
    public static float unscaledDeltaTime { get; internal set; } = 1f / 60f;
}

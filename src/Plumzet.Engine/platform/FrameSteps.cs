namespace Plumzet.Platform;

/// <summary>Which of the frame's steps a kind of component has its own code for.</summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

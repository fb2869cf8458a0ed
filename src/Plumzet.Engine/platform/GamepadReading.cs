namespace Plumzet.Platform;

/// <summary>
/// One look at a gamepad, as the window reads it: the left stick (x right, y down, -1 to 1), the
/// d-pad, the face buttons A (bottom) and B (right) and the two shoulder buttons.
/// </summary>
public readonly record struct GamepadReading(
    float StickX, float StickY,
    bool DpadUp, bool DpadDown, bool DpadLeft, bool DpadRight,
    bool A, bool B, bool LeftShoulder, bool RightShoulder);

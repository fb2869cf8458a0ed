using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// One pointer (the mouse is the finger) and the back key. The backend or a script sets the raw
/// state before each frame; edges (down this frame, lifted this frame) are derived.
/// </summary>
public sealed class InputState
{
    private bool m_WasDown;

    /// <summary>The pointer, in the reference view: 0..1 from the top-left corner.</summary>
    public Vector2 PointerViewport { get; private set; } = new(0.5f, 0.5f);

    public bool PointerHeld { get; private set; }

    public bool PointerDownThisFrame { get; private set; }

    public bool PointerUpThisFrame { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>Keys pressed this frame by name ("F3", "F11", "F12", "Space"), for tools and debug views.</summary>
    public HashSet<string> KeysPressed { get; } = new();

    /// <summary>Set when a UI element took this frame's touch; the board then ignores it.</summary>
    public bool ConsumedByUI { get; set; }

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void SetPointer(Vector2 viewport, bool held)
    {
        PointerViewport = viewport;
        PointerDownThisFrame = held && !m_WasDown;
        PointerUpThisFrame = !held && m_WasDown;
        PointerHeld = held;
        m_WasDown = held;
    }

    public void PressBack() => BackPressed = true;

    public void PressKey(string name) => KeysPressed.Add(name);

    public Vector2 PointerWorld(Camera camera) => camera.ViewportToWorld(PointerViewport.X, PointerViewport.Y);

    internal void EndFrame()
    {
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        BackPressed = false;
        ConsumedByUI = false;
        KeysPressed.Clear();
    }
}

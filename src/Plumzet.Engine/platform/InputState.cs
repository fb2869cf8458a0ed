using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// One pointer (the mouse is the finger), the mouse wheel and the back key. The backend or a
/// script sets the raw state before each frame; edges (down this frame, lifted this frame) are
/// derived.
/// </summary>
public sealed class InputState
{
    // Presses (true) and lifts (false) of the button that have not been shown to a frame yet.
    private readonly Queue<bool> m_ButtonChanges = new();
    private bool m_WasDown;

    /// <summary>
    /// The pointer, in the reference view: 0..1 from the top-left corner. It follows the mouse
    /// whether a button is down or not.
    /// </summary>
    public Vector2 PointerViewport { get; private set; } = new(0.5f, 0.5f);

    public bool PointerHeld { get; private set; }

    public bool PointerDownThisFrame { get; private set; }

    public bool PointerUpThisFrame { get; private set; }

    /// <summary>
    /// A mouse is over the game's picture (false without a window, and for a script's finger).
    /// </summary>
    public bool PointerOver { get; private set; }

    /// <summary>
    /// Where the mouse hovers with no button down, in the reference view; null while a button is
    /// down or no mouse is over the picture.
    /// </summary>
    public Vector2? HoverViewport => PointerOver && !PointerHeld ? PointerViewport : null;

    /// <summary>Wheel notches turned this frame: positive away from the player (scroll up).</summary>
    public float WheelDelta { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>Keys pressed this frame by name ("F3", "F11", "F12", "Space"), for tools and debug views.</summary>
    public HashSet<string> KeysPressed { get; } = new();

    /// <summary>The keys of <see cref="KeysPressed"/> in the order they were pressed, repeats included (typing).</summary>
    public List<string> KeysInOrder { get; } = new();

    /// <summary>
    /// Keys held down this frame by name, the gamepad's buttons among them under the names of the
    /// keys they stand for (<see cref="NavKeys"/>). The window fills it before each frame; a
    /// script's key is pressed and let go within its frame, so it is never held.
    /// </summary>
    public HashSet<string> KeysHeld { get; } = new();

    /// <summary>
    /// The player is playing with keys or a gamepad: set by a navigation key, cleared when the
    /// mouse moves or is pressed. The board's cursor and the screens' focus ring show only then.
    /// </summary>
    public bool UsingKeys { get; set; }

    /// <summary>How far (in parts of the view) the mouse must move to count as the player taking it up again.</summary>
    public const float MouseMoveThreshold = 0.004f;

    /// <summary>A Control key is held (for the editor's shortcuts).</summary>
    public bool CtrlHeld { get; set; }

    /// <summary>A Shift key is held.</summary>
    public bool ShiftHeld { get; set; }

    /// <summary>An Alt key is held.</summary>
    public bool AltHeld { get; set; }

    /// <summary>The second (right) mouse button went down this frame.</summary>
    public bool SecondaryDownThisFrame { get; set; }

    /// <summary>Set when a UI element took this frame's touch; the board then ignores it.</summary>
    public bool ConsumedByUI { get; set; }

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void SetPointer(Vector2 viewport, bool held)
    {
        if ((held && !m_WasDown) || Vector2.Distance(viewport, PointerViewport) > MouseMoveThreshold)
        {
            UsingKeys = false;
        }
        PointerViewport = viewport;
        PointerDownThisFrame = held && !m_WasDown;
        PointerUpThisFrame = !held && m_WasDown;
        PointerHeld = held;
        m_WasDown = held;
    }

    /// <summary>A press (true) or lift (false) of the button, as the window reported it.</summary>
    public void QueueButton(bool down) => m_ButtonChanges.Enqueue(down);

    /// <summary>
    /// Sets the pointer for the coming frame from the queued presses and lifts: one change a
    /// frame, so that a press and a lift that came within one frame (a touchpad tap) are seen
    /// as a press, then a lift on the next frame. Without queued changes the button stays as it is.
    /// </summary>
    public void SetPointerFromQueue(Vector2 viewport, bool over)
    {
        var held = m_WasDown;
        while (m_ButtonChanges.Count > 0)
        {
            var change = m_ButtonChanges.Dequeue();
            if (change != held)
            {
                held = change;
                break;
            }
        }
        SetPointer(viewport, held);
        PointerOver = over;
    }

    /// <summary>Whether a mouse is over the picture (the hover position is valid).</summary>
    public void SetPointerOver(bool over) => PointerOver = over;

    /// <summary>Adds wheel notches for the coming frame.</summary>
    public void AddWheel(float notches) => WheelDelta += notches;

    public void PressBack() => BackPressed = true;

    public void PressKey(string name)
    {
        KeysPressed.Add(name);
        KeysInOrder.Add(name);
        if (NavKeys.IsNavigation(name))
        {
            UsingKeys = true;
        }
    }

    /// <summary>A key held down through the coming frame (the window calls it for every key that is down).</summary>
    public void HoldKey(string name) => KeysHeld.Add(name);

    public Vector2 PointerWorld(Camera camera) => camera.ViewportToWorld(PointerViewport.X, PointerViewport.Y);

    /// <summary>The hover position in a camera's world, or null (see <see cref="HoverViewport"/>).</summary>
    public Vector2? HoverWorld(Camera camera) => HoverViewport is { } v ? camera.ViewportToWorld(v.X, v.Y) : null;

    internal void EndFrame()
    {
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        SecondaryDownThisFrame = false;
        BackPressed = false;
        ConsumedByUI = false;
        WheelDelta = 0f;
        KeysPressed.Clear();
        KeysInOrder.Clear();
        KeysHeld.Clear();
    }
}

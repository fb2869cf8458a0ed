using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The first step of every frame (it is created before every scene): it hit-tests the pointer
/// against the screen-space touch areas, marks the touch as taken by the interface so the board
/// ignores it, presses and clicks buttons, drags scroll areas, and gives the back key to the
/// topmost popup. Popups shown later take touches before the ones shown earlier.
/// </summary>
public sealed class UITouch : Component
{
    /// <summary>How far (screen units) the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 0.25f;

    /// <summary>
    /// How far (screen units) a finger may slide over a scroll area and still tap the button it
    /// pressed: 40 pixels of the 960-pixel-high window, so the same share of any window's height.
    /// </summary>
    public const float TapSlop = 40f * 19.2f / 960f;

    private UIButton? m_Pressed;
    private UIScrollArea? m_Scroll;
    private UISlider? m_Slider;
    private bool m_Captured;
    private Vector2 m_DownAt;
    private Vector2 m_Last;
    private bool m_Dragging;
    private UIButton? m_Hovered;
    private Vector2 m_HoverAt = new(float.NaN, float.NaN);
    private int m_HoverStack = -1;

    /// <summary>Frames between two looks for the button under a mouse that stands still (popups may open under it).</summary>
    public const int HoverRecheckFrames = 8;

    /// <summary>Screen units the map moves per wheel notch, as a speed that then slows down.</summary>
    public const float WheelSpeed = 10f;

    public override void Awake() => gameObject.DontDestroyOnLoad = true;

    public override void Update()
    {
        var world = gameObject.World;
        var input = world.Input;
        var p = input.PointerWorld(world.UICamera);
        if (input.PointerDownThisFrame)
        {
            var hit = HitTest(world, p);
            if (hit != null)
            {
                m_Captured = true;
                m_DownAt = m_Last = p;
                m_Dragging = false;
                // A button that takes no click still takes the touch, but is not pressed.
                m_Pressed = Live(hit.GetComponent<UIButton>());
                m_Scroll = FindScroll(hit.gameObject);
                m_Slider = hit.GetComponent<UISlider>();
                if (m_Pressed != null)
                {
                    m_Pressed.Pressed = true;
                }
            }
        }
        if (m_Captured)
        {
            input.ConsumedByUI = true;
            Follow(world, p, input.PointerUpThisFrame || !input.PointerHeld);
        }
        Hover(world, input);
        Wheel(world, input, p);
        BackKey();
    }

    /// <summary>The button under a hovering mouse shows it; nothing is looked up without a mouse over the picture.</summary>
    private void Hover(World world, InputState input)
    {
        var at = input.HoverWorld(world.UICamera);
        if (at is not { } h)
        {
            SetHovered(null);
            m_HoverAt = new Vector2(float.NaN, float.NaN);
            return;
        }
        var stack = UIPopUp.ShowCounter;
        if (h == m_HoverAt && stack == m_HoverStack && world.FrameCount % HoverRecheckFrames != 0)
        {
            return;
        }
        m_HoverAt = h;
        m_HoverStack = stack;
        SetHovered(Live(HitTest(world, h)?.GetComponent<UIButton>()));
    }

    /// <summary>The button if it takes clicks now: one switched off shows neither the mouse over it nor a press.</summary>
    private static UIButton? Live(UIButton? button) => button is { isActiveAndEnabled: true } ? button : null;

    private void SetHovered(UIButton? button)
    {
        if (button == m_Hovered)
        {
            return;
        }
        if (m_Hovered != null && !m_Hovered.IsDestroyed)
        {
            m_Hovered.Hovered = false;
        }
        m_Hovered = button;
        if (button != null)
        {
            button.Hovered = true;
        }
    }

    /// <summary>The wheel scrolls the scroll area under the pointer (a popup's backdrop keeps it from the map).</summary>
    private void Wheel(World world, InputState input, Vector2 p)
    {
        if (input.WheelDelta == 0f || m_Dragging)
        {
            return;
        }
        if (HitTest(world, p) is { } hit && FindScroll(hit.gameObject) is { } scroll)
        {
            scroll.Fling(-input.WheelDelta * WheelSpeed);
        }
    }

    private void Follow(World world, Vector2 p, bool released)
    {
        if (m_Slider != null)
        {
            // A slider follows the finger until it is let go, wherever it moves.
            if (!m_Slider.IsDestroyed)
            {
                m_Slider.Follow(p, released);
            }
            if (released)
            {
                m_Captured = false;
                m_Slider = null;
            }
            return;
        }
        if (m_Scroll != null && !m_Dragging && Vector2.Distance(p, m_DownAt) > DragThreshold)
        {
            m_Dragging = true;
            if (m_Pressed != null)
            {
                m_Pressed.Pressed = false;
            }
        }
        if (m_Dragging && m_Pressed != null && Vector2.Distance(p, m_DownAt) >= TapSlop)
        {
            // Slid too far: a scroll of the road, no longer a tap on the button it started on.
            m_Pressed = null;
        }
        if (m_Dragging && m_Scroll != null && !m_Scroll.IsDestroyed)
        {
            m_Scroll.Drag(p.Y - m_Last.Y);
        }
        m_Last = p;
        if (!released)
        {
            return;
        }
        m_Captured = false;
        m_Scroll?.Release();
        var button = m_Pressed;
        m_Pressed = null;
        m_Scroll = null;
        if (button == null || button.IsDestroyed)
        {
            return;
        }
        button.Pressed = false;
        // A click needs the release over the same button, still on screen.
        if (button.isActiveAndEnabled && HitTest(world, p)?.gameObject == button.gameObject)
        {
            button.OnClick();
        }
    }

    /// <summary>
    /// The back key goes to the topmost popup first: the button it names for the key, else its
    /// close button (whatever that close does, the result popup's way back to the map included),
    /// or nowhere for a popup that only waits.
    /// </summary>
    private void BackKey()
    {
        if (!gameObject.World.Input.BackPressed || UIPopUp.Top() is not { } top)
        {
            return;
        }
        if (!UIController.Instance.TakeBack())
        {
            return;
        }
        var button = top.m_BackButton is { IsDestroyed: false, isActiveAndEnabled: true } own ? own : FindClose(top.transform);
        button?.OnBackKey();
    }

    private static UIButton? FindClose(Transform t)
    {
        if (t.gameObject.GetComponent<UIButton>() is { m_ButtonName: ButtonName.ClosePopup } b && b.isActiveAndEnabled)
        {
            return b;
        }
        foreach (var child in t.Children)
        {
            if (child.gameObject.activeSelf && FindClose(child) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static UIScrollArea? FindScroll(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.Parent)
        {
            if (t.gameObject.GetComponent<UIScrollArea>() is { } s)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>
    /// The screen-space touch area under a point: the one of the most recently shown popup first,
    /// then the newest.
    /// </summary>
    public static TouchArea? HitTest(World world, Vector2 point) => Physics2D.OverlapPoint(world, point, RenderSpace.Screen, s_PopupLayer);

    /// <summary>An object's layer of the hit test: the place of its popup in the stack, 0 off any popup.</summary>
    private static readonly Func<GameObject, int> s_PopupLayer = go => UIPopUp.Of(go)?.m_StackIndex ?? 0;
}

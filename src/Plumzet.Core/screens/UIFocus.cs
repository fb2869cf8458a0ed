using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The keys' focus on the screens: Tab and the arrows (a gamepad's d-pad and stick) move a ring
/// between the buttons and sliders of the topmost popup, or of the screen when no popup shows;
/// Space or Enter (A) clicks the focused button, left and right move a focused slider; the back
/// key stays with <see cref="UITouch"/>. They are found from the interface itself (every enabled
/// button or slider with a screen touch area on the top layer), so a new one takes the focus
/// without being listed anywhere. On the map the arrows
/// walk the road from level to level. The ring shows only while the player uses keys; the first
/// key after the mouse shows it where it was without moving it; only Enter on a layer not yet
/// focused whose default is its obvious choice presses that at once. On the play screen with no popup
/// the keys play the board instead.
/// </summary>
public sealed class UIFocus : Component
{
    private readonly DirectionKeys m_Steps = new();
    private readonly List<Component> m_Buttons = new();
    private Component? m_Focused;
    private int m_Layer = -1;

    /// <summary>The focus of each layer under the top one, given back when the popups over it close.</summary>
    private readonly Dictionary<int, Component> m_Kept = new();

    /// <summary>The map's level last focused (0: none yet), where Tab comes back onto the road.</summary>
    private int m_RoadLevel;
    private bool m_Shown;
    private GameObject? m_Ring;
    private ShapeRenderer? m_Rim;
    private ShapeRenderer? m_Line;

    /// <summary>The button (or slider) the keys would use, or none.</summary>
    public Component? Focused => m_Focused;

    /// <summary>How far left or right moves a focused slider.</summary>
    public const int SliderStep = 5;

    /// <summary>The ring's colours, those of the board's cursor.</summary>
    public static readonly Color32 RimColor = BoardCursor.RimColor;
    public static readonly Color32 LineColor = BoardCursor.LineColor;

    public override void Awake() => gameObject.DontDestroyOnLoad = true;

    public override void Update()
    {
        var world = gameObject.World;
        var input = world.Input;
        var step = m_Steps.Update(input, deltaTime);
        var top = UIPopUp.Top();
        if (!TakesKeys(top))
        {
            Release();
            return;
        }
        var layer = top?.m_StackIndex ?? 0;
        var changed = layer != m_Layer;
        if (changed)
        {
            // A popup opened or closed: the layer left keeps its focus for when it is back on top.
            if (m_Focused != null && m_Layer >= 0)
            {
                m_Kept[m_Layer] = m_Focused;
            }
            m_Layer = layer;
            SetFocus(null);
            ForgetAbove(layer);
            if (m_Kept.Remove(layer, out var kept) && IsUsable(kept))
            {
                SetFocus(kept);
            }
        }
        else if (m_Focused != null && !IsUsable(m_Focused))
        {
            SetFocus(null);
        }
        if (!input.UsingKeys)
        {
            Show(false);
            return;
        }
        var tab = TabTurn(input);
        var confirm = NavKeys.ConfirmPressed(input);
        var acted = step != (0, 0) || tab != 0 || confirm;
        if (m_Focused == null || !m_Shown)
        {
            // The first key after the mouse (or on a new layer) only shows where the focus is.
            acted = false;
        }
        Show(true);
        // The layer's first choice: looked for when something happens, not on every frame.
        if (m_Focused == null && (changed || input.KeysPressed.Count > 0 || world.FrameCount % 10 == 0))
        {
            Collect(world, top);
            SetFocus(Default(top));
            // Enter on a screen whose choice is obvious (the menu's Play) presses it at once; the
            // arrows and Tab, and Enter anywhere else, only show the ring first.
            acted = confirm && m_Focused is UIButton { m_PressedByFirstKey: true };
        }
        if (acted && m_Focused != null)
        {
            if (confirm)
            {
                (m_Focused as UIButton)?.OnClick();
            }
            else if (m_Focused is UISlider slider && step.X != 0 && step.Y == 0)
            {
                slider.Nudge(step.X * SliderStep);
            }
            else
            {
                Collect(world, top);
                SetFocus(tab != 0 ? NextInReadingOrder(m_Focused, tab, top == null) : Move(m_Focused, step));
            }
        }
        ShowRing(m_Focused != null && IsUsable(m_Focused));
    }

    /// <summary>Layers above the top one are popups that closed: their focus is not needed again.</summary>
    private void ForgetAbove(int layer)
    {
        m_Gone.Clear();
        foreach (var kept in m_Kept.Keys)
        {
            if (kept > layer)
            {
                m_Gone.Add(kept);
            }
        }
        foreach (var gone in m_Gone)
        {
            m_Kept.Remove(gone);
        }
    }

    private readonly List<int> m_Gone = new();

    private static bool IsUsable(Component c) => c is { IsDestroyed: false, isActiveAndEnabled: true };

    /// <summary>Whether the keys move the focus now: not on the play screen's board while no popup covers it, nor in the level editor.</summary>
    private static bool TakesKeys(UIPopUp? top)
    {
        if (LevelEditorInstance())
        {
            return false;
        }
        return top != null || Board.Instance is not { IsBuilt: true };
    }

    private static bool LevelEditorInstance() => Editor.LevelEditorController.Instance != null;

    /// <summary>Tab (+1) or Shift+Tab (-1); the gamepad's shoulder buttons do the same.</summary>
    private static int TabTurn(InputState input)
    {
        if (input.KeysPressed.Contains(NavKeys.Tab))
        {
            return input.ShiftHeld ? -1 : 1;
        }
        return NavKeys.ShoulderTurn(input);
    }

    private void Release()
    {
        SetFocus(null);
        m_Layer = -1;
        m_RoadLevel = 0;
        m_Kept.Clear();
        Show(false);
    }

    /// <summary>The focus shows (the focused button drawn as under a mouse, and the ring) or hides.</summary>
    private void Show(bool shown)
    {
        if (shown != m_Shown && m_Focused is UIButton { IsDestroyed: false } b)
        {
            b.Hovered = shown;
        }
        m_Shown = shown;
        if (!shown)
        {
            ShowRing(false);
        }
    }

    private void SetFocus(Component? button)
    {
        if (button == m_Focused)
        {
            return;
        }
        if (m_Shown && m_Focused is UIButton { IsDestroyed: false } old)
        {
            old.Hovered = false;
        }
        m_Focused = button;
        if (button == null || !m_Shown)
        {
            return;
        }
        if (button is UIButton b)
        {
            b.Hovered = true;
        }
        if (button.GetComponent<UIMapLevelButton>() is { } level)
        {
            m_RoadLevel = level.m_Level;
            UIProgMap.Instance?.ScrollTo(level.m_Level);
        }
    }

    /// <summary>Every button and slider of the top layer that a touch would reach and that is on screen.</summary>
    private void Collect(World world, UIPopUp? top)
    {
        m_Buttons.Clear();
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy || go.GetComponent<TouchArea>() is not { enabled: true, space: RenderSpace.Screen })
            {
                continue;
            }
            Component? button = go.GetComponent<UIButton>() is { enabled: true } b ? b
                : go.GetComponent<UISlider>() is { enabled: true } sl ? sl : null;
            if (button == null)
            {
                continue;
            }
            if (UIPopUp.Of(go) != top || !OnScreen(world, go.transform.Position))
            {
                continue;
            }
            m_Buttons.Add(button);
        }
    }

    private static bool OnScreen(World world, Vector3 p)
    {
        var v = world.UICamera.WorldToViewport(new Vector2(p.X, p.Y));
        return v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f;
    }

    /// <summary>
    /// Where the focus starts: the popup's own first focus where it names one (the safe answer of a
    /// popup that spends), on the map the level to play next, else the layer's largest button
    /// (a popup's main button is its largest), the top-most of equals; a slider only on a layer
    /// without buttons.
    /// </summary>
    private Component? Default(UIPopUp? top)
    {
        if (top?.m_FirstFocus is { } named && m_Buttons.Contains(named))
        {
            return named;
        }
        if (top == null && UIProgMap.Instance is { } map && LevelButton(map, UIController.Instance.GetCurrentLevel()) is { } next)
        {
            return next;
        }
        Component? best = null;
        var bestArea = -1f;
        foreach (var b in m_Buttons)
        {
            // Buttons before sliders, whatever their size.
            var area = Area(b) + (b is UIButton ? 1000f : 0f);
            if (best == null || area > bestArea + 1e-3f || (MathF.Abs(area - bestArea) <= 1e-3f && ReadingOrder(b, best) < 0))
            {
                best = b;
                bestArea = area;
            }
        }
        return best;
    }

    private static float Area(Component b)
    {
        var t = b.GetComponent<TouchArea>()!;
        var s = b.transform.LossyScale;
        return MathF.Abs(t.size.X * s.X * t.size.Y * s.Y);
    }

    /// <summary>The map's button of a level, or none.</summary>
    private static UIButton? LevelButton(UIProgMap map, int level)
    {
        foreach (var lb in map.m_LevelButtons)
        {
            if (lb.m_Level == level && !lb.IsDestroyed && lb.GetComponent<UIButton>() is { isActiveAndEnabled: true } b)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>Row by row from the top, each row from the left (rows a quarter of a unit apart count as one).</summary>
    private static int ReadingOrder(Component a, Component b)
    {
        var pa = a.transform.Position;
        var pb = b.transform.Position;
        if (MathF.Abs(pa.Y - pb.Y) > 0.25f)
        {
            return pb.Y.CompareTo(pa.Y);
        }
        return pa.X.CompareTo(pb.X);
    }

    /// <summary>
    /// Tab's next button in reading order. The map's road is one stop among the other buttons:
    /// the level last focused on it (at first the level to play next) stands for all its levels.
    /// </summary>
    private Component NextInReadingOrder(Component from, int turn, bool onMap)
    {
        var road = !onMap ? null
            : from.GetComponent<UIMapLevelButton>() != null ? from
            : UIProgMap.Instance is { } map ? LevelButton(map, m_RoadLevel > 0 ? m_RoadLevel : UIController.Instance.GetCurrentLevel()) : null;
        m_Buttons.RemoveAll(b => b != road && b.GetComponent<UIMapLevelButton>() != null);
        if (road != null && !m_Buttons.Contains(road))
        {
            m_Buttons.Add(road);
        }
        if (m_Buttons.Count == 0)
        {
            return from;
        }
        m_Buttons.Sort(ReadingOrder);
        var at = m_Buttons.IndexOf(from);
        var n = m_Buttons.Count;
        var i = at < 0 ? (turn > 0 ? 0 : n - 1) : ((at + turn) % n + n) % n;
        return m_Buttons[i];
    }

    /// <summary>
    /// The button one step away in a direction: on the map's road the next or previous level
    /// (up or right onward, down or left back); elsewhere the nearest button that way, straying
    /// least from the line. None that way: the focus stays.
    /// </summary>
    private Component Move(Component from, (int X, int Y) step)
    {
        if (from.GetComponent<UIMapLevelButton>() is { } level && UIProgMap.Instance is { } map)
        {
            var onward = step.Y != 0 ? step.Y : step.X;
            return LevelButton(map, level.m_Level + onward) ?? from;
        }
        var dir = Vector2.Normalize(new Vector2(step.X, step.Y));
        var start = new Vector2(from.transform.Position.X, from.transform.Position.Y);
        Component? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in m_Buttons)
        {
            if (b == from)
            {
                continue;
            }
            var d = new Vector2(b.transform.Position.X, b.transform.Position.Y) - start;
            var along = Vector2.Dot(d, dir);
            if (along <= 0.05f)
            {
                continue;
            }
            var aside = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            var score = along + 2f * aside;
            if (score < bestScore)
            {
                best = b;
                bestScore = score;
            }
        }
        return best ?? from;
    }

    /// <summary>The ring around the focused button, just over its picture.</summary>
    private void ShowRing(bool show)
    {
        if (!show && m_Ring == null)
        {
            return;
        }
        if (m_Ring == null)
        {
            m_Ring = new GameObject("FocusRing", transform);
            m_Rim = BoardCursor.NewRing(m_Ring, "Rim", RimColor, RenderSpace.Screen);
            m_Line = BoardCursor.NewRing(m_Ring, "Line", LineColor, RenderSpace.Screen);
        }
        m_Ring.SetActive(show);
        if (!show || m_Focused == null)
        {
            return;
        }
        var area = m_Focused.GetComponent<TouchArea>()!;
        var scale = m_Focused.transform.LossyScale;
        var size = new Vector2(MathF.Abs(area.size.X * scale.X), MathF.Abs(area.size.Y * scale.Y));
        var p = m_Focused.transform.Position;
        m_Ring.transform.Position = new Vector3(p.X + area.offset.X * scale.X, p.Y + area.offset.Y * scale.Y, 0f);
        var order = RingOrder(m_Focused);
        var round = MathF.Abs(size.X - size.Y) < 0.01f;
        // A slider's number stands just right of its touch area: its ring keeps closer.
        var pad = m_Focused is UISlider ? 0.04f : 0.16f;
        Shape(m_Rim!, size + new Vector2(pad * 2f, pad * 2f), 0.16f, round, order);
        Shape(m_Line!, size + new Vector2(pad, pad), 0.08f, round, order + 1);
    }

    /// <summary>Just over the widget's own picture: a button's sprite, or the highest shape of a slider.</summary>
    private static int RingOrder(Component c)
    {
        if (c.GetComponent<SpriteRenderer>() is { } picture)
        {
            return picture.sortingOrder + 3;
        }
        var order = UIPopUp.Of(c.gameObject)?.Lifted(Layouts.DrawOrder.Popup) ?? Layouts.DrawOrder.Popup;
        foreach (var child in c.transform.Children)
        {
            if (child.gameObject.GetComponent<Renderer>() is { } r)
            {
                order = Math.Max(order, r.sortingOrder + 1);
            }
        }
        return order;
    }

    private static void Shape(ShapeRenderer ring, Vector2 size, float thickness, bool round, int order)
    {
        ring.size = size;
        ring.thickness = thickness;
        ring.roundness = round ? 1f : 0.45f;
        ring.sortingOrder = order;
    }
}

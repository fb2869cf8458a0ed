using System.Globalization;
using System.Numerics;
using System.Text;
using Plumzet.Platform;

namespace Plumzet.Editor;

/// <summary>
/// What the designer's hands do on the editor's screen: the pointer on the grid (a drag paints,
/// fills or marks a rectangle, Shift erases, a right click or Alt picks up, a rectangle dragged
/// past a wide board's side scrolls on), the keys (the editor's shortcuts), and the typing into
/// a number field. Buttons are the game's own and are clicked by the game's touch; what each
/// gesture and key leads to is an action of <see cref="LevelEditorController"/>.
/// </summary>
public sealed class EditorInput
{
    private readonly LevelEditorController m_Editor;
    private readonly EditorSession m_Session;
    private readonly StringBuilder m_Typed = new();
    private bool m_Painting;

    /// <summary>The drag clears the layer of the brush (Shift held when it began).</summary>
    private bool m_Erasing;

    private (int X, int Y)? m_RectStart;
    private (int X, int Y)? m_LastCell;
    private double m_LastMarkScroll = double.NegativeInfinity;

    /// <summary>Seconds between the column steps while a rectangle is dragged past the grid's side.</summary>
    public const double MarkScrollSeconds = 0.12;

    /// <summary>Most digits a field takes.</summary>
    public const int MaxDigits = 7;

    public EditorInput(LevelEditorController editor, EditorSession session)
    {
        m_Editor = editor;
        m_Session = session;
    }

    /// <summary>The number field being typed into, or none.</summary>
    public EditorField? Focused { get; private set; }

    /// <summary>The digits typed into the focused field so far.</summary>
    public string Typed => m_Typed.ToString();

    /// <summary>The rectangle being dragged with the rectangle or select tool, corner to corner, or none.</summary>
    public ((int X, int Y) A, (int X, int Y) B)? Marking(in (int X, int Y)? hover) =>
        m_Painting && (m_Editor.m_RectangleTool || m_Editor.m_SelectTool) && m_RectStart is { } a && (hover ?? m_LastCell) is { } b ? (a, b) : null;

    public bool Painting => m_Painting;

    private EditorBrush StrokeBrush => m_Erasing ? m_Session.Brush with { m_Erase = true } : m_Session.Brush;

    // ---- the pointer ------------------------------------------------------------------------

    /// <summary>
    /// The pointer of this frame: <paramref name="cell"/> is the grid's cell under it (none while
    /// a question or a pick list is open), <paramref name="over"/> the button the touch would press.
    /// </summary>
    public void Pointer(InputState input, Vector2 p, (int X, int Y)? cell, EditorButton? over, double now)
    {
        if (input.SecondaryDownThisFrame && cell is { } picked && !m_Painting)
        {
            m_Editor.PickUp(picked);
        }
        if (input.PointerDownThisFrame)
        {
            if (cell is { } c && input.AltHeld)
            {
                CommitField();
                m_Editor.PickUp(c);
            }
            else if (cell is { } c2)
            {
                CommitField();
                StartPaint(c2, input.ShiftHeld);
            }
            else if (m_Editor.IsPicking && over == null)
            {
                // A press beside the list closes it.
                m_Editor.ClosePicker();
            }
            else if (over == null || !m_Editor.IsField(over))
            {
                CommitField();
            }
        }
        else if (input.PointerHeld && m_Painting && cell is { } c)
        {
            PaintTo(c);
        }
        else if (input.PointerHeld && m_Painting && cell == null)
        {
            ScrollWhileMarking(p, now);
        }
        if (input.PointerUpThisFrame && m_Painting)
        {
            EndPaint(cell);
        }
    }

    private void StartPaint((int X, int Y) c, bool erase)
    {
        if (m_Session.Brush.m_MapItemSelectedType == MapItemSelectedType.None)
        {
            m_Session.Message = "Choose something on the palette first.";
            return;
        }
        m_Erasing = erase;
        m_Painting = true;
        m_LastCell = c;
        if (m_Editor.m_RectangleTool || m_Editor.m_SelectTool)
        {
            m_RectStart = c;
            return;
        }
        m_Session.Model.BeginStroke();
        m_Session.Model.StrokeAt(c.X, c.Y, StrokeBrush);
    }

    private void PaintTo((int X, int Y) c)
    {
        if (m_Editor.m_RectangleTool || m_Editor.m_SelectTool || m_LastCell is not { } last || last == c)
        {
            m_LastCell = c;
            return;
        }
        // Every cell on the way, so a quick drag leaves no gaps.
        var steps = Math.Max(Math.Abs(c.X - last.X), Math.Abs(c.Y - last.Y));
        for (var i = 1; i <= steps; i++)
        {
            var x = last.X + (int)MathF.Round((c.X - last.X) * i / (float)steps);
            var y = last.Y + (int)MathF.Round((c.Y - last.Y) * i / (float)steps);
            m_Session.Model.StrokeAt(x, y, StrokeBrush);
        }
        m_LastCell = c;
    }

    private void EndPaint((int X, int Y)? cell)
    {
        m_Painting = false;
        if (m_Editor.m_SelectTool && m_RectStart is { } s0)
        {
            var s1 = cell ?? m_LastCell ?? s0;
            m_Editor.Select(s0, s1);
        }
        else if (m_Editor.m_RectangleTool && m_RectStart is { } a)
        {
            var b = cell ?? m_LastCell ?? a;
            m_Editor.Edited(m_Session.Model.FillRect(a.X, a.Y, b.X, b.Y, StrokeBrush));
        }
        else
        {
            m_Editor.Edited(m_Session.Model.EndStroke());
        }
        m_RectStart = null;
        m_LastCell = null;
    }

    /// <summary>
    /// A rectangle (fill or select) dragged past the left or right side of a wide board's grid
    /// scrolls the columns a step at a time, its far corner on the edge column, so it can span
    /// more than the view.
    /// </summary>
    private void ScrollWhileMarking(Vector2 p, double now)
    {
        if (!(m_Editor.m_RectangleTool || m_Editor.m_SelectTool) || m_Editor.Zoomed || !m_Session.Model.isBigMap || m_LastCell is not { } last)
        {
            return;
        }
        var right = p.X > LevelEditorController.GridLeft + LevelEditorController.VisibleColumns * LevelEditorController.CellSide;
        var left = p.X < LevelEditorController.GridLeft;
        if ((!left && !right) || now - m_LastMarkScroll < MarkScrollSeconds)
        {
            return;
        }
        m_LastMarkScroll = now;
        m_Editor.Scroll(right ? 1 : -1);
        var offset = m_Editor.ColumnOffset;
        m_LastCell = (right ? offset + LevelEditorController.VisibleColumns - 1 : offset, last.Y);
    }

    // ---- the keys -----------------------------------------------------------------------------

    public void Keys(InputState input)
    {
        var keys = input.KeysPressed;
        if (Focused != null)
        {
            foreach (var k in input.KeysInOrder)
            {
                if (Digit(k) is { } d && m_Typed.Length < MaxDigits)
                {
                    m_Typed.Append(d);
                }
                else if (k == "Backspace" && m_Typed.Length > 0)
                {
                    m_Typed.Length--;
                }
            }
            if (keys.Contains("Tab"))
            {
                // Tab takes the number and moves on to the next field of the page (Shift+Tab: the one before).
                var from = Focused;
                CommitField();
                FocusNext(from, input.ShiftHeld ? -1 : 1);
                return;
            }
            if (keys.Contains("Enter") || keys.Contains("KpEnter"))
            {
                CommitField();
                return;
            }
            if (input.BackPressed && !keys.Contains("Backspace"))
            {
                Focused = null;
                return;
            }
            // The editor's keys work while a number is typed: the number is taken first.
            if (!(input.CtrlHeld || keys.Contains("F5") || keys.Contains("PageDown") || keys.Contains("PageUp")))
            {
                return;
            }
            CommitField();
        }
        if (input.BackPressed && m_Editor.IsPicking)
        {
            m_Editor.ClosePicker();
            return;
        }
        if (input.BackPressed && m_Editor.IsAsking)
        {
            m_Editor.Answer(2);
            return;
        }
        if (m_Editor.IsAsking || m_Editor.IsPicking)
        {
            return;
        }
        if (input.CtrlHeld)
        {
            if (keys.Contains("Z"))
            {
                if (input.ShiftHeld)
                {
                    m_Editor.Redo();
                }
                else
                {
                    m_Editor.Undo();
                }
            }
            if (keys.Contains("Y"))
            {
                m_Editor.Redo();
            }
            if (keys.Contains("S"))
            {
                m_Editor.Save();
            }
            if (keys.Contains("C"))
            {
                m_Editor.CopySelection();
            }
            if (keys.Contains("V"))
            {
                m_Editor.PasteClipboard();
            }
            return;
        }
        if (keys.Contains("F5"))
        {
            m_Editor.Play();
        }
        if (keys.Contains("PageDown"))
        {
            m_Editor.Leave(m_Session.Model.m_CurrentLevel + 1);
        }
        if (keys.Contains("PageUp") && m_Session.Model.m_CurrentLevel > 1)
        {
            m_Editor.Leave(m_Session.Model.m_CurrentLevel - 1);
        }
        if (keys.Contains("B"))
        {
            m_Editor.UseTool(rect: false, select: false);
        }
        if (keys.Contains("R"))
        {
            m_Editor.UseTool(rect: true, select: false);
        }
        if (keys.Contains("S"))
        {
            m_Editor.UseTool(rect: false, select: true);
        }
        if (keys.Contains("Z"))
        {
            m_Editor.ToggleZoom();
        }
    }

    private static char? Digit(string key) => key switch
    {
        "Zero" or "Kp0" => '0',
        "One" or "Kp1" => '1',
        "Two" or "Kp2" => '2',
        "Three" or "Kp3" => '3',
        "Four" or "Kp4" => '4',
        "Five" or "Kp5" => '5',
        "Six" or "Kp6" => '6',
        "Seven" or "Kp7" => '7',
        "Eight" or "Kp8" => '8',
        "Nine" or "Kp9" => '9',
        _ => null,
    };

    // ---- typing into a field ------------------------------------------------------------------

    public void Focus(EditorField field)
    {
        CommitField();
        Focused = field;
        m_Typed.Clear();
    }

    /// <summary>The number typed goes where its field takes it; a number out of the field's range changes nothing and says so.</summary>
    public void CommitField()
    {
        var f = Focused;
        Focused = null;
        if (f == null || m_Typed.Length == 0)
        {
            return;
        }
        var text = m_Typed.ToString();
        m_Typed.Clear();
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v < f.Min || v > f.Max)
        {
            m_Session.Message = $"'{text}' is not a {f.Name} ({f.Min} to {f.Max}); nothing changed.";
            return;
        }
        if (f.Take is { } take)
        {
            take(v);
            return;
        }
        m_Editor.Edited(m_Session.Model.EditRule(f.Name, f.Write(m_Session.Model.Rule, v)));
    }

    /// <summary>Focuses the next (or previous) field of the rules that is showing and can be edited after <paramref name="from"/>.</summary>
    private void FocusNext(EditorField from, int step)
    {
        var fields = m_Editor.Fields;
        var start = fields.IndexOf(from);
        for (var k = 1; k <= fields.Count; k++)
        {
            var f = fields[((start + k * step) % fields.Count + fields.Count) % fields.Count];
            if (f.Take == null && f.Button.Visible && f.Button.Enabled)
            {
                Focus(f);
                return;
            }
        }
    }
}

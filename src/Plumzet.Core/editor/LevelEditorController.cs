/*
 * Runs one editor screen as a per-frame loop over an EditorSession that owns the level model,
 * brush, clipboard, message and view settings. Awake fetches the session, creates the input
 * reader, has the layout fill the widget fields, then reapplies the saved page and tab. Each
 * Update reads keys, opens any pending question, finds the cell and button under the pointer,
 * passes them to the input reader, and ends in Refresh. Actions change the session and mostly
 * leave drawing to Refresh, which compares the model, version, scroll offset and zoom with what
 * was last shown. Questions and pick lists hold callbacks that run once a choice is clicked.
 */
using System.Globalization;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Editor;

/// <summary>
/// The level editor's screen: paints cells from the palette by click, drag or rectangle, edits
/// the rules form, moves between levels (asking first when the level has unsaved changes),
/// saves, starts the level in the play scene, and shows the bot's difficulty report. Its state
/// lives in the world's <see cref="EditorSession"/>, so it survives the trip to the play scene.
/// Here are its actions and what it shows each frame; it is built by
/// <see cref="Layouts.LevelEditorScreenLayout"/> on the game's own widgets, the designer's
/// gestures and keys are read by <see cref="EditorInput"/>, and its words are <see cref="EditorTexts"/>.
/// </summary>
public sealed class LevelEditorController : Screens.ScreenController<LevelEditorController>
{
    public const float CellSide = 1.6f;
    public const int VisibleColumns = 8;
    internal const float GridLeft = -14.4f;
    internal const float GridBottom = -7.6f;
    internal const int CellOrder = 20;
    internal const int WidgetOrder = 40;
    internal const int ConfirmOrder = 200;

    private readonly List<EditorButton> m_Buttons = new();
    internal readonly List<EditorCellView> m_Cells = new();
    internal readonly Dictionary<PaletteTab, GameObject> m_PalettePages = new();
    private readonly List<EditorField> m_Fields = new();
    private EditorInput m_Input = null!;
    private EditorSession m_Session = null!;
    internal GameObject m_PaintPanel = null!;
    internal GameObject m_RulesPanel = null!;
    internal GameObject m_DifficultyPanel = null!;
    internal GameObject m_Confirm = null!;
    internal TextRenderer m_ConfirmText = null!;
    internal TextRenderer m_LevelText = null!;
    internal TextRenderer m_UnsavedText = null!;
    internal TextRenderer m_CellText = null!;
    internal TextRenderer m_MessageText = null!;
    internal TextRenderer m_BrushText = null!;
    internal TextRenderer m_ColumnsText = null!;
    internal TextRenderer m_WeightsText = null!;
    internal readonly List<TextRenderer> m_ColumnNumbers = new();
    internal ShapeRenderer m_RectPreview = null!;
    internal DifficultyView m_Difficulty = null!;
    /// <summary>
    /// Maps the widget a hit test returns back to its editor button. Keep fills it, and a widget
    /// missing from it counts as no button under the pointer.
    /// </summary>
    private readonly Dictionary<UIButton, EditorButton> m_ByWidget = new();
    /// <summary>
    /// The model version the grid was last drawn from. Setting it to -1 makes the next Refresh
    /// redraw, which is needed for changes that do not go through the model, such as hiding a
    /// layer.
    /// </summary>
    private int m_ShownVersion = -1;
    private int m_ShownOffset = -1;
    /// <summary>
    /// The leftmost board column in the normal view. Scroll and Leave copy it into the session's
    /// view, from which Awake reads it back.
    /// </summary>
    private int m_ColumnOffset;
    /// <summary>
    /// The cell under the pointer, or null when the pointer is off the board or a question or pick
    /// list is open. Update sets it after the keys are read, so an action run from a key sees the
    /// previous frame's cell.
    /// </summary>
    private (int X, int Y)? m_Hover;

    /// <summary>The right side shows the palette, the rules form or the difficulty panel.</summary>
    public enum Page
    {
        /// <summary>
        /// These numbers are what the session's view stores for the page, so they must keep
        /// matching what m_Page casts back.
        /// </summary>
        Paint = 0,
        Rules = 1,
        Difficulty = 2,
        Problems = 3,
    }

    public Page m_Page
    {
        get => (Page)m_Session.View.Page;
        private set => m_Session.View.Page = (int)value;
    }

    public PaletteTab m_Tab
    {
        get => m_Session.View.Tab;
        private set => m_Session.View.Tab = value;
    }

    /// <summary>A drag paints cell by cell, or fills the rectangle between where it started and ended.</summary>
    public bool m_RectangleTool
    {
        get => m_Session.View.RectangleTool;
        private set => m_Session.View.RectangleTool = value;
    }

    public EditorSession Session => m_Session;

    /// <summary>A drag marks the rectangle Ctrl+C copies.</summary>
    public bool m_SelectTool
    {
        get => m_Session.View.SelectTool;
        private set => m_Session.View.SelectTool = value;
    }

    /// <summary>The rectangle marked with the select tool, corner to corner.</summary>
    public ((int X, int Y) A, (int X, int Y) B)? Selection { get; private set; }

    /// <summary>Marks the rectangle Ctrl+C copies.</summary>
    internal void Select((int X, int Y) a, (int X, int Y) b)
    {
        Selection = (a, b);
        // Corners stay in the order they were dragged, so the size takes absolute differences plus
        // one: from (5,2) to (3,4) gives 3 x 3. Anything that needs the lower left corner must
        // take the minimum of each coordinate.
        m_Session.Message = $"Marked {Math.Abs(b.X - a.X) + 1} x {Math.Abs(b.Y - a.Y) + 1} cells: Ctrl+C copies them.";
    }

    /// <summary>The number fields, in the order Tab walks them.</summary>
    internal List<EditorField> Fields => m_Fields;

    internal bool IsField(EditorButton b) => m_Fields.Exists(f => f.Button == b);

    /// <summary>The first column the grid shows.</summary>
    internal int ColumnOffset => m_ColumnOffset;

    internal void UseTool(bool rect, bool select)
    {
        m_RectangleTool = rect;
        m_SelectTool = select;
        // Leaving the select tool drops the mark, so a later copy asks for a new one. Cells
        // already on the clipboard stay there.
        if (!select)
        {
            Selection = null;
        }
    }

    internal void ToggleLayer(PaletteTab layer)
    {
        // Remove returns true when the layer was hidden, which already shows it again; only a
        // layer that was not in the set gets added. One call therefore flips the state.
        if (!m_Session.View.HiddenLayers.Remove(layer))
        {
            m_Session.View.HiddenLayers.Add(layer);
        }
        m_ShownVersion = -1;
    }

    internal void CopySelection()
    {
        if (Selection is not { } sel)
        {
            m_Session.Message = "Mark a rectangle with the select tool (S) first, then Ctrl+C.";
            return;
        }
        m_Session.Clipboard = m_Session.Model.Copy(sel.A.X, sel.A.Y, sel.B.X, sel.B.Y);
        m_Session.Message = $"Copied {m_Session.Clipboard.GetLength(0)} x {m_Session.Clipboard.GetLength(1)} cells; Ctrl+V pastes them at the cell under the mouse.";
    }

    internal void PasteClipboard()
    {
        if (m_Session.Clipboard is not { } clip)
        {
            m_Session.Message = "Nothing copied yet: mark a rectangle with the select tool (S) and press Ctrl+C.";
            return;
        }
        // The cell under the pointer wins; without one, the paste goes to the lower left corner of
        // the marked rectangle. A mark from (5,2) to (3,4) gives (3,2), as rows count upward from
        // the bottom. With neither, the user is asked to point at a cell.
        var at = m_Hover ?? (Selection is { } sel ? (Math.Min(sel.A.X, sel.B.X), Math.Min(sel.A.Y, sel.B.Y)) : ((int, int)?)null);
        if (at is not { } c)
        {
            m_Session.Message = "Point at the cell where the lower left corner of the copy goes, then Ctrl+V.";
            return;
        }
        Edited(m_Session.Model.Paste(c.Item1, c.Item2, clip));
    }

    /// <summary>The editor is no screen of the game's flow: it leaves the flow's state as it was.</summary>
    protected override Screens.UIState? State => null;

    public override void Awake()
    {
        // The order matters: the input reader takes the session, the layout fills the panels and
        // pages, and Show and ShowTab switch those panels and would meet null fields if they ran
        // before the build.
        base.Awake();
        m_Session = EditorSession.Of(gameObject.World);
        m_Input = new EditorInput(this, m_Session);
        Layouts.LevelEditorScreenLayout.Build(this);
        m_ColumnOffset = m_Session.View.ColumnOffset;
        Show(m_Page);
        ShowTab(m_Tab);
    }

    /// <summary>Opens a page of the right side (the screenshot tool shows each).</summary>
    public void Show(Page page)
    {
        // Comes before the panels switch, so a field with the focus is dealt with while its page
        // is still the open one.
        m_Input.CommitField();
        m_Page = page;
        m_PaintPanel.SetActive(page == Page.Paint);
        m_RulesPanel.SetActive(page == Page.Rules);
        m_DifficultyPanel.SetActive(page == Page.Difficulty);
        m_ProblemsPanel.SetActive(page == Page.Problems);
    }

    public void ShowTab(PaletteTab tab)
    {
        // Only changes which palette page is visible; the brush stays as it was until an entry is
        // chosen or picked up.
        m_Tab = tab;
        foreach (var (t, go) in m_PalettePages)
        {
            go.SetActive(t == tab);
        }
    }

    /// <summary>Writes the level as it stands as another level, asking first when that level has files.</summary>
    public void CopyTo(int level)
    {
        var from = m_Session.Model.m_CurrentLevel;
        // The question is needed only when another level's files would be replaced. The same
        // level, or a level without files of its own, goes straight to DuplicateTo.
        if (level != from && m_Session.HasOwnFiles(level))
        {
            Ask($"Level {level} has files of its own.\nReplace them with a copy of level {from}? (They are kept in backup/{level}/.)",
                ("Replace", $"write level {from} as level {level}", () => m_Session.DuplicateTo(level)),
                ("Go there", $"go to level {level} instead", () => Leave(level)),
                ("Cancel", "write nothing", Nothing));
            return;
        }
        m_Session.DuplicateTo(level);
    }
    internal EditorButton m_ProblemsTab = null!;
    internal GameObject m_ProblemsPanel = null!;
    internal readonly List<TextRenderer> m_ProblemLines = new();
    internal TextRenderer m_ProblemsSummary = null!;
    /// <summary>
    /// The list last drawn, compared by reference in Refresh. Null never matches a list, so
    /// clearing it forces the summary and the cell marks to be redrawn.
    /// </summary>
    private IReadOnlyList<LevelProblem>? m_ShownProblems;

    /// <summary>Lines of the problems page.</summary>
    public const int ProblemRows = 12;

    public static readonly Color32 ErrorColor = Color32.Hex("#c8283c");
    public static readonly Color32 WarningColor = Color32.Hex("#c07a10");

    private void ShowProblems(LevelEditorModel model, IReadOnlyList<LevelProblem> problems)
    {
        var errors = problems.Count(p => p.IsError);
        var warnings = problems.Count - errors;
        m_ProblemsTab.Label.text = EditorTexts.ProblemsCaption(problems.Count);
        m_ProblemsTab.Label.color = errors > 0 ? ErrorColor : warnings > 0 ? WarningColor : UiKit.Ink;
        m_ProblemsSummary.text = EditorTexts.ProblemsSummary(model.m_CurrentLevel, errors, warnings);
        // True sorts after false, so the descending order puts errors first. The sort is stable,
        // which keeps the checker's own order within errors and within warnings.
        var ordered = problems.OrderByDescending(p => p.IsError).ToList();
        for (var i = 0; i < m_ProblemLines.Count; i++)
        {
            var line = m_ProblemLines[i];
            if (i >= ordered.Count || (i == m_ProblemLines.Count - 1 && ordered.Count > m_ProblemLines.Count))
            {
                line.text = i < ordered.Count ? EditorTexts.MoreProblems(ordered.Count - i, model.m_CurrentLevel) : "";
                line.color = UiKit.Ink;
                continue;
            }
            var p = ordered[i];
            line.text = EditorTexts.ProblemLine(p);
            line.color = p.IsError ? ErrorColor : WarningColor;
        }
    }
    internal GameObject[] m_ScrollButtons = Array.Empty<GameObject>();

    internal GameObject m_Picker = null!;
    internal readonly List<EditorButton> m_PickerChoices = new();
    internal TextRenderer m_PickerTitle = null!;

    /// <summary>Most values a pick list shows (two columns).</summary>
    public const int PickerSlots = 16;

    /// <summary>Opens the list of values; a click on one takes it (one edit), Esc or a click beside closes it.</summary>
    internal void Pick<T>(string what, T[] values, T now, Action<T> take) where T : struct, Enum
    {
        // The caption must not be empty, as its first letter is read below. The choice buttons are
        // reused for each list, so their label, hint, lit state and click are all set again here
        // and spare buttons are hidden.
        m_Input.CommitField();
        m_PickerTitle.text = char.ToUpperInvariant(what[0]) + what[1..];
        for (var i = 0; i < m_PickerChoices.Count; i++)
        {
            var b = m_PickerChoices[i];
            var on = i < values.Length;
            b.Root.SetActive(on);
            if (!on)
            {
                continue;
            }
            // Declared inside the loop so that each button's callbacks keep their own value; a
            // shared variable would make every button take the last one.
            var v = values[i];
            b.Label.text = EditorTexts.CaptionOf(v);
            b.Hint = what + ": " + EditorTexts.CaptionOf(v);
            // Compares with the value passed in when the list opened, so the lit choice does not
            // follow later changes to the level.
            b.IsOn = () => EqualityComparer<T>.Default.Equals(v, now);
            b.Click = () =>
            {
                // Closes before the value is taken, so a callback that opens another list would
                // not have it closed again.
                m_Picker.SetActive(false);
                take(v);
            };
        }
        m_Picker.SetActive(true);
    }

    /// <summary>Whether a pick list is open.</summary>
    public bool IsPicking => m_Picker.activeSelf;

    internal void ClosePicker() => m_Picker.SetActive(false);

    internal readonly EditorButton[] m_Answers = new EditorButton[3];
    /// <summary>
    /// Runs parallel to m_Answers: entry i is what button i does. It is filled by Ask and emptied
    /// by Answer.
    /// </summary>
    private readonly Action?[] m_AnswerActions = new Action?[3];

    /// <summary>Asks a question with three answers (caption, hint, what it does); Esc is the third.</summary>
    private void Ask(string question, params (string Caption, string Hint, Action Then)[] answers)
    {
        m_ConfirmText.text = question;
        // The loop runs over the three buttons, not over the answers passed in, so a caller must
        // give at least three or the indexing throws. Asking while a question is open would
        // replace its answers, which is why Update checks the panel first.
        for (var i = 0; i < m_Answers.Length; i++)
        {
            m_Answers[i].Label.text = answers[i].Caption;
            m_Answers[i].Hint = answers[i].Hint;
            m_AnswerActions[i] = answers[i].Then;
        }
        m_Confirm.SetActive(true);
    }

    internal void Answer(int i)
    {
        // The action runs last because it may ask again: "Go there" calls Leave, which can open
        // the unsaved-changes question. Hiding the panel or clearing the actions after the call
        // would wipe out that second question.
        m_Confirm.SetActive(false);
        var then = m_AnswerActions[i];
        Array.Clear(m_AnswerActions);
        then?.Invoke();
    }

    /// <summary>Save, then go on; go on without saving; or stay.</summary>
    private void AskSave(string question, string goOn, Action then) =>
        Ask(question,
            ("Save first", "save the level, then " + goOn, () => SaveThen(then)),
            ("Discard", goOn + " and lose the unsaved changes", then),
            ("Stay", "stay on this level", Nothing));

    /// <summary>The answer that leaves everything as it is.</summary>
    private static void Nothing()
    {
    }

    /// <summary>Saves, then goes on; a level that cannot be saved shows its problems instead.</summary>
    private void SaveThen(Action then)
    {
        // The follow-up runs only after a successful save, so a failed one neither leaves the
        // level nor closes the editor.
        if (m_Session.Save())
        {
            then();
        }
        else
        {
            Show(Page.Problems);
        }
    }

    /// <summary>Whether the board reads the order kinds of a level of this mode (GoldMiner makes its own gold order).</summary>
    public static bool OrdersRead(GameMode mode) => mode != GameMode.GoldMiner;

    /// <summary>Whether the board reads the order counts (a boss level's orders never complete).</summary>
    public static bool CountsRead(GameMode mode) => mode is not (GameMode.GoldMiner or GameMode.Boss);

    /// <summary>
    /// Run by Refresh whenever it redraws the grid, not on each frame, so what they show must
    /// depend on things that trigger that redraw.
    /// </summary>
    internal readonly List<Action> m_Cyclers = new();

    // ---- the frame ------------------------------------------------------------------------

    public override void Update()
    {
        var world = gameObject.World;
        LevelEditorLayout.UseLandscape(world);
        var input = world.Input;
        var p = input.PointerWorld(world.UICamera);
        m_Input.Keys(input);
        m_Session.KeepWhileEditing(world.GameTime);
        // One question at a time: a close request made while another is showing waits for its
        // answer, and goes ahead of a restore offer. The close flag is cleared here so it asks
        // once, while the offer is left set and would be asked again on the next frame unless the
        // chosen answer makes the session drop it.
        if (!m_Confirm.activeSelf && m_Session.CloseAsked)
        {
            m_Session.CloseAsked = false;
            AskClose();
        }
        else if (!m_Confirm.activeSelf && m_Session.RestoreOffer is { } offer)
        {
            AskRestore(offer);
        }
        // With a question or pick list open there is no cell under the pointer, so a click there
        // cannot reach the board behind it.
        var modal = m_Confirm.activeSelf || m_Picker.activeSelf;
        var cell = modal ? null : CellAt(p);
        m_Hover = cell;
        // The button the touch would press here: the game's hit test (a question or a pick list
        // open covers the rest of the screen), the touch presses and clicks it.
        var over = UITouch.HitTest(world, p)?.GetComponent<UIButton>() is { } widget && m_ByWidget.TryGetValue(widget, out var b0) ? b0 : null;
        m_Input.Pointer(input, p, cell, over, world.GameTime);
        foreach (var b in m_Buttons)
        {
            if (b.Visible)
            {
                b.Show(b == over && b.Enabled);
            }
        }
        // Drawn last, so the screen shows what this frame's keys and pointer have just changed.
        Refresh(over);
    }

    // ---- the grid ---------------------------------------------------------------------------

    private (int X, int Y)? CellAt(Vector2 p)
    {
        // Floor rather than a plain cast, which rounds toward zero. At X = -15 the value is (-15 +
        // 14.4) / 1.6 = -0.375: floor gives -1, off the grid, while a cast would give column 0.
        var col = (int)MathF.Floor((p.X - GridLeft) / Side);
        var row = (int)MathF.Floor((p.Y - Bottom) / Side);
        if (col < 0 || col >= ViewColumns || row < 0 || row >= LevelEditorModel.Rows)
        {
            return null;
        }
        // From here on the column is the board's own; before it, the column counts from the left
        // edge of the view.
        var x = col + Offset;
        return m_Session.Model.Contains(x, row) ? (x, row) : null;
    }

    /// <summary>The whole wide board is shown at once, in small cells.</summary>
    public bool Zoomed => m_Session.View.Zoomed && m_Session.Model.isBigMap;

    /// <summary>
    /// The set of cell views in use. Both are indexed as row * ViewColumns + column, from the
    /// bottom left, and the loops in Refresh, ShowCells and MarkProblemCells depend on that order.
    /// </summary>
    private List<EditorCellView> Views => Zoomed ? m_ZoomCells : m_Cells;

    private int ViewColumns => Zoomed ? m_Session.Model.Width : VisibleColumns;

    /// <summary>
    /// The zoomed view starts at column 0, but the scroll position is left alone and applies again
    /// when zoom is turned off.
    /// </summary>
    private int Offset => Zoomed ? 0 : m_ColumnOffset;

    /// <summary>
    /// The zoomed board is squeezed into the width of the normal grid, 8 * 1.6 = 12.8 units, so 16
    /// columns would give cells of 0.8.
    /// </summary>
    private float Side => Zoomed ? VisibleColumns * CellSide / ViewColumns : CellSide;

    /// <summary>
    /// Smaller cells leave height over, and half of it goes below the board to centre it. With
    /// cells of 0.8, each row gives up 0.8 units and so raises the bottom by 0.4.
    /// </summary>
    private float Bottom => Zoomed ? GridBottom + LevelEditorModel.Rows * (CellSide - Side) / 2f : GridBottom;

    private readonly List<EditorCellView> m_ZoomCells = new();
    internal readonly List<TextRenderer> m_RowNumbers = new();
    internal Transform m_GridRoot = null!;

    /// <summary>
    /// Centre of a cell in the normal view, whatever the zoom: column 0, row 0 lies at (-13.6,
    /// -6.8).
    /// </summary>
    internal static Vector2 NormalCentre(int col, int row) => new(GridLeft + (col + 0.5f) * CellSide, GridBottom + (row + 0.5f) * CellSide);

    public void ToggleZoom()
    {
        if (!m_Session.Model.isBigMap)
        {
            m_Session.Message = "Only a wide board has more columns than the grid shows.";
            return;
        }
        // Flipped before the cells are made, because Side and CellCentre read the zoom; made
        // earlier, the small cells would get the normal size and places.
        m_Session.View.Zoomed = !m_Session.View.Zoomed;
        if (m_Session.View.Zoomed && m_ZoomCells.Count == 0)
        {
            // Made the first time they are asked for: most levels never need them.
            for (var y = 0; y < LevelEditorModel.Rows; y++)
            {
                for (var x = 0; x < LevelEditorModel.WideColumns; x++)
                {
                    m_ZoomCells.Add(LevelEditorLayout.Cell(m_GridRoot, $"Zoom{x}_{y}", CellCentre(x, y), Side, CellOrder));
                }
            }
        }
        m_ShownVersion = -1;
        // Problem marks sit on the cell views, so switching to the other set needs them placed
        // again even though the problems are the same.
        m_ShownProblems = null;
    }

    /// <summary>
    /// Takes a column counted from the left edge of the view, so callers subtract Offset from a
    /// board column first.
    /// </summary>
    private Vector2 CellCentre(int col, int row) => new(GridLeft + (col + 0.5f) * Side, Bottom + (row + 0.5f) * Side);

    /// <summary>The eyedropper (right click, or Alt and click): the palette takes what the cell holds.</summary>
    public void PickUp((int X, int Y) c)
    {
        var cell = m_Session.Model[c.X, c.Y];
        // When nothing is found the brush, tab and page all stay as they were; only the message
        // changes.
        if (EditorPalette.Pick(cell, m_Tab) is not { } found)
        {
            m_Session.Message = $"Cell {c.X},{c.Y} holds nothing the palette paints.";
            return;
        }
        ShowTab(found.Tab);
        if (m_Page != Page.Paint)
        {
            Show(Page.Paint);
        }
        m_Session.Brush = found.Entry.Brush;
        m_Session.Message = $"Picked up from cell {c.X},{c.Y}: " + found.Entry.Caption.ToLowerInvariant() + ".";
    }

    internal void Choose(PaletteEntry e)
    {
        m_Session.Brush = e.Brush;
        m_Session.Message = "Painting " + e.Caption.ToLowerInvariant() + ": " + e.Hint + ".";
    }

    internal void Edited(IEditCommand? edit)
    {
        // The model has already made the edit; this only reports it. Null leaves the earlier
        // message standing.
        if (edit != null)
        {
            m_Session.Message = char.ToUpperInvariant(edit.Name[0]) + edit.Name[1..] + ". Ctrl+Z takes it back.";
        }
    }

    internal void Scroll(int by)
    {
        // The last start column still fills the view: a board 16 wide scrolls from 0 to 8. The
        // inner Max keeps the upper limit at 0 for narrow boards, since Clamp throws when its
        // maximum is below its minimum.
        m_ColumnOffset = Math.Clamp(m_ColumnOffset + by, 0, Math.Max(0, m_Session.Model.Width - VisibleColumns));
        m_Session.View.ColumnOffset = m_ColumnOffset;
    }

    // ---- actions --------------------------------------------------------------------------

    public void Undo()
    {
        m_Input.CommitField();
        var e = m_Session.Model.UndoLast();
        m_Session.Message = e == null ? "Nothing to undo." : "Undone: " + e.Name + ".";
    }

    public void Redo()
    {
        m_Input.CommitField();
        var e = m_Session.Model.RedoLast();
        m_Session.Message = e == null ? "Nothing to redo." : "Redone: " + e.Name + ".";
    }

    public void Save()
    {
        m_Input.CommitField();
        m_Session.Save();
    }

    public void Play()
    {
        m_Input.CommitField();
        m_Session.Play();
    }

    /// <summary>Goes to another level, asking first when this one has unsaved changes.</summary>
    public void Leave(int level)
    {
        // Must come before the unsaved-changes check below, so that a number entered but not yet
        // committed can count as a change.
        m_Input.CommitField();
        if (level < 1)
        {
            return;
        }
        void Go()
        {
            // The view goes back to the first column only when the load succeeds; after a failed
            // load the current level keeps its scroll position.
            if (m_Session.TryLoad(level, out _))
            {
                m_ColumnOffset = 0;
                m_Session.View.ColumnOffset = 0;
            }
        }
        if (m_Session.Model.Undo.IsDirty)
        {
            AskSave($"Level {m_Session.Model.m_CurrentLevel} has unsaved changes.\nSave them before going to level {level}?", $"go to level {level}", Go);
            return;
        }
        Go();
    }

    /// <summary>The window is closing with changes unsaved: save and close, close and lose them, or stay.</summary>
    private void AskClose()
    {
        m_Input.CommitField();
        var world = gameObject.World;
        Ask($"Level {m_Session.Model.m_CurrentLevel} has unsaved changes.\nSave them before the editor closes?",
            ("Save and close", "save the level, then close the editor", () => SaveThen(() => world.QuitRequested = true)),
            ("Close, discard", "close the editor and lose the unsaved changes", m_Session.CloseDiscarding),
            ("Cancel", "keep editing", () => m_Session.Message = "The editor stays open."));
    }

    private void AskRestore(UnsavedCopy offer)
    {
        Ask($"Level {offer.Level} has unsaved work kept on {offer.When:d MMM} at {offer.When:HH:mm}.\nRestore it into the editor?",
            ("Restore", "bring the kept work back (unsaved until you save it)", () => m_Session.Restore()),
            ("Not now", "keep it where it is; it is offered again next time", m_Session.DeclineRestore),
            ("Delete it", "remove the kept copies of this level's unsaved work", m_Session.DeleteOffered));
    }

    /// <summary>Whether the unsaved-changes question is showing.</summary>
    public bool IsAsking => m_Confirm.activeSelf;

    // ---- drawing --------------------------------------------------------------------------

    private void Refresh(EditorButton? over)
    {
        var model = m_Session.Model;
        // Redrawing the grid is skipped while nothing it shows has changed. The model is compared
        // as well as its version, because another model can carry the same version number.
        if (model.Version != m_ShownVersion || m_ColumnOffset != m_ShownOffset || m_ShownModel != model || m_ShownZoom != Zoomed)
        {
            if (m_ShownModel != model)
            {
                // A newly loaded board may be narrower: offset 6 on a board 16 wide becomes 0 on
                // one 8 wide. This runs before the offset is recorded and the cells are read.
                m_ColumnOffset = Math.Clamp(m_ColumnOffset, 0, Math.Max(0, model.Width - VisibleColumns));
            }
            m_ShownModel = model;
            m_ShownVersion = model.Version;
            m_ShownOffset = m_ColumnOffset;
            m_ShownZoom = Zoomed;
            ShowCells(model);
            foreach (var c in m_Cyclers)
            {
                c();
            }
            var sum = model.Rule.GeneratedColors.Sum(g => g.Weight);
            m_WeightsText.text = EditorTexts.WeightsSum(sum);
            // Weights that do not add up to 100 are shown in the accent colour.
            m_WeightsText.color = sum == 100 ? UiKit.Ink : LevelEditorLayout.Accent;
            foreach (var scroll in m_ScrollButtons)
            {
                scroll.SetActive(model.isBigMap);
            }
            m_ColumnsText.text = !model.isBigMap ? "" : Zoomed ? $"all {model.Width} columns" : $"columns {m_ColumnOffset} to {m_ColumnOffset + VisibleColumns - 1} of {model.Width}";
            // Zoomed out, the column numbers count in fives under their columns, and the rows go by the small cells.
            var step = Zoomed ? (ViewColumns + VisibleColumns - 1) / VisibleColumns : 1;
            // There are only eight number labels, so zoomed out each stands for a step of columns,
            // rounded up to reach the whole width: 40 columns give (40 + 7) / 8 = 5, labelled 0, 5
            // and so on to 35. A label past the last column is left blank.
            for (var x = 0; x < VisibleColumns; x++)
            {
                var col = x * step;
                var label = m_ColumnNumbers[x];
                label.text = col < ViewColumns ? (col + Offset).ToString(CultureInfo.InvariantCulture) : "";
                label.transform.LocalPosition = new Vector3(CellCentre(Math.Min(col, ViewColumns - 1), 0).X, Bottom - 0.35f, 0);
            }
            for (var y = 0; y < m_RowNumbers.Count; y++)
            {
                m_RowNumbers[y].transform.LocalPosition = new Vector3(GridLeft - 0.4f, CellCentre(0, y).Y, 0);
                m_RowNumbers[y].fontSize = Zoomed ? 0.22f : 0.32f;
            }
        }
        // Refreshed each frame rather than with the grid, since typing changes the text without
        // changing the model's version.
        foreach (var f in m_Fields)
        {
            f.Button.Label.text = f == m_Input.Focused ? m_Input.Typed + "|" : f.Read(model.Rule).ToString(CultureInfo.InvariantCulture);
        }
        m_UnsavedText.text = model.Undo.IsDirty ? "unsaved changes" : "";
        if (m_ShownLevel != model.m_CurrentLevel || m_ShownNew != m_Session.IsNewLevel)
        {
            m_ShownLevel = model.m_CurrentLevel;
            m_ShownNew = m_Session.IsNewLevel;
            m_LevelText.text = EditorTexts.LevelTitle(model.m_CurrentLevel, m_Session.IsNewLevel);
        }
        m_BrushText.text = "Painting: " + EditorTexts.DescribeBrush(m_Session.Brush);
        m_MessageText.text = m_Session.Message;
        // A button's hint shows only when no cell is under the pointer. An open question clears
        // the hovered cell, so the hints of its answers come through.
        m_CellText.text = over?.Hint is { } hint && m_Hover == null ? hint : m_Hover is { } h ? EditorTexts.DescribeCell(model[h.X, h.Y]) : EditorTexts.NoCell;
        // The rectangle being dragged.
        var marked = m_Input.Marking(m_Hover) ?? (!m_Input.Painting && m_SelectTool ? Selection : null);
        // A drag in progress takes precedence; otherwise the finished mark stays visible while the
        // select tool is on and nothing is being painted.
        if (marked is ({ } a, { } b))
        {
            // Clipped to the columns in view: the rectangle itself may reach beyond them.
            var c0 = CellCentre(Math.Clamp(Math.Min(a.X, b.X) - Offset, 0, ViewColumns - 1), Math.Min(a.Y, b.Y));
            var c1 = CellCentre(Math.Clamp(Math.Max(a.X, b.X) - Offset, 0, ViewColumns - 1), Math.Max(a.Y, b.Y));
            m_RectPreview.transform.LocalPosition = new Vector3((c0 + c1) / 2f, 0);
            // The two points are cell centres, so one more cell side is added to reach the outer
            // edges; a single cell gets exactly one side.
            m_RectPreview.size = new Vector2(MathF.Abs(c1.X - c0.X) + Side, MathF.Abs(c1.Y - c0.Y) + Side);
            m_RectPreview.enabled = true;
        }
        else
        {
            m_RectPreview.enabled = false;
        }
        var views = Views;
        for (var i = 0; i < views.Count; i++)
        {
            var col = i % ViewColumns;
            var row = i / ViewColumns;
            var hovered = m_Hover is { } hv && hv.X - Offset == col && hv.Y == row;
            views[i].Highlight.color = hovered ? new Color32(255, 255, 255, 90) : new Color32(255, 255, 255, 0);
        }
        var problems = m_Session.CheckLevel();
        // Scrolling also counts as a change, because a mark belongs to a place in the view and
        // would otherwise stay put while the board moved under it.
        if (!ReferenceEquals(problems, m_ShownProblems) || m_ShownProblemsOffset != m_ColumnOffset)
        {
            m_ShownProblems = problems;
            m_ShownProblemsOffset = m_ColumnOffset;
            ShowProblems(model, problems);
            MarkProblemCells(problems);
        }
        m_Difficulty.Refresh();
    }

    private int m_ShownProblemsOffset = -1;
    private bool m_ShownZoom;

    private void MarkProblemCells(IReadOnlyList<LevelProblem> problems)
    {
        // Clears both sets, so the one not in use keeps no old marks for when it is shown again.
        foreach (var v in m_Cells.Concat(m_ZoomCells))
        {
            v.Problem.text = "";
        }
        // Errors come last, so on a cell with both kinds the error's colour overwrites the
        // warning's.
        foreach (var p in problems.OrderBy(p => p.IsError))
        {
            // Skips problems that name no cell and those outside the columns or rows in view; they
            // still appear in the list on the problems page.
            if (p.Cell is not { } c || c.X - Offset is var col && (col < 0 || col >= ViewColumns) || c.Y >= LevelEditorModel.Rows)
            {
                continue;
            }
            // With offset 6 and eight columns, cell (9,2) is view column 3 and index 2 * 8 + 3 =
            // 19.
            var v = Views[c.Y * ViewColumns + col];
            v.Problem.text = "!";
            v.Problem.color = p.IsError ? ErrorColor : WarningColor;
            v.Problem.outline = Color32.White;
        }
    }

    private LevelEditorModel? m_ShownModel;
    private int m_ShownLevel = -1;
    private bool m_ShownNew;

    private void ShowCells(LevelEditorModel model)
    {
        // Both sets lie over the same area, so the unused one is hidden before the other is shown.
        foreach (var other in Zoomed ? m_Cells : m_ZoomCells)
        {
            other.Root.SetActive(false);
        }
        var views = Views;
        for (var i = 0; i < views.Count; i++)
        {
            var v = views[i];
            // Turns the index back into a board cell: index 19 with offset 6 and eight columns is
            // (9,2). Places the board does not contain are switched off.
            var x = i % ViewColumns + Offset;
            var y = i / ViewColumns;
            var on = model.Contains(x, y);
            v.Root.SetActive(on);
            if (!on)
            {
                continue;
            }
            v.Show(model[x, y], m_Session.View.HiddenLayers);
        }
    }

    // ---- the widgets it drives --------------------------------------------------------------


    internal EditorButton Add(EditorButton b, Action click, string hint, Func<bool>? enabled = null)
    {
        b.Click = click;
        b.Hint = hint;
        b.IsEnabled = enabled;
        Keep(b);
        return b;
    }

    internal void Keep(EditorButton b)
    {
        // Both entries are needed: the list gets the button drawn each frame, and the map lets the
        // pointer find it. A button in neither would not respond to hovering here.
        m_Buttons.Add(b);
        m_ByWidget[b.Widget] = b;
    }

    /// <summary>A number field outside the rules form: a typed number goes to <paramref name="take"/>.</summary>
    internal EditorField AddField(Transform panel, string name, Vector2 pos, Vector2 size, string what, Func<int> read, Action<int> take, int min, int max) =>
        Field(panel, name, pos, size, what, _ => read(), (r, _) => r, min, max, take);

    internal EditorField Field(Transform panel, string name, Vector2 pos, Vector2 size, string what, Func<LevelRule, int> read, Func<LevelRule, int, LevelRule> write, int min, int max, Action<int>? take = null)
    {
        var b = LevelEditorLayout.Button(panel, name, pos, size, "", WidgetOrder, captionSize: 0.34f);
        // A field reads its number from the level's rule and writes by returning a rule; one made
        // through AddField ignores the rule, hands the same rule back and uses Take for the typed
        // number.
        var field = new EditorField(b, what, read, write, min, max) { Take = take };
        Add(b, () => m_Input.Focus(field), what + ": click, type the number, press Enter");
        b.IsOn = () => m_Input.Focused == field;
        // The order of these calls is the order in which Tab moves, so the layout should create
        // fields in reading order.
        m_Fields.Add(field);
        return field;
    }
}

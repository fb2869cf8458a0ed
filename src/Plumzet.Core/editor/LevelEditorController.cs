using System.Globalization;
using System.Numerics;
using System.Text;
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
/// </summary>
public sealed class LevelEditorController : Screens.ScreenController<LevelEditorController>
{
    public const float CellSide = 1.6f;
    public const int VisibleColumns = 8;
    private const float GridLeft = -14.4f;
    private const float GridBottom = -7.6f;
    private const int CellOrder = 20;
    private const int WidgetOrder = 40;
    private const int ConfirmOrder = 200;

    private readonly List<EditorButton> m_Buttons = new();
    private readonly List<EditorCellView> m_Cells = new();
    private readonly Dictionary<PaletteTab, GameObject> m_PalettePages = new();
    private readonly List<EditorField> m_Fields = new();
    private readonly StringBuilder m_Typed = new();
    private EditorSession m_Session = null!;
    private GameObject m_PaintPanel = null!;
    private GameObject m_RulesPanel = null!;
    private GameObject m_DifficultyPanel = null!;
    private GameObject m_Confirm = null!;
    private TextRenderer m_ConfirmText = null!;
    private TextRenderer m_LevelText = null!;
    private TextRenderer m_UnsavedText = null!;
    private TextRenderer m_CellText = null!;
    private TextRenderer m_MessageText = null!;
    private TextRenderer m_BrushText = null!;
    private TextRenderer m_ColumnsText = null!;
    private TextRenderer m_WeightsText = null!;
    private readonly List<TextRenderer> m_ColumnNumbers = new();
    private ShapeRenderer m_RectPreview = null!;
    private DifficultyView m_Difficulty = null!;
    private readonly Dictionary<UIButton, EditorButton> m_ByWidget = new();
    private EditorField? m_Focus;
    private int m_ShownVersion = -1;
    private int m_ShownOffset = -1;
    private int m_ColumnOffset;
    private bool m_Painting;

    /// <summary>The drag clears the layer of the brush (Shift held when it began).</summary>
    private bool m_Erasing;

    private EditorBrush StrokeBrush => m_Erasing ? m_Session.Brush with { m_Erase = true } : m_Session.Brush;
    private (int X, int Y)? m_RectStart;
    private (int X, int Y)? m_LastCell;
    private (int X, int Y)? m_Hover;

    /// <summary>The right side shows the palette, the rules form or the difficulty panel.</summary>
    public enum Page
    {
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

    private void UseTool(bool rect, bool select)
    {
        m_RectangleTool = rect;
        m_SelectTool = select;
        if (!select)
        {
            Selection = null;
        }
    }

    private void ToggleLayer(PaletteTab layer)
    {
        if (!m_Session.View.HiddenLayers.Remove(layer))
        {
            m_Session.View.HiddenLayers.Add(layer);
        }
        m_ShownVersion = -1;
    }

    private void CopySelection()
    {
        if (Selection is not { } sel)
        {
            m_Session.Message = "Mark a rectangle with the select tool (S) first, then Ctrl+C.";
            return;
        }
        m_Session.Clipboard = m_Session.Model.Copy(sel.A.X, sel.A.Y, sel.B.X, sel.B.Y);
        m_Session.Message = $"Copied {m_Session.Clipboard.GetLength(0)} x {m_Session.Clipboard.GetLength(1)} cells; Ctrl+V pastes them at the cell under the mouse.";
    }

    private void PasteClipboard()
    {
        if (m_Session.Clipboard is not { } clip)
        {
            m_Session.Message = "Nothing copied yet: mark a rectangle with the select tool (S) and press Ctrl+C.";
            return;
        }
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
        base.Awake();
        m_Session = EditorSession.Of(gameObject.World);
        Build();
    }

    /// <summary>Opens a page of the right side (the screenshot tool shows each).</summary>
    public void Show(Page page)
    {
        CommitField();
        m_Page = page;
        m_PaintPanel.SetActive(page == Page.Paint);
        m_RulesPanel.SetActive(page == Page.Rules);
        m_DifficultyPanel.SetActive(page == Page.Difficulty);
        m_ProblemsPanel.SetActive(page == Page.Problems);
    }

    public void ShowTab(PaletteTab tab)
    {
        m_Tab = tab;
        foreach (var (t, go) in m_PalettePages)
        {
            go.SetActive(t == tab);
        }
    }

    // ---- building -------------------------------------------------------------------------

    private void Build()
    {
        var root = transform;
        // Top bar.
        LevelEditorLayout.Box(root, "TopBar", new Vector2(0, 8.85f), new Vector2(30.4f, 1.3f), LevelEditorLayout.Panel, 5, 0.3f);
        Add(LevelEditorLayout.Button(root, "Previous", new Vector2(-14.3f, 8.85f), new Vector2(1.1f, 1.0f), "<", WidgetOrder), () => Leave(m_Session.Model.m_CurrentLevel - 1), "the previous level (Page Up)", () => m_Session.Model.m_CurrentLevel > 1);
        m_LevelText = LevelEditorLayout.Label(root, "Level", "", new Vector2(-11.6f, 8.85f), 0.55f, WidgetOrder, TextAlign.Center);
        Add(LevelEditorLayout.Button(root, "Next", new Vector2(-8.9f, 8.85f), new Vector2(1.1f, 1.0f), ">", WidgetOrder), () => Leave(m_Session.Model.m_CurrentLevel + 1), "the next level (Page Down)");
        LevelEditorLayout.Label(root, "GoToLabel", "Go to", new Vector2(-7.9f, 8.85f), 0.36f, WidgetOrder);
        var goTo = Field(root, "GoTo", new Vector2(-5.6f, 8.85f), new Vector2(1.5f, 0.9f), "level to go to", r => m_Session.Model.m_CurrentLevel, (r, v) => r, 1, 9999);
        goTo.Button.Hint = "type a level number and press Enter";
        m_GoTo = goTo;
        Add(LevelEditorLayout.Button(root, "Undo", new Vector2(-3.1f, 8.85f), new Vector2(1.9f, 1.0f), "Undo", WidgetOrder), Undo, "undo the last edit (Ctrl+Z)", () => m_Session.Model.Undo.CanUndo);
        Add(LevelEditorLayout.Button(root, "Redo", new Vector2(-1.1f, 8.85f), new Vector2(1.9f, 1.0f), "Redo", WidgetOrder), Redo, "redo the edit undone (Ctrl+Y)", () => m_Session.Model.Undo.CanRedo);
        Add(LevelEditorLayout.Button(root, "Save", new Vector2(1.3f, 8.85f), new Vector2(2.1f, 1.0f), "Save", WidgetOrder), Save, "save the five level files (Ctrl+S)", () => m_Session.LevelFolder != null);
        Add(LevelEditorLayout.Button(root, "Play", new Vector2(3.6f, 8.85f), new Vector2(2.1f, 1.0f), "Play", WidgetOrder), Play, "play the level as it stands (F5); F5 or the level's end comes back", () => m_Session.Overlay != null);
        m_UnsavedText = LevelEditorLayout.Label(root, "Unsaved", "", new Vector2(5.1f, 8.85f), 0.36f, WidgetOrder);
        m_UnsavedText.color = LevelEditorLayout.Accent;
        var folder = LevelEditorLayout.Label(root, "Folder", "", new Vector2(14.9f, 8.85f), 0.3f, WidgetOrder, TextAlign.Right);
        folder.text = m_Session.LevelFolder is { } f ? ShortPath(f) : "no level folder";
        folder.maxWidth = 7.5f;

        BuildGrid(root);
        // Right side.
        LevelEditorLayout.Box(root, "Side", new Vector2(7.7f, -0.05f), new Vector2(14.8f, 16.1f), LevelEditorLayout.Panel, 5, 0.05f);
        AddTab(root, "Paint", new Vector2(2.2f, 7.25f), Page.Paint, "the palette: choose what a click paints");
        AddTab(root, "Rules", new Vector2(5.9f, 7.25f), Page.Rules, "orders, stars, moves and new cakes of the level");
        AddTab(root, "Difficulty", new Vector2(9.6f, 7.25f), Page.Difficulty, "the bot plays the level and reports how hard it is");
        m_ProblemsTab = AddTab(root, "Problems", new Vector2(13.3f, 7.25f), Page.Problems, "what the level checker finds: errors stop a save, warnings are likely mistakes");
        m_PaintPanel = UiKit.Node("PaintPanel", root, Vector2.Zero);
        m_RulesPanel = UiKit.Node("RulesPanel", root, Vector2.Zero);
        m_DifficultyPanel = UiKit.Node("DifficultyPanel", root, Vector2.Zero);
        m_ProblemsPanel = UiKit.Node("ProblemsPanel", root, Vector2.Zero);
        BuildPalette(m_PaintPanel.transform);
        BuildRules(m_RulesPanel.transform);
        BuildProblems(m_ProblemsPanel.transform);
        m_Difficulty = new DifficultyView(this, m_DifficultyPanel.transform);

        // Status line.
        LevelEditorLayout.Box(root, "StatusBar", new Vector2(0, -8.95f), new Vector2(30.4f, 1.15f), LevelEditorLayout.Panel, 5, 0.3f);
        m_CellText = LevelEditorLayout.Label(root, "CellUnderMouse", "", new Vector2(-14.9f, -8.72f), 0.34f, WidgetOrder);
        m_MessageText = LevelEditorLayout.Label(root, "Message", "", new Vector2(-14.9f, -9.22f), 0.3f, WidgetOrder);
        m_MessageText.maxWidth = 29.8f;
        m_MessageText.color = LevelEditorLayout.Accent;

        BuildPicker(root);
        BuildConfirm(root);
        m_ColumnOffset = m_Session.View.ColumnOffset;
        Show(m_Page);
        ShowTab(m_Tab);
    }

    private EditorField m_GoTo = null!;
    private EditorField m_CopyTo = null!;

    /// <summary>Writes the level as it stands as another level, asking first when that level has files.</summary>
    public void CopyTo(int level)
    {
        var from = m_Session.Model.m_CurrentLevel;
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
    private EditorButton m_ProblemsTab = null!;
    private GameObject m_ProblemsPanel = null!;
    private readonly List<TextRenderer> m_ProblemLines = new();
    private TextRenderer m_ProblemsSummary = null!;
    private IReadOnlyList<LevelProblem>? m_ShownProblems;

    /// <summary>Lines of the problems page.</summary>
    public const int ProblemRows = 12;

    public static readonly Color32 ErrorColor = Color32.Hex("#c8283c");
    public static readonly Color32 WarningColor = Color32.Hex("#c07a10");

    private void BuildProblems(Transform panel)
    {
        m_ProblemsSummary = LevelEditorLayout.Label(panel, "ProblemsSummary", "", new Vector2(0.8f, 6.0f), 0.38f, WidgetOrder);
        m_ProblemsSummary.maxWidth = 14f;
        for (var i = 0; i < ProblemRows; i++)
        {
            var line = LevelEditorLayout.Label(panel, "Problem" + i, "", new Vector2(0.8f, 5.0f - i * 1.02f), 0.29f, WidgetOrder);
            line.maxWidth = 14.1f;
            m_ProblemLines.Add(line);
        }
        var help = LevelEditorLayout.Label(panel, "ProblemsHelp", "Errors (the game would refuse or misplay the level) stop Save, Play and the bot; warnings do not.\nA cell with a problem shows ! on the grid: red for an error, amber for a warning.", new Vector2(0.8f, -7.3f), 0.28f, WidgetOrder);
        help.maxWidth = 14.1f;
        help.color = new Color32(140, 100, 120, 255);
    }

    private void ShowProblems(LevelEditorModel model, IReadOnlyList<LevelProblem> problems)
    {
        var errors = problems.Count(p => p.IsError);
        var warnings = problems.Count - errors;
        m_ProblemsTab.Label.text = problems.Count == 0 ? "Problems" : $"Problems ({problems.Count})";
        m_ProblemsTab.Label.color = errors > 0 ? ErrorColor : warnings > 0 ? WarningColor : UiKit.Ink;
        m_ProblemsSummary.text = problems.Count == 0 ? $"Level {model.m_CurrentLevel}: the checker finds nothing."
            : $"Level {model.m_CurrentLevel}: {errors} error{(errors == 1 ? "" : "s")}, {warnings} warning{(warnings == 1 ? "" : "s")}.";
        var ordered = problems.OrderByDescending(p => p.IsError).ToList();
        for (var i = 0; i < m_ProblemLines.Count; i++)
        {
            var line = m_ProblemLines[i];
            if (i >= ordered.Count || (i == m_ProblemLines.Count - 1 && ordered.Count > m_ProblemLines.Count))
            {
                line.text = i < ordered.Count ? $"... and {ordered.Count - i} more (plumzet check {model.m_CurrentLevel} lists them all)" : "";
                line.color = UiKit.Ink;
                continue;
            }
            var p = ordered[i];
            var where = (p.Resource + p.Where()).TrimStart(',', ' ');
            line.text = (p.IsError ? "Error" : "Warning") + (where.Length > 0 ? " (" + where + ")" : "") + ": " + p.Text;
            line.color = p.IsError ? ErrorColor : WarningColor;
        }
    }
    private GameObject[] m_ScrollButtons = Array.Empty<GameObject>();

    private void BuildGrid(Transform root)
    {
        var grid = UiKit.Node("Grid", root, Vector2.Zero);
        LevelEditorLayout.Box(grid.transform, "GridBack", new Vector2(GridLeft + VisibleColumns * CellSide / 2f, GridBottom + 9 * CellSide / 2f),
            new Vector2(VisibleColumns * CellSide + 0.4f, 9 * CellSide + 0.4f), LevelEditorLayout.PanelEdge, 6, 0.05f);
        for (var y = 0; y < LevelEditorModel.Rows; y++)
        {
            m_RowNumbers.Add(LevelEditorLayout.Label(grid.transform, "Row" + y, y.ToString(CultureInfo.InvariantCulture), new Vector2(GridLeft - 0.4f, NormalCentre(0, y).Y), 0.32f, WidgetOrder, TextAlign.Center));
            for (var x = 0; x < VisibleColumns; x++)
            {
                m_Cells.Add(LevelEditorLayout.Cell(grid.transform, $"Cell{x}_{y}", NormalCentre(x, y), CellSide, CellOrder));
            }
        }
        for (var x = 0; x < VisibleColumns; x++)
        {
            m_ColumnNumbers.Add(LevelEditorLayout.Label(grid.transform, "Column" + x, "", new Vector2(NormalCentre(x, 0).X, GridBottom - 0.35f), 0.3f, WidgetOrder, TextAlign.Center));
        }
        m_RectPreview = UiKit.Rect(grid.transform, "RectanglePreview", Vector2.Zero, Vector2.One, new Color32(217, 87, 127, 90), CellOrder + 12, 0.05f);
        m_RectPreview.enabled = false;
        m_ColumnsText = LevelEditorLayout.Label(grid.transform, "Columns", "", new Vector2(-8.0f, 7.55f), 0.34f, WidgetOrder, TextAlign.Center);
        var left = Add(LevelEditorLayout.Button(grid.transform, "ScrollLeft", new Vector2(-13.6f, 7.55f), new Vector2(1.6f, 0.75f), "< cols", WidgetOrder, captionSize: 0.3f), () => Scroll(-4), "show columns further left", () => m_Session.Model.isBigMap && !Zoomed && m_ColumnOffset > 0);
        var right = Add(LevelEditorLayout.Button(grid.transform, "ScrollRight", new Vector2(-2.4f, 7.55f), new Vector2(1.6f, 0.75f), "cols >", WidgetOrder, captionSize: 0.3f), () => Scroll(4), "show columns further right", () => m_Session.Model.isBigMap && !Zoomed && m_ColumnOffset + VisibleColumns < m_Session.Model.Width);
        var zoom = Add(LevelEditorLayout.Button(grid.transform, "Zoom", new Vector2(-4.45f, 7.55f), new Vector2(1.9f, 0.75f), "fit all", WidgetOrder, captionSize: 0.3f), ToggleZoom, "show every column of the wide board at once, or 8 at a time (Z)");
        zoom.IsOn = () => Zoomed;
        m_ScrollButtons = new[] { left.Root, right.Root, zoom.Root };
        m_GridRoot = grid.transform;
    }

    private void BuildPalette(Transform panel)
    {
        var tabs = Enum.GetValues<PaletteTab>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            var b = Add(LevelEditorLayout.Button(panel, "Tab" + tab, new Vector2(1.45f + i * 2.05f, 5.95f), new Vector2(1.95f, 0.85f), TabName(tab), WidgetOrder, captionSize: 0.3f),
                () => ShowTab(tab), "palette page: " + TabName(tab).ToLowerInvariant());
            b.IsOn = () => m_Tab == tab;
            var page = UiKit.Node("Palette" + tab, panel, Vector2.Zero);
            m_PalettePages[tab] = page;
            var entries = EditorPalette.Entries(tab);
            for (var k = 0; k < entries.Count; k++)
            {
                var e = entries[k];
                var pos = new Vector2(1.45f + k % 7 * 2.05f, 4.45f - k / 7 * 2.25f);
                var button = Add(LevelEditorLayout.Button(page.transform, "Entry" + k, pos, new Vector2(1.95f, 2.1f), e.Caption, WidgetOrder, e.Sprite ?? "", e.Rotation),
                    () => Choose(e), e.Hint);
                button.IsOn = () => m_Session.Brush == e.Brush;
                if (e.Sprite == null && button.Picture != null)
                {
                    button.Picture.sprite = null;
                    var mark = e.Brush.m_CakeColorSelected == CakeColor.Random && e.Brush.m_MapItemSelectedType == MapItemSelectedType.Cake ? "?" : "";
                    var m = LevelEditorLayout.Label(button.Root.transform, "Mark", mark, new Vector2(0, 0.25f), 0.8f, WidgetOrder + 3, TextAlign.Center);
                    m.color = LevelEditorLayout.Accent;
                    if (e.Brush.m_MapItemSelectedType == MapItemSelectedType.Tile && e.Brush.m_TileSelected != TileType.Block)
                    {
                        UiKit.Rect(button.Root.transform, "Swatch", new Vector2(0, 0.25f), new Vector2(1.1f, 1.1f), LevelEditorLayout.CellLight, WidgetOrder + 1, 0.2f);
                    }
                    if (e.Brush.m_MapItemSelectedType == MapItemSelectedType.Tile && e.Brush.m_TileSelected == TileType.Block)
                    {
                        UiKit.Rect(button.Root.transform, "Swatch", new Vector2(0, 0.25f), new Vector2(1.1f, 1.1f), LevelEditorLayout.Hole, WidgetOrder + 1, 0.2f);
                    }
                }
                if (e.Brush.m_MapItemSelectedType == MapItemSelectedType.Tile && e.Sprite != null)
                {
                    UiKit.Rect(button.Root.transform, "Swatch", new Vector2(0, 0.25f), new Vector2(1.1f, 1.1f), LevelEditorLayout.CellLight, WidgetOrder, 0.2f);
                }
            }
        }
        var brush = Add(LevelEditorLayout.Button(panel, "Brush", new Vector2(2.35f, -4.4f), new Vector2(3.5f, 0.9f), "Brush: drag paints", WidgetOrder, captionSize: 0.3f),
            () => UseTool(rect: false, select: false), "a drag paints every cell it crosses (B)");
        brush.IsOn = () => !m_RectangleTool && !m_SelectTool;
        var rect = Add(LevelEditorLayout.Button(panel, "Rectangle", new Vector2(6.0f, -4.4f), new Vector2(3.5f, 0.9f), "Rectangle fill", WidgetOrder, captionSize: 0.3f),
            () => UseTool(rect: true, select: false), "a drag fills the rectangle between its two corners (R)");
        rect.IsOn = () => m_RectangleTool;
        var select = Add(LevelEditorLayout.Button(panel, "Select", new Vector2(9.65f, -4.4f), new Vector2(3.5f, 0.9f), "Select: copy, paste", WidgetOrder, captionSize: 0.3f),
            () => UseTool(rect: false, select: true), "a drag marks a rectangle; Ctrl+C copies it, Ctrl+V pastes it at the cell under the mouse (S)");
        select.IsOn = () => m_SelectTool;
        LevelEditorLayout.Label(panel, "ShowLabel", "Show", new Vector2(0.8f, -5.35f), 0.3f, WidgetOrder);
        var layers = new[] { (PaletteTab.Tiles, "Cookies"), (PaletteTab.Cakes, "Cakes"), (PaletteTab.Locks, "Locks"), (PaletteTab.Below, "Below"), (PaletteTab.Lowest, "Lowest"), (PaletteTab.Boost, "Boost") };
        for (var i = 0; i < layers.Length; i++)
        {
            var (layer, caption) = layers[i];
            var b = Add(LevelEditorLayout.Button(panel, "Show" + caption, new Vector2(3.1f + i * 2.0f, -5.35f), new Vector2(1.9f, 0.7f), caption, WidgetOrder, captionSize: 0.28f),
                () => ToggleLayer(layer), $"show or hide the {caption.ToLowerInvariant()} on the grid");
            b.IsOn = () => !m_Session.View.HiddenLayers.Contains(layer);
        }
        m_BrushText = LevelEditorLayout.Label(panel, "BrushText", "", new Vector2(0.8f, -6.25f), 0.32f, WidgetOrder);
        m_BrushText.maxWidth = 14f;
        var help = LevelEditorLayout.Label(panel, "Help", "Ctrl+Z undo   Ctrl+Y redo   Ctrl+S save   F5 play and back   B brush   R rectangle   S select\nPage Up / Down: other levels   right click or Alt+click: pick up   Shift+drag: erase", new Vector2(0.8f, -7.2f), 0.27f, WidgetOrder);
        help.color = new Color32(140, 100, 120, 255);
    }

    private void BuildRules(Transform panel)
    {
        var y = 5.85f;
        LevelEditorLayout.Label(panel, "ModeLabel", "Mode", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        Cycler(panel, "Mode", new Vector2(4.6f, y), 4.6f, Enum.GetValues<GameMode>(), r => r.Mode, (r, v) => r with { Mode = v }, "game mode");
        LevelEditorLayout.Label(panel, "BossLabel", "Boss", new Vector2(8.1f, y), 0.36f, WidgetOrder);
        Cycler(panel, "Boss", new Vector2(11.9f, y), 4.6f, Enum.GetValues<BossType>(), r => r.Boss ?? BossType.GenLock, (r, v) => r with { Boss = v }, "boss type (boss levels)");

        y = 4.65f;
        LevelEditorLayout.Label(panel, "MovesLabel", "Moves", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        Field(panel, "Moves", new Vector2(3.6f, y), new Vector2(1.8f, 0.85f), "moves", r => r.Moves, (r, v) => r with { Moves = v }, 1, LevelFileReader.MaxMoves);
        LevelEditorLayout.Label(panel, "MaxOrderLabel", "Orders shown", new Vector2(8.1f, y), 0.36f, WidgetOrder);
        Field(panel, "MaxOrder", new Vector2(12.0f, y), new Vector2(1.8f, 0.85f), "orders shown", r => r.MaxOrderLine ?? LevelRule.MaxOrderShown, (r, v) => r with { MaxOrderLine = v }, 1, LevelRule.MaxOrderShown);

        y = 3.45f;
        LevelEditorLayout.Label(panel, "StarsLabel", "Stars", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        for (var i = 0; i < 3; i++)
        {
            var k = i;
            Field(panel, "Star" + (i + 1), new Vector2(4.0f + i * 2.9f, y), new Vector2(2.6f, 0.85f), $"score for {i + 1} star{(i > 0 ? "s" : "")}",
                r => r.Stars[k], (r, v) => r with { Stars = r.Stars.Select((s, j) => j == k ? v : s).ToList() }, 0, 9_999_999);
        }

        y = 2.3f;
        LevelEditorLayout.Label(panel, "OrdersLabel", "Orders (kind and how many)", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        var orderKinds = Enum.GetValues<OrderColor>();
        for (var i = 0; i < LevelFileWriter.OrderSlots; i++)
        {
            var k = i;
            var pos = new Vector2(i < 4 ? 3.2f : 10.2f, 1.2f - i % 4 * 1.05f);
            // A slot set to none keeps no count; GoldMiner levels read no orders, boss levels no counts.
            Cycler(panel, "Order" + (i + 1), pos, 4.4f, orderKinds, r => r.OrderKinds[k],
                (r, v) => r with
                {
                    OrderKinds = r.OrderKinds.Select((o, j) => j == k ? v : o).ToList(),
                    OrderTargets = v == OrderColor.NoColor ? r.OrderTargets.Select((t, j) => j == k ? 0 : t).ToList() : r.OrderTargets,
                },
                $"order {i + 1}: what to collect", () => OrdersRead(m_Session.Model.Rule.Mode));
            var count = Field(panel, "OrderCount" + (i + 1), pos + new Vector2(3.3f, 0), new Vector2(1.6f, 0.8f), $"order {i + 1}: how many",
                r => r.OrderTargets[k], (r, v) => r with { OrderTargets = r.OrderTargets.Select((t, j) => j == k ? v : t).ToList() }, 0, 9999);
            count.Button.IsEnabled = () => CountsRead(m_Session.Model.Rule.Mode) && m_Session.Model.Rule.OrderKinds[k] != OrderColor.NoColor;
        }

        y = -3.15f;
        LevelEditorLayout.Label(panel, "ColorsLabel", "New cakes (colour and weight in percent)", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        var colors = new[] { CakeColor.Blue, CakeColor.Orange, CakeColor.Violet, CakeColor.Yellow, CakeColor.Green, CakeColor.Red, CakeColor.NoColor };
        for (var i = 0; i < LevelFileWriter.ColorSlots; i++)
        {
            var k = i;
            var pos = new Vector2(i < 3 ? 3.2f : 10.2f, -4.25f - i % 3 * 1.05f);
            Cycler(panel, "Color" + (i + 1), pos, 4.4f, colors, r => r.ColorSlots[k], (r, v) => r with { ColorSlots = r.ColorSlots.Select((c, j) => j == k ? v : c).ToList() }, $"colour {i + 1} of new cakes");
            Field(panel, "Weight" + (i + 1), pos + new Vector2(3.3f, 0), new Vector2(1.6f, 0.8f), $"weight of colour {i + 1}",
                r => r.Weights[k], (r, v) => r with { Weights = r.Weights.Select((w, j) => j == k ? v : w).ToList() }, 0, 100);
        }
        m_WeightsText = LevelEditorLayout.Label(panel, "WeightsSum", "", new Vector2(8.1f, -6.35f), 0.32f, WidgetOrder);
        var wide = Add(LevelEditorLayout.Button(panel, "Wide", new Vector2(11.9f, -7.4f), new Vector2(5.0f, 0.85f), "Wide board (40 columns)", WidgetOrder, captionSize: 0.3f),
            () => Edited(m_Session.Model.SetWide(!m_Session.Model.isBigMap)), "a board wider than the screen, which pages sideways");
        wide.IsOn = () => m_Session.Model.isBigMap;
        LevelEditorLayout.Label(panel, "CopyToLabel", "Copy this level to level", new Vector2(0.8f, -7.4f), 0.3f, WidgetOrder);
        m_CopyTo = Field(panel, "CopyTo", new Vector2(6.9f, -7.4f), new Vector2(1.5f, 0.8f), "level to copy this one to", r => m_Session.Model.m_CurrentLevel + 1, (r, v) => r, 1, 9999);
        m_CopyTo.Button.Hint = "type a level number and press Enter: the level as it stands is written as that level's files";

    }

    private void BuildConfirm(Transform root)
    {
        m_Confirm = UiKit.Node("Confirm", root, Vector2.Zero);
        // The dim takes every touch beside the answers: nothing under the question is pressed.
        UiKit.Touch(UiKit.Rect(m_Confirm.transform, "Dim", Vector2.Zero, new Vector2(40f, 24f), new Color32(60, 30, 50, 140), ConfirmOrder).gameObject, new Vector2(40f, 24f));
        LevelEditorLayout.Box(m_Confirm.transform, "Box", Vector2.Zero, new Vector2(16f, 5.4f), LevelEditorLayout.Panel, ConfirmOrder + 1, 0.2f);
        m_ConfirmText = LevelEditorLayout.Label(m_Confirm.transform, "Text", "", new Vector2(0, 1.2f), 0.45f, ConfirmOrder + 2, TextAlign.Center);
        m_ConfirmText.maxWidth = 15f;
        string[] names = { "SaveFirst", "Discard", "Cancel" };
        for (var i = 0; i < names.Length; i++)
        {
            var k = i;
            m_Answers[i] = Add(LevelEditorLayout.Button(m_Confirm.transform, names[i], new Vector2(-5.0f + i * 5.0f, -1.2f), new Vector2(4.6f, 1.1f), "", ConfirmOrder + 3, captionSize: 0.36f),
                () => Answer(k), "");
        }
        m_Confirm.SetActive(false);
    }

    private GameObject m_Picker = null!;
    private readonly List<EditorButton> m_PickerChoices = new();
    private TextRenderer m_PickerTitle = null!;

    /// <summary>Most values a pick list shows (two columns).</summary>
    public const int PickerSlots = 16;

    private void BuildPicker(Transform root)
    {
        m_Picker = UiKit.Node("Picker", root, Vector2.Zero);
        // Under the list, the whole screen: nothing beside the values is pressed, and a press there closes the list.
        UiKit.Touch(UiKit.Node("PickerBeside", m_Picker.transform, Vector2.Zero), new Vector2(40f, 24f));
        LevelEditorLayout.Box(m_Picker.transform, "PickerBox", new Vector2(7.7f, -0.6f), new Vector2(10.4f, 9.6f), LevelEditorLayout.PanelEdge, ConfirmOrder + 1, 0.1f);
        m_PickerTitle = LevelEditorLayout.Label(m_Picker.transform, "PickerTitle", "", new Vector2(7.7f, 3.7f), 0.36f, ConfirmOrder + 2, TextAlign.Center);
        for (var i = 0; i < PickerSlots; i++)
        {
            var pos = new Vector2(5.2f + i / 8 * 5.0f, 2.85f - i % 8 * 0.98f);
            var b = Add(LevelEditorLayout.Button(m_Picker.transform, "Pick" + i, pos, new Vector2(4.7f, 0.85f), "", ConfirmOrder + 3, captionSize: 0.32f), () => { }, "");
            m_PickerChoices.Add(b);
        }
        m_Picker.SetActive(false);
    }

    /// <summary>Opens the list of values; a click on one takes it (one edit), Esc or a click beside closes it.</summary>
    private void Pick<T>(string what, T[] values, T now, Action<T> take) where T : struct, Enum
    {
        CommitField();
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
            var v = values[i];
            b.Label.text = CaptionOf(v);
            b.Hint = what + ": " + CaptionOf(v);
            b.IsOn = () => EqualityComparer<T>.Default.Equals(v, now);
            b.Click = () =>
            {
                m_Picker.SetActive(false);
                take(v);
            };
        }
        m_Picker.SetActive(true);
    }

    /// <summary>Whether a pick list is open.</summary>
    public bool IsPicking => m_Picker.activeSelf;

    private readonly EditorButton[] m_Answers = new EditorButton[3];
    private readonly Action?[] m_AnswerActions = new Action?[3];

    /// <summary>Asks a question with three answers (caption, hint, what it does); Esc is the third.</summary>
    private void Ask(string question, params (string Caption, string Hint, Action Then)[] answers)
    {
        m_ConfirmText.text = question;
        for (var i = 0; i < m_Answers.Length; i++)
        {
            m_Answers[i].Label.text = answers[i].Caption;
            m_Answers[i].Hint = answers[i].Hint;
            m_AnswerActions[i] = answers[i].Then;
        }
        m_Confirm.SetActive(true);
    }

    private void Answer(int i)
    {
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
        if (m_Session.Save())
        {
            then();
        }
        else
        {
            Show(Page.Problems);
        }
    }

    internal EditorButton Add(EditorButton b, Action click, string hint, Func<bool>? enabled = null)
    {
        b.Click = click;
        b.Hint = hint;
        b.IsEnabled = enabled;
        Keep(b);
        return b;
    }

    private void Keep(EditorButton b)
    {
        m_Buttons.Add(b);
        m_ByWidget[b.Widget] = b;
    }

    private EditorButton AddTab(Transform root, string caption, Vector2 pos, Page page, string hint)
    {
        var b = Add(LevelEditorLayout.Button(root, "Page" + caption, pos, new Vector2(3.55f, 0.95f), caption, WidgetOrder, captionSize: 0.38f), () => Show(page), hint);
        b.IsOn = () => m_Page == page;
        return b;
    }

    /// <summary>Whether the board reads the order kinds of a level of this mode (GoldMiner makes its own gold order).</summary>
    public static bool OrdersRead(GameMode mode) => mode != GameMode.GoldMiner;

    /// <summary>Whether the board reads the order counts (a boss level's orders never complete).</summary>
    public static bool CountsRead(GameMode mode) => mode is not (GameMode.GoldMiner or GameMode.Boss);

    private void Cycler<T>(Transform panel, string name, Vector2 pos, float width, T[] values, Func<LevelRule, T> read, Func<LevelRule, T, LevelRule> write, string what, Func<bool>? enabled = null)
        where T : struct, Enum
    {
        var text = LevelEditorLayout.Button(panel, name, pos, new Vector2(width - 2.0f, 0.8f), "", WidgetOrder, captionSize: 0.32f);
        Keep(text);
        text.Hint = what;
        text.IsEnabled = enabled;
        text.Click = () => Pick(what, values, read(m_Session.Model.Rule), v => Edited(m_Session.Model.EditRule(what, write(m_Session.Model.Rule, v))));
        void Step(int d)
        {
            var now = Array.IndexOf(values, read(m_Session.Model.Rule));
            var next = values[((now < 0 ? 0 : now) + d + values.Length) % values.Length];
            Edited(m_Session.Model.EditRule(what, write(m_Session.Model.Rule, next)));
        }
        Add(LevelEditorLayout.Button(panel, name + "Back", pos - new Vector2(width / 2f - 0.45f, 0), new Vector2(0.8f, 0.8f), "<", WidgetOrder), () => Step(-1), what + ": the one before", enabled);
        Add(LevelEditorLayout.Button(panel, name + "On", pos + new Vector2(width / 2f - 0.45f, 0), new Vector2(0.8f, 0.8f), ">", WidgetOrder), () => Step(+1), what + ": the next one", enabled);
        m_Cyclers.Add(() => text.Label.text = CaptionOf(read(m_Session.Model.Rule)));
    }

    private readonly List<Action> m_Cyclers = new();

    private static string CaptionOf<T>(T value) where T : struct, Enum => value switch
    {
        OrderColor.NoColor => "none",
        CakeColor.NoColor => "none",
        _ => value.ToString(),
    };

    /// <summary>A number field outside the rules form: a typed number goes to <paramref name="take"/>.</summary>
    internal EditorField AddField(Transform panel, string name, Vector2 pos, Vector2 size, string what, Func<int> read, Action<int> take, int min, int max) =>
        Field(panel, name, pos, size, what, _ => read(), (r, _) => r, min, max, take);

    private EditorField Field(Transform panel, string name, Vector2 pos, Vector2 size, string what, Func<LevelRule, int> read, Func<LevelRule, int, LevelRule> write, int min, int max, Action<int>? take = null)
    {
        var b = LevelEditorLayout.Button(panel, name, pos, size, "", WidgetOrder, captionSize: 0.34f);
        var field = new EditorField(b, what, read, write, min, max) { Take = take };
        Add(b, () => Focus(field), what + ": click, type the number, press Enter");
        b.IsOn = () => m_Focus == field;
        m_Fields.Add(field);
        return field;
    }

    // ---- the frame ------------------------------------------------------------------------

    public override void Update()
    {
        var world = gameObject.World;
        LevelEditorLayout.UseLandscape(world);
        var input = world.Input;
        var p = input.PointerWorld(world.UICamera);
        Keys(input);
        m_Session.KeepWhileEditing(world.GameTime);
        if (!m_Confirm.activeSelf && m_Session.CloseAsked)
        {
            m_Session.CloseAsked = false;
            AskClose();
        }
        else if (!m_Confirm.activeSelf && m_Session.RestoreOffer is { } offer)
        {
            AskRestore(offer);
        }
        var modal = m_Confirm.activeSelf || m_Picker.activeSelf;
        var cell = modal ? null : CellAt(p);
        m_Hover = cell;
        // The button the touch would press here: the game's hit test (a question or a pick list
        // open covers the rest of the screen), the touch presses and clicks it.
        var over = UITouch.HitTest(world, p)?.GetComponent<UIButton>() is { } widget && m_ByWidget.TryGetValue(widget, out var b0) ? b0 : null;
        if (input.SecondaryDownThisFrame && cell is { } picked && !m_Painting)
        {
            PickUp(picked);
        }
        if (input.PointerDownThisFrame)
        {
            if (cell is { } c && input.AltHeld)
            {
                CommitField();
                PickUp(c);
            }
            else if (cell is { } c2)
            {
                CommitField();
                StartPaint(c2, input.ShiftHeld);
            }
            else if (m_Picker.activeSelf && over == null)
            {
                m_Picker.SetActive(false);
            }
            else if (over == null || !m_Fields.Exists(f => f.Button == over))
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
            ScrollWhileMarking(p, world.GameTime);
        }
        if (input.PointerUpThisFrame && m_Painting)
        {
            EndPaint(cell);
        }
        foreach (var b in m_Buttons)
        {
            if (b.Visible)
            {
                b.Show(b == over && b.Enabled);
            }
        }
        Refresh(over);
    }

    private void Keys(InputState input)
    {
        var keys = input.KeysPressed;
        if (m_Focus != null)
        {
            foreach (var k in input.KeysInOrder)
            {
                if (Digit(k) is { } d && m_Typed.Length < 7)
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
                var from = m_Focus;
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
                m_Focus = null;
                return;
            }
            // The editor's keys work while a number is typed: the number is taken first.
            if (!(input.CtrlHeld || keys.Contains("F5") || keys.Contains("PageDown") || keys.Contains("PageUp")))
            {
                return;
            }
            CommitField();
        }
        if (input.BackPressed && m_Picker.activeSelf)
        {
            m_Picker.SetActive(false);
            return;
        }
        if (input.BackPressed && m_Confirm.activeSelf)
        {
            Answer(2);
            return;
        }
        if (m_Confirm.activeSelf || m_Picker.activeSelf)
        {
            return;
        }
        if (input.CtrlHeld)
        {
            if (keys.Contains("Z"))
            {
                if (input.ShiftHeld)
                {
                    Redo();
                }
                else
                {
                    Undo();
                }
            }
            if (keys.Contains("Y"))
            {
                Redo();
            }
            if (keys.Contains("S"))
            {
                Save();
            }
            if (keys.Contains("C"))
            {
                CopySelection();
            }
            if (keys.Contains("V"))
            {
                PasteClipboard();
            }
            return;
        }
        if (keys.Contains("F5"))
        {
            Play();
        }
        if (keys.Contains("PageDown"))
        {
            Leave(m_Session.Model.m_CurrentLevel + 1);
        }
        if (keys.Contains("PageUp") && m_Session.Model.m_CurrentLevel > 1)
        {
            Leave(m_Session.Model.m_CurrentLevel - 1);
        }
        if (keys.Contains("B"))
        {
            UseTool(rect: false, select: false);
        }
        if (keys.Contains("R"))
        {
            UseTool(rect: true, select: false);
        }
        if (keys.Contains("S"))
        {
            UseTool(rect: false, select: true);
        }
        if (keys.Contains("Z"))
        {
            ToggleZoom();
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

    // ---- painting -------------------------------------------------------------------------

    private (int X, int Y)? CellAt(Vector2 p)
    {
        var col = (int)MathF.Floor((p.X - GridLeft) / Side);
        var row = (int)MathF.Floor((p.Y - Bottom) / Side);
        if (col < 0 || col >= ViewColumns || row < 0 || row >= LevelEditorModel.Rows)
        {
            return null;
        }
        var x = col + Offset;
        return m_Session.Model.Contains(x, row) ? (x, row) : null;
    }

    /// <summary>The whole wide board is shown at once, in small cells.</summary>
    public bool Zoomed => m_Session.View.Zoomed && m_Session.Model.isBigMap;

    private List<EditorCellView> Views => Zoomed ? m_ZoomCells : m_Cells;

    private int ViewColumns => Zoomed ? m_Session.Model.Width : VisibleColumns;

    private int Offset => Zoomed ? 0 : m_ColumnOffset;

    private float Side => Zoomed ? VisibleColumns * CellSide / ViewColumns : CellSide;

    private float Bottom => Zoomed ? GridBottom + LevelEditorModel.Rows * (CellSide - Side) / 2f : GridBottom;

    private readonly List<EditorCellView> m_ZoomCells = new();
    private readonly List<TextRenderer> m_RowNumbers = new();
    private Transform m_GridRoot = null!;

    private static Vector2 NormalCentre(int col, int row) => new(GridLeft + (col + 0.5f) * CellSide, GridBottom + (row + 0.5f) * CellSide);

    public void ToggleZoom()
    {
        if (!m_Session.Model.isBigMap)
        {
            m_Session.Message = "Only a wide board has more columns than the grid shows.";
            return;
        }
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
        m_ShownProblems = null;
    }

    private Vector2 CellCentre(int col, int row) => new(GridLeft + (col + 0.5f) * Side, Bottom + (row + 0.5f) * Side);

    /// <summary>The eyedropper (right click, or Alt and click): the palette takes what the cell holds.</summary>
    public void PickUp((int X, int Y) c)
    {
        var cell = m_Session.Model[c.X, c.Y];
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

    private void StartPaint((int X, int Y) c, bool erase = false)
    {
        if (m_Session.Brush.m_MapItemSelectedType == MapItemSelectedType.None)
        {
            m_Session.Message = "Choose something on the palette first.";
            return;
        }
        m_Erasing = erase;
        m_Painting = true;
        m_LastCell = c;
        if (m_RectangleTool || m_SelectTool)
        {
            m_RectStart = c;
            return;
        }
        m_Session.Model.BeginStroke();
        m_Session.Model.StrokeAt(c.X, c.Y, StrokeBrush);
    }

    private void PaintTo((int X, int Y) c)
    {
        if (m_RectangleTool || m_SelectTool || m_LastCell is not { } last || last == c)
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
        if (m_SelectTool && m_RectStart is { } s0)
        {
            var s1 = cell ?? m_LastCell ?? s0;
            Selection = (s0, s1);
            m_Session.Message = $"Marked {Math.Abs(s1.X - s0.X) + 1} x {Math.Abs(s1.Y - s0.Y) + 1} cells: Ctrl+C copies them.";
        }
        else if (m_RectangleTool && m_RectStart is { } a)
        {
            var b = cell ?? m_LastCell ?? a;
            Edited(m_Session.Model.FillRect(a.X, a.Y, b.X, b.Y, StrokeBrush));
        }
        else
        {
            Edited(m_Session.Model.EndStroke());
        }
        m_RectStart = null;
        m_LastCell = null;
    }

    private void Choose(PaletteEntry e)
    {
        m_Session.Brush = e.Brush;
        m_Session.Message = "Painting " + e.Caption.ToLowerInvariant() + ": " + e.Hint + ".";
    }

    private void Edited(IEditCommand? edit)
    {
        if (edit != null)
        {
            m_Session.Message = char.ToUpperInvariant(edit.Name[0]) + edit.Name[1..] + ". Ctrl+Z takes it back.";
        }
    }

    /// <summary>Seconds between the column steps while a rectangle is dragged past the grid's side.</summary>
    public const double MarkScrollSeconds = 0.12;

    private double m_LastMarkScroll = double.NegativeInfinity;

    /// <summary>
    /// A rectangle (fill or select) dragged past the left or right side of a wide board's grid
    /// scrolls the columns a step at a time, its far corner on the edge column, so it can span
    /// more than the view.
    /// </summary>
    private void ScrollWhileMarking(Vector2 p, double now)
    {
        if (!(m_RectangleTool || m_SelectTool) || Zoomed || !m_Session.Model.isBigMap || m_LastCell is not { } last)
        {
            return;
        }
        var right = p.X > GridLeft + VisibleColumns * CellSide;
        var left = p.X < GridLeft;
        if ((!left && !right) || now - m_LastMarkScroll < MarkScrollSeconds)
        {
            return;
        }
        m_LastMarkScroll = now;
        Scroll(right ? 1 : -1);
        m_LastCell = (right ? m_ColumnOffset + VisibleColumns - 1 : m_ColumnOffset, last.Y);
    }

    private void Scroll(int by)
    {
        m_ColumnOffset = Math.Clamp(m_ColumnOffset + by, 0, Math.Max(0, m_Session.Model.Width - VisibleColumns));
        m_Session.View.ColumnOffset = m_ColumnOffset;
    }

    // ---- actions --------------------------------------------------------------------------

    public void Undo()
    {
        CommitField();
        var e = m_Session.Model.UndoLast();
        m_Session.Message = e == null ? "Nothing to undo." : "Undone: " + e.Name + ".";
    }

    public void Redo()
    {
        CommitField();
        var e = m_Session.Model.RedoLast();
        m_Session.Message = e == null ? "Nothing to redo." : "Redone: " + e.Name + ".";
    }

    public void Save()
    {
        CommitField();
        m_Session.Save();
    }

    public void Play()
    {
        CommitField();
        m_Session.Play();
    }

    /// <summary>Goes to another level, asking first when this one has unsaved changes.</summary>
    public void Leave(int level)
    {
        CommitField();
        if (level < 1)
        {
            return;
        }
        void Go()
        {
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
        CommitField();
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


    /// <summary>Focuses the next (or previous) field that is showing and can be edited after <paramref name="from"/>.</summary>
    private void FocusNext(EditorField? from, int step)
    {
        var start = from == null ? -1 : m_Fields.IndexOf(from);
        for (var k = 1; k <= m_Fields.Count; k++)
        {
            var f = m_Fields[((start + k * step) % m_Fields.Count + m_Fields.Count) % m_Fields.Count];
            if (f != m_GoTo && f != m_CopyTo && f.Take == null && f.Button.Visible && f.Button.Enabled)
            {
                Focus(f);
                return;
            }
        }
    }

    private void Focus(EditorField field)
    {
        CommitField();
        m_Focus = field;
        m_Typed.Clear();
    }

    private void CommitField()
    {
        var f = m_Focus;
        m_Focus = null;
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
        if (f == m_GoTo)
        {
            Leave(v);
            return;
        }
        if (f == m_CopyTo)
        {
            CopyTo(v);
            return;
        }
        if (f.Take is { } take)
        {
            take(v);
            return;
        }
        Edited(m_Session.Model.EditRule(f.Name, f.Write(m_Session.Model.Rule, v)));
    }

    // ---- drawing --------------------------------------------------------------------------

    private void Refresh(EditorButton? over)
    {
        var model = m_Session.Model;
        if (model.Version != m_ShownVersion || m_ColumnOffset != m_ShownOffset || m_ShownModel != model || m_ShownZoom != Zoomed)
        {
            if (m_ShownModel != model)
            {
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
            m_WeightsText.text = $"Weights add up to {sum}%" + (sum == 100 ? "" : " (they should add to 100)");
            m_WeightsText.color = sum == 100 ? UiKit.Ink : LevelEditorLayout.Accent;
            foreach (var scroll in m_ScrollButtons)
            {
                scroll.SetActive(model.isBigMap);
            }
            m_ColumnsText.text = !model.isBigMap ? "" : Zoomed ? $"all {model.Width} columns" : $"columns {m_ColumnOffset} to {m_ColumnOffset + VisibleColumns - 1} of {model.Width}";
            // Zoomed out, the column numbers count in fives under their columns, and the rows go by the small cells.
            var step = Zoomed ? (ViewColumns + VisibleColumns - 1) / VisibleColumns : 1;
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
        foreach (var f in m_Fields)
        {
            f.Button.Label.text = f == m_Focus ? m_Typed + "|" : f.Read(model.Rule).ToString(CultureInfo.InvariantCulture);
        }
        m_UnsavedText.text = model.Undo.IsDirty ? "unsaved changes" : "";
        if (m_ShownLevel != model.m_CurrentLevel || m_ShownNew != m_Session.IsNewLevel)
        {
            m_ShownLevel = model.m_CurrentLevel;
            m_ShownNew = m_Session.IsNewLevel;
            m_LevelText.text = "Level " + model.m_CurrentLevel.ToString(CultureInfo.InvariantCulture) + (m_Session.IsNewLevel ? " (new)" : "");
        }
        m_BrushText.text = "Painting: " + Describe(m_Session.Brush);
        m_MessageText.text = m_Session.Message;
        m_CellText.text = over?.Hint is { } hint && m_Hover == null ? hint : m_Hover is { } h ? DescribeCell(model[h.X, h.Y]) : "Point at a cell to see what it holds.";
        // The rectangle being dragged.
        var marked = m_Painting && (m_RectangleTool || m_SelectTool) && m_RectStart is { } a0 && (m_Hover ?? m_LastCell) is { } b0 ? (a0, b0)
            : !m_Painting && m_SelectTool && Selection is { } sel ? sel : (((int X, int Y), (int X, int Y))?)null;
        if (marked is ({ } a, { } b))
        {
            // Clipped to the columns in view: the rectangle itself may reach beyond them.
            var c0 = CellCentre(Math.Clamp(Math.Min(a.X, b.X) - Offset, 0, ViewColumns - 1), Math.Min(a.Y, b.Y));
            var c1 = CellCentre(Math.Clamp(Math.Max(a.X, b.X) - Offset, 0, ViewColumns - 1), Math.Max(a.Y, b.Y));
            m_RectPreview.transform.LocalPosition = new Vector3((c0 + c1) / 2f, 0);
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
        foreach (var v in m_Cells.Concat(m_ZoomCells))
        {
            v.Problem.text = "";
        }
        foreach (var p in problems.OrderBy(p => p.IsError))
        {
            if (p.Cell is not { } c || c.X - Offset is var col && (col < 0 || col >= ViewColumns) || c.Y >= LevelEditorModel.Rows)
            {
                continue;
            }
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
        foreach (var other in Zoomed ? m_Cells : m_ZoomCells)
        {
            other.Root.SetActive(false);
        }
        var views = Views;
        for (var i = 0; i < views.Count; i++)
        {
            var v = views[i];
            var x = i % ViewColumns + Offset;
            var y = i / ViewColumns;
            var on = model.Contains(x, y);
            v.Root.SetActive(on);
            if (!on)
            {
                continue;
            }
            var c = model[x, y];
            var hole = c.m_TileType == TileType.Block;
            v.Back.color = hole ? LevelEditorLayout.Hole : (x + y) % 2 == 0 ? LevelEditorLayout.CellLight : LevelEditorLayout.CellDark;
            v.Cookie.sprite = EditorPictures.Cookie(c.m_TileType);
            v.Below.sprite = EditorPictures.Below(c.m_BelowCakeType, c.m_CarouselId);
            v.Below.transform.LocalRotation = EditorPictures.BelowRotation(c.m_BelowCakeType, c.m_CarouselId);
            v.Cake.sprite = c.HasObject ? EditorPictures.Object(c.m_Specical, c.m_SpecialLevel) : EditorPictures.Cake(c.m_CakeColor, c.m_CakeType);
            v.Cake.transform.LocalRotation = c.HasObject ? EditorPictures.ObjectRotation(c.m_Specical, c.m_SpecialLevel) : 0f;
            v.Cake.color = hole ? new Color32(255, 255, 255, 110) : Color32.White;
            // Drawn on an object too, where the game drops it: the checker's mark says so.
            v.Lock.sprite = EditorPictures.Lock(c.m_CakeType);
            v.Mark.text = !c.HasObject && c.m_CakeColor == CakeColor.Random && c.m_CakeType != CakeType.None ? "?"
                : c.HasObject && c.m_Specical == SpecialItem.AddMove && c.m_SpecialLevel > 3 ? "+" + c.m_SpecialLevel.ToString(CultureInfo.InvariantCulture) : "";
            v.Mark.color = c.HasObject ? Color32.White : LevelEditorLayout.Accent;
            v.Mark.outline = c.HasObject ? UiKit.Outline : new Color32(255, 255, 255, 0);
            v.Lowest.sprite = EditorPictures.Lowest(c.m_BelowBelowCakeType, c.m_BelowBelowId);
            var (gw, gh) = Gold.SizeOf(c.m_BelowBelowId);
            v.Teleport.text = c.m_BelowBelowId <= 0 ? ""
                : c.m_BelowBelowCakeType is BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut
                    ? (c.m_BelowBelowCakeType == BelowBelowCakeType.TeleportIn ? "In " : "Out ") + c.m_BelowBelowId.ToString(CultureInfo.InvariantCulture)
                : c.m_BelowBelowCakeType == BelowBelowCakeType.Gold && gw > 0 ? $"gold {gw}x{gh}" : "";
            // Readable on a hole too: light letters with a dark edge.
            v.Teleport.color = hole ? Color32.White : UiKit.Ink;
            v.Teleport.outline = hole ? UiKit.Outline : new Color32(255, 255, 255, 0);
            v.Boost.text = c.m_PreBoost == PreBoost.NONE ? "" : $"B{(int)c.m_PreBoost} {c.m_PreBoostCakeColor.ToString()[..1]}";
            HideLayers(v, m_Session.View.HiddenLayers);
        }
    }

    /// <summary>Leaves out of a cell's pictures the layers the designer hid.</summary>
    private static void HideLayers(EditorCellView v, HashSet<PaletteTab> hidden)
    {
        if (hidden.Contains(PaletteTab.Tiles))
        {
            v.Cookie.sprite = null;
        }
        if (hidden.Contains(PaletteTab.Cakes))
        {
            v.Cake.sprite = null;
            v.Mark.text = "";
        }
        if (hidden.Contains(PaletteTab.Locks))
        {
            v.Lock.sprite = null;
        }
        if (hidden.Contains(PaletteTab.Below))
        {
            v.Below.sprite = null;
        }
        if (hidden.Contains(PaletteTab.Lowest))
        {
            v.Lowest.sprite = null;
            v.Teleport.text = "";
        }
        if (hidden.Contains(PaletteTab.Boost))
        {
            v.Boost.text = "";
        }
    }

    public static string DescribeCell(EditorCell c)
    {
        var sb = new StringBuilder();
        sb.Append("Cell ").Append(c.X).Append(',').Append(c.Y).Append(": ");
        sb.Append(c.m_TileType switch
        {
            TileType.Block => "a hole",
            TileType.HaveCookie => "cookie",
            TileType.HaveCookie2 => "cookie of two hits",
            _ => "plain",
        });
        if (c.m_TileType != TileType.Block)
        {
            sb.Append(", ");
            if (c.HasObject)
            {
                sb.Append(EditorPalette.ObjectCaption(c.m_Specical, c.m_SpecialLevel).ToLowerInvariant()).Append(" (").Append(c.m_Specical).Append(c.m_SpecialLevel).Append(')');
            }
            else if (c.m_CakeColor == CakeColor.NoColor || c.m_CakeType == CakeType.None)
            {
                sb.Append("empty, filled by falling cakes");
            }
            else
            {
                sb.Append(c.m_CakeColor == CakeColor.Random ? "random" : c.m_CakeColor.ToString().ToLowerInvariant()).Append(' ').Append(c.m_CakeType switch
                {
                    CakeType.Vertical => "cake striped up and down",
                    CakeType.Horizontal => "cake striped across",
                    CakeType.Lock => "cake under a lock",
                    CakeType.Lock2 => "cake under a lock of two hits",
                    _ => "cake",
                });
            }
        }
        if (c.m_CarouselId > 0 && c.m_BelowCakeType != BelowCakeType.NONE)
        {
            sb.Append(c.m_BelowCakeType == BelowCakeType.Grass ? $"; grass {c.m_CarouselId}" : $"; carousel {c.m_CarouselId}");
        }
        if (c.m_BelowBelowId > 0 && c.m_BelowBelowCakeType != BelowBelowCakeType.NONE)
        {
            sb.Append("; ").Append(c.m_BelowBelowCakeType switch
            {
                BelowBelowCakeType.Gold => "gold piece",
                BelowBelowCakeType.TeleportIn => "teleport entry",
                _ => "teleport exit",
            }).Append(' ').Append(c.m_BelowBelowId);
        }
        if (c.m_PreBoost != PreBoost.NONE)
        {
            sb.Append("; ").Append(c.m_PreBoost).Append(" makes it ").Append(c.m_PreBoostCakeColor.ToString().ToLowerInvariant()).Append(' ').Append(c.m_PreBoostCakeType.ToString().ToLowerInvariant());
        }
        return sb.ToString();
    }

    private static string Describe(EditorBrush b) => b.m_MapItemSelectedType switch
    {
        MapItemSelectedType.Tile => b.m_TileSelected switch
        {
            TileType.Block => "holes",
            TileType.HaveCookie => "cookies",
            TileType.HaveCookie2 => "cookies of two hits",
            _ => "plain cells",
        },
        MapItemSelectedType.Cake when b.m_SpecialItem != SpecialItem.Normal => EditorPalette.ObjectCaption(b.m_SpecialItem, b.m_SpecialLevel),
        MapItemSelectedType.Cake when b.m_CakeColorSelected == CakeColor.NoColor => "empty cells",
        MapItemSelectedType.Cake => $"{b.m_CakeColorSelected} {b.m_CakeTypeSelected} cakes",
        MapItemSelectedType.OverCake => b.m_OverCakeType == OverCakeType.Lock2 ? "locks of two hits" : "locks",
        MapItemSelectedType.BelowCake => b.m_BelowCakeId == 0 ? "nothing under the cakes" : $"{b.m_BelowCakeType} {b.m_BelowCakeId}",
        MapItemSelectedType.BelowBelowCake => b.m_BelowBelowCakeType == BelowBelowCakeType.NONE ? "nothing in the lowest layer" : $"{b.m_BelowBelowCakeType} {(b.m_BelowBelowCakeType == BelowBelowCakeType.Gold ? b.m_BelowBelowId : "(click to count up)")}",
        MapItemSelectedType.Boost => b.m_PreBoostItem == PreBoost.NONE ? "no boost" : $"{b.m_PreBoostItem} {b.m_CakeColorSelected} {b.m_CakeTypeSelected}",
        _ => "nothing",
    };

    private static string TabName(PaletteTab tab) => tab switch
    {
        PaletteTab.Tiles => "Tiles",
        PaletteTab.Cakes => "Cakes",
        PaletteTab.Objects => "Objects",
        PaletteTab.Locks => "Locks",
        PaletteTab.Below => "Below",
        PaletteTab.Lowest => "Lowest",
        _ => "Boost",
    };

    private static string ShortPath(string path)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) && path.StartsWith(home, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}

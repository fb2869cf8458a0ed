/*
 * Builds the editor's widgets once, under the editor's own transform, and keeps no state of its
 * own. Labels, panels and buttons that change later are stored in the editor's fields. Clicks, lit
 * states and enabled tests are closures that read the session when they are called, so they follow
 * undo and level changes without a rebuild. Build makes the page nodes before the methods that
 * fill them, and makes the pick list and the question last, both hidden. Rule controls share one
 * path: read a value from the current rule, write a changed copy, pass it to EditRule and hand the
 * result to Edited.
 */
using System.Globalization;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Editor;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// The level editor's screen as it is built: the top bar, the grid, the palette, the rules form,
/// the problems page, the pick list and the question, each button with what its click does (an
/// action of <see cref="LevelEditorController"/>) and its hint. The pieces are made by
/// <see cref="LevelEditorLayout"/>; the words come from <see cref="EditorTexts"/>.
/// </summary>
public static class LevelEditorScreenLayout
{
    /// <summary>Builds the screen under the editor's object and hands the editor the pieces it drives.</summary>
    internal static void Build(LevelEditorController editor)
    {
        // Nodes placed at zero under this transform, such as the pages, the grid and the two
        // dialogs, keep the root's coordinates, so positions in the methods below can be compared
        // directly with those here.
        var root = editor.transform;
        // Top bar.
        LevelEditorLayout.Box(root, "TopBar", new Vector2(0, 8.85f), new Vector2(30.4f, 1.3f), LevelEditorLayout.Panel, 5, 0.3f);
        // The last argument is the enabled test. It turns the button off at level 1, so that a
        // click does not ask Leave for level 0.
        editor.Add(LevelEditorLayout.Button(root, "Previous", new Vector2(-14.3f, 8.85f), new Vector2(1.1f, 1.0f), "<", LevelEditorController.WidgetOrder), () => editor.Leave(editor.Session.Model.m_CurrentLevel - 1), "the previous level (Page Up)", () => editor.Session.Model.m_CurrentLevel > 1);
        editor.m_LevelText = LevelEditorLayout.Label(root, "Level", "", new Vector2(-11.6f, 8.85f), 0.55f, LevelEditorController.WidgetOrder, TextAlign.Center);
        editor.Add(LevelEditorLayout.Button(root, "Next", new Vector2(-8.9f, 8.85f), new Vector2(1.1f, 1.0f), ">", LevelEditorController.WidgetOrder), () => editor.Leave(editor.Session.Model.m_CurrentLevel + 1), "the next level (Page Down)");
        LevelEditorLayout.Label(root, "GoToLabel", "Go to", new Vector2(-7.9f, 8.85f), 0.36f, LevelEditorController.WidgetOrder);
        // The field shows the level being edited and passes the number typed straight to Leave,
        // the same way out as the arrows beside it; 1 to 9999 limits the entry.
        var goTo = editor.AddField(root, "GoTo", new Vector2(-5.6f, 8.85f), new Vector2(1.5f, 0.9f), "level to go to", () => editor.Session.Model.m_CurrentLevel, editor.Leave, 1, 9999);
        goTo.Button.Hint = "type a level number and press Enter";
        editor.Add(LevelEditorLayout.Button(root, "Undo", new Vector2(-3.1f, 8.85f), new Vector2(1.9f, 1.0f), "Undo", LevelEditorController.WidgetOrder), editor.Undo, "undo the last edit (Ctrl+Z)", () => editor.Session.Model.Undo.CanUndo);
        editor.Add(LevelEditorLayout.Button(root, "Redo", new Vector2(-1.1f, 8.85f), new Vector2(1.9f, 1.0f), "Redo", LevelEditorController.WidgetOrder), editor.Redo, "redo the edit undone (Ctrl+Y)", () => editor.Session.Model.Undo.CanRedo);
        // Save depends on there being a level folder and Play on there being an overlay. The two
        // tests are separate, so one button can be on while the other is off.
        editor.Add(LevelEditorLayout.Button(root, "Save", new Vector2(1.3f, 8.85f), new Vector2(2.1f, 1.0f), "Save", LevelEditorController.WidgetOrder), editor.Save, "save the five level files (Ctrl+S)", () => editor.Session.LevelFolder != null);
        editor.Add(LevelEditorLayout.Button(root, "Play", new Vector2(3.6f, 8.85f), new Vector2(2.1f, 1.0f), "Play", LevelEditorController.WidgetOrder), editor.Play, "play the level as it stands (F5); F5 or the level's end comes back", () => editor.Session.Overlay != null);
        editor.m_UnsavedText = LevelEditorLayout.Label(root, "Unsaved", "", new Vector2(5.1f, 8.85f), 0.36f, LevelEditorController.WidgetOrder);
        editor.m_UnsavedText.color = LevelEditorLayout.Accent;
        var folder = LevelEditorLayout.Label(root, "Folder", "", new Vector2(14.9f, 8.85f), 0.3f, LevelEditorController.WidgetOrder, TextAlign.Right);
        // Read once, while the screen is built, unlike the enabled tests above: a folder set later
        // would not change this text.
        folder.text = editor.Session.LevelFolder is { } f ? EditorTexts.ShortPath(f) : "no level folder";
        // Right-aligned at 14.9, a text of 7.5 reaches left to 7.4 and stays clear of the unsaved
        // mark, which starts at 5.1.
        folder.maxWidth = 7.5f;

        BuildGrid(editor, root);
        // Right side.
        LevelEditorLayout.Box(root, "Side", new Vector2(7.7f, -0.05f), new Vector2(14.8f, 16.1f), LevelEditorLayout.Panel, 5, 0.05f);
        // The four tabs stand 3.7 apart and are 3.55 wide, from about 0.4 to 15.1, which fills the
        // side panel's width. A fifth tab needs narrower ones.
        AddTab(editor, root, "Paint", new Vector2(2.2f, 7.25f), LevelEditorController.Page.Paint, "the palette: choose what a click paints");
        AddTab(editor, root, "Rules", new Vector2(5.9f, 7.25f), LevelEditorController.Page.Rules, "orders, stars, moves and new cakes of the level");
        AddTab(editor, root, "Difficulty", new Vector2(9.6f, 7.25f), LevelEditorController.Page.Difficulty, "the bot plays the level and reports how hard it is");
        // The only tab whose button is kept, so that the editor can reach it after the build.
        editor.m_ProblemsTab = AddTab(editor, root, "Problems", new Vector2(13.3f, 7.25f), LevelEditorController.Page.Problems, "what the level checker finds: errors stop a save, warnings are likely mistakes");
        // The page nodes must exist before the calls below, which hang their widgets on them. All
        // four occupy the same area and none is hidden here; which one shows is left to the
        // editor.
        editor.m_PaintPanel = UiKit.Node("PaintPanel", root, Vector2.Zero);
        editor.m_RulesPanel = UiKit.Node("RulesPanel", root, Vector2.Zero);
        editor.m_DifficultyPanel = UiKit.Node("DifficultyPanel", root, Vector2.Zero);
        editor.m_ProblemsPanel = UiKit.Node("ProblemsPanel", root, Vector2.Zero);
        BuildPalette(editor, editor.m_PaintPanel.transform);
        BuildRules(editor, editor.m_RulesPanel.transform);
        BuildProblems(editor, editor.m_ProblemsPanel.transform);
        // This page is filled by a view object that the editor keeps, not by a method of this
        // class as the other three are.
        editor.m_Difficulty = new DifficultyView(editor, editor.m_DifficultyPanel.transform);

        // Status line.
        LevelEditorLayout.Box(root, "StatusBar", new Vector2(0, -8.95f), new Vector2(30.4f, 1.15f), LevelEditorLayout.Panel, 5, 0.3f);
        editor.m_CellText = LevelEditorLayout.Label(root, "CellUnderMouse", "", new Vector2(-14.9f, -8.72f), 0.34f, LevelEditorController.WidgetOrder);
        editor.m_MessageText = LevelEditorLayout.Label(root, "Message", "", new Vector2(-14.9f, -9.22f), 0.3f, LevelEditorController.WidgetOrder);
        editor.m_MessageText.maxWidth = 29.8f;
        editor.m_MessageText.color = LevelEditorLayout.Accent;

        BuildPicker(editor, root);
        BuildConfirm(editor, root);
    }

    /// <summary>
    /// Makes a fixed set of empty rows that the editor fills later, so showing problems needs no
    /// new widgets.
    /// </summary>
    private static void BuildProblems(LevelEditorController editor, Transform panel)
    {
        editor.m_ProblemsSummary = LevelEditorLayout.Label(panel, "ProblemsSummary", "", new Vector2(0.8f, 6.0f), 0.38f, LevelEditorController.WidgetOrder);
        editor.m_ProblemsSummary.maxWidth = 14f;
        for (var i = 0; i < LevelEditorController.ProblemRows; i++)
        {
            // Rows go down by 1.02 from 5.0. Twelve end at -6.22; a thirteenth, at -7.24, would
            // lie on the help text at -7.3, so raising ProblemRows past twelve needs a new
            // spacing.
            var line = LevelEditorLayout.Label(panel, "Problem" + i, "", new Vector2(0.8f, 5.0f - i * 1.02f), 0.29f, LevelEditorController.WidgetOrder);
            line.maxWidth = 14.1f;
            editor.m_ProblemLines.Add(line);
        }
        var help = LevelEditorLayout.Label(panel, "ProblemsHelp", EditorTexts.ProblemsHelp, new Vector2(0.8f, -7.3f), 0.28f, LevelEditorController.WidgetOrder);
        help.maxWidth = 14.1f;
        help.color = new Color32(140, 100, 120, 255);
    }

    /// <summary>
    /// The cells made here are slots on the screen, one for each visible column and row, not cells
    /// of the board. On a wide board the editor's column offset decides which board columns they
    /// stand for.
    /// </summary>
    private static void BuildGrid(LevelEditorController editor, Transform root)
    {
        var grid = UiKit.Node("Grid", root, Vector2.Zero);
        // The back is centred on the cells: the left edge plus half the width, the bottom plus
        // half the height. The 0.4 added to both sizes leaves a rim of 0.2 all round. The 9 is the
        // number of rows written out, so it has to change together with LevelEditorModel.Rows.
        LevelEditorLayout.Box(grid.transform, "GridBack", new Vector2(LevelEditorController.GridLeft + LevelEditorController.VisibleColumns * LevelEditorController.CellSide / 2f, LevelEditorController.GridBottom + 9 * LevelEditorController.CellSide / 2f),
            new Vector2(LevelEditorController.VisibleColumns * LevelEditorController.CellSide + 0.4f, 9 * LevelEditorController.CellSide + 0.4f), LevelEditorLayout.PanelEdge, 6, 0.05f);
        for (var y = 0; y < LevelEditorModel.Rows; y++)
        {
            // The height comes from NormalCentre, the function that places the cells, so a number
            // stays level with its row. The text is final here, because the board scrolls only
            // sideways.
            editor.m_RowNumbers.Add(LevelEditorLayout.Label(grid.transform, "Row" + y, y.ToString(CultureInfo.InvariantCulture), new Vector2(LevelEditorController.GridLeft - 0.4f, LevelEditorController.NormalCentre(0, y).Y), 0.32f, LevelEditorController.WidgetOrder, TextAlign.Center));
            for (var x = 0; x < LevelEditorController.VisibleColumns; x++)
            {
                // Added row by row, so the slot for column x and row y is at index y *
                // VisibleColumns + x. Swapping the two loops would change that order for code that
                // finds slots by index.
                editor.m_Cells.Add(LevelEditorLayout.Cell(grid.transform, $"Cell{x}_{y}", LevelEditorController.NormalCentre(x, y), LevelEditorController.CellSide, LevelEditorController.CellOrder));
            }
        }
        for (var x = 0; x < LevelEditorController.VisibleColumns; x++)
        {
            // Left empty because the number under a slot depends on how far the board is scrolled.
            editor.m_ColumnNumbers.Add(LevelEditorLayout.Label(grid.transform, "Column" + x, "", new Vector2(LevelEditorController.NormalCentre(x, 0).X, LevelEditorController.GridBottom - 0.35f), 0.3f, LevelEditorController.WidgetOrder, TextAlign.Center));
        }
        // A cell uses the orders from CellOrder to CellOrder + 9, so + 12 puts the preview over
        // its top layer, and the low alpha lets the cells show through. Only the renderer is
        // turned off, so the object itself stays active.
        editor.m_RectPreview = UiKit.Rect(grid.transform, "RectanglePreview", Vector2.Zero, Vector2.One, new Color32(217, 87, 127, 90), LevelEditorController.CellOrder + 12, 0.05f);
        editor.m_RectPreview.enabled = false;
        editor.m_ColumnsText = LevelEditorLayout.Label(grid.transform, "Columns", "", new Vector2(-8.0f, 7.55f), 0.34f, LevelEditorController.WidgetOrder, TextAlign.Center);
        var left = editor.Add(LevelEditorLayout.Button(grid.transform, "ScrollLeft", new Vector2(-13.6f, 7.55f), new Vector2(1.6f, 0.75f), "< cols", LevelEditorController.WidgetOrder, captionSize: 0.3f), () => editor.Scroll(-4), "show columns further left", () => editor.Session.Model.isBigMap && !editor.Zoomed && editor.ColumnOffset > 0);
        // On while columns remain to the right. With 8 shown of 40, offset 28 gives 36 and the
        // button stays on; offset 32 gives 40 and it goes off. On a normal board, or with all
        // columns fitted, both arrows are off.
        var right = editor.Add(LevelEditorLayout.Button(grid.transform, "ScrollRight", new Vector2(-2.4f, 7.55f), new Vector2(1.6f, 0.75f), "cols >", LevelEditorController.WidgetOrder, captionSize: 0.3f), () => editor.Scroll(4), "show columns further right", () => editor.Session.Model.isBigMap && !editor.Zoomed && editor.ColumnOffset + LevelEditorController.VisibleColumns < editor.Session.Model.Width);
        var zoom = editor.Add(LevelEditorLayout.Button(grid.transform, "Zoom", new Vector2(-4.45f, 7.55f), new Vector2(1.9f, 0.75f), "fit all", LevelEditorController.WidgetOrder, captionSize: 0.3f), editor.ToggleZoom, "show every column of the wide board at once, or 8 at a time (Z)");
        zoom.IsOn = () => editor.Zoomed;
        editor.m_ScrollButtons = new[] { left.Root, right.Root, zoom.Root };
        editor.m_GridRoot = grid.transform;
    }

    /// <summary>
    /// Makes a page of entries for each palette tab, then the tools, layer switches and texts that
    /// the tabs share. Those hang on the panel and not on a page, so they stay when the tab
    /// changes.
    /// </summary>
    private static void BuildPalette(LevelEditorController editor, Transform panel)
    {
        // Buttons follow the order of the enum's values, and a new value gets a button and a page
        // without a change here. Seven fit: the seventh is centred at 13.75, while an eighth, at
        // 15.8, would lie outside the side panel.
        var tabs = Enum.GetValues<PaletteTab>();
        for (var i = 0; i < tabs.Length; i++)
        {
            // Declared inside the loop, so each button's closures hold their own tab. Closures
            // over i would all see its final value.
            var tab = tabs[i];
            var b = editor.Add(LevelEditorLayout.Button(panel, "Tab" + tab, new Vector2(1.45f + i * 2.05f, 5.95f), new Vector2(1.95f, 0.85f), EditorTexts.TabName(tab), LevelEditorController.WidgetOrder, captionSize: 0.3f),
                () => editor.ShowTab(tab), "palette page: " + EditorTexts.TabName(tab).ToLowerInvariant());
            b.IsOn = () => editor.m_Tab == tab;
            var page = UiKit.Node("Palette" + tab, panel, Vector2.Zero);
            // Every tab's page is built now and stays at the same place; the editor picks the one
            // to show through this table.
            editor.m_PalettePages[tab] = page;
            var entries = EditorPalette.Entries(tab);
            for (var k = 0; k < entries.Count; k++)
            {
                var e = entries[k];
                // Seven to a row, filled from the left: entry 9 is in column 2 of row 1, at (5.55,
                // 2.2). The division must stay a whole-number one. Four rows, 28 entries, end at
                // about -3.35; a fifth row would cover the tool buttons at -4.4.
                var pos = new Vector2(1.45f + k % 7 * 2.05f, 4.45f - k / 7 * 2.25f);
                // Button makes a picture and moves the caption down only when the sprite name is
                // not null. Replacing null here gives entries without a picture the same
                // arrangement, with room for a mark or swatch above the caption.
                var button = editor.Add(LevelEditorLayout.Button(page.transform, "Entry" + k, pos, new Vector2(1.95f, 2.1f), e.Caption, LevelEditorController.WidgetOrder, e.Sprite ?? "", e.Rotation),
                    () => editor.Choose(e), e.Hint);
                button.IsOn = () => editor.Session.Brush == e.Brush;
                if (e.Sprite == null && button.Picture != null)
                {
                    // The picture was made from a substitute name, so its sprite is cleared and
                    // only the mark and the swatch show in its place.
                    button.Picture.sprite = null;
                    // Only the brush for a cake of random colour gets the question mark; the other
                    // entries without a sprite get an empty label.
                    var mark = e.Brush.m_CakeColorSelected == CakeColor.Random && e.Brush.m_MapItemSelectedType == MapItemSelectedType.Cake ? "?" : "";
                    var m = LevelEditorLayout.Label(button.Root.transform, "Mark", mark, new Vector2(0, 0.25f), 0.8f, LevelEditorController.WidgetOrder + 3, TextAlign.Center);
                    m.color = LevelEditorLayout.Accent;
                    // A tile without a sprite is shown by its colour: the dark hole for a block,
                    // the light cell for the rest. With the picture empty, the swatch can take the
                    // picture's order, above the button's back and below the caption.
                    if (e.Brush.m_MapItemSelectedType == MapItemSelectedType.Tile && e.Brush.m_TileSelected != TileType.Block)
                    {
                        UiKit.Rect(button.Root.transform, "Swatch", new Vector2(0, 0.25f), new Vector2(1.1f, 1.1f), LevelEditorLayout.CellLight, LevelEditorController.WidgetOrder + 1, 0.2f);
                    }
                    if (e.Brush.m_MapItemSelectedType == MapItemSelectedType.Tile && e.Brush.m_TileSelected == TileType.Block)
                    {
                        UiKit.Rect(button.Root.transform, "Swatch", new Vector2(0, 0.25f), new Vector2(1.1f, 1.1f), LevelEditorLayout.Hole, LevelEditorController.WidgetOrder + 1, 0.2f);
                    }
                }
                // Here the tile has a sprite, drawn at WidgetOrder + 1. The swatch is one order
                // lower, so that the picture appears to lie on a cell and is not covered by it.
                if (e.Brush.m_MapItemSelectedType == MapItemSelectedType.Tile && e.Sprite != null)
                {
                    UiKit.Rect(button.Root.transform, "Swatch", new Vector2(0, 0.25f), new Vector2(1.1f, 1.1f), LevelEditorLayout.CellLight, LevelEditorController.WidgetOrder, 0.2f);
                }
            }
        }
        var brush = editor.Add(LevelEditorLayout.Button(panel, "Brush", new Vector2(2.35f, -4.4f), new Vector2(3.5f, 0.9f), EditorTexts.BrushTool.Caption, LevelEditorController.WidgetOrder, captionSize: 0.3f),
            () => editor.UseTool(rect: false, select: false), EditorTexts.BrushTool.Hint);
        // Three tools are kept in two flags: the brush is the state with neither set. The three
        // clicks never ask for both flags, so a new tool needs its own flag and a place in this
        // test.
        brush.IsOn = () => !editor.m_RectangleTool && !editor.m_SelectTool;
        var rect = editor.Add(LevelEditorLayout.Button(panel, "Rectangle", new Vector2(6.0f, -4.4f), new Vector2(3.5f, 0.9f), EditorTexts.RectangleTool.Caption, LevelEditorController.WidgetOrder, captionSize: 0.3f),
            () => editor.UseTool(rect: true, select: false), EditorTexts.RectangleTool.Hint);
        rect.IsOn = () => editor.m_RectangleTool;
        var select = editor.Add(LevelEditorLayout.Button(panel, "Select", new Vector2(9.65f, -4.4f), new Vector2(3.5f, 0.9f), EditorTexts.SelectTool.Caption, LevelEditorController.WidgetOrder, captionSize: 0.3f),
            () => editor.UseTool(rect: false, select: true), EditorTexts.SelectTool.Hint);
        select.IsOn = () => editor.m_SelectTool;
        LevelEditorLayout.Label(panel, "ShowLabel", "Show", new Vector2(0.8f, -5.35f), 0.3f, LevelEditorController.WidgetOrder);
        // Pairs the layer's key with the word on its button. The key is what the editor and the
        // view use, so a caption can change freely, though the object name and the hint are made
        // from it too.
        var layers = new[] { (PaletteTab.Tiles, "Cookies"), (PaletteTab.Cakes, "Cakes"), (PaletteTab.Locks, "Locks"), (PaletteTab.Below, "Below"), (PaletteTab.Lowest, "Lowest"), (PaletteTab.Boost, "Boost") };
        for (var i = 0; i < layers.Length; i++)
        {
            var (layer, caption) = layers[i];
            var b = editor.Add(LevelEditorLayout.Button(panel, "Show" + caption, new Vector2(3.1f + i * 2.0f, -5.35f), new Vector2(1.9f, 0.7f), caption, LevelEditorController.WidgetOrder, captionSize: 0.28f),
                () => editor.ToggleLayer(layer), $"show or hide the {caption.ToLowerInvariant()} on the grid");
            // The view stores the hidden layers, so the test is negated: a lit button means the
            // layer is visible.
            b.IsOn = () => !editor.Session.View.HiddenLayers.Contains(layer);
        }
        editor.m_BrushText = LevelEditorLayout.Label(panel, "BrushText", "", new Vector2(0.8f, -6.25f), 0.32f, LevelEditorController.WidgetOrder);
        editor.m_BrushText.maxWidth = 14f;
        var help = LevelEditorLayout.Label(panel, "Help", EditorTexts.PaintHelp, new Vector2(0.8f, -7.2f), 0.27f, LevelEditorController.WidgetOrder);
        help.color = new Color32(140, 100, 120, 255);
    }

    /// <summary>
    /// Every control reads the rule through one function and returns a changed copy through
    /// another, leaving the old rule as it was. The variable y is the height of the row being laid
    /// out and is moved down by hand between groups.
    /// </summary>
    private static void BuildRules(LevelEditorController editor, Transform panel)
    {
        var y = 5.85f;
        LevelEditorLayout.Label(panel, "ModeLabel", "Mode", new Vector2(0.8f, y), 0.36f, LevelEditorController.WidgetOrder);
        Cycler(editor, panel, "Mode", new Vector2(4.6f, y), 4.6f, Enum.GetValues<GameMode>(), r => r.Mode, (r, v) => r with { Mode = v }, "game mode");
        LevelEditorLayout.Label(panel, "BossLabel", "Boss", new Vector2(8.1f, y), 0.36f, LevelEditorController.WidgetOrder);
        // A level without a boss type is shown as GenLock, but nothing is stored until the user
        // picks or steps. The first step then goes to GenLock's neighbour in the enum.
        Cycler(editor, panel, "Boss", new Vector2(11.9f, y), 4.6f, Enum.GetValues<BossType>(), r => r.Boss ?? BossType.GenLock, (r, v) => r with { Boss = v }, "boss type (boss levels)");

        y = 4.65f;
        LevelEditorLayout.Label(panel, "MovesLabel", "Moves", new Vector2(0.8f, y), 0.36f, LevelEditorController.WidgetOrder);
        editor.Field(panel, "Moves", new Vector2(3.6f, y), new Vector2(1.8f, 0.85f), "moves", r => r.Moves, (r, v) => r with { Moves = v }, 1, LevelFileReader.MaxMoves);
        LevelEditorLayout.Label(panel, "MaxOrderLabel", "Orders shown", new Vector2(8.1f, y), 0.36f, LevelEditorController.WidgetOrder);
        // A missing value shows as the maximum and stays missing in the rule until a number is
        // entered.
        editor.Field(panel, "MaxOrder", new Vector2(12.0f, y), new Vector2(1.8f, 0.85f), "orders shown", r => r.MaxOrderLine ?? LevelRule.MaxOrderShown, (r, v) => r with { MaxOrderLine = v }, 1, LevelRule.MaxOrderShown);

        y = 3.45f;
        LevelEditorLayout.Label(panel, "StarsLabel", "Stars", new Vector2(0.8f, y), 0.36f, LevelEditorController.WidgetOrder);
        for (var i = 0; i < 3; i++)
        {
            // The closures run long after the loop, when i is already 3; without this copy all
            // three fields would ask for Stars[3].
            var k = i;
            // A new list is built with only entry k replaced. The with expression copies the rule
            // but shares its lists, so writing into the list would change the earlier rule as
            // well.
            editor.Field(panel, "Star" + (i + 1), new Vector2(4.0f + i * 2.9f, y), new Vector2(2.6f, 0.85f), $"score for {i + 1} star{(i > 0 ? "s" : "")}",
                r => r.Stars[k], (r, v) => r with { Stars = r.Stars.Select((s, j) => j == k ? v : s).ToList() }, 0, 9_999_999);
        }

        y = 2.3f;
        LevelEditorLayout.Label(panel, "OrdersLabel", "Orders (kind and how many)", new Vector2(0.8f, y), 0.36f, LevelEditorController.WidgetOrder);
        var orderKinds = Enum.GetValues<OrderColor>();
        for (var i = 0; i < LevelFileWriter.OrderSlots; i++)
        {
            var k = i;
            // Four slots to a column: slot 5 is at x 10.2, in row 1, at height 0.15. Past eight
            // slots the rows would start again on top of the second column.
            var pos = new Vector2(i < 4 ? 3.2f : 10.2f, 1.2f - i % 4 * 1.05f);
            // A slot set to none keeps no count; GoldMiner levels read no orders, boss levels no counts.
            Cycler(editor, panel, "Order" + (i + 1), pos, 4.4f, orderKinds, r => r.OrderKinds[k],
                (r, v) => r with
                {
                    OrderKinds = r.OrderKinds.Select((o, j) => j == k ? v : o).ToList(),
                    OrderTargets = v == OrderColor.NoColor ? r.OrderTargets.Select((t, j) => j == k ? 0 : t).ToList() : r.OrderTargets,
                },
                $"order {i + 1}: what to collect", () => LevelEditorController.OrdersRead(editor.Session.Model.Rule.Mode));
            var count = editor.Field(panel, "OrderCount" + (i + 1), pos + new Vector2(3.3f, 0), new Vector2(1.6f, 0.8f), $"order {i + 1}: how many",
                r => r.OrderTargets[k], (r, v) => r with { OrderTargets = r.OrderTargets.Select((t, j) => j == k ? v : t).ToList() }, 0, 9999);
            // Asked again on each call, so the count goes on and off with the mode and with the
            // kind chosen beside it. A slot of no colour has nothing to count.
            count.Button.IsEnabled = () => LevelEditorController.CountsRead(editor.Session.Model.Rule.Mode) && editor.Session.Model.Rule.OrderKinds[k] != OrderColor.NoColor;
        }

        y = -3.15f;
        LevelEditorLayout.Label(panel, "ColorsLabel", "New cakes (colour and weight in percent)", new Vector2(0.8f, y), 0.36f, LevelEditorController.WidgetOrder);
        // Written out instead of taken from the enum, because CakeColor also has Random, which is
        // not offered here. The order is the one the arrows step through.
        var colors = new[] { CakeColor.Blue, CakeColor.Orange, CakeColor.Violet, CakeColor.Yellow, CakeColor.Green, CakeColor.Red, CakeColor.NoColor };
        for (var i = 0; i < LevelFileWriter.ColorSlots; i++)
        {
            var k = i;
            // Three slots to a column: slot 4 is at (10.2, -5.3). Five slots fit; a sixth would
            // land at -6.35, on the text for the sum of the weights.
            var pos = new Vector2(i < 3 ? 3.2f : 10.2f, -4.25f - i % 3 * 1.05f);
            Cycler(editor, panel, "Color" + (i + 1), pos, 4.4f, colors, r => r.ColorSlots[k], (r, v) => r with { ColorSlots = r.ColorSlots.Select((c, j) => j == k ? v : c).ToList() }, $"colour {i + 1} of new cakes");
            editor.Field(panel, "Weight" + (i + 1), pos + new Vector2(3.3f, 0), new Vector2(1.6f, 0.8f), $"weight of colour {i + 1}",
                r => r.Weights[k], (r, v) => r with { Weights = r.Weights.Select((w, j) => j == k ? v : w).ToList() }, 0, 100);
        }
        editor.m_WeightsText = LevelEditorLayout.Label(panel, "WeightsSum", "", new Vector2(8.1f, -6.35f), 0.32f, LevelEditorController.WidgetOrder);
        // The new width is the opposite of the model's at the time of the click, not of a flag
        // kept by the button, so the button stays right after an undo.
        var wide = editor.Add(LevelEditorLayout.Button(panel, "Wide", new Vector2(11.9f, -7.4f), new Vector2(5.0f, 0.85f), "Wide board (40 columns)", LevelEditorController.WidgetOrder, captionSize: 0.3f),
            () => editor.Edited(editor.Session.Model.SetWide(!editor.Session.Model.isBigMap)), "a board wider than the screen, which pages sideways");
        wide.IsOn = () => editor.Session.Model.isBigMap;
        LevelEditorLayout.Label(panel, "CopyToLabel", "Copy this level to level", new Vector2(0.8f, -7.4f), 0.3f, LevelEditorController.WidgetOrder);
        // Suggests the level after the current one; CopyTo receives the number that is entered.
        var copyTo = editor.AddField(panel, "CopyTo", new Vector2(6.9f, -7.4f), new Vector2(1.5f, 0.8f), "level to copy this one to", () => editor.Session.Model.m_CurrentLevel + 1, editor.CopyTo, 1, 9999);
        copyTo.Button.Hint = "type a level number and press Enter: the level as it stands is written as that level's files";

    }

    private static void BuildConfirm(LevelEditorController editor, Transform root)
    {
        editor.m_Confirm = UiKit.Node("Confirm", root, Vector2.Zero);
        // The dim takes every touch beside the answers: nothing under the question is pressed.
        UiKit.Touch(UiKit.Rect(editor.m_Confirm.transform, "Dim", Vector2.Zero, new Vector2(40f, 24f), new Color32(60, 30, 50, 140), LevelEditorController.ConfirmOrder).gameObject, new Vector2(40f, 24f));
        LevelEditorLayout.Box(editor.m_Confirm.transform, "Box", Vector2.Zero, new Vector2(16f, 5.4f), LevelEditorLayout.Panel, LevelEditorController.ConfirmOrder + 1, 0.2f);
        editor.m_ConfirmText = LevelEditorLayout.Label(editor.m_Confirm.transform, "Text", "", new Vector2(0, 1.2f), 0.45f, LevelEditorController.ConfirmOrder + 2, TextAlign.Center);
        editor.m_ConfirmText.maxWidth = 15f;
        // The position in this array is the number given to Answer: 0 saves first, 1 discards, 2
        // cancels. Reordering the names without changing Answer would give the buttons each
        // other's effects.
        string[] names = { "SaveFirst", "Discard", "Cancel" };
        for (var i = 0; i < names.Length; i++)
        {
            var k = i;
            // Stored by index, so m_Answers must already have room for three. The captions are
            // empty until the editor sets them for the question it asks.
            editor.m_Answers[i] = editor.Add(LevelEditorLayout.Button(editor.m_Confirm.transform, names[i], new Vector2(-5.0f + i * 5.0f, -1.2f), new Vector2(4.6f, 1.1f), "", LevelEditorController.ConfirmOrder + 3, captionSize: 0.36f),
                () => editor.Answer(k), "");
        }
        // Hidden until it is needed; left active, the dim over the whole screen would take the
        // touches meant for the editor.
        editor.m_Confirm.SetActive(false);
    }

    private static void BuildPicker(LevelEditorController editor, Transform root)
    {
        editor.m_Picker = UiKit.Node("Picker", root, Vector2.Zero);
        // Under the list, the whole screen: nothing beside the values is pressed, and a press there closes the list.
        UiKit.Touch(UiKit.Node("PickerBeside", editor.m_Picker.transform, Vector2.Zero), new Vector2(40f, 24f));
        LevelEditorLayout.Box(editor.m_Picker.transform, "PickerBox", new Vector2(7.7f, -0.6f), new Vector2(10.4f, 9.6f), LevelEditorLayout.PanelEdge, LevelEditorController.ConfirmOrder + 1, 0.1f);
        editor.m_PickerTitle = LevelEditorLayout.Label(editor.m_Picker.transform, "PickerTitle", "", new Vector2(7.7f, 3.7f), 0.36f, LevelEditorController.ConfirmOrder + 2, TextAlign.Center);
        for (var i = 0; i < LevelEditorController.PickerSlots; i++)
        {
            // Eight to a column: slot 10 is in column 1, row 2, at (10.2, 0.89). Two columns fill
            // the box, which ends at x 12.9, so more than sixteen slots need a wider one.
            var pos = new Vector2(5.2f + i / 8 * 5.0f, 2.85f - i % 8 * 0.98f);
            // The slot has no caption and its click does nothing yet; it is kept in slot order for
            // the editor to fill with the values of the list it opens.
            var b = editor.Add(LevelEditorLayout.Button(editor.m_Picker.transform, "Pick" + i, pos, new Vector2(4.7f, 0.85f), "", LevelEditorController.ConfirmOrder + 3, captionSize: 0.32f), () => { }, "");
            editor.m_PickerChoices.Add(b);
        }
        editor.m_Picker.SetActive(false);
    }

    /// <summary>
    /// The lit state compares the editor's page with this tab's, so changing m_Page is enough to
    /// move the light, with no tab to switch off.
    /// </summary>
    private static EditorButton AddTab(LevelEditorController editor, Transform root, string caption, Vector2 pos, LevelEditorController.Page page, string hint)
    {
        var b = editor.Add(LevelEditorLayout.Button(root, "Page" + caption, pos, new Vector2(3.55f, 0.95f), caption, LevelEditorController.WidgetOrder, captionSize: 0.38f), () => editor.Show(page), hint);
        b.IsOn = () => editor.m_Page == page;
        return b;
    }

    /// <summary>
    /// A value with an arrow on either side: the middle opens the list of values, the arrows step
    /// by one. The functions read and write get the model's rule at the moment of use, never one
    /// remembered from the build, so a change made elsewhere in the meantime is not overwritten.
    /// </summary>
    private static void Cycler<T>(LevelEditorController editor, Transform panel, string name, Vector2 pos, float width, T[] values, Func<LevelRule, T> read, Func<LevelRule, T, LevelRule> write, string what, Func<bool>? enabled = null)
        where T : struct, Enum
    {
        // The middle leaves 1.0 on each side for an arrow. At width 4.6 it ends 1.3 from the
        // centre and the arrow begins at 1.45, a gap of 0.15.
        var text = LevelEditorLayout.Button(panel, name, pos, new Vector2(width - 2.0f, 0.8f), "", LevelEditorController.WidgetOrder, captionSize: 0.32f);
        editor.Keep(text);
        text.Hint = what;
        text.IsEnabled = enabled;
        // The rule is read twice: on the click, to tell the list the current value, and again when
        // a value is chosen, so that the change is made to the rule as it is then.
        text.Click = () => editor.Pick(what, values, read(editor.Session.Model.Rule), v => editor.Edited(editor.Session.Model.EditRule(what, write(editor.Session.Model.Rule, v))));
        void Step(int d)
        {
            // A value missing from the array gives -1 and is treated as the first. For the cake
            // colours, a slot holding Random would step on to Orange and back to NoColor.
            var now = Array.IndexOf(values, read(editor.Session.Model.Rule));
            // Adding the length before the remainder keeps the index from going negative: with
            // seven values, one back from 0 is (0 - 1 + 7) % 7 = 6, the last.
            var next = values[((now < 0 ? 0 : now) + d + values.Length) % values.Length];
            editor.Edited(editor.Session.Model.EditRule(what, write(editor.Session.Model.Rule, next)));
        }
        editor.Add(LevelEditorLayout.Button(panel, name + "Back", pos - new Vector2(width / 2f - 0.45f, 0), new Vector2(0.8f, 0.8f), "<", LevelEditorController.WidgetOrder), () => Step(-1), what + ": the one before", enabled);
        editor.Add(LevelEditorLayout.Button(panel, name + "On", pos + new Vector2(width / 2f - 0.45f, 0), new Vector2(0.8f, 0.8f), ">", LevelEditorController.WidgetOrder), () => Step(+1), what + ": the next one", enabled);
        // The caption is empty until this action runs, and a step does not set it directly. The
        // editor has to run the list after a change to the rule for the new value to show.
        editor.m_Cyclers.Add(() => text.Label.text = EditorTexts.CaptionOf(read(editor.Session.Model.Rule)));
    }
}

/*
 * Lays out the editor at fixed coordinates and ties its controls to the session by closures. Build
 * makes the page panels first, then fills them through the other Build methods, and picks the page
 * and palette tab to show once the rest exists. Those methods end in Add, Field or Cycler, and
 * through Keep these enter the buttons in the shared lists that the rest of the controller works
 * from. Predicates and click handlers look up the session's model when they run, not when they are
 * built, so a level change or an undo needs no rebuild. Rule controls turn the current rule into a
 * changed copy, give it to the model's EditRule and pass the result to Edited.
 */
using System.Globalization;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Editor;

/// <summary>
/// The editor's screen as it is built: the top bar, the grid, the palette, the rules form, the
/// problems page, the pick list and the question, each button with what its click does and its
/// hint. The pieces themselves are made by <see cref="LevelEditorLayout"/>.
/// </summary>
public sealed partial class LevelEditorController
{

    // ---- building -------------------------------------------------------------------------

    private void Build()
    {
        var root = transform;
        // Top bar.
        LevelEditorLayout.Box(root, "TopBar", new Vector2(0, 8.85f), new Vector2(30.4f, 1.3f), LevelEditorLayout.Panel, 5, 0.3f);
        // The predicate keeps Leave from being asked for level 0: at level 1 the button is off. It
        // is a closure over the session, so it follows the current level.
        Add(LevelEditorLayout.Button(root, "Previous", new Vector2(-14.3f, 8.85f), new Vector2(1.1f, 1.0f), "<", WidgetOrder), () => Leave(m_Session.Model.m_CurrentLevel - 1), "the previous level (Page Up)", () => m_Session.Model.m_CurrentLevel > 1);
        m_LevelText = LevelEditorLayout.Label(root, "Level", "", new Vector2(-11.6f, 8.85f), 0.55f, WidgetOrder, TextAlign.Center);
        Add(LevelEditorLayout.Button(root, "Next", new Vector2(-8.9f, 8.85f), new Vector2(1.1f, 1.0f), ">", WidgetOrder), () => Leave(m_Session.Model.m_CurrentLevel + 1), "the next level (Page Down)");
        LevelEditorLayout.Label(root, "GoToLabel", "Go to", new Vector2(-7.9f, 8.85f), 0.36f, WidgetOrder);
        // AddField passes the typed number to Leave, the same way out that the arrow buttons use.
        // The field shows the current level and its range is 1 to 9999.
        var goTo = AddField(root, "GoTo", new Vector2(-5.6f, 8.85f), new Vector2(1.5f, 0.9f), "level to go to", () => m_Session.Model.m_CurrentLevel, Leave, 1, 9999);
        // Replaces the hint that Field composed from "level to go to", so this must come after
        // AddField returns.
        goTo.Button.Hint = "type a level number and press Enter";
        Add(LevelEditorLayout.Button(root, "Undo", new Vector2(-3.1f, 8.85f), new Vector2(1.9f, 1.0f), "Undo", WidgetOrder), Undo, "undo the last edit (Ctrl+Z)", () => m_Session.Model.Undo.CanUndo);
        Add(LevelEditorLayout.Button(root, "Redo", new Vector2(-1.1f, 8.85f), new Vector2(1.9f, 1.0f), "Redo", WidgetOrder), Redo, "redo the edit undone (Ctrl+Y)", () => m_Session.Model.Undo.CanRedo);
        // Without a level folder there is nowhere to write, so the button depends on LevelFolder;
        // Play likewise depends on an overlay being there.
        Add(LevelEditorLayout.Button(root, "Save", new Vector2(1.3f, 8.85f), new Vector2(2.1f, 1.0f), "Save", WidgetOrder), Save, "save the five level files (Ctrl+S)", () => m_Session.LevelFolder != null);
        Add(LevelEditorLayout.Button(root, "Play", new Vector2(3.6f, 8.85f), new Vector2(2.1f, 1.0f), "Play", WidgetOrder), Play, "play the level as it stands (F5); F5 or the level's end comes back", () => m_Session.Overlay != null);
        m_UnsavedText = LevelEditorLayout.Label(root, "Unsaved", "", new Vector2(5.1f, 8.85f), 0.36f, WidgetOrder);
        m_UnsavedText.color = LevelEditorLayout.Accent;
        var folder = LevelEditorLayout.Label(root, "Folder", "", new Vector2(14.9f, 8.85f), 0.3f, WidgetOrder, TextAlign.Right);
        folder.text = m_Session.LevelFolder is { } f ? EditorTexts.ShortPath(f) : "no level folder";
        // The text is right-aligned at 14.9, so 7.5 units reach back to 7.4. That leaves the
        // unsaved mark, which starts at 5.1, about 2.3 units of room.
        folder.maxWidth = 7.5f;

        BuildGrid(root);
        // Right side.
        LevelEditorLayout.Box(root, "Side", new Vector2(7.7f, -0.05f), new Vector2(14.8f, 16.1f), LevelEditorLayout.Panel, 5, 0.05f);
        AddTab(root, "Paint", new Vector2(2.2f, 7.25f), Page.Paint, "the palette: choose what a click paints");
        AddTab(root, "Rules", new Vector2(5.9f, 7.25f), Page.Rules, "orders, stars, moves and new cakes of the level");
        AddTab(root, "Difficulty", new Vector2(9.6f, 7.25f), Page.Difficulty, "the bot plays the level and reports how hard it is");
        m_ProblemsTab = AddTab(root, "Problems", new Vector2(13.3f, 7.25f), Page.Problems, "what the level checker finds: errors stop a save, warnings are likely mistakes");
        // The four page nodes are made before anything is put on them, because the builders below
        // take their transforms as parents. A control for one page must be parented to its panel
        // and not to root, or it would not belong to that page.
        m_PaintPanel = UiKit.Node("PaintPanel", root, Vector2.Zero);
        m_RulesPanel = UiKit.Node("RulesPanel", root, Vector2.Zero);
        m_DifficultyPanel = UiKit.Node("DifficultyPanel", root, Vector2.Zero);
        m_ProblemsPanel = UiKit.Node("ProblemsPanel", root, Vector2.Zero);
        BuildPalette(m_PaintPanel.transform);
        BuildRules(m_RulesPanel.transform);
        BuildProblems(m_ProblemsPanel.transform);
        // The difficulty page builds itself: it gets this controller along with its panel, and can
        // register its own controls through the internal Add and AddField.
        m_Difficulty = new DifficultyView(this, m_DifficultyPanel.transform);

        // Status line.
        LevelEditorLayout.Box(root, "StatusBar", new Vector2(0, -8.95f), new Vector2(30.4f, 1.15f), LevelEditorLayout.Panel, 5, 0.3f);
        m_CellText = LevelEditorLayout.Label(root, "CellUnderMouse", "", new Vector2(-14.9f, -8.72f), 0.34f, WidgetOrder);
        m_MessageText = LevelEditorLayout.Label(root, "Message", "", new Vector2(-14.9f, -9.22f), 0.3f, WidgetOrder);
        // The line starts at -14.9, so a width of 29.8 lets it run to 14.9, just inside the status
        // bar's edge at 15.2.
        m_MessageText.maxWidth = 29.8f;
        m_MessageText.color = LevelEditorLayout.Accent;

        BuildPicker(root);
        BuildConfirm(root);
        // Brings back the first column shown from the session's view. It comes before Show and
        // ShowTab, so whatever they draw starts from the restored column.
        m_ColumnOffset = m_Session.View.ColumnOffset;
        // Show and ShowTab come last: by now the panels, the palette pages in m_PalettePages and
        // the button lists are filled. Called earlier, they would meet fields not yet set.
        Show(m_Page);
        ShowTab(m_Tab);
    }

    /// <summary>
    /// Makes a fixed set of blank lines, to be filled by index later, instead of creating labels
    /// for each check. When there are more problems than lines, EditorTexts.MoreProblems has the
    /// wording for the last one.
    /// </summary>
    private void BuildProblems(Transform panel)
    {
        m_ProblemsSummary = LevelEditorLayout.Label(panel, "ProblemsSummary", "", new Vector2(0.8f, 6.0f), 0.38f, WidgetOrder);
        m_ProblemsSummary.maxWidth = 14f;
        for (var i = 0; i < ProblemRows; i++)
        {
            // Rows step down by 1.02 from 5.0. Row index 11 sits at -6.22, while index 12 would
            // land at -7.24, on top of the help text at -7.3; that bounds ProblemRows.
            var line = LevelEditorLayout.Label(panel, "Problem" + i, "", new Vector2(0.8f, 5.0f - i * 1.02f), 0.29f, WidgetOrder);
            line.maxWidth = 14.1f;
            m_ProblemLines.Add(line);
        }
        var help = LevelEditorLayout.Label(panel, "ProblemsHelp", EditorTexts.ProblemsHelp, new Vector2(0.8f, -7.3f), 0.28f, WidgetOrder);
        help.maxWidth = 14.1f;
        help.color = new Color32(140, 100, 120, 255);
    }

    /// <summary>
    /// Builds one screenful of cells, VisibleColumns wide, however wide the board is. The cells are
    /// places on the screen and not columns of the level: which level column a place stands for
    /// depends on m_ColumnOffset.
    /// </summary>
    private void BuildGrid(Transform root)
    {
        var grid = UiKit.Node("Grid", root, Vector2.Zero);
        // Box takes a centre, hence the half widths added to the left and bottom edges. The height
        // is a literal 9 rows while the loop below runs to LevelEditorModel.Rows, so the two must
        // agree.
        LevelEditorLayout.Box(grid.transform, "GridBack", new Vector2(GridLeft + VisibleColumns * CellSide / 2f, GridBottom + 9 * CellSide / 2f),
            new Vector2(VisibleColumns * CellSide + 0.4f, 9 * CellSide + 0.4f), LevelEditorLayout.PanelEdge, 6, 0.05f);
        for (var y = 0; y < LevelEditorModel.Rows; y++)
        {
            m_RowNumbers.Add(LevelEditorLayout.Label(grid.transform, "Row" + y, y.ToString(CultureInfo.InvariantCulture), new Vector2(GridLeft - 0.4f, NormalCentre(0, y).Y), 0.32f, WidgetOrder, TextAlign.Center));
            for (var x = 0; x < VisibleColumns; x++)
            {
                // Cells are added row by row from row 0, so the cell at column x and row y has
                // index y * VisibleColumns + x. Code that indexes m_Cells depends on this order of
                // the two loops.
                m_Cells.Add(LevelEditorLayout.Cell(grid.transform, $"Cell{x}_{y}", NormalCentre(x, y), CellSide, CellOrder));
            }
        }
        for (var x = 0; x < VisibleColumns; x++)
        {
            // Left empty, unlike the row numbers: scrolling changes which level column stands
            // here, while row y is the same at any offset.
            m_ColumnNumbers.Add(LevelEditorLayout.Label(grid.transform, "Column" + x, "", new Vector2(NormalCentre(x, 0).X, GridBottom - 0.35f), 0.3f, WidgetOrder, TextAlign.Center));
        }
        // One rectangle made in advance for the drag preview, at a unit size to be set later. Its
        // order, CellOrder + 12, puts it over the cells' base, and it stays disabled until there
        // is a drag to show.
        m_RectPreview = UiKit.Rect(grid.transform, "RectanglePreview", Vector2.Zero, Vector2.One, new Color32(217, 87, 127, 90), CellOrder + 12, 0.05f);
        m_RectPreview.enabled = false;
        m_ColumnsText = LevelEditorLayout.Label(grid.transform, "Columns", "", new Vector2(-8.0f, 7.55f), 0.34f, WidgetOrder, TextAlign.Center);
        // Scrolling makes sense only on a wide board that is not zoomed out, and to the left only
        // while columns are hidden there, so offset 0 turns the button off.
        var left = Add(LevelEditorLayout.Button(grid.transform, "ScrollLeft", new Vector2(-13.6f, 7.55f), new Vector2(1.6f, 0.75f), "< cols", WidgetOrder, captionSize: 0.3f), () => Scroll(-4), "show columns further left", () => m_Session.Model.isBigMap && !Zoomed && m_ColumnOffset > 0);
        // Off once the last column is in view. With 8 columns shown of 40, offset 28 still allows
        // a step (28 + 8 is below 40), and at offset 32 the sum is 40 and the button goes off.
        var right = Add(LevelEditorLayout.Button(grid.transform, "ScrollRight", new Vector2(-2.4f, 7.55f), new Vector2(1.6f, 0.75f), "cols >", WidgetOrder, captionSize: 0.3f), () => Scroll(4), "show columns further right", () => m_Session.Model.isBigMap && !Zoomed && m_ColumnOffset + VisibleColumns < m_Session.Model.Width);
        var zoom = Add(LevelEditorLayout.Button(grid.transform, "Zoom", new Vector2(-4.45f, 7.55f), new Vector2(1.9f, 0.75f), "fit all", WidgetOrder, captionSize: 0.3f), ToggleZoom, "show every column of the wide board at once, or 8 at a time (Z)");
        zoom.IsOn = () => Zoomed;
        m_ScrollButtons = new[] { left.Root, right.Root, zoom.Root };
        m_GridRoot = grid.transform;
    }

    /// <summary>
    /// Builds a page of brushes for each palette tab, then the tools, the layer switches and the
    /// brush text shared by them. Pages are built up front and kept in m_PalettePages by tab, so
    /// changing tab needs no building.
    /// </summary>
    private void BuildPalette(Transform panel)
    {
        // The tabs follow the enum's values, so a new member gets a tab by itself. Seven tabs end
        // at about 14.7, inside the side panel's edge at 15.1; an eighth would be centred at 15.8,
        // outside it.
        var tabs = Enum.GetValues<PaletteTab>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            var b = Add(LevelEditorLayout.Button(panel, "Tab" + tab, new Vector2(1.45f + i * 2.05f, 5.95f), new Vector2(1.95f, 0.85f), EditorTexts.TabName(tab), WidgetOrder, captionSize: 0.3f),
                () => ShowTab(tab), "palette page: " + EditorTexts.TabName(tab).ToLowerInvariant());
            b.IsOn = () => m_Tab == tab;
            var page = UiKit.Node("Palette" + tab, panel, Vector2.Zero);
            m_PalettePages[tab] = page;
            var entries = EditorPalette.Entries(tab);
            for (var k = 0; k < entries.Count; k++)
            {
                var e = entries[k];
                // Seven entries to a row, filled left to right and then down. Entry k = 9 is
                // column 2 of row 1, at x = 1.45 + 2 * 2.05 = 5.55 and y = 4.45 - 2.25 = 2.2.
                var pos = new Vector2(1.45f + k % 7 * 2.05f, 4.45f - k / 7 * 2.25f);
                var button = Add(LevelEditorLayout.Button(page.transform, "Entry" + k, pos, new Vector2(1.95f, 2.1f), e.Caption, WidgetOrder, e.Sprite ?? "", e.Rotation),
                    () => Choose(e), e.Hint);
                // Compares with the session's brush instead of remembering the last click, so the
                // highlight is also right when the brush was set some other way, such as by
                // picking up a cell.
                button.IsOn = () => m_Session.Brush == e.Brush;
                if (e.Sprite == null && button.Picture != null)
                {
                    button.Picture.sprite = null;
                    var mark = e.Brush.m_CakeColorSelected == CakeColor.Random && e.Brush.m_MapItemSelectedType == MapItemSelectedType.Cake ? "?" : "";
                    var m = LevelEditorLayout.Label(button.Root.transform, "Mark", mark, new Vector2(0, 0.25f), 0.8f, WidgetOrder + 3, TextAlign.Center);
                    m.color = LevelEditorLayout.Accent;
                    // The square sits at WidgetOrder + 1, under the mark at + 3. Tiles other than
                    // holes take the light cell colour, and the branch below gives holes their
                    // own, so the palette matches the grid.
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
                    // A tile with a sprite gets the same light square, but one order lower than
                    // the squares above, so it serves as the cell behind the picture.
                    UiKit.Rect(button.Root.transform, "Swatch", new Vector2(0, 0.25f), new Vector2(1.1f, 1.1f), LevelEditorLayout.CellLight, WidgetOrder, 0.2f);
                }
            }
        }
        var brush = Add(LevelEditorLayout.Button(panel, "Brush", new Vector2(2.35f, -4.4f), new Vector2(3.5f, 0.9f), EditorTexts.BrushTool.Caption, WidgetOrder, captionSize: 0.3f),
            () => UseTool(rect: false, select: false), EditorTexts.BrushTool.Hint);
        // The brush has no flag of its own: it is the tool in use when the other two flags are
        // off. Each of the three buttons passes at most one true to UseTool, so only one lights
        // up.
        brush.IsOn = () => !m_RectangleTool && !m_SelectTool;
        var rect = Add(LevelEditorLayout.Button(panel, "Rectangle", new Vector2(6.0f, -4.4f), new Vector2(3.5f, 0.9f), EditorTexts.RectangleTool.Caption, WidgetOrder, captionSize: 0.3f),
            () => UseTool(rect: true, select: false), EditorTexts.RectangleTool.Hint);
        rect.IsOn = () => m_RectangleTool;
        var select = Add(LevelEditorLayout.Button(panel, "Select", new Vector2(9.65f, -4.4f), new Vector2(3.5f, 0.9f), EditorTexts.SelectTool.Caption, WidgetOrder, captionSize: 0.3f),
            () => UseTool(rect: false, select: true), EditorTexts.SelectTool.Hint);
        select.IsOn = () => m_SelectTool;
        LevelEditorLayout.Label(panel, "ShowLabel", "Show", new Vector2(0.8f, -5.35f), 0.3f, WidgetOrder);
        // Layers are named by their palette tab. Tiles goes by the caption "Cookies", and Objects
        // has no switch here.
        var layers = new[] { (PaletteTab.Tiles, "Cookies"), (PaletteTab.Cakes, "Cakes"), (PaletteTab.Locks, "Locks"), (PaletteTab.Below, "Below"), (PaletteTab.Lowest, "Lowest"), (PaletteTab.Boost, "Boost") };
        for (var i = 0; i < layers.Length; i++)
        {
            var (layer, caption) = layers[i];
            var b = Add(LevelEditorLayout.Button(panel, "Show" + caption, new Vector2(3.1f + i * 2.0f, -5.35f), new Vector2(1.9f, 0.7f), caption, WidgetOrder, captionSize: 0.28f),
                () => ToggleLayer(layer), $"show or hide the {caption.ToLowerInvariant()} on the grid");
            // The view stores the hidden layers and not the shown ones, so its empty set at the
            // start means that all six switches are lit.
            b.IsOn = () => !m_Session.View.HiddenLayers.Contains(layer);
        }
        m_BrushText = LevelEditorLayout.Label(panel, "BrushText", "", new Vector2(0.8f, -6.25f), 0.32f, WidgetOrder);
        m_BrushText.maxWidth = 14f;
        var help = LevelEditorLayout.Label(panel, "Help", EditorTexts.PaintHelp, new Vector2(0.8f, -7.2f), 0.27f, WidgetOrder);
        help.color = new Color32(140, 100, 120, 255);
    }

    /// <summary>
    /// Each control gets a pair of functions: one reads its value from a rule, the other returns a
    /// copy of the rule with the value changed. A "with" copy still shares its lists with the old
    /// rule, so a list entry is changed by building a new list with Select; writing into the list
    /// in place would change the rule before the edit too and spoil undo.
    /// </summary>
    private void BuildRules(Transform panel)
    {
        var y = 5.85f;
        LevelEditorLayout.Label(panel, "ModeLabel", "Mode", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        Cycler(panel, "Mode", new Vector2(4.6f, y), 4.6f, Enum.GetValues<GameMode>(), r => r.Mode, (r, v) => r with { Mode = v }, "game mode");
        LevelEditorLayout.Label(panel, "BossLabel", "Boss", new Vector2(8.1f, y), 0.36f, WidgetOrder);
        // A rule with no boss shows as GenLock. That is only the reading: the rule keeps its null
        // until a value is picked or stepped to.
        Cycler(panel, "Boss", new Vector2(11.9f, y), 4.6f, Enum.GetValues<BossType>(), r => r.Boss ?? BossType.GenLock, (r, v) => r with { Boss = v }, "boss type (boss levels)");

        y = 4.65f;
        LevelEditorLayout.Label(panel, "MovesLabel", "Moves", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        Field(panel, "Moves", new Vector2(3.6f, y), new Vector2(1.8f, 0.85f), "moves", r => r.Moves, (r, v) => r with { Moves = v }, 1, LevelFileReader.MaxMoves);
        LevelEditorLayout.Label(panel, "MaxOrderLabel", "Orders shown", new Vector2(8.1f, y), 0.36f, WidgetOrder);
        // A null MaxOrderLine reads as the maximum, which is also the field's upper limit, so the
        // box has a number in range to show.
        Field(panel, "MaxOrder", new Vector2(12.0f, y), new Vector2(1.8f, 0.85f), "orders shown", r => r.MaxOrderLine ?? LevelRule.MaxOrderShown, (r, v) => r with { MaxOrderLine = v }, 1, LevelRule.MaxOrderShown);

        y = 3.45f;
        LevelEditorLayout.Label(panel, "StarsLabel", "Stars", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        for (var i = 0; i < 3; i++)
        {
            // A copy for the closures, made in each pass. They run long after the loop, and a
            // captured i would by then be 3 for all of them, past the last star. The loops below
            // copy their index for the same reason.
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
            // Four orders to a column: i = 5 goes to the right column, second row, at x = 10.2 and
            // y = 1.2 - 1.05 = 0.15.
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
            // Set after Field returns, because Add has assigned IsEnabled inside it and would
            // overwrite an earlier value. The count is off for a slot without a kind, in step with
            // the cycler above, which writes 0 there.
            count.Button.IsEnabled = () => CountsRead(m_Session.Model.Rule.Mode) && m_Session.Model.Rule.OrderKinds[k] != OrderColor.NoColor;
        }

        y = -3.15f;
        LevelEditorLayout.Label(panel, "ColorsLabel", "New cakes (colour and weight in percent)", new Vector2(0.8f, y), 0.36f, WidgetOrder);
        // Listed by hand because Random is a CakeColor too and must not be offered here. The order
        // is the one the arrows step through: going on from NoColor wraps round to Blue.
        var colors = new[] { CakeColor.Blue, CakeColor.Orange, CakeColor.Violet, CakeColor.Yellow, CakeColor.Green, CakeColor.Red, CakeColor.NoColor };
        for (var i = 0; i < LevelFileWriter.ColorSlots; i++)
        {
            var k = i;
            // Three colours to a column: i = 4 goes to the right column, second row, at y = -4.25
            // - 1.05 = -5.3.
            var pos = new Vector2(i < 3 ? 3.2f : 10.2f, -4.25f - i % 3 * 1.05f);
            Cycler(panel, "Color" + (i + 1), pos, 4.4f, colors, r => r.ColorSlots[k], (r, v) => r with { ColorSlots = r.ColorSlots.Select((c, j) => j == k ? v : c).ToList() }, $"colour {i + 1} of new cakes");
            // The limits of 0 to 100 hold for one weight by itself. The sum is not held to 100
            // here; the text made below is where EditorTexts.WeightsSum can report it.
            Field(panel, "Weight" + (i + 1), pos + new Vector2(3.3f, 0), new Vector2(1.6f, 0.8f), $"weight of colour {i + 1}",
                r => r.Weights[k], (r, v) => r with { Weights = r.Weights.Select((w, j) => j == k ? v : w).ToList() }, 0, 100);
        }
        m_WeightsText = LevelEditorLayout.Label(panel, "WeightsSum", "", new Vector2(8.1f, -6.35f), 0.32f, WidgetOrder);
        var wide = Add(LevelEditorLayout.Button(panel, "Wide", new Vector2(11.9f, -7.4f), new Vector2(5.0f, 0.85f), "Wide board (40 columns)", WidgetOrder, captionSize: 0.3f),
            () => Edited(m_Session.Model.SetWide(!m_Session.Model.isBigMap)), "a board wider than the screen, which pages sideways");
        wide.IsOn = () => m_Session.Model.isBigMap;
        LevelEditorLayout.Label(panel, "CopyToLabel", "Copy this level to level", new Vector2(0.8f, -7.4f), 0.3f, WidgetOrder);
        // Offers the level after this one, read afresh from the model, and hands the number to
        // CopyTo instead of changing the rule.
        var copyTo = AddField(panel, "CopyTo", new Vector2(6.9f, -7.4f), new Vector2(1.5f, 0.8f), "level to copy this one to", () => m_Session.Model.m_CurrentLevel + 1, CopyTo, 1, 9999);
        copyTo.Button.Hint = "type a level number and press Enter: the level as it stands is written as that level's files";

    }

    /// <summary>
    /// Makes the question once, with its text and answers blank, so one box can serve different
    /// questions. It starts hidden, and its drawing orders count up from ConfirmOrder to lie over
    /// the rest of the screen.
    /// </summary>
    private void BuildConfirm(Transform root)
    {
        m_Confirm = UiKit.Node("Confirm", root, Vector2.Zero);
        // The dim takes every touch beside the answers: nothing under the question is pressed.
        UiKit.Touch(UiKit.Rect(m_Confirm.transform, "Dim", Vector2.Zero, new Vector2(40f, 24f), new Color32(60, 30, 50, 140), ConfirmOrder).gameObject, new Vector2(40f, 24f));
        LevelEditorLayout.Box(m_Confirm.transform, "Box", Vector2.Zero, new Vector2(16f, 5.4f), LevelEditorLayout.Panel, ConfirmOrder + 1, 0.2f);
        m_ConfirmText = LevelEditorLayout.Label(m_Confirm.transform, "Text", "", new Vector2(0, 1.2f), 0.45f, ConfirmOrder + 2, TextAlign.Center);
        m_ConfirmText.maxWidth = 15f;
        // Names of the widgets, not captions. Their order is what counts: the index goes to
        // Answer, so 0 is save first, 1 is discard and 2 is cancel, and m_Answers holds the
        // buttons in the same order.
        string[] names = { "SaveFirst", "Discard", "Cancel" };
        for (var i = 0; i < names.Length; i++)
        {
            var k = i;
            m_Answers[i] = Add(LevelEditorLayout.Button(m_Confirm.transform, names[i], new Vector2(-5.0f + i * 5.0f, -1.2f), new Vector2(4.6f, 1.1f), "", ConfirmOrder + 3, captionSize: 0.36f),
                () => Answer(k), "");
        }
        m_Confirm.SetActive(false);
    }

    /// <summary>
    /// Makes a pool of blank buttons that the list reuses for whatever values a cycler offers.
    /// PickerSlots therefore limits how many values can be shown at once.
    /// </summary>
    private void BuildPicker(Transform root)
    {
        m_Picker = UiKit.Node("Picker", root, Vector2.Zero);
        // Under the list, the whole screen: nothing beside the values is pressed, and a press there closes the list.
        UiKit.Touch(UiKit.Node("PickerBeside", m_Picker.transform, Vector2.Zero), new Vector2(40f, 24f));
        LevelEditorLayout.Box(m_Picker.transform, "PickerBox", new Vector2(7.7f, -0.6f), new Vector2(10.4f, 9.6f), LevelEditorLayout.PanelEdge, ConfirmOrder + 1, 0.1f);
        m_PickerTitle = LevelEditorLayout.Label(m_Picker.transform, "PickerTitle", "", new Vector2(7.7f, 3.7f), 0.36f, ConfirmOrder + 2, TextAlign.Center);
        for (var i = 0; i < PickerSlots; i++)
        {
            // Eight values to a column, with i / 8 as a whole-number division. Slot 9 is in column
            // 1, row 1, at x = 10.2 and y = 2.85 - 0.98 = 1.87. A third column would be centred at
            // 15.2, beyond the box's edge at 12.9.
            var pos = new Vector2(5.2f + i / 8 * 5.0f, 2.85f - i % 8 * 0.98f);
            // The click does nothing yet, since a slot has no value until a list is opened;
            // caption and click have to be set together then.
            var b = Add(LevelEditorLayout.Button(m_Picker.transform, "Pick" + i, pos, new Vector2(4.7f, 0.85f), "", ConfirmOrder + 3, captionSize: 0.32f), () => { }, "");
            m_PickerChoices.Add(b);
        }
        m_Picker.SetActive(false);
    }

    /// <summary>
    /// Sets click, hint and predicate, then registers the button. IsEnabled is assigned even when
    /// no predicate is given, so a caller who wants to set it separately must do so after this
    /// call.
    /// </summary>
    internal EditorButton Add(EditorButton b, Action click, string hint, Func<bool>? enabled = null)
    {
        b.Click = click;
        b.Hint = hint;
        b.IsEnabled = enabled;
        Keep(b);
        return b;
    }

    /// <summary>
    /// Keeps the list and the lookup by widget in step; a button left out of them is unknown to
    /// code that goes through either. Call it once per button: a second call would add a second
    /// list entry, while the lookup would hold just one.
    /// </summary>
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

    /// <summary>
    /// Makes three buttons for one enum value of the rule: the middle one opens the pick list, the
    /// arrows step through the values. The text in "what" serves as hint, as title for the list and
    /// as the name of the edit.
    /// </summary>
    private void Cycler<T>(Transform panel, string name, Vector2 pos, float width, T[] values, Func<LevelRule, T> read, Func<LevelRule, T, LevelRule> write, string what, Func<bool>? enabled = null)
        where T : struct, Enum
    {
        // The middle button leaves 2.0 of the width for the arrows. At width 4.6 it is 2.6 wide
        // and ends 1.3 from the centre; the arrows sit at 1.85 and begin at 1.45, a gap of 0.15.
        var text = LevelEditorLayout.Button(panel, name, pos, new Vector2(width - 2.0f, 0.8f), "", WidgetOrder, captionSize: 0.32f);
        Keep(text);
        text.Hint = what;
        text.IsEnabled = enabled;
        // The rule is read twice: on the click, to mark the present value, and again when a value
        // is picked, so the change is made to the rule as it is at that moment.
        text.Click = () => Pick(what, values, read(m_Session.Model.Rule), v => Edited(m_Session.Model.EditRule(what, write(m_Session.Model.Rule, v))));
        void Step(int d)
        {
            var now = Array.IndexOf(values, read(m_Session.Model.Rule));
            // Adding the length keeps the remainder from going negative: a step back from the
            // first of 7 values gives (0 - 1 + 7) % 7 = 6, the last. A value missing from the list
            // counts as the first, so a step forward gives the second.
            var next = values[((now < 0 ? 0 : now) + d + values.Length) % values.Length];
            Edited(m_Session.Model.EditRule(what, write(m_Session.Model.Rule, next)));
        }
        Add(LevelEditorLayout.Button(panel, name + "Back", pos - new Vector2(width / 2f - 0.45f, 0), new Vector2(0.8f, 0.8f), "<", WidgetOrder), () => Step(-1), what + ": the one before", enabled);
        Add(LevelEditorLayout.Button(panel, name + "On", pos + new Vector2(width / 2f - 0.45f, 0), new Vector2(0.8f, 0.8f), ">", WidgetOrder), () => Step(+1), what + ": the next one", enabled);
        // The caption is blank until this action runs, and it does not follow the rule by itself.
        // The actions in m_Cyclers have to be run again after a change of rule or level.
        m_Cyclers.Add(() => text.Label.text = EditorTexts.CaptionOf(read(m_Session.Model.Rule)));
    }

    /// <summary>A number field outside the rules form: a typed number goes to <paramref name="take"/>.</summary>
    internal EditorField AddField(Transform panel, string name, Vector2 pos, Vector2 size, string what, Func<int> read, Action<int> take, int min, int max) =>
        Field(panel, name, pos, size, what, _ => read(), (r, _) => r, min, max, take);

    /// <summary>
    /// Shared by the rules form and by AddField. Rule fields pass read and write and leave take
    /// null; AddField passes a write that returns the rule unchanged, and its number goes to take
    /// instead.
    /// </summary>
    private EditorField Field(Transform panel, string name, Vector2 pos, Vector2 size, string what, Func<LevelRule, int> read, Func<LevelRule, int, LevelRule> write, int min, int max, Action<int>? take = null)
    {
        var b = LevelEditorLayout.Button(panel, name, pos, size, "", WidgetOrder, captionSize: 0.34f);
        // Created before Add, because the click and the highlight below both capture it. The
        // highlight compares with the one focused field of m_Input, so two fields are not lit
        // together.
        var field = new EditorField(b, what, read, write, min, max) { Take = take };
        Add(b, () => m_Input.Focus(field), what + ": click, type the number, press Enter");
        b.IsOn = () => m_Input.Focused == field;
        m_Fields.Add(field);
        return field;
    }
}

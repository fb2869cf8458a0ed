using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// The level being edited: a grid of 9 rows by 8 columns (40 for a board wider than the screen)
/// with one value per layer in each cell, and the rule of the rules form. Painting goes through
/// strokes and rectangles that become one undo step each; the files come out of
/// <see cref="ToLevelData"/> through the level writer.
/// </summary>
public sealed class LevelEditorModel
{
    public const int Rows = 9;
    public const int Columns = 8;
    public const int WideColumns = 40;

    private EditorCell[] m_Cells;
    private Dictionary<int, EditorCell>? m_StrokeBefore;

    public LevelEditorModel(int level, LevelRule rule, EditorCell[] cells)
    {
        m_CurrentLevel = level;
        Rule = Normalized(rule);
        m_Cells = cells;
        CheckGrid(cells);
    }

    /// <summary>The level number the files are saved under.</summary>
    public int m_CurrentLevel { get; set; }

    public LevelRule Rule { get; private set; }

    public UndoStack Undo { get; } = new();

    /// <summary>Columns of the grid: 8, or 40 for a wide board.</summary>
    public int Width => m_Cells.Length / Rows;

    public bool isBigMap => Width > Columns;

    public IReadOnlyList<EditorCell> Cells => m_Cells;

    /// <summary>Bumped by every change, so a screen redraws only what changed.</summary>
    public int Version { get; private set; }

    public int Index(int x, int y) => y * Width + x;

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Rows;

    public EditorCell this[int x, int y] => m_Cells[Index(x, y)];

    /// <summary>A fresh grid, row by row from the bottom: empty cells, or holes on a wide board.</summary>
    public static EditorCell[] NewGrid(bool wide)
    {
        var w = wide ? WideColumns : Columns;
        var cells = new EditorCell[w * Rows];
        for (var y = 0; y < Rows; y++)
        {
            for (var x = 0; x < w; x++)
            {
                cells[y * w + x] = wide ? EditorCell.Hole(x, y) : EditorCell.Empty(x, y);
            }
        }
        return cells;
    }

    /// <summary>
    /// Cells of the level's files that hold something but lie outside the grid (a board taller than
    /// 9 rows, or wider than the grid): the editor cannot show them, so it does not save the level.
    /// </summary>
    public int CellsOutOfGrid { get; private init; }

    /// <summary>The board size the map file declares.</summary>
    public (int Width, int Height) FileBoardSize { get; private init; } = (Columns, Rows);

    /// <summary>Why the level cannot be saved from this grid, or null when it can.</summary>
    public string? OutOfGridProblem => CellsOutOfGrid == 0 ? null
        : $"the board is {FileBoardSize.Width} x {FileBoardSize.Height} cells, but the editor's grid holds {Width} x {Rows}: "
          + $"{CellsOutOfGrid} cell{(CellsOutOfGrid == 1 ? "" : "s")} with something on {(CellsOutOfGrid == 1 ? "it lies" : "them lie")} outside it, "
          + "so the level is not saved from here (saving would drop them); edit its files by hand";

    /// <summary>
    /// The editor's view of a level's files: the grid is wide when the rule says so. Cells outside
    /// the grid are counted in <see cref="CellsOutOfGrid"/> when they hold anything.
    /// </summary>
    public static LevelEditorModel FromLevel(LevelData data)
    {
        var cells = NewGrid(data.Rule.IsBigMap);
        var w = cells.Length / Rows;
        bool Inside(int x, int y) => x < w && y < Rows;
        var outside = new HashSet<(int, int)>();
        foreach (var m in data.Map.Cells.Where(m => !Inside(m.X, m.Y) && (m.HasObject || (m.TileType != TileType.Block && data.Map.IsOnBoard(m)))))
        {
            outside.Add((m.X, m.Y));
        }
        outside.UnionWith(data.Below.Where(b => b.IsPresent && !Inside(b.X, b.Y)).Select(b => (b.X, b.Y)));
        outside.UnionWith(data.BelowBelow.Where(b => b.IsPresent && !Inside(b.X, b.Y)).Select(b => (b.X, b.Y)));
        outside.UnionWith(data.Boost.Where(b => b.IsPresent && !Inside(b.X, b.Y)).Select(b => (b.X, b.Y)));
        foreach (var m in data.Map.Cells.Where(m => Inside(m.X, m.Y)))
        {
            ref var c = ref cells[m.Y * w + m.X];
            c = c with
            {
                m_TileType = m.TileType,
                m_CakeColor = m.Color,
                m_CakeType = m.CakeType,
                m_Specical = m.Special,
                m_SpecialLevel = m.SpecialLevel,
            };
        }
        foreach (var b in data.Below.Where(b => Inside(b.X, b.Y)))
        {
            ref var c = ref cells[b.Y * w + b.X];
            c = c with { m_BelowCakeType = b.Kind, m_CarouselId = b.Value };
        }
        foreach (var b in data.BelowBelow.Where(b => Inside(b.X, b.Y)))
        {
            ref var c = ref cells[b.Y * w + b.X];
            c = c with { m_BelowBelowCakeType = b.Kind, m_BelowBelowId = b.Value };
        }
        foreach (var b in data.Boost.Where(b => Inside(b.X, b.Y)))
        {
            ref var c = ref cells[b.Y * w + b.X];
            c = c with { m_PreBoost = b.Kind, m_PreBoostCakeColor = b.Color, m_PreBoostCakeType = b.CakeType };
        }
        return new LevelEditorModel(data.Level, data.Rule, cells)
        {
            CellsOutOfGrid = outside.Count,
            FileBoardSize = (data.Map.Width, data.Map.Height),
        };
    }

    /// <summary>Replaces grid and rule with another model's as one edit (restored work); null when nothing changes.</summary>
    public IEditCommand? ReplaceWith(string name, LevelEditorModel other)
    {
        EndStroke();
        if (other.m_Cells.SequenceEqual(m_Cells) && Same(other.Rule, Rule))
        {
            return null;
        }
        var edit = new GridEdit(name, m_Cells, other.m_Cells.ToArray(), Rule, other.Rule);
        Undo.Do(edit, this);
        return edit;
    }

    /// <summary>Everything the five files say, cells in grid order, for the level writer.</summary>
    public LevelData ToLevelData()
    {
        var map = m_Cells.Select(c => c.ToMapCell()).ToList();
        var open = map.Where(c => c.TileType != TileType.Block).ToList();
        var width = open.Count == 0 ? 1 : open.Max(c => c.X) + 1;
        var height = open.Count == 0 ? 1 : open.Max(c => c.Y) + 1;
        return new LevelData(
            m_CurrentLevel,
            Rule with { IsBigMap = isBigMap },
            new LevelMap(width, height, map),
            m_Cells.Select(c => new BelowCell(c.X, c.Y, c.m_BelowCakeType, c.m_CarouselId)).ToList(),
            m_Cells.Select(c => new BelowBelowCell(c.X, c.Y, c.m_BelowBelowCakeType, c.m_BelowBelowId)).ToList(),
            m_Cells.Select(c => new BoostCell(c.X, c.Y, c.m_PreBoost, c.m_PreBoostCakeColor, c.m_PreBoostCakeType)).ToList(),
            new HashSet<LevelFile>());
    }

    /// <summary>The five texts as the save writes them, by file.</summary>
    public IReadOnlyDictionary<LevelFile, string> Texts()
    {
        var data = ToLevelData();
        return LevelFileNames.SaveOrder.ToDictionary(f => f, f => LevelFileWriter.Write(data, f));
    }

    // ---- painting -------------------------------------------------------------------------

    public bool InStroke => m_StrokeBefore != null;

    /// <summary>Starts a stroke: the cells painted until <see cref="EndStroke"/> become one undo step.</summary>
    public void BeginStroke()
    {
        EndStroke();
        m_StrokeBefore = new Dictionary<int, EditorCell>();
    }

    /// <summary>Paints a cell as part of the stroke; a cell is painted once per stroke. False when nothing changed.</summary>
    public bool StrokeAt(int x, int y, EditorBrush brush)
    {
        if (m_StrokeBefore == null || !Contains(x, y))
        {
            return false;
        }
        var i = Index(x, y);
        if (m_StrokeBefore.ContainsKey(i))
        {
            return false;
        }
        var before = m_Cells[i];
        m_StrokeBefore[i] = before;
        var after = brush.Paint(before);
        SetCell(i, after);
        return after != before;
    }

    /// <summary>Ends the stroke and keeps it as one edit; null when it changed nothing.</summary>
    public IEditCommand? EndStroke()
    {
        if (m_StrokeBefore == null)
        {
            return null;
        }
        var changes = m_StrokeBefore.Where(kv => kv.Value != m_Cells[kv.Key])
            .Select(kv => (kv.Key, kv.Value, m_Cells[kv.Key])).ToList();
        m_StrokeBefore = null;
        if (changes.Count == 0)
        {
            return null;
        }
        var edit = new CellsEdit(changes.Count == 1 ? "paint a cell" : $"paint {changes.Count} cells", changes);
        Undo.Pushed(edit);
        return edit;
    }

    /// <summary>Paints every cell of the rectangle between two corners as one edit; null when nothing changed.</summary>
    public IEditCommand? FillRect(int x0, int y0, int x1, int y1, EditorBrush brush)
    {
        EndStroke();
        var changes = new List<(int, EditorCell, EditorCell)>();
        for (var y = Math.Max(0, Math.Min(y0, y1)); y <= Math.Min(Rows - 1, Math.Max(y0, y1)); y++)
        {
            for (var x = Math.Max(0, Math.Min(x0, x1)); x <= Math.Min(Width - 1, Math.Max(x0, x1)); x++)
            {
                var i = Index(x, y);
                var after = brush.Paint(m_Cells[i]);
                if (after != m_Cells[i])
                {
                    changes.Add((i, m_Cells[i], after));
                }
            }
        }
        if (changes.Count == 0)
        {
            return null;
        }
        var edit = new CellsEdit($"fill {changes.Count} cells", changes);
        Undo.Do(edit, this);
        return edit;
    }

    /// <summary>The cells of the rectangle between two corners, [column, row] from its lower left.</summary>
    public EditorCell[,] Copy(int x0, int y0, int x1, int y1)
    {
        var left = Math.Clamp(Math.Min(x0, x1), 0, Width - 1);
        var bottom = Math.Clamp(Math.Min(y0, y1), 0, Rows - 1);
        var right = Math.Clamp(Math.Max(x0, x1), 0, Width - 1);
        var top = Math.Clamp(Math.Max(y0, y1), 0, Rows - 1);
        var block = new EditorCell[right - left + 1, top - bottom + 1];
        for (var x = left; x <= right; x++)
        {
            for (var y = bottom; y <= top; y++)
            {
                block[x - left, y - bottom] = this[x, y];
            }
        }
        return block;
    }

    /// <summary>Puts a copied block with its lower left on (x, y) as one edit (what falls outside the grid is left out); null when nothing changed.</summary>
    public IEditCommand? Paste(int x, int y, EditorCell[,] block)
    {
        EndStroke();
        var changes = new List<(int, EditorCell, EditorCell)>();
        for (var dx = 0; dx < block.GetLength(0); dx++)
        {
            for (var dy = 0; dy < block.GetLength(1); dy++)
            {
                if (!Contains(x + dx, y + dy))
                {
                    continue;
                }
                var i = Index(x + dx, y + dy);
                var after = block[dx, dy] with { X = x + dx, Y = y + dy };
                if (after != m_Cells[i])
                {
                    changes.Add((i, m_Cells[i], after));
                }
            }
        }
        if (changes.Count == 0)
        {
            return null;
        }
        var edit = new CellsEdit($"paste {changes.Count} cells", changes);
        Undo.Do(edit, this);
        return edit;
    }

    /// <summary>Changes the rule as one edit; nothing when it is the same.</summary>
    public IEditCommand? EditRule(string name, LevelRule after)
    {
        EndStroke();
        after = Normalized(after);
        if (Same(after, Rule))
        {
            return null;
        }
        var edit = new RuleEdit(name, Rule, after);
        Undo.Do(edit, this);
        return edit;
    }

    /// <summary>Makes the grid wide (40 columns) or ordinary (8), keeping the cells both share, as one edit.</summary>
    public IEditCommand? SetWide(bool wide)
    {
        EndStroke();
        if (wide == isBigMap)
        {
            return null;
        }
        var next = NewGrid(wide);
        var w = next.Length / Rows;
        foreach (var c in m_Cells.Where(c => c.X < w))
        {
            next[c.Y * w + c.X] = c;
        }
        var edit = new GridEdit(wide ? "make the board wide" : "make the board ordinary", m_Cells, next);
        Undo.Do(edit, this);
        return edit;
    }

    public IEditCommand? UndoLast()
    {
        EndStroke();
        return Undo.Undo(this);
    }

    public IEditCommand? RedoLast()
    {
        EndStroke();
        return Undo.Redo(this);
    }

    internal void SetCell(int index, EditorCell cell)
    {
        m_Cells[index] = cell;
        Version++;
    }

    internal void SetRule(LevelRule rule)
    {
        Rule = rule;
        Version++;
    }

    internal void SetGrid(EditorCell[] cells)
    {
        CheckGrid(cells);
        m_Cells = cells;
        Version++;
    }

    private static void CheckGrid(EditorCell[] cells)
    {
        if (cells.Length % Rows != 0 || cells.Length / Rows is not (Columns or WideColumns))
        {
            throw new ArgumentException($"a grid has {Rows} rows of {Columns} or {WideColumns} cells, not {cells.Length} cells");
        }
    }

    /// <summary>The rule with every slot of the form: 8 orders, 5 colours, 3 stars at least.</summary>
    public static LevelRule Normalized(LevelRule r)
    {
        static List<T> Pad<T>(IReadOnlyList<T> list, int n, T fill)
        {
            var l = list.ToList();
            while (l.Count < n)
            {
                l.Add(fill);
            }
            return l;
        }
        return r with
        {
            OrderKinds = Pad(r.OrderKinds, LevelFileWriter.OrderSlots, OrderColor.NoColor),
            OrderTargets = Pad(r.OrderTargets, Math.Max(LevelFileWriter.OrderSlots, r.OrderKinds.Count), 0),
            ColorSlots = Pad(r.ColorSlots, LevelFileWriter.ColorSlots, CakeColor.NoColor),
            Weights = Pad(r.Weights, Math.Max(LevelFileWriter.ColorSlots, r.ColorSlots.Count), 0),
            Stars = Pad(r.Stars, 3, 0),
        };
    }

    /// <summary>Whether two rules write the same file.</summary>
    public static bool Same(LevelRule a, LevelRule b) => LevelFileWriter.WriteRule(a) == LevelFileWriter.WriteRule(b);
}

using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The board objects of every kind: building them from the level files, and the loops of the
/// blast preview, the schedule, the striped lines, the re-timing and the window, which walk every
/// registered kind (<see cref="ObjectRegistry"/>). What a kind does in each loop is in its own
/// class in board/objects/.
/// </summary>
public sealed partial class Board
{
    /// <summary>Points for every ice, extra-moves token or stone removed.</summary>
    public const int ObjectScore = 10;

    private ObjectKinds? m_Kinds;

    /// <summary>Every registered kind of board object, with its lists for this board.</summary>
    public ObjectKinds Kinds => m_Kinds ??= ObjectRegistry.Create(this);

    /// <summary>
    /// A kind joins this board after the registered ones (<see cref="ObjectRegistry"/>), with its
    /// loops and its turn steps, as a kind of the registry would; for a kind that only one board
    /// knows, such as one a test writes.
    /// </summary>
    public void Register(ObjectKind kind)
    {
        kind.Attach(this);
        Kinds.Add(kind);
        // What is made from the kinds is made again with the new one.
        m_RowLineKinds = null;
        m_Turn?.KindsChanged();
    }

    // ---- Creation ----

    /// <summary>Objects named by a map cell (ice, cupcakes, moles, ...).</summary>
    private void CreateBoardObject(MapCell cell)
    {
        foreach (var kind in Kinds.All)
        {
            kind.Create(cell);
        }
    }

    /// <summary>Carousels and grass.</summary>
    private void CreateBelowObject(BelowCell cell)
    {
        foreach (var kind in Kinds.All)
        {
            kind.Create(cell);
        }
    }

    /// <summary>Gold pieces and teleports.</summary>
    private void CreateBelowBelowObject(BelowBelowCell cell)
    {
        foreach (var kind in Kinds.All)
        {
            kind.Create(cell);
        }
    }

    /// <summary>
    /// Builds an object from its template at the centre of (x, y), with its companion in
    /// <see cref="m_ListBoardObjects"/>. None when the scene has no template for it.
    /// </summary>
    internal T? Place<T>(string template, int x, int y, BoardObjects kind) where T : BoardPiece
    {
        if (m_Templates?.ForPool(template) is not { } t)
        {
            return null;
        }
        var go = t.Instantiate(transform);
        go.transform.LocalPosition = CellLocal(x, y);
        go.transform.LocalScale = Vector3.One;
        var piece = go.GetComponent<T>();
        var bo = go.GetComponent<BoardObject>();
        if (piece == null || bo == null)
        {
            GameObject.Destroy(go);
            return null;
        }
        piece.X = x;
        piece.Y = y;
        piece.m_BoardObject = bo;
        piece.Board = this;
        bo.Owner = piece;
        bo.Board = this;
        bo.m_BoardObject = kind;
        bo.X = x;
        bo.Y = y;
        m_ListBoardObjects.Add(bo);
        return piece;
    }

    /// <summary>Object lists of the wide-board window, emptied before they are rebuilt.</summary>
    private void ClearObjectLists()
    {
        foreach (var kind in Kinds.All)
        {
            if (kind.ListedInWindowOnly)
            {
                kind.ClearList();
            }
        }
    }

    /// <summary>Puts an object companion back into the list of its kind.</summary>
    private void AddToKindList(BoardObject bo)
    {
        if (Kinds.ByKind(bo.m_BoardObject) is { ListedInWindowOnly: true } kind)
        {
            kind.Relist(bo);
        }
    }

    /// <summary>
    /// Whether (px, py) lies in shape type around (x, y): 1 the row, 2 the column, 3 both,
    /// 4 three rows and three columns.
    /// </summary>
    public bool InObjectShape(int x, int y, int type, int px, int py) =>
        BlastShape.InObjectShape(x, y, type, px, py, boardWidth, boardHeight);

    // ---- Blast preview and explosions: the board objects' side ----

    /// <summary>A chain of fewer than 3: objects stop shaking and leave their preview lists.</summary>
    private void ClearObjectPreview()
    {
        foreach (var kind in Kinds.All)
        {
            kind.ClearPreview();
        }
    }

    /// <summary>Objects the held chain hits by passing beside them join their preview lists.</summary>
    private void PreviewObjectsAroundChain()
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        var chain = gm.m_ListTileChoosing;
        foreach (var kind in Kinds.All)
        {
            kind.PreviewAroundChain(chain);
        }
    }

    /// <summary>The object shape of a blast or a striped line around (x, y): 1 row, 2 column, 3 cross, 4 wide cross.</summary>
    private void ApplyObjectShape(int x, int y, int shape)
    {
        foreach (var kind in Kinds.All)
        {
            kind.CheckVictims(x, y, shape);
        }
    }

    /// <summary>The board-wide blast: every object below the generation rows joins its list.</summary>
    private void PreviewAllObjects()
    {
        foreach (var kind in Kinds.All)
        {
            kind.PreviewAll();
        }
    }

    /// <summary>Objects shake or stop shaking by their preview lists.</summary>
    private void ShowObjectPreview()
    {
        foreach (var kind in Kinds.All)
        {
            kind.ShowPreview();
        }
    }

    /// <summary>Whether a previewed object darkens the cell (x, y).</summary>
    private bool IsObjectPreviewedOn(int x, int y)
    {
        foreach (var kind in Kinds.All)
        {
            if (kind.PreviewedOn(x, y))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Previewed objects get their schedule from the last cell (x, y).</summary>
    private void ScheduleObjectVictims(int x, int y)
    {
        foreach (var kind in Kinds.All)
        {
            kind.Schedule(x, y);
        }
    }

    private ObjectKind[]? m_RowLineKinds;

    /// <summary>The kinds in the order a row's line hits them: as registered, but a mole before its mound (a column meets the mound first).</summary>
    private ObjectKind[] RowLineKinds => m_RowLineKinds ??= Kinds.All
        .Select((kind, i) => (kind, order: kind is MoleKind ? Array.FindIndex(Kinds.All, k => k is MoleTileKind) - 0.5 : i))
        .OrderBy(k => k.order)
        .Select(k => k.kind)
        .ToArray();

    /// <summary>A horizontal striped cake's line hits the objects of row y at once: cupcakes, ices, moles, mounds, then the rest.</summary>
    public void HitObjectsInRow(int y)
    {
        foreach (var kind in RowLineKinds)
        {
            kind.HitLine(y, CakeType.Horizontal);
        }
    }

    /// <summary>A vertical striped cake's line hits the objects of column x at once.</summary>
    public void HitObjectsInColumn(int x)
    {
        foreach (var kind in Kinds.All)
        {
            kind.HitLine(x, CakeType.Vertical);
        }
    }

    /// <summary>Objects on (x, y) beside an exploding cake get their hit timed to the explosion step.</summary>
    public void CheckVictimForCakeWithPos(int x, int y)
    {
        foreach (var kind in Kinds.All)
        {
            kind.Retime(x, y);
        }
    }

    // ---- Settling: the board objects' side ----

    /// <summary>A released chain unsettles the objects that settle like cakes.</summary>
    private void UnsettleObjects()
    {
        foreach (var kind in Kinds.All)
        {
            kind.Unsettle();
        }
    }

    /// <summary>Objects that follow the settle's phases start at phase 0.</summary>
    private void ResetObjectFallState()
    {
        foreach (var kind in Kinds.All)
        {
            kind.ResetFallState();
        }
    }

    /// <summary>Whether every object is ready for the settle to leave the phase.</summary>
    private bool ObjectsReadyForPhase(int phase)
    {
        foreach (var kind in Kinds.All)
        {
            if (!kind.ReadyForPhase(phase))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether an object is still moving or unsettled (the turn gate stays closed).</summary>
    private bool AnyObjectUnsettled()
    {
        foreach (var kind in Kinds.All)
        {
            if (!kind.IsSettled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether nothing rides a carousel: no cake and no object.</summary>
    public bool CheckCarouselDone()
    {
        if (AnyCakeOnCarousel())
        {
            return false;
        }
        foreach (var kind in Kinds.All)
        {
            if (kind.IsRiding)
            {
                return false;
            }
        }
        return true;
    }

    // ---- Cells of colourless pieces (cupcakes, items, ices on carousels) ----

    /// <summary>The cell waits to be filled and holds no colour.</summary>
    public void FreeCellColourless(int x, int y)
    {
        if (GetTile(x, y) is { } tile)
        {
            tile.IsNeedFill = true;
            tile.IdCakeColor = CakeColor.NoColor;
        }
    }

    /// <summary>The cell is taken by a colourless piece: nothing falls into it and it holds no colour.</summary>
    public void TakeCellColourless(int x, int y) => TakeCell(x, y, CakeColor.NoColor);

    /// <summary>The cell is taken by a piece that gives it that colour: nothing falls into it.</summary>
    public void TakeCell(int x, int y, CakeColor colour)
    {
        if (GetTile(x, y) is { } tile)
        {
            tile.IsNeedFill = false;
            tile.IdCakeColor = colour;
        }
    }

    /// <summary>
    /// One frame of a colourless piece's movement: toward the carousel's next cell while it rides
    /// (on arrival it takes that cell and the ride ends), else toward its own cell. True when it
    /// rests on its own cell.
    /// </summary>
    internal bool StepColourless(BoardPiece piece, ref bool riding, int nextX, int nextY)
    {
        var gx = riding ? nextX : piece.X;
        var gy = riding ? nextY : piece.Y;
        var speed = GameManager.Instance?.m_FallSpeed ?? 10f;
        if (!Slide.Toward(piece.transform, GetCellCentre(gx, gy), speed, m_ScaleBoard))
        {
            return false;
        }
        if (!riding)
        {
            return true;
        }
        piece.X = nextX;
        piece.Y = nextY;
        riding = false;
        TakeCellColourless(piece.X, piece.Y);
        return false;
    }

    // ---- What the tools see ----

    /// <summary>
    /// Every board object on the board, the window's and the others, as the tools see it:
    /// under-layers first, then what stands on the cells, each layer in registration order.
    /// </summary>
    public List<PlacedObject> DescribeObjects()
    {
        var all = new List<PlacedObject>();
        foreach (var kind in Kinds.UnderLayersFirst)
        {
            foreach (var bo in m_ListBoardObjects)
            {
                if (kind.Describe(bo, out var placed))
                {
                    all.Add(placed);
                }
            }
        }
        return all;
    }

    /// <summary>The objects in play (the window's, on a wide board), as the bot weighs them.</summary>
    public List<PlacedObject> DescribeListedObjects()
    {
        var listed = new List<PlacedObject>();
        foreach (var kind in Kinds.UnderLayersFirst)
        {
            kind.DescribeListed(listed);
        }
        return listed;
    }

    // ---- Effects ----

    /// <summary>Shards of a breaking ice or stone.</summary>
    public void SpawnBreakStone(Vector3 position) => SpawnBoardEffect("FXBreakStone", position);

    /// <summary>An effect of the board's templates, taken from its pool at a world position, as a child of the board.</summary>
    private void SpawnBoardEffect(string name, Vector3 position)
    {
        if (m_Templates?.ForPool(name) is not { } template)
        {
            return;
        }
        var go = SimplePool.Spawn(template, name, position);
        go.transform.SetParent(transform, true);
        go.transform.Position = position;
    }

    /// <summary>The pooled circle effect.</summary>
    public void SpawnCircle(Vector3 position)
    {
        if (SimplePool.Spawn("FXCircle", position) is { } go)
        {
            go.transform.Position = position;
        }
    }
}

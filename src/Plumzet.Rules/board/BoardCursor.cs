using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The cell cursor that plays the board without a mouse. The direction keys move it over the
/// board's cells (two at once step diagonally); Space or Enter puts a finger down on its cell and,
/// while a chain is held, lifts it; Escape cancels the held chain. The finger it makes goes
/// through the game manager's touch code exactly as the mouse's does: a press that starts no
/// chain is a tap (down one frame, lifted the next), which is also how an armed booster is aimed.
/// It stands on the lowest, leftmost cell when the level starts and is drawn as a ring while the
/// player plays with keys.
/// </summary>
public sealed class BoardCursor
{
    private readonly DirectionKeys m_Steps = new();
    private GameObject? m_Ring;
    private bool m_Placed;

    /// <summary>The cell the cursor stands on.</summary>
    public int X { get; private set; }

    public int Y { get; private set; }

    /// <summary>The cursor's finger is down on its cell this frame (a chain held, or a tap's press).</summary>
    public bool Down { get; private set; }

    /// <summary>The cursor's finger is lifted this frame.</summary>
    public bool Lifting { get; private set; }

    /// <summary>The finger is the cursor's this frame (down or being lifted), not the mouse's.</summary>
    public bool Driving => Down || Lifting;

    /// <summary>The cursor's finger holds a chain (the back key then cancels it instead of opening the pause popup).</summary>
    public bool HoldsChain => Down && GameManager.Instance is { m_Touched: true };

    /// <summary>Colours of the ring: a cream rim around a raspberry line.</summary>
    public static readonly Color32 RimColor = new(255, 248, 236, 235);
    public static readonly Color32 LineColor = new(228, 72, 124, 255);

    /// <summary>
    /// One frame of keys, before the game manager reads its finger: the finger of a tap that
    /// started nothing is lifted, then the back key, Space or Enter, and the direction keys.
    /// </summary>
    public void Step(Board board, GameManager gm, InputState input, float dt)
    {
        if (!board.IsBuilt)
        {
            return;
        }
        if (!m_Placed)
        {
            m_Placed = true;
            PlaceAtStart(board);
        }
        Lifting = false;
        if (Down && !gm.m_Touched)
        {
            // A press that started no chain (or a chain the screen took away): the finger comes up.
            Down = false;
            Lifting = true;
        }
        if (board.IsHeldByScreen())
        {
            // A popup over the board has the keys.
            ShowRing(board, input);
            return;
        }
        if (input.BackPressed && HoldsChain && board.Host.TakeBack())
        {
            gm.CancelChain(board);
            Down = false;
        }
        if (NavKeys.ConfirmPressed(input))
        {
            if (Down)
            {
                Down = false;
                Lifting = true;
            }
            else if (!Lifting)
            {
                Down = true;
            }
        }
        var (sx, sy) = m_Steps.Update(input, dt);
        if (sx != 0 || sy != 0)
        {
            MoveTo(board, X + sx, Y + sy);
        }
        KeepInWindow(board);
        ShowRing(board, input);
    }

    /// <summary>The centre of the cursor's cell in the world, where its finger touches.</summary>
    public Vector2 World(Board board) => board.GetPosByXY(X, Y);

    /// <summary>Puts the cursor on a cell, kept inside the board's playable columns and rows.</summary>
    public void MoveTo(Board board, int x, int y)
    {
        var (first, last) = Columns(board);
        X = Math.Clamp(x, first, last);
        Y = Math.Clamp(y, 0, Math.Max(0, board.boardHeight - 1));
    }

    /// <summary>The lowest row's leftmost cell that is not a hole; the corner on a board without any.</summary>
    public void PlaceAtStart(Board board)
    {
        var (first, last) = Columns(board);
        for (var y = 0; y < board.boardHeight; y++)
        {
            for (var x = first; x <= last; x++)
            {
                if (board.GetTile(x, y) is { IsWall: false } tile && tile.m_TileType != TileType.Block)
                {
                    X = x;
                    Y = y;
                    return;
                }
            }
        }
        X = first;
        Y = 0;
    }

    /// <summary>The columns the finger can play: a wide board's window, else every column.</summary>
    private static (int First, int Last) Columns(Board board)
    {
        if (board.isBigMap)
        {
            var last = Math.Min(board.boardWidth, board.currentBoardWidth) - 1;
            return (Math.Max(0, last - Board.WindowWidth + 1), Math.Max(0, last));
        }
        return (0, Math.Max(0, board.boardWidth - 1));
    }

    private void KeepInWindow(Board board)
    {
        var (first, last) = Columns(board);
        if (X < first || X > last)
        {
            MoveTo(board, X, Y);
        }
    }

    /// <summary>The ring over the cursor's cell: shown while the player uses keys and the board is in front.</summary>
    private void ShowRing(Board board, InputState input)
    {
        var show = input.UsingKeys && !board.IsHeldByScreen() && !board.isLost && !board.IsWin;
        if (!show && m_Ring == null)
        {
            return;
        }
        m_Ring ??= MakeRing(board.m_TileSize);
        m_Ring.SetActive(show);
        if (!show)
        {
            return;
        }
        var p = World(board);
        // A slow breath so the ring catches the eye without flickering.
        var breath = 1f + 0.035f * MathF.Sin((float)board.gameObject.World.GameTime * 5f);
        m_Ring.transform.Position = new Vector3(p.X, p.Y, 0f);
        m_Ring.transform.LocalScale = new Vector3(breath, breath, 1f);
    }

    /// <summary>The ring's drawing order: over the board's effects and a tutorial's dim, under the popups.</summary>
    public const int RingOrder = Layouts.DrawOrder.TutorialDim + 10;

    private static GameObject MakeRing(float tile)
    {
        var go = new GameObject("BoardCursor");
        // Over a tutorial's dim too (under the popups, which take the keys anyway).
        AddRing(go, "Rim", tile * 1.08f, tile * 0.22f, RimColor, RingOrder);
        AddRing(go, "Line", tile * 1.0f, tile * 0.11f, LineColor, RingOrder + 1);
        return go;
    }

    private static void AddRing(GameObject parent, string name, float size, float thickness, Color32 color, int order)
    {
        var ring = NewRing(parent, name, color, RenderSpace.World);
        ring.size = new Vector2(size, size);
        ring.thickness = thickness;
        ring.roundness = 0.35f;
        ring.sortingOrder = order;
    }

    /// <summary>One line of a ring (the cursor's here, the screens' focus too), under a parent.</summary>
    public static ShapeRenderer NewRing(GameObject parent, string name, Color32 color, RenderSpace space)
    {
        var go = new GameObject(name, parent.transform);
        var ring = go.AddComponent<ShapeRenderer>();
        ring.kind = ShapeKind.Ring;
        ring.space = space;
        ring.color = color;
        return ring;
    }
}

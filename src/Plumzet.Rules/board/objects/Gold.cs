using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A gold biscuit buried under cells (<see cref="X"/> + i, <see cref="Y"/> + j), i &lt; <see cref="Width"/>,
/// j &lt; <see cref="Height"/>. It is collected for the gold orders as soon as no grass covers any of them.
/// </summary>
public sealed class Gold : BoardPiece
{
    /// <summary>Pictures by id − 1: 1×1, 2×2, 2×1, 3×2 cells.</summary>
    public static readonly string[] listGoldSprite = { "gold_1", "gold_2", "gold_3", "gold_4" };

    public int Width;

    public int Height;

    /// <summary>1 to 4, from the level file.</summary>
    public int id;

    /// <summary>The picture; its pivot is the bottom-left corner of cell (X, Y).</summary>
    public SpriteRenderer? m_SR;

    public Board? board;

    /// <summary>Edge of one cell in the board's own frame, for the picture's size.</summary>
    public float cellSize = 1.2f;

    /// <summary>Whether it has been collected.</summary>
    public bool IsCollected { get; private set; }

    /// <summary>Cells wide and high of a gold id; (0, 0) for an unknown id.</summary>
    public static (int Width, int Height) SizeOf(int id) => id switch
    {
        1 => (1, 1),
        2 => (2, 2),
        3 => (2, 1),
        4 => (3, 2),
        _ => (0, 0),
    };

    public override void Start()
    {
        board ??= Board;
        var (w, h) = SizeOf(id);
        if (w == 0)
        {
            return;
        }
        Width = w;
        Height = h;
        if (m_SR != null)
        {
            m_SR.sprite = listGoldSprite[id - 1];
            m_SR.size = new Vector2(w * cellSize, h * cellSize);
        }
    }

    public override void Update()
    {
        var b = board ?? Board;
        if (b == null || IsCollected || b.LevelError != null)
        {
            return;
        }
        // Only gold of the window is in play (a wide board lists the window's gold only).
        if (!b.m_ListGold.Contains(this))
        {
            return;
        }
        if (b.m_GameMode == GameMode.BigGoldMiner && (X >= b.currentBoardWidth || X < b.currentBoardWidth - Board.WindowWidth))
        {
            return;
        }
        if (b.IsGoldCovered(this))
        {
            return;
        }
        Boom();
    }

    /// <summary>Collection: a flying gold picture for every gold order, then the gold leaves the board.</summary>
    public void Boom()
    {
        if (IsCollected)
        {
            return;
        }
        IsCollected = true;
        var from = m_SR != null ? m_SR.gameObject : gameObject;
        GameManager.Instance?.CheckNonCakeOrdersGold(OrderColor.Gold, from, id);
        (board ?? Board)?.RemoveGold(this);
        GameObject.Destroy(gameObject);
    }
}

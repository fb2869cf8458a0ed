using System.Numerics;
using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>What the board offers the chain: cakes and cell pictures by cell, the highlight, the hit test.</summary>
public sealed partial class Board
{
    private TileSprite?[,] m_TileSpriteGrid = new TileSprite?[0, 0];
    private int m_TileSpriteGridCount = -1;

    /// <summary>The first cake of <see cref="m_ListCake"/> on (x, y), or none.</summary>
    public Cake? GetCakeFromXY(int x, int y)
    {
        var list = m_ListCake;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.X == x && c.Y == y)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The cell picture of (x, y), or none (generation rows and cells outside the grid).</summary>
    public TileSprite? GetTileSprite(int x, int y)
    {
        if (m_TileSpriteGridCount != m_ListTileSprite.Count
            || m_TileSpriteGrid.GetLength(0) != boardWidth || m_TileSpriteGrid.GetLength(1) != boardHeight)
        {
            RebuildTileSpriteGrid();
        }
        if (x < 0 || y < 0 || x >= boardWidth || y >= boardHeight)
        {
            return null;
        }
        var ts = m_TileSpriteGrid[x, y];
        return ts is { IsDestroyed: false } ? ts : null;
    }

    private void RebuildTileSpriteGrid()
    {
        m_TileSpriteGrid = new TileSprite?[Math.Max(boardWidth, 0), Math.Max(boardHeight, 0)];
        foreach (var ts in m_ListTileSprite)
        {
            if (ts.X >= 0 && ts.Y >= 0 && ts.X < boardWidth && ts.Y < boardHeight && m_TileSpriteGrid[ts.X, ts.Y] == null)
            {
                m_TileSpriteGrid[ts.X, ts.Y] = ts;
            }
        }
        m_TileSpriteGridCount = m_ListTileSprite.Count;
    }

    /// <summary>
    /// The cell whose picture lies under a world point, as the touch areas of the cell pictures
    /// cover their cells; false when the point is over no cell picture.
    /// </summary>
    public bool CellAtWorld(Vector2 world, out int x, out int y)
    {
        x = y = -1;
        if (boardWidth <= 0 || boardHeight <= 0 || m_TileSize <= 0)
        {
            return false;
        }
        var p = world - new Vector2(transform.Position.X, transform.Position.Y);
        var t = m_TileSize;
        var o = boardWidth % 2 == 0 ? t / 2f : 0f;
        var cx = (int)MathF.Floor((p.X - o) / t + 0.5f) + boardWidth / 2;
        var cy = (int)MathF.Floor(p.Y / t + 0.5f) + boardHeight / 2;
        if (isBigMap && (cx < currentBoardWidth - WindowWidth || cx >= currentBoardWidth))
        {
            return false;
        }
        if (GetTileSprite(cx, cy) is not { } ts || !ts.gameObject.activeInHierarchy)
        {
            return false;
        }
        // A picture sliding out of or into a wide board's window is not where its cell is.
        if (ts.isMoving)
        {
            return false;
        }
        x = cx;
        y = cy;
        return true;
    }

    /// <summary>
    /// Whether one chain can link all these cells as they stand: each holds an unlocked cake and
    /// all show one colour. (A tutorial's cells stop being a lesson the player can follow otherwise.)
    /// </summary>
    public bool CanLinkAll(IEnumerable<(int X, int Y)> cells)
    {
        var colour = CakeColor.NoColor;
        foreach (var (x, y) in cells)
        {
            if (!LinksOn(x, y, ref colour))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// One cell of <see cref="CanLinkAll"/>, for a caller that walks its own cells: whether (x, y)
    /// holds a free cake of <paramref name="colour"/> (any colour while it is still NoColor), which it then sets.
    /// </summary>
    public bool LinksOn(int x, int y, ref CakeColor colour)
    {
        if (GetTile(x, y) is not { } tile || tile.IdCakeColor == CakeColor.NoColor
            || GetCakeFromXY(x, y) is not { isHaveLock: false }
            || (colour != CakeColor.NoColor && tile.IdCakeColor != colour))
        {
            return false;
        }
        colour = tile.IdCakeColor;
        return true;
    }

    /// <summary>Whether the cake stands on a cell of the chain being held.</summary>
    public bool IsInTileList(Cake cake) => ChainPosition(cake.X, cake.Y) >= 0;

    /// <summary>Same as <see cref="IsInTileList"/>.</summary>
    public bool IsInChair(Cake cake) => IsInTileList(cake);

    /// <summary>Position of (x, y) in the chain being held (0 = first), or -1.</summary>
    public int ChainPosition(int x, int y)
    {
        if (GameManager.Instance is not { } gm)
        {
            return -1;
        }
        var chain = gm.m_ListTileChoosing;
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].X == x && chain[i].Y == y)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Chain cakes are drawn enlarged, every other cake at its normal size.</summary>
    public void ScaleCakeChoosing(List<TileSprite> chain)
    {
        if (chain.Count == 0)
        {
            return;
        }
        var list = m_ListCake;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (OnChain(chain, c.X, c.Y))
            {
                c.Scale();
            }
            else
            {
                c.NoScale();
            }
        }
    }

    /// <summary>After a release or a cancel every cake returns to its normal size and hides its glow.</summary>
    public void DeScaleAll(List<TileSprite> chain)
    {
        if (chain.Count == 0)
        {
            return;
        }
        var list = m_ListCake;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].NoScale();
            list[i].HideSelected();
        }
    }

    private static bool OnChain(List<TileSprite> chain, int x, int y)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].X == x && chain[i].Y == y)
            {
                return true;
            }
        }
        return false;
    }
}

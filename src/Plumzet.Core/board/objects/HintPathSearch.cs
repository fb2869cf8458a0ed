namespace Plumzet.Boards;

/// <summary>
/// The 8-neighbour grid search of the hint: an A* over a grid of tiles where walls block, a
/// straight step costs 1 and a diagonal step 2, the estimate is the squared straight-line
/// distance, the open list keeps the order of opening and the first of equal cost wins.
/// </summary>
public sealed class HintPathSearch
{
    private static readonly (int dx, int dy)[] Neighbours =
    {
        (-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (1, 1), (-1, 1), (1, -1),
    };

    private double[,] m_G = new double[0, 0];
    private double[,] m_F = new double[0, 0];
    private bool[,] m_Open = new bool[0, 0];
    private bool[,] m_Closed = new bool[0, 0];
    private (int x, int y)[,] m_CameFrom = new (int, int)[0, 0];
    private readonly List<(int x, int y)> m_OpenList = new();
    private readonly List<Tile> m_Result = new();

    public HintPathSearch(Tile[,] grid)
    {
        Grid = grid;
    }

    /// <summary>The grid searched; a tile is walkable when it is not a wall.</summary>
    public Tile[,] Grid { get; set; }

    /// <summary>
    /// The tiles from (sx, sy) to (ex, ey), both included, or null when the end cannot be reached.
    /// The list is reused by the next search.
    /// </summary>
    public List<Tile>? Search(int sx, int sy, int ex, int ey)
    {
        int w = Grid.GetLength(0), h = Grid.GetLength(1);
        if (sx < 0 || sy < 0 || ex < 0 || ey < 0 || sx >= w || ex >= w || sy >= h || ey >= h)
        {
            return null;
        }
        m_Result.Clear();
        if (sx == ex && sy == ey)
        {
            m_Result.Add(Grid[sx, sy]);
            return m_Result;
        }
        if (m_G.GetLength(0) != w || m_G.GetLength(1) != h)
        {
            m_G = new double[w, h];
            m_F = new double[w, h];
            m_Open = new bool[w, h];
            m_Closed = new bool[w, h];
            m_CameFrom = new (int, int)[w, h];
        }
        Array.Clear(m_Open);
        Array.Clear(m_Closed);
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                m_CameFrom[x, y] = (-1, -1);
            }
        }
        m_OpenList.Clear();
        m_G[sx, sy] = 0;
        m_F[sx, sy] = Cost(sx, sy, ex, ey);
        m_Open[sx, sy] = true;
        m_OpenList.Add((sx, sy));
        while (true)
        {
            if (m_OpenList.Count == 0)
            {
                return null;
            }
            var best = 0;
            for (var i = 1; i < m_OpenList.Count; i++)
            {
                var (bx, by) = m_OpenList[best];
                var (ix, iy) = m_OpenList[i];
                if (m_F[ix, iy] < m_F[bx, by])
                {
                    best = i;
                }
            }
            var (cx, cy) = m_OpenList[best];
            if (cx == ex && cy == ey)
            {
                break;
            }
            m_OpenList.RemoveAt(best);
            m_Open[cx, cy] = false;
            m_Closed[cx, cy] = true;
            foreach (var (dx, dy) in Neighbours)
            {
                int nx = cx + dx, ny = cy + dy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h || Grid[nx, ny].IsWall || m_Closed[nx, ny])
                {
                    continue;
                }
                var t = m_G[cx, cy] + Cost(cx, cy, nx, ny);
                if (!m_Open[nx, ny])
                {
                    m_Open[nx, ny] = true;
                    m_OpenList.Add((nx, ny));
                }
                else if (!(t < m_G[nx, ny]))
                {
                    continue;
                }
                m_CameFrom[nx, ny] = (cx, cy);
                m_G[nx, ny] = t;
                m_F[nx, ny] = t + Cost(nx, ny, ex, ey);
            }
        }
        // From the end's predecessor back to the start, then forward, then the end.
        var (px, py) = m_CameFrom[ex, ey];
        while (px >= 0)
        {
            m_Result.Add(Grid[px, py]);
            (px, py) = m_CameFrom[px, py];
        }
        m_Result.Reverse();
        m_Result.Add(Grid[ex, ey]);
        return m_Result;
    }

    private static double Cost(int ax, int ay, int bx, int by)
    {
        double dx = ax - bx, dy = ay - by;
        return dx * dx + dy * dy;
    }
}

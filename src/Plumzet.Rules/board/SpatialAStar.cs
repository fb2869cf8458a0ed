namespace Plumzet.Boards;

/// <summary>
/// The board's grid search: an A* over a grid of tiles where a tile that is not walkable blocks,
/// with the costs of <see cref="MySolver"/>. The open list keeps the order of opening and, of equal
/// total cost, the first opened is taken. Two neighbourhoods: four (chickens' routes) and eight
/// (the hint, the boss's aim). The estimate can exceed the remaining cost, so the route returned
/// is the one these rules find, not always a shortest one.
/// </summary>
public sealed class SpatialAStar
{
    /// <summary>Left, right, down, up: the order neighbours are opened in.</summary>
    private static readonly (int dx, int dy)[] Four =
    {
        (-1, 0), (1, 0), (0, -1), (0, 1),
    };

    /// <summary>The four, then the diagonals.</summary>
    private static readonly (int dx, int dy)[] Eight =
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

    public SpatialAStar(Tile[,] grid)
    {
        Grid = grid;
    }

    /// <summary>The grid searched; a tile is walkable when it is not a wall.</summary>
    public Tile[,] Grid { get; set; }

    /// <summary>
    /// The 8-neighbour route from (sx, sy) to (ex, ey): the tiles of both ends and between, or
    /// null when the end cannot be reached. The list is reused by the next search.
    /// </summary>
    public List<Tile>? Search(int sx, int sy, int ex, int ey, object? context = null) =>
        Run(sx, sy, ex, ey, Eight, context);

    /// <summary>The 4-neighbour route, as <see cref="Search"/>.</summary>
    public List<Tile>? Search4Tile(int sx, int sy, int ex, int ey, object? context = null) =>
        Run(sx, sy, ex, ey, Four, context);

    private List<Tile>? Run(int sx, int sy, int ex, int ey, (int dx, int dy)[] neighbours, object? context)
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
        m_F[sx, sy] = MySolver.Heuristic(sx, sy, ex, ey);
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
            foreach (var (dx, dy) in neighbours)
            {
                int nx = cx + dx, ny = cy + dy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h || !Grid[nx, ny].IsWalkable(context) || m_Closed[nx, ny])
                {
                    continue;
                }
                var t = m_G[cx, cy] + MySolver.NeighborDistance(cx, cy, nx, ny);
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
                m_F[nx, ny] = t + MySolver.Heuristic(nx, ny, ex, ey);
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
}

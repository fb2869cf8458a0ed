using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>
/// The autoplay bot. It walks every chain of 3 or more cells the rules allow (same reported colour,
/// eight neighbours, each cell once, only cells with an unlocked cake) and scores each: first the
/// order progress of everything the chain would explode (its own cells plus the blast of the
/// striped cakes in it, centred on its last cell, by the board's own shapes), for every order kind
/// (cake colours, cookie layers, and what each kind of board object says a blast earns), then its
/// length, then the striped cakes it uses.
/// The first chain with the best score wins, so a given board always gives the same choice.
/// A search budget keeps huge same-coloured areas cheap: each start cell gets its share.
/// </summary>
public sealed class AutoplayBot : IAutoplayPlayer
{
    /// <summary>Chain extensions the bot may try per move.</summary>
    public const int DefaultBudget = 6000;

    private static readonly (int Dx, int Dy)[] s_Neighbours =
    {
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    };

    public AutoplayBot(int budget = DefaultBudget)
    {
        Budget = budget;
    }

    public int Budget { get; }

    public string Name => AutoplayBots.Expert;

    /// <summary>Every chain of 3 or more cells on the grid, each direction counted, up to a number of chains.</summary>
    public static List<BoardCell[]> FindChains(ChainGrid grid, int maxChains = int.MaxValue)
    {
        var found = new List<BoardCell[]>();
        var used = new bool[grid.Width, grid.Height];
        var path = new List<BoardCell>();
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (!grid.Usable[x, y])
                {
                    continue;
                }
                var budget = int.MaxValue;
                Walk(grid, x, y, used, path, ref budget, p =>
                {
                    found.Add(p.ToArray());
                    return found.Count < maxChains;
                });
                if (found.Count >= maxChains)
                {
                    return found;
                }
            }
        }
        return found;
    }

    /// <summary>The best chain on the grid for the goals, or null when there is none.</summary>
    public BoardCell[]? Choose(ChainGrid grid, ChainGoals goals)
    {
        var starts = 0;
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (grid.Usable[x, y])
                {
                    starts++;
                }
            }
        }
        if (starts == 0)
        {
            return null;
        }
        var share = Math.Max(64, Budget / starts);
        var used = new bool[grid.Width, grid.Height];
        var path = new List<BoardCell>();
        BoardCell[]? best = null;
        var bestScore = (Progress: -1, Length: 0, Striped: 0);
        var victims = new bool[grid.Width, grid.Height];
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (!grid.Usable[x, y])
                {
                    continue;
                }
                var budget = share;
                Walk(grid, x, y, used, path, ref budget, p =>
                {
                    var score = Score(grid, goals, p, victims);
                    if (score.CompareTo(bestScore) > 0)
                    {
                        bestScore = score;
                        best = p.ToArray();
                    }
                    return true;
                });
            }
        }
        return best;
    }

    /// <summary>The bot's choice on the live board.</summary>
    public BoardCell[]? Choose(Board board, GameManager? gm) => Choose(ChainGrid.Of(board), ChainGoals.Of(board, gm));

    /// <summary>(order progress, length, striped cakes used) of a chain; compared in that order.</summary>
    public static (int Progress, int Length, int Striped) Score(ChainGrid grid, ChainGoals goals, IReadOnlyList<BoardCell> chain, bool[,]? scratch = null)
    {
        int v = 0, h = 0, cookieCells = 0;
        for (var i = 0; i < chain.Count; i++)
        {
            var c = chain[i];
            switch (grid.Types[c.X, c.Y])
            {
                case CakeType.Vertical:
                    v++;
                    break;
                case CakeType.Horizontal:
                    h++;
                    break;
            }
            if (grid.Cookies[c.X, c.Y] > 0)
            {
                cookieCells++;
            }
        }
        var striped = v + h;
        var needsObjects = goals.NeedsObjects;
        if (striped == 0 && !needsObjects)
        {
            // Only the chain's own cells explode: all of one colour.
            var color = OrderCredit.ForCake(grid.Colors[chain[0].X, chain[0].Y]);
            var own = color != OrderColor.NoColor ? Math.Min(chain.Count, goals.Needs[(int)color]) : 0;
            return (own + Math.Min(cookieCells, goals.Cookies), chain.Count, 0);
        }
        var victims = scratch ?? new bool[grid.Width, grid.Height];
        Array.Clear(victims);
        for (var i = 0; i < chain.Count; i++)
        {
            victims[chain[i].X, chain[i].Y] = true;
        }
        var last = chain[^1];
        var kind = BlastShape.Kind(v, h);
        if (kind != 0)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                for (var y = 0; y < grid.Height; y++)
                {
                    if (BlastShape.Catches(kind, last.X, last.Y, x, y, grid.Height))
                    {
                        victims[x, y] = true;
                    }
                }
            }
        }
        return (Progress(grid, goals, chain, victims, kind), chain.Count, striped);
    }

    /// <summary>
    /// Order pieces earned when the marked cells explode by a chain (or a booster's tap, a chain of
    /// its one cell) and a blast of the given kind: cakes and cookie layers of the victims, and what
    /// the board objects say, each capped at what its order still needs.
    /// </summary>
    public static int Progress(ChainGrid grid, ChainGoals goals, IReadOnlyList<BoardCell> chain, bool[,] victims, int kind)
    {
        Span<int> perColor = stackalloc int[6];
        var cookies = 0;
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (!victims[x, y])
                {
                    continue;
                }
                var c = OrderCredit.ForCake(grid.Colors[x, y]);
                if (c != OrderColor.NoColor)
                {
                    perColor[(int)c]++;
                }
                if (grid.Cookies[x, y] > 0)
                {
                    cookies++;
                }
            }
        }
        var progress = Math.Min(cookies, goals.Cookies);
        for (var c = 0; c < 6; c++)
        {
            progress += Math.Min(perColor[c], goals.Needs[c]);
        }
        if (goals.NeedsObjects)
        {
            progress += ObjectProgress(grid, goals, chain, victims, kind);
        }
        return progress;
    }

    /// <summary>Order pieces the board objects would earn from the cells exploded, capped per order kind at what is needed.</summary>
    private static int ObjectProgress(ChainGrid grid, ChainGoals goals, IReadOnlyList<BoardCell> chain, bool[,] victims, int blastKind)
    {
        var blast = grid.BlastOver(victims, chain).ForChain(grid.ChainCells, blastKind);
        Span<int> earned = stackalloc int[goals.Needs.Length];
        foreach (var kind in grid.Kinds.All)
        {
            var k = (int)kind.Credits;
            if (kind.Credits != OrderColor.NoColor && k < earned.Length && goals.Needs[k] > 0)
            {
                earned[k] += kind.CountCredits(blast);
            }
        }
        var progress = 0;
        for (var k = (int)OrderColor.Cookie + 1; k < earned.Length; k++)
        {
            progress += Math.Min(earned[k], goals.Needs[k]);
        }
        return progress;
    }

    /// <summary>Walks the chains that start at (x, y); visit is told each chain of 3 or more and returns false to stop.</summary>
    private static bool Walk(ChainGrid grid, int x, int y, bool[,] used, List<BoardCell> path, ref int budget, Func<List<BoardCell>, bool> visit)
    {
        if (budget <= 0)
        {
            return true;
        }
        budget--;
        used[x, y] = true;
        path.Add(new BoardCell(x, y));
        var go = true;
        if (path.Count >= 3)
        {
            go = visit(path);
        }
        var color = grid.Colors[x, y];
        for (var i = 0; go && i < s_Neighbours.Length && budget > 0; i++)
        {
            var nx = x + s_Neighbours[i].Dx;
            var ny = y + s_Neighbours[i].Dy;
            if (nx < 0 || ny < 0 || nx >= grid.Width || ny >= grid.Height || used[nx, ny] || !grid.Usable[nx, ny] || grid.Colors[nx, ny] != color)
            {
                continue;
            }
            go = Walk(grid, nx, ny, used, path, ref budget, visit);
        }
        path.RemoveAt(path.Count - 1);
        used[x, y] = false;
        return go;
    }
}

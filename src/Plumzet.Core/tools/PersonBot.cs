using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Tools;

/// <summary>
/// A player who looks rather than searches. Its eye falls on one point of the board: most
/// turns near where its last chain ended, otherwise on a random cell. Of the groups of one
/// colour (three or more touching cakes) within reach of that point it picks one at random,
/// favouring a group that helps an active order, and traces a long chain through it from one
/// of its cells, trying only a few paths. It never looks at the whole board, never plans for the
/// blast of a striped cake and never uses boosters. Its draws come from its own random source,
/// seeded from the game's seed, so a level and seed always give the same game.
/// </summary>
public sealed class PersonBot : IAutoplayPlayer
{
    /// <summary>Chance that the eye stays near the last chain's end rather than jumping to a random cell.</summary>
    public const float StayNearLast = 0.5f;

    /// <summary>How far (in cells, any direction) from the point of attention a group is seen.</summary>
    public const int Reach = 2;

    /// <summary>How much more likely a group that helps an order is picked than one that does not.</summary>
    public const int HelpWeight = 6;

    /// <summary>Chain extensions tried while tracing a chain through the chosen group.</summary>
    public const int TraceBudget = 400;

    private static readonly (int Dx, int Dy)[] s_Neighbours =
    {
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    };

    private readonly GameRandom m_Random;
    private BoardCell? m_LastEnd;

    public PersonBot(int seed)
    {
        // Its own stream: the game's draws stay those of the seed whatever the player does.
        m_Random = new GameRandom(seed ^ 0x5EED1E);
    }

    public string Name => AutoplayBots.Person;

    public BoardCell[]? Choose(Board board, GameManager? gm) => Choose(ChainGrid.Of(board), ChainGoals.Of(board, gm));

    /// <summary>The chain this player drags on the grid for the goals, or null when no group of three exists.</summary>
    public BoardCell[]? Choose(ChainGrid grid, ChainGoals goals)
    {
        var groups = Groups(grid);
        if (groups.Count == 0)
        {
            return null;
        }
        var point = Attention(grid);
        var seen = new List<List<BoardCell>>();
        for (var reach = Reach; seen.Count == 0; reach++)
        {
            foreach (var g in groups)
            {
                if (g.Exists(c => Math.Max(Math.Abs(c.X - point.X), Math.Abs(c.Y - point.Y)) <= reach))
                {
                    seen.Add(g);
                }
            }
        }
        var weights = new int[seen.Count];
        var total = 0;
        for (var i = 0; i < seen.Count; i++)
        {
            weights[i] = AutoplayBot.Score(grid, goals, seen[i]).Progress > 0 ? HelpWeight : 1;
            total += weights[i];
        }
        var pick = m_Random.Range(0, total);
        var group = seen[^1];
        for (var i = 0; i < seen.Count; i++)
        {
            if (pick < weights[i])
            {
                group = seen[i];
                break;
            }
            pick -= weights[i];
        }
        var chain = Trace(grid, group);
        if (chain != null)
        {
            m_LastEnd = chain[^1];
        }
        return chain;
    }

    /// <summary>Where the eye falls: near the last chain's end (a cell or so off) or on a random usable cell.</summary>
    private BoardCell Attention(ChainGrid grid)
    {
        if (m_LastEnd is { } last && m_Random.Value < StayNearLast)
        {
            var x = Math.Clamp(last.X + m_Random.Range(-1, 2), 0, grid.Width - 1);
            var y = Math.Clamp(last.Y + m_Random.Range(-1, 2), 0, grid.Height - 1);
            return new BoardCell(x, y);
        }
        var usable = new List<BoardCell>();
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (grid.Usable[x, y])
                {
                    usable.Add(new BoardCell(x, y));
                }
            }
        }
        return usable[m_Random.Range(0, usable.Count)];
    }

    /// <summary>The groups of three or more usable cells of one colour that touch (eight neighbours), column by column.</summary>
    public static List<List<BoardCell>> Groups(ChainGrid grid)
    {
        var groups = new List<List<BoardCell>>();
        var taken = new bool[grid.Width, grid.Height];
        var stack = new Stack<BoardCell>();
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (taken[x, y] || !grid.Usable[x, y])
                {
                    continue;
                }
                var group = new List<BoardCell>();
                taken[x, y] = true;
                stack.Push(new BoardCell(x, y));
                while (stack.Count > 0)
                {
                    var c = stack.Pop();
                    group.Add(c);
                    foreach (var (dx, dy) in s_Neighbours)
                    {
                        var nx = c.X + dx;
                        var ny = c.Y + dy;
                        if (nx >= 0 && ny >= 0 && nx < grid.Width && ny < grid.Height && !taken[nx, ny]
                            && grid.Usable[nx, ny] && grid.Colors[nx, ny] == grid.Colors[x, y])
                        {
                            taken[nx, ny] = true;
                            stack.Push(new BoardCell(nx, ny));
                        }
                    }
                }
                if (group.Count >= 3)
                {
                    groups.Add(group);
                }
            }
        }
        return groups;
    }

    /// <summary>The longest chain found from a random cell of the group within the trace budget (a group of three always holds one).</summary>
    private BoardCell[]? Trace(ChainGrid grid, List<BoardCell> group)
    {
        var inGroup = new bool[grid.Width, grid.Height];
        foreach (var c in group)
        {
            inGroup[c.X, c.Y] = true;
        }
        var used = new bool[grid.Width, grid.Height];
        var path = new List<BoardCell>();
        BoardCell[]? best = null;
        // A start cell that gives no chain of three (the tip of a bent line, say) is given up for another.
        var order = group.OrderBy(_ => m_Random.Value).ToList();
        foreach (var start in order)
        {
            var budget = TraceBudget;
            Extend(start, inGroup, used, path, ref budget, ref best);
            if (best != null)
            {
                return best;
            }
        }
        return null;
    }

    private void Extend(BoardCell c, bool[,] inGroup, bool[,] used, List<BoardCell> path, ref int budget, ref BoardCell[]? best)
    {
        if (budget-- <= 0)
        {
            return;
        }
        used[c.X, c.Y] = true;
        path.Add(c);
        if (path.Count >= 3 && (best == null || path.Count > best.Length))
        {
            best = path.ToArray();
        }
        // A hand follows the neighbours in no fixed order.
        var first = m_Random.Range(0, s_Neighbours.Length);
        for (var i = 0; i < s_Neighbours.Length && budget > 0; i++)
        {
            var (dx, dy) = s_Neighbours[(first + i) % s_Neighbours.Length];
            var nx = c.X + dx;
            var ny = c.Y + dy;
            if (nx >= 0 && ny >= 0 && nx < inGroup.GetLength(0) && ny < inGroup.GetLength(1) && inGroup[nx, ny] && !used[nx, ny])
            {
                Extend(new BoardCell(nx, ny), inGroup, used, path, ref budget, ref best);
            }
        }
        path.RemoveAt(path.Count - 1);
        used[c.X, c.Y] = false;
    }
}

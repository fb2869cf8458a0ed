namespace Plumzet.Boards;

/// <summary>
/// Pre-level boosters on a level whose boost file names no cell for them: booster 1 makes two
/// striped cakes, booster 2 a long link (a path of six cakes of one colour once they have
/// appeared), booster 3 two colour-spreading cakes, all on plain unlocked cakes drawn from the
/// game's random source.
/// </summary>
public sealed partial class Board
{
    /// <summary>Cakes a default pre-level booster prepares: striped or spreading cakes, and the length of the link.</summary>
    public const int DefaultPreBoostCakes = 2;
    public const int DefaultLinkLength = 6;

    private static readonly (int dx, int dy)[] s_Around =
    {
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    };

    /// <summary>Plain, unlocked cakes of the board's window that a booster may prepare, in the list's order.</summary>
    private List<Cake> PreBoostCandidates()
    {
        var list = new List<Cake>();
        foreach (var c in m_ListCake)
        {
            if (IsComboCandidate(c) && InComboWindow(c) && !c.isHaveLock && !c.needChangeAfterAppear
                && (int)c.m_CakeColor is >= 0 and <= 5)
            {
                list.Add(c);
            }
        }
        return list;
    }

    private void ApplyDefaultPreBoost(PreBoost kind)
    {
        var candidates = PreBoostCandidates();
        var random = gameObject.World.Random;
        if (kind == PreBoost.Boost2)
        {
            MakeLongLink(candidates);
            return;
        }
        for (var n = 0; n < DefaultPreBoostCakes && candidates.Count > 0; n++)
        {
            var i = random.Range(0, candidates.Count);
            var cake = candidates[i];
            candidates.RemoveAt(i);
            if (kind == PreBoost.Boost1)
            {
                cake.m_CakeType = cake.m_RootType = random.Range(0, 2) == 0 ? CakeType.Horizontal : CakeType.Vertical;
            }
            else
            {
                cake.m_IsPreBoost3 = true;
            }
            cake.SetSprite();
        }
    }

    /// <summary>A path of neighbouring cakes from a random start takes the start's colour once they have appeared.</summary>
    private void MakeLongLink(List<Cake> candidates)
    {
        if (candidates.Count == 0)
        {
            return;
        }
        var random = gameObject.World.Random;
        var cake = candidates[random.Range(0, candidates.Count)];
        var color = cake.m_CakeColor;
        var path = new List<Cake> { cake };
        while (path.Count < DefaultLinkLength)
        {
            var next = new List<Cake>();
            foreach (var (dx, dy) in s_Around)
            {
                if (candidates.Find(c => c.X == cake.X + dx && c.Y == cake.Y + dy) is { } n && !path.Contains(n))
                {
                    next.Add(n);
                }
            }
            if (next.Count == 0)
            {
                break;
            }
            cake = next[random.Range(0, next.Count)];
            path.Add(cake);
        }
        foreach (var c in path)
        {
            c.m_CakeType = c.m_RootType = CakeType.Normal;
            c.m_RootColor = color;
            if (c.m_CakeColor != color)
            {
                c.NeedChangeAfterAppear(color);
            }
            if (GetTile(c.X, c.Y) is { } tile)
            {
                tile.IdCakeColor = color;
            }
        }
    }
}

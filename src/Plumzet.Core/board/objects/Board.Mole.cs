namespace Plumzet.Boards;

/// <summary>The board's named members for its moles: where a hit mole flees, which cake a mole digs, the gate's mole step.</summary>
public sealed partial class Board
{
    private MoleKind? m_MoleKind;

    private MoleKind Moles => m_MoleKind ??= Kinds.Of<MoleKind>();

    /// <summary>The moles in play (on a wide board: those of the window).</summary>
    public List<Mole> m_ListMole => Moles.List;

    /// <summary>Moles the held chain will hit.</summary>
    public List<Mole> m_ListMoleWillBoom => Moles.Preview;

    public Mole? GetMoleFromXY(int x, int y) => Moles.At(x, y);

    public List<Mole> GetListMoleVOrH(int num, CakeType m_CakeType) => Moles.InLine(num, m_CakeType);

    public void CheckMoleVictims(int x, int y, int type) => Moles.CheckVictims(x, y, type);

    /// <summary>A caught mole leaves its lists with 20 points; its mound stays.</summary>
    public void RemoveMole(Mole mole)
    {
        Moles.Remove(mole);
        GameManager.Instance?.AddScore(Mole.Score, mole.transform.Position);
    }

    /// <summary>
    /// A free, living mound for a fleeing mole, uniformly at random: no mole stands on it (the
    /// fleeing mole's own cell counts as taken); none when every mound is taken or breaking.
    /// </summary>
    public MoleTile? FindNewPosForMole(Mole fleeing)
    {
        _ = fleeing;
        var free = new List<MoleTile>();
        foreach (var t in m_ListMoleTile)
        {
            if (!t.GetIsDead() && GetMoleFromXY(t.X, t.Y) == null)
            {
                free.Add(t);
            }
        }
        return free.Count == 0 ? null : free[gameObject.World.Random.Range(0, free.Count)];
    }

    /// <summary>
    /// A cake for a mole to dig, uniformly at random among the cakes below the generation rows
    /// beside a mound that no mole has chosen yet; none when there is no such cake.
    /// </summary>
    public Cake? FindNewPosForMoleGen()
    {
        var candidates = new List<Cake>();
        foreach (var c in m_ListCake)
        {
            if (c.Y >= boardHeight || candidates.Contains(c) || !BesideMoleTile(c.X, c.Y) || ChosenByMole(c.X, c.Y))
            {
                continue;
            }
            candidates.Add(c);
        }
        return candidates.Count == 0 ? null : candidates[gameObject.World.Random.Range(0, candidates.Count)];
    }

    private bool BesideMoleTile(int x, int y)
    {
        foreach (var t in m_ListMoleTile)
        {
            if (Math.Abs(t.X - x) + Math.Abs(t.Y - y) == 1)
            {
                return true;
            }
        }
        return false;
    }

    private bool ChosenByMole(int x, int y)
    {
        foreach (var m in m_ListMole)
        {
            if (m.WillGenX == x && m.WillGenY == y)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every mole not hit by the last move takes its regular move.</summary>
    public void FindNewPosForMoles() => Moles.FindNewPlaces();
}

namespace Plumzet.Boards;

/// <summary>The board's named members for its moles: each one line onto the kind.</summary>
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
    public void RemoveMole(Mole mole) => Moles.RemoveCaught(mole);

    /// <summary>A free, living mound for a fleeing mole, uniformly at random; none when every mound is taken or breaking.</summary>
    public MoleTile? FindNewPosForMole(Mole fleeing) => Moles.FreeMound(fleeing);

    /// <summary>A cake for a mole to dig beside a mound no mole has chosen yet, uniformly at random; none when there is none.</summary>
    public Cake? FindNewPosForMoleGen() => Moles.CakeToDig();

    /// <summary>Every mole not hit by the last move takes its regular move.</summary>
    public void FindNewPosForMoles() => Moles.FindNewPlaces();
}

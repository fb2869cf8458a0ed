namespace Plumzet.Boards;

/// <summary>The board's named members for its ices.</summary>
public sealed partial class Board
{
    private IceKind? m_IceKind;

    private IceKind Ices => m_IceKind ??= Kinds.Of<IceKind>();

    /// <summary>The ices in play (on a wide board: those of the window).</summary>
    public List<Ice> m_ListIce => Ices.List;

    /// <summary>Ices the held chain will hit.</summary>
    public List<Ice> m_ListIceWillBoom => Ices.Preview;

    public Ice? GetIceFromXY(int x, int y) => Ices.At(x, y);

    /// <summary>The ices of row num (Horizontal, inside the board's width) or column num (Vertical, below the generation rows).</summary>
    public List<Ice> GetListIceVOrH(int num, CakeType m_CakeType) => Ices.InLine(num, m_CakeType);

    public void CheckIceVictims(int x, int y, int type) => Ices.CheckVictims(x, y, type);

    public void RemoveIce(Ice ice) => Ices.Remove(ice);

    /// <summary>A new ice of hp points on (x, y); it joins the ice list when asked.</summary>
    public Ice? CreateIce(int x, int y, int hp, bool joinList) => Ices.Create(x, y, hp, joinList);
}

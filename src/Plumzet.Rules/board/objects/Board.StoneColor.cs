namespace Plumzet.Boards;

/// <summary>The board's named members for its coloured stones.</summary>
public sealed partial class Board
{
    private StoneColorKind? m_StoneColorKind;

    private StoneColorKind Stones => m_StoneColorKind ??= Kinds.Of<StoneColorKind>();

    /// <summary>The stones in play (on a wide board: those of the window).</summary>
    public List<StoneColor> m_ListStoneColor => Stones.List;

    /// <summary>Stones the held chain will hit.</summary>
    public List<StoneColor> m_ListStoneColorWillBoom => Stones.Preview;

    public StoneColor? GetStoneColorFromXY(int x, int y) => Stones.At(x, y);

    public void CheckStoneColorVictims(int x, int y, int type) => Stones.CheckVictims(x, y, type);

    public void RemoveStoneColor(StoneColor stonecolor) => Stones.Remove(stonecolor);
}

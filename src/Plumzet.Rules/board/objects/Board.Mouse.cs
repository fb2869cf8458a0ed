namespace Plumzet.Boards;

/// <summary>The board's named members for its mice: each one line onto the kind.</summary>
public sealed partial class Board
{
    private MouseKind? m_MouseKind;

    private MouseKind Mice => m_MouseKind ??= Kinds.Of<MouseKind>();

    /// <summary>The mice in play (on a wide board: those of the window).</summary>
    public List<Mouse> m_ListMouse => Mice.List;

    /// <summary>Mice the held chain will stun.</summary>
    public List<Mouse> m_ListMouseWillBoom => Mice.Preview;

    /// <summary>Mice the held chain will kill.</summary>
    public List<Mouse> m_ListMouseWillDead => Mice.WillDead;

    public Mouse? GetMouseFromXY(int x, int y) => Mice.At(x, y);

    public List<Mouse> GetListMouseVOrH(int num, CakeType m_CakeType) => Mice.InLine(num, m_CakeType);

    public void CheckMouseVictims(int x, int y, int type) => Mice.CheckVictims(x, y, type);

    /// <summary>A new mouse on (x, y) (the boss makes them); it joins the list when asked.</summary>
    public Mouse? CreateMouse(int x, int y, bool joinList) => Mice.Create(x, y, joinList);

    /// <summary>A dead mouse leaves its lists with 20 points; its cell becomes fillable.</summary>
    public void RemoveMouse(Mouse mouse) => Mice.RemoveDead(mouse);

    /// <summary>A cake below the generation rows on a cell beside (x, y), uniformly at random; none when there is none.</summary>
    public Cake? FindNewPosForMouse(int x, int y) => Mice.CakeBeside(x, y);

    /// <summary>Every mouse that must run runs (or takes its stun), then the board settles again.</summary>
    public void FindNewPosForMouses() => Mice.FindNewPlaces();
}

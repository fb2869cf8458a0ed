namespace Plumzet.Boards;

/// <summary>The board's named members for its cupcakes, each one line onto the kind.</summary>
public sealed partial class Board
{
    private CupCakeKind? m_CupCakeKind;

    private CupCakeKind CupCakes => m_CupCakeKind ??= Kinds.Of<CupCakeKind>();

    /// <summary>The cupcakes in play (on a wide board: those of the window).</summary>
    public List<CupCake> m_ListCupCake => CupCakes.List;

    /// <summary>Cupcakes the held chain will hit.</summary>
    public List<CupCake> m_ListCupCakeWillBoom => CupCakes.Preview;

    public CupCake? GetCupCakeFromXY(int x, int y) => CupCakes.At(x, y);

    public List<CupCake> GetListCupCakeVOrH(int num, CakeType m_CakeType) => CupCakes.InLine(num, m_CakeType);

    public void CheckCupCakeVictims(int x, int y, int type) => CupCakes.CheckVictims(x, y, type);

    /// <summary>The cell becomes fillable, the cupcake leaves its lists and scores 20.</summary>
    public void RemoveCupCake(CupCake cake) => CupCakes.Remove(cake);

    /// <summary>The crumbs of a breaking cupcake.</summary>
    public void SpawnBreakWood(System.Numerics.Vector3 position) => SpawnBoardEffect("FXBreakWood", position);
}

namespace Plumzet.Boards;

/// <summary>The board's named members for its mole tiles, each one line onto the kind.</summary>
public sealed partial class Board
{
    private MoleTileKind? m_MoleTileKind;

    private MoleTileKind MoleTiles => m_MoleTileKind ??= Kinds.Of<MoleTileKind>();

    /// <summary>The mole tiles in play (on a wide board: those of the window).</summary>
    public List<MoleTile> m_ListMoleTile => MoleTiles.List;

    /// <summary>Mole tiles the held chain will break.</summary>
    public List<MoleTile> m_ListMoleTileWillBoom => MoleTiles.Preview;

    public MoleTile? GetMoleTileFromXY(int x, int y) => MoleTiles.At(x, y);

    public List<MoleTile> GetListMoleTileVOrH(int num, CakeType m_CakeType) => MoleTiles.InLine(num, m_CakeType);

    public void CheckMoleTileVictims(int x, int y, int type) => MoleTiles.CheckVictims(x, y, type);

    /// <summary>The tile leaves its lists; its cell becomes fillable. No points.</summary>
    public void RemoveMoleTile(MoleTile moleTile) => MoleTiles.Remove(moleTile);

    /// <summary>A new mound on a dug cell: the cell loses any wall or cookie marking and holds no colour.</summary>
    public void CreateMoleTile(int x, int y) => MoleTiles.Dig(x, y);

    /// <summary>Crumbs of a breaking mound.</summary>
    public void SpawnBreakMoleTile(System.Numerics.Vector3 position) => SpawnBoardEffect("FXBreakMoleTile", position);
}

namespace Plumzet.Boards;

/// <summary>The board's named members for its grass.</summary>
public sealed partial class Board
{
    private GrassKind? m_GrassKind;

    private GrassKind Grasses => m_GrassKind ??= Kinds.Of<GrassKind>();

    /// <summary>The grass in play (on a wide board: that of the window).</summary>
    public List<Grass> m_ListGrass => Grasses.List;

    /// <summary>The first grass of the list on (x, y), if any.</summary>
    public Grass? GetGrassFromXY(int x, int y) => Grasses.At(x, y);

    /// <summary>An explosion on (x, y) hits the grass there.</summary>
    public void CheckGrass(int x, int y) => GetGrassFromXY(x, y)?.TakeDamage();

    /// <summary>Grass under a previewed cell.</summary>
    public void CalBoomGrass(int x, int y) => GetGrassFromXY(x, y)?.WillBoom();

    public void CalNotBoomGrass(int x, int y) => GetGrassFromXY(x, y)?.WillNotBoom();

    public void RemoveGrass(Grass grass) => Grasses.Remove(grass);

    /// <summary>Tufts of breaking grass.</summary>
    public void SpawnBreakGrass(System.Numerics.Vector3 position) => SpawnBoardEffect("FXBreakGrass", position);
}

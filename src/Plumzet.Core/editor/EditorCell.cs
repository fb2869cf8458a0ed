using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// One cell of the editor's grid: one value per layer of the level files (map, below,
/// below-below, boost). A plain value, so an edit keeps the cell as it was before and after.
/// </summary>
public readonly record struct EditorCell(
    int X,
    int Y,
    TileType m_TileType,
    CakeColor m_CakeColor,
    CakeType m_CakeType,
    SpecialItem m_Specical,
    int m_SpecialLevel,
    BelowCakeType m_BelowCakeType,
    int m_CarouselId,
    BelowBelowCakeType m_BelowBelowCakeType,
    int m_BelowBelowId,
    PreBoost m_PreBoost,
    CakeColor m_PreBoostCakeColor,
    CakeType m_PreBoostCakeType)
{
    /// <summary>A cell of an ordinary grid before any file names it: a playable, empty cell.</summary>
    public static EditorCell Empty(int x, int y) => new(x, y, TileType.Normal, CakeColor.NoColor, CakeType.None,
        SpecialItem.Normal, 0, BelowCakeType.NONE, 0, BelowBelowCakeType.NONE, 0, PreBoost.NONE, CakeColor.NoColor, CakeType.Normal);

    /// <summary>A cell of a wide grid before any file names it: a hole.</summary>
    public static EditorCell Hole(int x, int y) => Empty(x, y) with { m_TileType = TileType.Block };

    public bool HasObject => m_Specical != SpecialItem.Normal;

    /// <summary>The map line of the cell, as the writer takes it.</summary>
    public MapCell ToMapCell() => new(X, Y, HasObject ? CakeColor.NoColor : m_CakeColor, m_CakeType, m_TileType, m_Specical, m_SpecialLevel);
}

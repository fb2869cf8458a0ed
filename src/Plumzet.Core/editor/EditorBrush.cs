using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// The palette's choice: what a click on a cell paints, with the values of every palette kind.
/// <see cref="Paint"/> is the one place that says what painting does to a cell.
/// </summary>
public sealed record EditorBrush
{
    public MapItemSelectedType m_MapItemSelectedType { get; init; }

    public TileType m_TileSelected { get; init; }

    public CakeColor m_CakeColorSelected { get; init; } = CakeColor.Random;

    public CakeType m_CakeTypeSelected { get; init; }

    public SpecialItem m_SpecialItem { get; init; }

    public int m_SpecialLevel { get; init; } = 1;

    public OverCakeType m_OverCakeType { get; init; }

    public BelowCakeType m_BelowCakeType { get; init; } = BelowCakeType.NONE;

    public int m_BelowCakeId { get; init; }

    public BelowBelowCakeType m_BelowBelowCakeType { get; init; }

    public int m_BelowBelowId { get; init; }

    public PreBoost m_PreBoostItem { get; init; }

    /// <summary>The brush clears its layer instead of painting it (the erase modifier).</summary>
    public bool m_Erase { get; init; }

    /// <summary>What a cell's layer of this brush holds when nothing is painted on it.</summary>
    private EditorCell Erased(EditorCell c) => m_MapItemSelectedType switch
    {
        MapItemSelectedType.Tile => c with { m_TileType = TileType.Normal },
        MapItemSelectedType.Cake => c with { m_CakeColor = CakeColor.NoColor, m_CakeType = CakeType.None, m_Specical = SpecialItem.Normal, m_SpecialLevel = 0 },
        MapItemSelectedType.OverCake => c.m_CakeType is CakeType.Lock or CakeType.Lock2 ? c with { m_CakeType = CakeType.Normal } : c,
        MapItemSelectedType.BelowCake => c with { m_BelowCakeType = BelowCakeType.NONE, m_CarouselId = 0 },
        MapItemSelectedType.BelowBelowCake => c with { m_BelowBelowCakeType = BelowBelowCakeType.NONE, m_BelowBelowId = 0 },
        MapItemSelectedType.Boost => c with { m_PreBoost = PreBoost.NONE, m_PreBoostCakeColor = CakeColor.NoColor, m_PreBoostCakeType = CakeType.Normal },
        _ => c,
    };

    /// <summary>The cell after one click of this brush.</summary>
    public EditorCell Paint(EditorCell c)
    {
        if (m_Erase)
        {
            return Erased(c);
        }
        switch (m_MapItemSelectedType)
        {
            case MapItemSelectedType.Tile:
                return m_TileSelected == TileType.Block
                    ? c with
                    {
                        m_TileType = TileType.Block,
                        m_Specical = SpecialItem.Normal,
                        m_SpecialLevel = 0,
                        m_CakeColor = CakeColor.NoColor,
                        m_CakeType = CakeType.None,
                        m_CarouselId = 0,
                    }
                    : c with { m_TileType = m_TileSelected };
            case MapItemSelectedType.Cake:
                // A cake or an object put into a hole makes the hole a playable cell again.
                return c with
                {
                    m_TileType = c.m_TileType == TileType.Block ? TileType.Normal : c.m_TileType,
                    m_CakeColor = m_CakeColorSelected,
                    m_CakeType = m_CakeTypeSelected,
                    m_Specical = m_SpecialItem,
                    m_SpecialLevel = m_SpecialItem == SpecialItem.Normal ? 0 : m_SpecialLevel,
                };
            case MapItemSelectedType.OverCake:
                return c with { m_CakeType = m_OverCakeType == OverCakeType.Lock2 ? CakeType.Lock2 : CakeType.Lock };
            case MapItemSelectedType.BelowCake:
                return c with { m_BelowCakeType = m_BelowCakeType, m_CarouselId = m_BelowCakeId };
            case MapItemSelectedType.Boost:
                return c with { m_PreBoost = m_PreBoostItem, m_PreBoostCakeColor = m_CakeColorSelected, m_PreBoostCakeType = m_CakeTypeSelected };
            case MapItemSelectedType.BelowBelowCake:
                if (m_BelowBelowCakeType is BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut)
                {
                    // Each click counts the pairing number up, from 0 on a cell of another kind.
                    var id = c.m_BelowBelowCakeType == m_BelowBelowCakeType ? c.m_BelowBelowId : 0;
                    return c with { m_BelowBelowCakeType = m_BelowBelowCakeType, m_BelowBelowId = id + 1 };
                }
                return c with { m_BelowBelowCakeType = m_BelowBelowCakeType, m_BelowBelowId = m_BelowBelowId };
            default:
                return c;
        }
    }
}

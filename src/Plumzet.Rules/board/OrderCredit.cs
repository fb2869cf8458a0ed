namespace Plumzet.Boards;

/// <summary>
/// What counts for which order, shared by the board, the autoplay bot and the tools: a cake for
/// the order of its colour, a cookie layer for <see cref="OrderColor.Cookie"/>, a board object for
/// its kind's <see cref="ObjectKind.Credits"/>.
/// </summary>
public static class OrderCredit
{
    /// <summary>Order kinds there are (the size of a table indexed by <see cref="OrderColor"/>).</summary>
    public static readonly int KindCount = Enum.GetValues<OrderColor>().Max(k => (int)k) + 1;

    /// <summary>The order kind an exploding cake of that colour counts for; <see cref="OrderColor.NoColor"/> for none.</summary>
    public static OrderColor ForCake(CakeColor color)
    {
        var c = (int)color;
        return c is >= 0 and <= 5 ? (OrderColor)c : OrderColor.NoColor;
    }

    /// <summary>The cake colour an order of that kind wants; <see cref="CakeColor.NoColor"/> for orders of other pieces.</summary>
    public static CakeColor CakeColorOf(OrderColor kind)
    {
        var k = (int)kind;
        return k is >= 0 and <= 5 ? (CakeColor)k : CakeColor.NoColor;
    }

    /// <summary>How many of the first orders are shown and worked on at once.</summary>
    public static int ActiveCount(Board board, GameManager gm) => Math.Min(board.m_MaxOrder, gm.m_ListOrder.Count);
}

namespace Plumzet.Boards;

/// <summary>
/// A rule file. The slot lists keep every slot as read (unrecognised names included, as
/// <see cref="OrderColor.NoColor"/> / <see cref="CakeColor.NoColor"/>) so the file can be written
/// back; <see cref="StartOrders"/> and <see cref="GeneratedColors"/> are what the board uses.
/// </summary>
public sealed record LevelRule
{
    /// <summary>Target of every order of a boss level: such orders never complete.</summary>
    public const int BossOrderTarget = 999;

    /// <summary>Orders shown and credited at once, whatever line 9 says.</summary>
    public const int MaxOrderShown = 3;

    /// <summary>Line 1: order kind of every slot.</summary>
    public required IReadOnlyList<OrderColor> OrderKinds { get; init; }

    /// <summary>Line 2: target of every slot, same positions (0 where a skipped slot held no number).</summary>
    public required IReadOnlyList<int> OrderTargets { get; init; }

    /// <summary>Line 3: the star scores, one, two and three stars (more are kept if written).</summary>
    public required IReadOnlyList<int> Stars { get; init; }

    /// <summary>Line 4.</summary>
    public required GameMode Mode { get; init; }

    /// <summary>Line 5: colour of every generated-colour slot.</summary>
    public required IReadOnlyList<CakeColor> ColorSlots { get; init; }

    /// <summary>Line 6: weight in percent of every colour slot (0 where a skipped slot held no number).</summary>
    public required IReadOnlyList<int> Weights { get; init; }

    /// <summary>Line 7: moves of the level.</summary>
    public required int Moves { get; init; }

    /// <summary>Line 8, or null when the file stops before it (the boss keeps its default type).</summary>
    public BossType? Boss { get; init; }

    /// <summary>Line 9, or null when absent or empty. The board shows <see cref="MaxOrderShown"/> whatever it says.</summary>
    public int? MaxOrderLine { get; init; }

    /// <summary>Line 10 is "true": the board is wider than the screen and pages.</summary>
    public bool IsBigMap { get; init; }

    /// <summary>
    /// The orders the board appends when it reads the file, in slot order: one per recognised kind;
    /// in <see cref="GameMode.Boss"/> each with target <see cref="BossOrderTarget"/>; none in
    /// <see cref="GameMode.GoldMiner"/> (its gold order is made from the gold pieces).
    /// </summary>
    public IReadOnlyList<LevelOrder> StartOrders
    {
        get
        {
            var orders = new List<LevelOrder>();
            if (Mode == GameMode.GoldMiner)
            {
                return orders;
            }
            for (var i = 0; i < OrderKinds.Count; i++)
            {
                if (OrderKinds[i] == OrderColor.NoColor)
                {
                    continue;
                }
                var target = Mode == GameMode.Boss ? BossOrderTarget : (i < OrderTargets.Count ? OrderTargets[i] : 0);
                orders.Add(new LevelOrder(OrderKinds[i], target));
            }
            return orders;
        }
    }

    /// <summary>The colours new cakes may take with their weights, skipped slots left out.</summary>
    public IReadOnlyList<GeneratedColor> GeneratedColors
    {
        get
        {
            var colors = new List<GeneratedColor>();
            for (var i = 0; i < ColorSlots.Count; i++)
            {
                if (ColorSlots[i] != CakeColor.NoColor)
                {
                    colors.Add(new GeneratedColor(ColorSlots[i], i < Weights.Count ? Weights[i] : 0));
                }
            }
            return colors;
        }
    }
}

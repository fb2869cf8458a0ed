using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>One goal of the level: a kind of piece to collect and how many are still missing.</summary>
public sealed class Order
{
    public Order(OrderColor kind, int target)
    {
        m_OrderColor = kind;
        Target = target;
        StartTarget = target;
    }

    public OrderColor m_OrderColor;

    /// <summary>How many are still missing.</summary>
    public int Target;

    /// <summary>The target the level started with.</summary>
    public int StartTarget;

    public bool IsDone => Target <= 0;
}

namespace Plumzet.Boards;

/// <summary>One goal of the level: a kind of piece to collect and how many are still missing.</summary>
public sealed class Order
{
    public Order(OrderColor idOrder, int target)
    {
        IdOrder = idOrder;
        Target = target;
    }

    /// <summary>What must be collected.</summary>
    public OrderColor IdOrder { get; set; }

    /// <summary>How many are still missing; the order is complete at 0 or less.</summary>
    public int Target { get; set; }
}

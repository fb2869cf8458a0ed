namespace Plumzet.Boards;

/// <summary>The board's named members for its gold.</summary>
public sealed partial class Board
{
    private GoldKind? m_GoldKind;

    private GoldKind Golds => m_GoldKind ??= Kinds.Of<GoldKind>();

    /// <summary>The gold in play (on a wide board: that of the window).</summary>
    public List<Gold> m_ListGold => Golds.List;

    /// <summary>Whether any listed grass lies on a cell the gold covers.</summary>
    public bool IsGoldCovered(Gold gold) => Grasses.Covers(gold.X, gold.Y, gold.Width, gold.Height);

    public void RemoveGold(Gold gold) => Golds.Remove(gold);

    /// <summary>Gold levels: one order for the gold pieces in view.</summary>
    private void AddGoldOrder()
    {
        GameManager.Instance?.m_ListOrder.Add(new Order(OrderColor.Gold, m_ListGold.Count));
        SetUpOrder();
    }
}

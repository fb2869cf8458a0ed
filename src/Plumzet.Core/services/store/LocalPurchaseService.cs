namespace Plumzet.Services.Store;

/// <summary>
/// The purchase service of this machine: every registered product can be bought, a purchase
/// goes through at once and is recorded before it is reported, and no money is taken.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    /// <summary>The reason of a purchase of a product that was never registered.</summary>
    public const string Unavailable = "ProductUnavailable";

    private readonly List<string> m_Products = new();
    private readonly List<string> m_Completed = new();
    private IPurchaseListener? m_Listener;

    public bool IsInitialized => m_Listener != null;

    /// <summary>The products bought so far, in order.</summary>
    public IReadOnlyList<string> Completed => m_Completed;

    public void Initialize(IReadOnlyList<string> consumableIds, IPurchaseListener listener)
    {
        m_Products.Clear();
        m_Products.AddRange(consumableIds);
        m_Listener = listener;
        listener.OnInitialized();
    }

    public bool IsAvailable(string productId) => IsInitialized && m_Products.Contains(productId);

    public void Purchase(string productId)
    {
        var listener = m_Listener ?? throw new InvalidOperationException("the purchase service has not started");
        if (!m_Products.Contains(productId))
        {
            listener.OnPurchaseFailed(productId, Unavailable);
            return;
        }
        m_Completed.Add(productId);
        listener.ProcessPurchase(productId);
    }
}

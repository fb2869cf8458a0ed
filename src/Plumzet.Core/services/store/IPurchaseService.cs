namespace Plumzet.Services.Store;

/// <summary>The in-app purchase service as the game uses it: consumable products by identifier.</summary>
public interface IPurchaseService
{
    bool IsInitialized { get; }

    /// <summary>
    /// Registers the consumable products and starts; the answer goes to the listener, followed by
    /// every purchase that was paid but never finished (it is handed over again).
    /// </summary>
    void Initialize(IReadOnlyList<string> consumableIds, IPurchaseListener listener);

    /// <summary>Whether a product is known and can be bought now.</summary>
    bool IsAvailable(string productId);

    /// <summary>Starts a purchase; the listener hears how it ended.</summary>
    void Purchase(string productId);

    /// <summary>
    /// The game has credited the oldest purchase it was handed: it is consumed and never handed over
    /// again. The game calls this in the same save batch as its credit.
    /// </summary>
    void FinishPurchase(string productId);
}

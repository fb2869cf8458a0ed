namespace Plumzet.Services.Store;

/// <summary>The in-app purchase service as the game uses it: consumable products by identifier.</summary>
public interface IPurchaseService
{
    bool IsInitialized { get; }

    /// <summary>Registers the consumable products and starts; the answer goes to the listener.</summary>
    void Initialize(IReadOnlyList<string> consumableIds, IPurchaseListener listener);

    /// <summary>Whether a product is known and can be bought now.</summary>
    bool IsAvailable(string productId);

    /// <summary>Starts a purchase; the listener hears how it ended.</summary>
    void Purchase(string productId);
}

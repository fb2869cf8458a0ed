namespace Plumzet.Services.Store;

/// <summary>What the purchase service reports back.</summary>
public interface IPurchaseListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <summary>A purchase went through: the product is to be credited now.</summary>
    void ProcessPurchase(string productId);

    void OnPurchaseFailed(string productId, string reason);
}

using Plumzet.Common;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Services.Store;

/// <summary>
/// The game's side of the in-app purchase service: registers the gold packs on the first frame
/// and starts purchases. A completed purchase is handed to <see cref="PurchaseCompleted"/>
/// (the shop credits it).
/// </summary>
public sealed class Purchaser : LongLivedInstance<Purchaser>, IPurchaseListener
{
    /// <summary>Told the product identifier of every completed purchase.</summary>
    public event Action<string>? PurchaseCompleted;

    /// <summary>
    /// Asks the screen to show (true) or take away (false) the waiting popup while a purchase
    /// waits for the service's answer; nothing shows without it.
    /// </summary>
    public Action<bool>? Waiting { get; set; }

    private IPurchaseService Service => GameServices.Of(gameObject.World).Store;

    public override void Start() => InitializePurchasing();

    /// <summary>Registers every product of the store as a consumable and starts the service.</summary>
    public void InitializePurchasing()
    {
        if (!Service.IsInitialized)
        {
            Service.Initialize(GlobalConfig.CONSUM_IAP_BUNDLE, this);
        }
    }

    public void BuyIAP(string productId) => BuyProductID(productId);

    /// <summary>Starts a purchase under the waiting popup; the popup stays until the service answers.</summary>
    public void BuyProductID(string productId)
    {
        Waiting?.Invoke(true);
        if (!Service.IsInitialized)
        {
            DebugLog.Log("BuyProductID FAIL. Not initialized.");
            Waiting?.Invoke(false);
            return;
        }
        if (!Service.IsAvailable(productId))
        {
            DebugLog.Log("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            Waiting?.Invoke(false);
            return;
        }
        DebugLog.Log("Purchasing product asychronously: '" + productId + "'");
        Service.Purchase(productId);
    }

    public void OnInitialized() => DebugLog.Log("OnInitialized: PASS");

    public void OnInitializeFailed(string reason) => DebugLog.Log("OnInitializeFailed InitializationFailureReason:" + reason);

    /// <summary>
    /// A paid purchase is credited through the shop and finished with the service in one save
    /// batch: a game stopped before the batch is committed gets the purchase handed over again on
    /// its next start, and one stopped after it never sees it again.
    /// </summary>
    public void ProcessPurchase(string productId)
    {
        using (GameContext.Of(gameObject.World)?.Settings.Batch() ?? default)
        {
            foreach (var id in GlobalConfig.CONSUM_IAP_BUNDLE)
            {
                if (id == productId)
                {
                    StoreCredit.BuyComplete(id);
                }
            }
            PurchaseCompleted?.Invoke(productId);
            Service.FinishPurchase(productId);
        }
        Waiting?.Invoke(false);
    }

    public void OnPurchaseFailed(string productId, string reason)
    {
        DebugLog.Log("OnPurchaseFailed: FAIL. Product: '" + productId + "', PurchaseFailureReason: " + reason);
        Waiting?.Invoke(false);
    }
}

using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Services.Store;

/// <summary>
/// The purchase service of this machine. The player confirms each purchase in the game (a test
/// purchase: no money is taken); a confirmed purchase is recorded in the ledger before it is
/// handed to the game, and stays pending until the game finishes it. A purchase still pending when
/// the service starts (the game stopped between the purchase and its credit) is handed over again.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    /// <summary>The reason of a purchase of a product that was never registered.</summary>
    public const string Unavailable = "ProductUnavailable";

    /// <summary>The reason of a purchase the player did not confirm.</summary>
    public const string Cancelled = "UserCancelled";

    /// <summary>The reason of a purchase nobody could be asked to confirm.</summary>
    public const string NotConfirmed = "NoConfirmation";

    /// <summary>Ledger keys: the number of purchases paid, each one's product, and how many the game finished.</summary>
    public const string KeyPaid = "iap_paid";
    public const string KeyPaidItem = "iap_paid_";
    public const string KeyFinished = "iap_finished";

    private readonly List<string> m_Products = new();
    private readonly SettingsStore m_Ledger;
    private IPurchaseListener? m_Listener;
    private bool m_Delivering;

    /// <summary>A service whose ledger is a settings store (the game's own save); one in memory when none is given.</summary>
    public LocalPurchaseService(SettingsStore? ledger = null)
    {
        m_Ledger = ledger ?? SettingsStore.InMemory();
    }

    /// <summary>
    /// Asks the player to confirm a purchase of a product; the answer is given to the action.
    /// False when nobody can be asked (the purchase then fails).
    /// </summary>
    public Func<string, Action<bool>, bool>? Confirm { get; set; }

    public bool IsInitialized => m_Listener != null;

    /// <summary>The products paid so far, in order (finished or not).</summary>
    public IReadOnlyList<string> Completed
    {
        get
        {
            var list = new List<string>();
            for (var n = 1; n <= Paid; n++)
            {
                list.Add(m_Ledger.GetString(ItemKey(n)));
            }
            return list;
        }
    }

    /// <summary>Purchases paid but not yet finished by the game.</summary>
    public int Pending => Paid - Finished;

    private int Paid => m_Ledger.GetInt(KeyPaid, 0);

    private int Finished => m_Ledger.GetInt(KeyFinished, 0);

    private static string ItemKey(int n) => KeyPaidItem + n.ToString(CultureInfo.InvariantCulture);

    public void Initialize(IReadOnlyList<string> consumableIds, IPurchaseListener listener)
    {
        m_Products.Clear();
        m_Products.AddRange(consumableIds);
        m_Listener = listener;
        listener.OnInitialized();
        DeliverPending();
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
        var asked = Confirm?.Invoke(productId, yes =>
        {
            if (!yes)
            {
                listener.OnPurchaseFailed(productId, Cancelled);
                return;
            }
            Record(productId);
            DeliverPending();
        }) ?? false;
        if (!asked)
        {
            listener.OnPurchaseFailed(productId, NotConfirmed);
        }
    }

    public void FinishPurchase(string productId)
    {
        if (Pending <= 0 || m_Ledger.GetString(ItemKey(Finished + 1)) != productId)
        {
            throw new InvalidOperationException("'" + productId + "' is not the oldest pending purchase");
        }
        m_Ledger.SetInt(KeyFinished, Finished + 1);
    }

    /// <summary>The purchase is paid: written to the ledger (its product, then the count, in one commit).</summary>
    private void Record(string productId)
    {
        using (m_Ledger.Batch())
        {
            var n = Paid + 1;
            m_Ledger.SetString(ItemKey(n), productId);
            m_Ledger.SetInt(KeyPaid, n);
        }
    }

    /// <summary>Hands every pending purchase to the game, oldest first, until one is left unfinished.</summary>
    private void DeliverPending()
    {
        if (m_Listener == null || m_Delivering)
        {
            return;
        }
        m_Delivering = true;
        try
        {
            while (Pending > 0)
            {
                var before = Finished;
                m_Listener.ProcessPurchase(m_Ledger.GetString(ItemKey(before + 1)));
                if (Finished == before)
                {
                    break;
                }
            }
        }
        finally
        {
            m_Delivering = false;
        }
    }
}

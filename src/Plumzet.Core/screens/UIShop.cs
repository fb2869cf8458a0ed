using System.Globalization;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Store;

namespace Plumzet.Screens;

/// <summary>
/// The packs of the gold store: their coin amounts and price labels, a buy button for each, and
/// the starter pack's button, which gives way to a "Purchased" text once it was bought.
/// </summary>
public sealed class UIShop : Component
{
    public const string TextPurchased = "Purchased";

    /// <summary>Amount and price labels of packs 1 to 5 and the starter pack, in that order.</summary>
    public readonly List<TextRenderer> m_ListText = new();
    public readonly List<TextRenderer> m_ListTextPrice = new();

    public GameObject? m_ButtonStarterPack;
    public GameObject? m_TextPurchased;

    public override void OnEnable()
    {
        for (var i = 0; i < StoreCredit.Packs.Count; i++)
        {
            var pack = StoreCredit.Packs[i];
            if (i < m_ListText.Count)
            {
                m_ListText[i].text = pack.Coins.ToString(CultureInfo.InvariantCulture);
            }
            if (i < m_ListTextPrice.Count)
            {
                m_ListTextPrice[i].text = pack.Price;
            }
        }
        Refresh();
    }

    public override void Update() => Refresh();

    private void Refresh()
    {
        var bought = UIController.Instance.m_State.Store.GetInt(KeyString.KeyBuyStarterPack, 0) == 1;
        m_ButtonStarterPack?.SetActive(!bought);
        m_TextPurchased?.SetActive(bought);
    }

    public void OnBuyPack1() => Buy(0);

    public void OnBuyPack2() => Buy(1);

    public void OnBuyPack3() => Buy(2);

    public void OnBuyPack4() => Buy(3);

    public void OnBuyPack5() => Buy(4);

    public void OnBuyStarterPack() => Buy(5);

    /// <summary>Buys pack index i (0 to 5).</summary>
    public void Buy(int i) => Purchaser.Instance.BuyIAP(StoreCredit.Packs[i].Id);

    /// <summary>Credits a completed purchase (the purchaser calls it whether or not the shop shows).</summary>
    public static void BuyComplete(string id) => StoreCredit.BuyComplete(id);
}

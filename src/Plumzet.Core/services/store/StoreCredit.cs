using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Services.Store;

/// <summary>What each product of the store gives, and crediting it (the shop's side of a completed purchase).</summary>
public static class StoreCredit
{
    /// <summary>One product: coins, boosters of each kind, seconds of unlimited lives, the price label.</summary>
    public sealed record Pack(string Id, string Name, int Coins, int EachBooster, int UnlimitedSeconds, string Price);

    /// <summary>The six products, in the store's order (packs 1 to 5, then the starter pack).</summary>
    public static readonly IReadOnlyList<Pack> Packs = new[]
    {
        new Pack(GlobalConfig.CONSUM_IAP_BUNDLE[0], "Pinch of gold", GlobalConfig.IAP_Pack1, 0, 0, GlobalConfig.IAP_Pack1Price),
        new Pack(GlobalConfig.CONSUM_IAP_BUNDLE[1], "Pouch of gold", GlobalConfig.IAP_Pack2, 0, 0, GlobalConfig.IAP_Pack2Price),
        new Pack(GlobalConfig.CONSUM_IAP_BUNDLE[2], "Jar of gold", GlobalConfig.IAP_Pack3, 2, 7200, GlobalConfig.IAP_Pack3Price),
        new Pack(GlobalConfig.CONSUM_IAP_BUNDLE[3], "Chest of gold", GlobalConfig.IAP_Pack4, 5, 21600, GlobalConfig.IAP_Pack4Price),
        new Pack(GlobalConfig.CONSUM_IAP_BUNDLE[4], "Vault of gold", GlobalConfig.IAP_Pack5, 12, 43200, GlobalConfig.IAP_Pack5Price),
        new Pack(GlobalConfig.CONSUM_IAP_BUNDLE[5], "Starter pack", GlobalConfig.IAP_StartPack, 0, 7200, GlobalConfig.IAP_StartPackPrice),
    };

    public static string StarterPackId => Packs[5].Id;

    public static Pack? Find(string id) => Packs.FirstOrDefault(p => p.Id == id);

    /// <summary>
    /// Credits a completed purchase: the analytics event first, then coins, boosters and unlimited
    /// lives (the starter pack is marked bought before its coins). An unknown product credits nothing.
    /// </summary>
    public static void BuyComplete(string id)
    {
        GameServices.Running.Analytics.LogEvent("BuyIAPComplete", "pack", id);
        if (Find(id) is not { } pack)
        {
            return;
        }
        var ui = UIController.Instance;
        var store = ui.m_State.Store;
        if (id == StarterPackId)
        {
            store.SetInt(KeyString.KeyBuyStarterPack, 1);
        }
        ui.AddCoin(pack.Coins);
        if (pack.EachBooster > 0)
        {
            RewardPay.AddEveryBooster(store, pack.EachBooster);
        }
        if (pack.UnlimitedSeconds > 0)
        {
            ui.UnlimitLives(pack.UnlimitedSeconds);
        }
    }
}

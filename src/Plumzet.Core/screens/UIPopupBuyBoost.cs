using System.Globalization;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// Buying a booster: its picture, what it does, its price and the coins the player has. A
/// pre-level booster comes three at a time and is chosen at once; an in-game booster is armed
/// (or, for extra moves, used) at once. Short of coins, the gold store opens.
/// </summary>
public sealed class UIPopupBuyBoost : Component
{
    public TextRenderer? m_Title;
    public TextRenderer? m_Description;
    public TextRenderer? m_Price;
    public TextRenderer? m_CurrentCoin;
    public SpriteRenderer? m_Avatar;

    public int price;
    public int id;

    /// <summary>0 a pre-level booster, 1 an in-game booster.</summary>
    public int type;

    public readonly List<string> m_ListSprite = new(UIPopUpPrePlay.BoostSprites);
    public readonly List<string> m_ListSpriteInGame = new(UIButtonBoost.Sprites);

    private int m_ShownCoin = int.MinValue;

    /// <summary>The buy popup of the screen that shows, or null.</summary>
    public static UIPopupBuyBoost? OnScreen()
    {
        return UIController.Instance.FindPopup(PopUpName.PopupBuyBoost)?.GetComponent<UIPopupBuyBoost>();
    }

    public static string PriceText(int id, int type, int price) =>
        (type == 0 || id == (int)BoostInGame.OneShot ? "Buy x3 for " : "Buy for ") + price.ToString(CultureInfo.InvariantCulture);

    /// <summary>A pre-level booster (1 to 3).</summary>
    public void SetUp(int boostId)
    {
        var k = boostId - 1;
        Fill(boostId, 0, GlobalConfig.START_BOOST[k], m_ListSprite[k], BoosterNames.PreLevel[k], GlobalConfig.START_BOOST_DES[k]);
    }

    /// <summary>An in-game booster (1 to 5).</summary>
    public void SetUpInGame(int boostId)
    {
        var k = boostId - 1;
        Fill(boostId, 1, GlobalConfig.BOOST[k], m_ListSpriteInGame[k], BoosterNames.InGame[k], GlobalConfig.BOOST_DES[k]);
    }

    private void Fill(int boostId, int kind, int cost, string sprite, string title, string description)
    {
        id = boostId;
        type = kind;
        price = cost;
        if (m_Avatar != null)
        {
            m_Avatar.sprite = sprite;
        }
        if (m_Title != null)
        {
            m_Title.text = title;
        }
        if (m_Description != null)
        {
            m_Description.text = description;
        }
        if (m_Price != null)
        {
            m_Price.text = PriceText(boostId, kind, cost);
        }
        m_ShownCoin = int.MinValue;
        ShowCoins();
    }

    private SavedStateListener? m_Saved;

    public override void OnEnable() => (m_Saved ??= new SavedStateListener(ShowCoins)).Listen();

    public override void OnDisable() => m_Saved?.Stop();

    public override void OnDestroy() => m_Saved?.Stop();

    private void ShowCoins()
    {
        var coins = UIController.Instance.GetCoin();
        if (coins == m_ShownCoin || m_CurrentCoin == null)
        {
            return;
        }
        m_ShownCoin = coins;
        m_CurrentCoin.text = UIPopupBuyCoin.BalanceText(coins);
    }

    /// <summary>Pays and adds the booster (three of a pre-level one or of OneShot, else one), then chooses or arms it.</summary>
    public void OnBuy()
    {
        var ui = UIController.Instance;
        var bc = BoostController.Instance;
        if (ui.GetCoin() < price)
        {
            ui.needStopNextClose = true;
            ui.ShowPopup(PopUpName.PopupBuyCoin);
            return;
        }
        // The price and the boosters it buys reach the save together.
        using (ui.m_State.Store.Batch())
        {
            ui.SetCoin(ui.GetCoin() - price);
            if (type == 1)
            {
                bc.AddBoostInGame(id - 1, BoostController.InGamePack(id));
            }
            else
            {
                bc.AddBoost(id - 1, BoostController.PreBoostPack);
            }
        }
        ui.HidePopup(PopUpName.PopupBuyBoost);
        if (type == 1)
        {
            UIIngame.Instance?.EquipBoost(id);
            return;
        }
        (ui.FindPopup(PopUpName.PopUpPrePlay) as UIPopUpPrePlay)?.UseB(id);
    }

    /// <summary>The coin button of the popup does nothing.</summary>
    public void OnAddCoin()
    {
    }
}

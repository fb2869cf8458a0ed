using System.Globalization;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The gold store's balance and its like offer: how many coins the player has, and the coins that
/// liking the game pays once (the packs for sale are <see cref="UIShop"/>). Closing it gives the
/// player back to where it was opened.
/// </summary>
public sealed class UIPopupBuyCoin : Component
{
    public static readonly string TextLike = "Like Plumzet once and get " + UIController.LIKE_REWARD.ToString(CultureInfo.InvariantCulture) + " coins.";
    public const string TextLiked = "You got the coins for liking Plumzet. Thank you!";

    public TextRenderer? m_Balance;
    public TextRenderer? m_Ways;

    /// <summary>The like button (hidden once its coins were paid).</summary>
    public GameObject? m_LikeButton;

    private int m_ShownCoin = int.MinValue;
    private int m_ShownLiked = -1;

    public static string BalanceText(int coins) =>
        "You have " + coins.ToString(CultureInfo.InvariantCulture) + (coins == 1 ? " coin" : " coins");

    private SavedStateListener? m_Saved;

    public override void OnEnable() => (m_Saved ??= new SavedStateListener(Refresh)).Listen();

    public override void OnDisable() => m_Saved?.Stop();

    public override void OnDestroy() => m_Saved?.Stop();

    private void Refresh()
    {
        var ui = UIController.Instance;
        var coins = ui.GetCoin();
        var liked = ui.m_State.Store.GetInt(KeyString.KeyLikeUs, 0) != 0 ? 1 : 0;
        if (coins == m_ShownCoin && liked == m_ShownLiked)
        {
            return;
        }
        m_ShownCoin = coins;
        m_ShownLiked = liked;
        if (m_Balance != null)
        {
            m_Balance.text = BalanceText(coins);
        }
        if (m_Ways != null)
        {
            m_Ways.text = liked == 1 ? TextLiked : TextLike;
        }
        m_LikeButton?.SetActive(liked == 0);
    }
}

using System.Globalization;
using Plumzet.Platform;
using Plumzet.Services.Store;

namespace Plumzet.Screens;

/// <summary>
/// Asks the player to confirm a purchase of the local store: what the pack gives and its price,
/// and that it is a test purchase for which no money is taken. Opened from the shop, it takes the
/// shop's place, which comes back when it closes.
/// </summary>
public sealed class UIPopupConfirmPurchase : Component
{
    public const string TextTest = "This is a test purchase, no money is taken.";

    public TextRenderer? m_Pack;
    public TextRenderer? m_Gives;

    public string? m_ProductId;

    private Action<bool>? m_Answer;

    /// <summary>Opens the confirmation on the showing screen; false when the screen has none.</summary>
    public static bool Ask(string productId, Action<bool> answer)
    {
        if (Texts.Content<UIPopupConfirmPurchase>(PopUpName.PopupConfirmPurchase) is not { } confirm)
        {
            return false;
        }
        var popup = confirm.GetComponent<UIPopUp>()!;
        confirm.Setup(productId, answer);
        // The waiting popup stays under it until the answer; the shop makes way.
        if (UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == PopUpName.PopupBuyCoin && p.IsShowing) is { } shop)
        {
            shop.MakeWayFor(popup);
        }
        UIController.Instance.ShowPopup(PopUpName.PopupConfirmPurchase);
        return popup.IsShowing;
    }

    public void Setup(string productId, Action<bool> answer)
    {
        Answer(false);
        m_ProductId = productId;
        m_Answer = answer;
        var pack = StoreCredit.Find(productId);
        Texts.Set(m_Pack, pack == null ? productId : pack.Name + " for " + pack.Price);
        Texts.Set(m_Gives, pack == null ? "" : Gives(pack));
    }

    /// <summary>What a pack gives, as the player reads it.</summary>
    public static string Gives(StoreCredit.Pack pack)
    {
        var parts = new List<string> { pack.Coins.ToString(CultureInfo.InvariantCulture) + " coins" };
        if (pack.EachBooster > 0)
        {
            parts.Add(pack.EachBooster.ToString(CultureInfo.InvariantCulture) + " of every booster");
        }
        if (pack.UnlimitedSeconds > 0)
        {
            parts.Add((pack.UnlimitedSeconds / 3600).ToString(CultureInfo.InvariantCulture) + " h of unlimited lives");
        }
        return string.Join(", ", parts);
    }

    public void OnBuy() => Close(true);

    public void OnCancel() => Close(false);

    public override void OnDisable() => Answer(false);

    private void Close(bool yes)
    {
        // Hidden first, so the shop is back when the purchase is credited.
        GetComponent<UIPopUp>()?.OnHide();
        Answer(yes);
    }

    private void Answer(bool yes)
    {
        var answer = m_Answer;
        m_Answer = null;
        answer?.Invoke(yes);
    }

}

/*
 * Numbers the popups from 0 to 26; ScreenPopups.Find and Texts.Content match a popup's m_PopUpName
 * against these values and return the first hit.
 */
namespace Plumzet.Screens;

/// <summary>The names popups are shown and hidden by.</summary>
public enum PopUpName
{
    /// <summary>
    /// As the zero value, this is what a PopUpName field holds until something sets it.
    /// </summary>
    PopUpResult = 0,
    PopUpPrePlay = 1,
    PopupSetting = 2,
    PopupMail = 3,
    PopupAchievement = 4,
    PopupDailyGift = 5,
    PopupLikeShare = 6,
    PopupBuyLife = 7,
    PopupBuyCoin = 8,
    PopupCredit = 9,
    PopupLoading = 10,
    PopupAskFriends = 11,
    PopupFBLoading = 12,
    PopupBuyBoost = 13,
    PopupMessage = 14,
    PopupQuit = 15,
    PopupAfterQuit = 16,
    PopupPetShop = 17,
    PopupNewPet = 18,
    PopupContinue = 19,
    PopupWaitingIAP = 20,
    PopupOpenChest = 21,
    PopupRateUs = 22,
    PopupInfoPet = 23,
    PopupLoadingAd = 24,
    PopupAdCard = 25,
    PopupConfirmPurchase = 26,
}

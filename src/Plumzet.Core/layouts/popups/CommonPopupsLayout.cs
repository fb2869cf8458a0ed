using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// Popups shared by the map and the level whose content is plain, or comes with later work (the
/// store, lives, boosters, pets, the daily gift): each opens by name with a short message.
/// </summary>
public static class CommonPopupsLayout
{
    public static void BuildShared(Transform root)
    {
        BuyLifePopupLayout.Build(root);
        GoldStorePopupLayout.Build(root);
        BuyBoostPopupLayout.Build(root);
        PopupKit.Message(root, PopUpName.PopupCredit, "Credits",
            "Plumzet\nGame, art and sound by the Plumzet team.\nFont: Comfortaa (SIL Open Font License).");
        PopupKit.Message(root, PopUpName.PopupLoading, "Loading", "Just a moment...", closeButton: false);
        AskFriendsPopupLayout.Build(root);
        PopupKit.Message(root, PopUpName.PopupFBLoading, "Connecting", "Connecting to your friends...", closeButton: false);
        PopupKit.Message(root, PopUpName.PopupMessage, "No video", "There is no video to watch right now. Please try again later.");
        PopupKit.Message(root, PopUpName.PopupWaitingIAP, "Please wait", "Waiting for the store...", closeButton: false);
        PopupKit.Message(root, PopUpName.PopupLoadingAd, "Please wait", "Loading the video...", closeButton: false);
        AdCardPopupLayout.Build(root);
        ConfirmPurchasePopupLayout.Build(root);
    }

    public static void BuildMapOnly(Transform root)
    {
        InboxPopupLayout.Build(root);
        AchievementPopupLayout.Build(root);
        DailyGiftPopupLayout.Build(root);
        LikeSharePopupLayout.Build(root);
        PetPopupsLayout.Build(root);
        RatePopupLayout.Build(root);
        // A star chest still owed from a game closed before its claim opens on the map.
        ChestPopupLayout.Build(root);
    }

    /// <summary>The chest-opening popup of the level.</summary>
    public static UIPopupOpenChest BuildOpenChest(Transform root) => ChestPopupLayout.Build(root);
}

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
        var ask = PopupKit.Message(root, PopUpName.PopupAskFriends, "Ask for lives", "Friends are not available in this version.");
        var askContent = ask.gameObject.AddComponent<UIPopupAskFriends>();
        askContent.m_Title = ask.gameObject.FindChild("Panel/Title")?.GetComponent<TextRenderer>();
        PopupKit.Message(root, PopUpName.PopupFBLoading, "Connecting", "Connecting to your friends...", closeButton: false);
        PopupKit.Message(root, PopUpName.PopupMessage, "No video", "There is no video to watch right now. Please try again later.");
        PopupKit.Message(root, PopUpName.PopupWaitingIAP, "Please wait", "Waiting for the store...", closeButton: false);
        PopupKit.Message(root, PopUpName.PopupLoadingAd, "Please wait", "Loading the video...", closeButton: false);
    }

    public static void BuildMapOnly(Transform root)
    {
        PopupKit.Message(root, PopUpName.PopupMail, "Mail", "No messages from friends.");
        PopupKit.Message(root, PopUpName.PopupAchievement, "Achievements", "Achievements are on their way.", picture: "ui_star_on");
        PopupKit.Message(root, PopUpName.PopupDailyGift, "Daily gift", "Come back every day for a gift.", picture: "ui_coin");
        PopupKit.Message(root, PopUpName.PopupLikeShare, "Like us", "Tell your friends about Plumzet!");
        PopupKit.Message(root, PopUpName.PopupPetShop, "Pets", "Pets will join you soon.");
        PopupKit.Message(root, PopUpName.PopupNewPet, "New pet", "A new pet is waiting for you.");
        PopupKit.Message(root, PopUpName.PopupInfoPet, "Pet", "Pets will join you soon.");
        PopupKit.Message(root, PopUpName.PopupRateUs, "Rate us", "Do you enjoy Plumzet?");
    }

    /// <summary>The chest-opening popup of the level.</summary>
    public static UIPopupOpenChest BuildOpenChest(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupOpenChest, "Chest", new Vector2(8.4f, 6.8f));
        var chest = f.Popup.gameObject.AddComponent<UIPopupOpenChest>();
        UiKit.Image(f.Panel, "Star", "ui_star_on", new Vector2(0, 1.0f), new Vector2(2f, 2f), PopupKit.Content);
        chest.m_Caption = UiKit.Text(f.Panel, "Caption", "Star chest", new Vector2(0, -0.55f), 0.6f, PopupKit.Content, light: false);
        UiKit.Text(f.Panel, "Note", "Its rewards arrive with the chests.", new Vector2(0, -1.4f), 0.38f, PopupKit.Content, light: false);
        PopupKit.CloseWith(f.Close, chest.OnClose);
        return chest;
    }
}

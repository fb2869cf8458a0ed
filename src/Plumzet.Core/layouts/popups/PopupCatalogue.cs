using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// Every popup of the game, one row each: its name, its layout and the screens that host it. A
/// screen's layout builds its popups from here (<see cref="Build"/>), in the order of the rows,
/// so a new popup is its layout file, its name in <see cref="PopUpName"/> and one row.
/// </summary>
public static class PopupCatalogue
{
    private const UIState Menu = UIState.MainMenu;
    private const UIState Map = UIState.ProgMap;
    private const UIState Play = UIState.InGame;

    public static readonly IReadOnlyList<PopupRow> Rows = new PopupRow[]
    {
        new(PopUpName.PopUpResult, (r, _) => ResultPopupLayout.Build(r), Play),
        new(PopUpName.PopUpPrePlay, (r, _) => PrePlayPopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupSetting, (r, s) => SettingPopupLayout.Build(r, inGame: s == Play), Map, Play),
        // Leaving a level in a level, leaving the game on the map.
        new(PopUpName.PopupQuit, (r, s) => _ = s == Play ? QuitPopupLayout.Build(r) : QuitPopupLayout.BuildLeaveGame(r), Map, Play),
        new(PopUpName.PopupAfterQuit, (r, _) => AfterQuitPopupLayout.Build(r), Play),
        new(PopUpName.PopupContinue, (r, _) => ContinuePopupLayout.Build(r), Play),
        // On the map for a star chest still owed from a game closed before its claim.
        new(PopUpName.PopupOpenChest, (r, _) => ChestPopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupBuyLife, (r, _) => BuyLifePopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupBuyCoin, (r, _) => GoldStorePopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupBuyBoost, (r, _) => BuyBoostPopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupCredit, (r, _) => MessagePopupsLayout.Credits(r), Map, Play),
        new(PopUpName.PopupLoading, (r, _) => MessagePopupsLayout.Loading(r), Map, Play),
        new(PopUpName.PopupAskFriends, (r, _) => AskFriendsPopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupFBLoading, (r, _) => MessagePopupsLayout.Connecting(r), Menu, Map, Play),
        new(PopUpName.PopupMessage, (r, _) => MessagePopupsLayout.NoVideo(r), Map, Play),
        new(PopUpName.PopupWaitingIAP, (r, _) => MessagePopupsLayout.WaitingForStore(r), Map, Play),
        new(PopUpName.PopupLoadingAd, (r, _) => MessagePopupsLayout.LoadingVideo(r), Map, Play),
        new(PopUpName.PopupAdCard, (r, _) => AdCardPopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupConfirmPurchase, (r, _) => ConfirmPurchasePopupLayout.Build(r), Map, Play),
        new(PopUpName.PopupMail, (r, _) => InboxPopupLayout.Build(r), Map),
        new(PopUpName.PopupAchievement, (r, _) => AchievementPopupLayout.Build(r), Map),
        new(PopUpName.PopupDailyGift, (r, _) => DailyGiftPopupLayout.Build(r), Map),
        new(PopUpName.PopupLikeShare, (r, _) => LikeSharePopupLayout.Build(r), Map),
        new(PopUpName.PopupPetShop, (r, _) => PetPopupsLayout.BuildShop(r), Map),
        new(PopUpName.PopupNewPet, (r, _) => PetPopupsLayout.BuildNewPet(r), Map),
        new(PopUpName.PopupInfoPet, (r, _) => PetPopupsLayout.BuildInfo(r), Map),
        new(PopUpName.PopupRateUs, (r, _) => RatePopupLayout.Build(r), Map),
    };

    /// <summary>The rows a screen hosts, in their order.</summary>
    public static IEnumerable<PopupRow> On(UIState screen) => Rows.Where(row => row.HostedOn(screen));

    /// <summary>
    /// Builds the popups a screen hosts under its root, hidden, and gives them back by name. A
    /// builder that makes no popup of its row's name is a fault of the catalogue, told at once.
    /// </summary>
    public static ScreenPopups Build(UIState screen, Transform root) => Build(screen, root, Rows);

    /// <summary>The same from other rows (a popup written in a test joins through its row).</summary>
    public static ScreenPopups Build(UIState screen, Transform root, IEnumerable<PopupRow> rows)
    {
        var built = new ScreenPopups();
        foreach (var row in rows.Where(row => row.HostedOn(screen)))
        {
            var before = root.Children.Count;
            row.Build(root, screen);
            var popup = root.Children.Count == before + 1 ? root.Children[before].gameObject.GetComponent<UIPopUp>() : null;
            if (popup?.m_PopUpName != row.Name)
            {
                throw new InvalidOperationException("popup catalogue: the row of " + row.Name + " on " + screen + " built no popup of that name");
            }
            built.m_ListUIPopup.Add(popup);
        }
        return built;
    }
}

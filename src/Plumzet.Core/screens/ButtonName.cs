/*
 * Numbers the click actions explicitly, so reordering the lines changes no value, while
 * renumbering one would alter the meaning of any value kept as an integer. Values run from 0 to 27
 * without gaps.
 */
namespace Plumzet.Screens;

/// <summary>What a shared button does when clicked (see <see cref="UIButton"/>).</summary>
public enum ButtonName
{
    GoToProgressMap = 0,
    ProgSetting = 1,
    ProgMail = 2,
    ProgAchievement = 3,
    ProgDailyGift = 4,
    ProgLikeShare = 5,
    ClosePopup = 6,
    MainMenuStart = 7,
    MainMenuFacebook = 8,
    ButtonPlayLevel = 9,
    ButtonAddCoin = 10,
    ButtonAddLife = 11,
    ButtonCredit = 12,
    ButtonAbout = 13,
    ButtonSound = 14,
    ButtonMusic = 15,
    ButtonLikeUs = 16,
    ButtonShareUs = 17,
    ButtonAsk = 18,
    ButtonWatchVideoAddLife = 19,
    ButtonBuyLife = 20,
    IngameSetting = 21,
    ProgFacebook = 22,
    IngameFacebook = 23,
    LogoutFacebook = 24,
    InviteFacebook = 25,
    Quit = 26,
    PetShop = 27,
}

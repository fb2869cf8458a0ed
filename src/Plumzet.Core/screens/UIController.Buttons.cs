using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Ads;
using Plumzet.Services.Social;

namespace Plumzet.Screens;

/// <summary>
/// What the shared buttons do (<see cref="UIButton"/> names the button, this does its work), each
/// on the screen the button belongs to: the popups it opens, the life a level costs, the coins of
/// the like, the log-in and the switches.
/// </summary>
public sealed partial class UIController
{
    /// <summary>Coins paid once for the like button.</summary>
    public const int LIKE_REWARD = 10;

    /// <summary>The maker's page; no browser is opened from this build, the address is logged.</summary>
    public const string MAKER_PAGE = "https://plumzet.example/about";

    /// <summary>Shows a popup while that screen shows; on another screen nothing.</summary>
    public void ShowPopupOn(UIState screen, PopUpName name)
    {
        if (m_UIState == screen)
        {
            ShowPopup(name);
        }
    }

    /// <summary>On that screen: shows a popup, then hides the one it replaces (the settings make way for the quit question).</summary>
    public void ShowPopupInPlaceOf(UIState screen, PopUpName show, PopUpName hide)
    {
        if (m_UIState == screen)
        {
            ShowPopup(show);
            HidePopup(hide);
        }
    }

    /// <summary>The settings' credits button, on the map or in a level.</summary>
    public void ShowCredits()
    {
        if (InGameOrMap)
        {
            HidePopup(PopUpName.PopupSetting);
            ShowPopup(PopUpName.PopupCredit);
        }
    }

    /// <summary>Starts the social log-in, with its waiting popup while that screen shows (any screen without one).</summary>
    public void LogIn(UIState? on = null)
    {
        if (on == null || m_UIState == on)
        {
            ShowPopup(PopUpName.PopupFBLoading);
        }
        FacebookController.Instance.Login();
    }

    /// <summary>Logs out; the map and the play screen then show the log-in button again.</summary>
    public void LogOut()
    {
        FacebookController.Instance.Logout();
        if (InGameOrMap)
        {
            Showing?.SetLogedIn(false);
        }
    }

    /// <summary>Asks friends for lives (logged in), or logs in first: asking comes after it.</summary>
    public void AskFriends()
    {
        if (!FacebookController.Instance.isLogeedIn)
        {
            LogIn();
            return;
        }
        if (InGameOrMap)
        {
            UIPopupAskFriends.SetTitleOnScreen(UIPopupAskFriends.AskTitle);
            ShowPopup(PopUpName.PopupAskFriends);
        }
    }

    /// <summary>Invites friends (logged in; the map titles the popup as an invitation), or logs in.</summary>
    public void InviteFriends()
    {
        if (!FacebookController.Instance.isLogeedIn)
        {
            FacebookController.Instance.Login();
            return;
        }
        if (m_UIState == UIState.ProgMap)
        {
            UIPopupAskFriends.SetTitleOnScreen(UIPopupAskFriends.InviteTitle);
        }
        if (InGameOrMap)
        {
            ShowPopup(PopUpName.PopupAskFriends);
        }
    }

    /// <summary>What the friends switch says.</summary>
    public static string SocialCaption(bool on) => on ? "Friends: on" : "Friends: off";

    /// <summary>Switches the social features; switched off, the player is logged out and the friends leave the screens.</summary>
    public void ToggleSocial()
    {
        var on = !GlobalConfig.SocialOn;
        m_State.Store.SetInt(GlobalConfig.KeySettingSocial, on ? 1 : 0);
        var fb = FacebookController.Instance;
        if (!on && fb.isLogeedIn)
        {
            fb.Logout();
        }
        HideFBLoading(fb.isLogeedIn);
    }

    public static void OpenMakerPage() => PlatformLog.Info("maker's page: " + MAKER_PAGE);

    /// <summary>The like button: the maker's page, and the first time a reward of coins.</summary>
    public void LikeUs()
    {
        OpenMakerPage();
        var store = m_State.Store;
        if (store.GetInt(KeyString.KeyLikeUs, 0) == 0)
        {
            using (store.Batch())
            {
                store.SetInt(KeyString.KeyLikeUs, 1);
                AddCoin(LIKE_REWARD);
            }
            NoticeBanner.Show("Thank you for the like! +" + LIKE_REWARD + " coins");
        }
        else
        {
            NoticeBanner.Show("Thank you for the like!");
        }
    }

    /// <summary>A video for a life, while lives are below the most that can be held.</summary>
    public void WatchVideoForLife()
    {
        if (GetCurrentLife() < GlobalConfig.MAX_LIFE)
        {
            VideoAdsController.Instance.ShowRewardVideo(RewardVideoType.ADD_LIFE);
        }
    }

    /// <summary>Buys the missing lives at their price in coins; the gold store opens when short.</summary>
    public void BuyLives()
    {
        if (!m_Lives.BuyMissing())
        {
            ShowPopup(PopUpName.PopupBuyCoin);
            return;
        }
        HidePopup(PopUpName.PopupBuyLife);
    }

    /// <summary>Starts the selected level from the map or a level: pays a life, or offers lives when there is none.</summary>
    public void PlayLevel()
    {
        if (!InGameOrMap)
        {
            return;
        }
        if (GetCurrentLife() >= 1 || GlobalConfig.FREE_LIVES || isUnlimitedLife)
        {
            DeduceLives();
            ShowPopup(PopUpName.PopupLoading);
            Showing?.StopMusic();
            SwitchScene("PlayScene");
        }
        else
        {
            ShowPopup(PopUpName.PopupBuyLife);
        }
    }
}

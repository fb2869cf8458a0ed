using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Social;

namespace Plumzet.Screens;

/// <summary>The main menu: the start button, the social login button and the two-step exit.</summary>
public sealed class UIMainMenu : SingleInstance<UIMainMenu>
{
    public GameObject? m_QuitMessage;
    public GameObject? m_ButtonFBLogin;
    public GameObject? m_MenuButtons;
    public UILoadingBar? m_LoadingBar;

    public readonly ScreenPopups m_Popups = new();

    public List<UIPopUp> m_ListUIPopup => m_Popups.m_ListUIPopup;

    /// <summary>Set once the start button was pressed.</summary>
    public bool m_Switching;

    public override void Start()
    {
        UIController.Instance.m_UIState = UIState.MainMenu;
        SetLogedIn(FacebookController.Instance.isLogeedIn || GlobalConfig.DISABLE_FACEBOOK);
        m_Popups.Collect(gameObject);
    }

    public override void Update()
    {
        if (m_LoadingBar != null && m_Switching)
        {
            m_LoadingBar.SetProgress(m_LoadingBar.m_Progress + deltaTime * 300f);
        }
        if (UIController.Instance.TakeBack())
        {
            UIController.Instance.OnQuitApp();
        }
    }

    /// <summary>The start button: the very first start goes straight into level 1, later ones to the map.</summary>
    public void Switch()
    {
        // One press only: a second one before the scene changes would find "key_first_open"
        // already set and replace the pending switch into level 1 with one to the map.
        if (m_Switching)
        {
            return;
        }
        m_Switching = true;
        m_MenuButtons?.SetActive(false);
        m_LoadingBar?.gameObject.SetActive(true);
        var ui = UIController.Instance;
        var store = ui.m_State.Store;
        if (store.GetInt(KeyString.KeyFirstOpen, 0) == 0)
        {
            store.SetInt(KeyString.KeyFirstOpen, 1);
            ui.SetSelectMap(1);
            UIController.SwitchScene("PlayScene");
        }
        else
        {
            UIController.SwitchScene("ProgMap");
        }
    }

    public void ShowPopup(PopUpName name) => m_Popups.Find(name)?.OnShow();

    public void HidePopup(PopUpName name) => m_Popups.Find(name)?.OnHide();

    /// <summary>Hides the social login button when done is true, shows it otherwise.</summary>
    public void SetLogedIn(bool done) => m_ButtonFBLogin?.SetActive(!done && !GlobalConfig.DISABLE_FACEBOOK);
}

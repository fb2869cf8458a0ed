using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Social;

namespace Plumzet.Screens;

/// <summary>The main menu: the start button, the social login button and the two-step exit.</summary>
public sealed class UIMainMenu : ScreenController<UIMainMenu>
{
    public GameObject? m_ButtonFBLogin;
    public GameObject? m_MenuButtons;
    public UILoadingBar? m_LoadingBar;

    /// <summary>Set once the start button was pressed.</summary>
    public bool m_Switching;

    protected override UIState? State => UIState.MainMenu;

    public override void Start()
    {
        base.Start();
        SetLogedIn(FacebookController.Instance.isLogeedIn || GlobalConfig.DISABLE_FACEBOOK);
    }

    public override void Update()
    {
        if (m_LoadingBar != null && m_Switching)
        {
            m_LoadingBar.SetProgress(m_LoadingBar.m_Progress + deltaTime * 300f);
        }
        BackKey();
    }

    /// <summary>The back key on the menu: the two-step exit.</summary>
    protected override void OnBackKey() => UIController.Instance.OnQuitApp();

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

    /// <summary>Hides the social login button when done is true, shows it otherwise.</summary>
    public override void SetLogedIn(bool done) => m_ButtonFBLogin?.SetActive(!done && !GlobalConfig.DISABLE_FACEBOOK);
}

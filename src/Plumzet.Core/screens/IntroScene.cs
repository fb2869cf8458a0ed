using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The intro: loads the main menu in the background and lets it replace itself once loaded.</summary>
public sealed class IntroScene : Component
{
    public UILoadingBar? m_LoadingBar;

    private SceneLoad? m_Load;
    private bool m_Released;

    /// <summary>How many frames the main menu takes to load (the loading bar has something to show).</summary>
    public int m_LoadFrames = 40;

    public override void Awake() => UIController.Instance.m_UIState = UIState.Intro;

    public override void Update()
    {
        if (m_Load == null)
        {
            m_Load = gameObject.World.Scenes.LoadSceneAsync("MainMenu", m_LoadFrames);
            m_Load.allowSceneActivation = false;
            return;
        }
        m_LoadingBar?.SetProgress(m_Load.progress / 0.9f * 100f);
        if (!m_Released && m_Load.progress >= 0.9f)
        {
            m_Released = true;
            m_Load.allowSceneActivation = true;
        }
    }
}

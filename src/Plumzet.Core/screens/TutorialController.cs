using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The tutorials of the first levels. Holds the test-mode flag; the tutorials themselves arrive with their own work, so starting one only records the level asked for.</summary>
public sealed class TutorialController : Component
{
    [ThreadStatic]
    private static TutorialController? m_Instance;

    public static TutorialController Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<TutorialController>("TutorialController");

    public static bool HasInstance => LongLived.IsLive(m_Instance);

    public override void Awake()
    {
        m_Instance = this;
        gameObject.DontDestroyOnLoad = true;
    }

    public override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    /// <summary>Test mode: the progress level in memory is capped at 20.</summary>
    public bool isTestMode;

    /// <summary>The level whose tutorial was last asked for (0: none yet).</summary>
    public int m_LastActionLevel;

    /// <summary>Starts the tutorial of a level, if it has one.</summary>
    public void Action(int level) => m_LastActionLevel = level;
}

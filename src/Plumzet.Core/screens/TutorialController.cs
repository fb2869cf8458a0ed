using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The tutorials of the first levels. Holds the test-mode flag; the tutorials themselves arrive with their own work, so starting one only records the level asked for.</summary>
public sealed class TutorialController : LongLivedInstance<TutorialController>
{
    public override void Awake()
    {
        base.Awake();
    }

    /// <summary>Test mode: the progress level in memory is capped at 20.</summary>
    public bool isTestMode;

    /// <summary>The level whose tutorial was last asked for (0: none yet).</summary>
    public int m_LastActionLevel;

    /// <summary>Starts the tutorial of a level, if it has one.</summary>
    public void Action(int level) => m_LastActionLevel = level;
}

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The boosters chosen before a level. Holds the in-use flags of the three pre-level boosters; buying and using them arrive with the boosters' own work.</summary>
public sealed class BoostController : Component
{
    [ThreadStatic]
    private static BoostController? m_Instance;

    public static BoostController Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<BoostController>("BoostController");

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

    /// <summary>In-use flags of the pre-level boosters 1 to 3 (index 0 to 2).</summary>
    public readonly bool[] m_UseBoost = new bool[3];

    /// <summary>Clears the chosen pre-level boosters.</summary>
    public void ResetUseBoost() => Array.Clear(m_UseBoost);

    public bool IsAnyInUse() => Array.IndexOf(m_UseBoost, true) >= 0;
}

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The boosters chosen before a level. Holds the in-use flags of the three pre-level boosters; buying and using them arrive with the boosters' own work.</summary>
public sealed class BoostController : LongLivedInstance<BoostController>
{
    public override void Awake()
    {
        base.Awake();
    }

    /// <summary>In-use flags of the pre-level boosters 1 to 3 (index 0 to 2).</summary>
    public readonly bool[] m_UseBoost = new bool[3];

    /// <summary>Clears the chosen pre-level boosters.</summary>
    public void ResetUseBoost() => Array.Clear(m_UseBoost);

    public bool IsAnyInUse() => Array.IndexOf(m_UseBoost, true) >= 0;
}

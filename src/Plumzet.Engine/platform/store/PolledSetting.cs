namespace Plumzet.Platform;

/// <summary>
/// A whole-number setting that something reads in every frame (the music switch, a booster's
/// count): read from its store again only after the store told of a change
/// (<see cref="SettingsStore.Changed"/>), so a frame that finds it unchanged costs no look-up.
/// Each reader keeps its own.
/// </summary>
public sealed class PolledSetting
{
    private readonly string m_Key;
    private readonly int m_Default;
    private readonly Action m_Changed;
    private SettingsStore? m_Store;
    private volatile bool m_Stale = true;
    private int m_Value;

    public PolledSetting(string key, int defaultValue)
    {
        m_Key = key;
        m_Default = defaultValue;
        m_Changed = () => m_Stale = true;
    }

    /// <summary>The value the store holds now (the default when it holds none of this kind).</summary>
    public int Get(SettingsStore store)
    {
        if (!ReferenceEquals(store, m_Store))
        {
            if (m_Store != null)
            {
                m_Store.Changed -= m_Changed;
            }
            m_Store = store;
            store.Changed += m_Changed;
            m_Stale = true;
        }
        // Marked fresh before the read: a change in between marks it stale again.
        if (m_Stale)
        {
            m_Stale = false;
            m_Value = store.GetInt(m_Key, m_Default);
        }
        return m_Value;
    }
}

namespace Plumzet.Platform;

/// <summary>
/// A whole-number setting that something reads in every frame (the music switch, a booster's
/// count): read from its store again only after the store changed, so a frame that finds it
/// unchanged costs no look-up. Each reader keeps its own.
/// </summary>
public sealed class PolledSetting
{
    private readonly string m_Key;
    private readonly int m_Default;
    private SettingsStore? m_Store;
    private int m_Version;
    private int m_Value;

    public PolledSetting(string key, int defaultValue)
    {
        m_Key = key;
        m_Default = defaultValue;
    }

    /// <summary>The value the store holds now (the default when it holds none of this kind).</summary>
    public int Get(SettingsStore store)
    {
        // The version first: a write between the two reads leaves an older version, read again next time.
        var version = store.Version;
        if (!ReferenceEquals(store, m_Store) || version != m_Version)
        {
            m_Value = store.GetInt(m_Key, m_Default);
            m_Store = store;
            m_Version = version;
        }
        return m_Value;
    }
}

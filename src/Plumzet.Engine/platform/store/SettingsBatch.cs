namespace Plumzet.Platform;

/// <summary>A batch of writes of a <see cref="SettingsStore"/>, committed together when disposed.</summary>
public readonly struct SettingsBatch : IDisposable
{
    private readonly SettingsStore? m_Store;

    internal SettingsBatch(SettingsStore store)
    {
        m_Store = store;
    }

    public void Dispose() => m_Store?.EndBatch();
}

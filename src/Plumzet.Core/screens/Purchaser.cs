using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The in-app store. For now it only holds its place among the long-lived controllers: no purchase can be made yet.</summary>
public sealed class Purchaser : Component
{
    [ThreadStatic]
    private static Purchaser? m_Instance;

    public static Purchaser Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<Purchaser>("Purchaser");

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
}

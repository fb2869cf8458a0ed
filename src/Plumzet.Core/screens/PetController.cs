using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The chosen pet and its skills. For now it only holds its place among the long-lived controllers; the pets arrive with their own work.</summary>
public sealed class PetController : Component
{
    [ThreadStatic]
    private static PetController? m_Instance;

    public static PetController Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<PetController>("PetController");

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

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The social network. Social features are switched off in this build, so the player is never logged in and has no friends on any level.</summary>
public sealed class FacebookController : Component
{
    [ThreadStatic]
    private static FacebookController? m_Instance;

    public static FacebookController Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<FacebookController>("FacebookController");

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

    public bool isLogeedIn;

    /// <summary>Friend ids with progress on a level (the after-quit list).</summary>
    public List<string> GetFriendOnLevel(int level)
    {
        _ = level;
        return new List<string>();
    }

    /// <summary>Friend ids with progress on a level (the pre-play and result list).</summary>
    public List<string> GetFriendOnLevel2(int level)
    {
        _ = level;
        return new List<string>();
    }

    /// <summary>Name and best score of a cached friend; empty and 0 when unknown.</summary>
    public (string name, int score) GetFriendScore(string id, int level)
    {
        _ = id;
        _ = level;
        return ("", 0);
    }

    /// <summary>The social login: it cannot succeed while the features are switched off.</summary>
    public void Login() => UIController.Instance.HideFBLoading(false);

    public void Logout()
    {
        isLogeedIn = false;
    }
}

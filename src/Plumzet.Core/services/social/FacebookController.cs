using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The social network. Social features are switched off in this build, so the player is never logged in and has no friends on any level.</summary>
public sealed class FacebookController : LongLivedInstance<FacebookController>
{
    public override void Awake()
    {
        base.Awake();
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

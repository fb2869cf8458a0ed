using Plumzet.Screens;

namespace Plumzet.Services.Social;

/// <summary>
/// The game's side of the social network: log-in state and friends' progress. With the local
/// network the player stays logged out and has no friends on any level.
/// </summary>
public sealed class FacebookController : LongLivedInstance<FacebookController>
{
    public bool isLogeedIn;

    /// <summary>Tells the screen the log-in's answer (true when logged in): its log-in popup goes away.</summary>
    public Action<bool>? LogInAnswered { get; set; }

    private ISocialNetwork Network => GameServices.Of(gameObject.World).Social;

    /// <summary>A log-in kept from the last run is taken up at once, before any screen asks.</summary>
    public override void Awake()
    {
        base.Awake();
        isLogeedIn = Network.Resume();
    }

    /// <summary>The logged-in player's name on the social network, empty while logged out.</summary>
    public string MyName => isLogeedIn ? Network.PlayerName : "";

    /// <summary>The friends of the logged-in player, none while logged out.</summary>
    public IReadOnlyList<SocialFriend> Friends => isLogeedIn ? Network.Friends : Array.Empty<SocialFriend>();

    /// <summary>Friend ids whose progress level is this level (the after-quit list and the map's avatars).</summary>
    public List<string> GetFriendOnLevel(int level) =>
        Friends.Where(f => f.level == level).Select(f => f.id).ToList();

    /// <summary>Friend ids with a score on a level, best first (the pre-play and result list).</summary>
    public List<string> GetFriendOnLevel2(int level) =>
        Friends.Where(f => f.ScoreOn(level) > 0).OrderByDescending(f => f.ScoreOn(level)).Select(f => f.id).ToList();

    /// <summary>Name and best score of a friend; empty and 0 when unknown.</summary>
    public (string name, int score) GetFriendScore(string id, int level) =>
        Friends.FirstOrDefault(f => f.id == id) is { } f ? (f.name, f.ScoreOn(level)) : ("", 0);

    /// <summary>The social log-in; the log-in popup goes away with the network's answer, and the friends' requests reach the inbox.</summary>
    public void Login() => Network.LogIn(ok =>
    {
        isLogeedIn = ok;
        if (ok)
        {
            foreach (var r in Network.Incoming)
            {
                KestrumController.Instance.AddRequest(new Request { from = r.from, fromName = r.fromName, to = r.to, data = r.data });
            }
        }
        else if (Network.LastError is { } why)
        {
            // The log-in popup closes at once: the player reads why on the banner.
            NoticeBanner.Show("Friends log-in failed: " + why);
        }
        LogInAnswered?.Invoke(ok);
    });

    /// <summary>Sends a life to friends; the message starts with the player's name ("A friend" when none is stored).</summary>
    public void SendLives(IReadOnlyList<string> ids) =>
        Network.SendAppRequest(ids, SenderName() + " send you a live", KestrumController.SendLive);

    /// <summary>Invites friends to play.</summary>
    public void SendInvites(IReadOnlyList<string> ids) =>
        Network.SendAppRequest(ids, SenderName() + " invite you to play Plumzet", null);

    /// <summary>Asks friends for a life.</summary>
    public void AskLives(IReadOnlyList<string> ids) =>
        Network.SendAppRequest(ids, SenderName() + " ask you for a live", KestrumController.AskLive);

    private string SenderName() =>
        GameContext.Of(gameObject.World)?.Settings.GetString(Progression.KeyString.KeyPlayerName, Progression.KeyString.DefaultPlayerName)
        ?? Progression.KeyString.DefaultPlayerName;

    /// <summary>A friend's cached picture in the data folder, or null for an id that may not name a file there.</summary>
    public string? GetAvatarFilePathFromFacebookID(string id) =>
        FriendPictures.PathFor(GameContext.Of(gameObject.World)?.Options.DataFolder, id);

    public void Logout()
    {
        Network.LogOut();
        isLogeedIn = false;
    }
}

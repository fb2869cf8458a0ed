namespace Plumzet.Services.Social;

/// <summary>The social network as the game uses it: log-in, log-out, the friends and their requests.</summary>
public interface ISocialNetwork
{
    bool IsLoggedIn { get; }

    /// <summary>Starts a log-in; <paramref name="done"/> is told whether it succeeded.</summary>
    void LogIn(Action<bool> done);

    void LogOut();

    /// <summary>Why the last log-in did not succeed (a sentence naming what is missing or wrong), null after one that did.</summary>
    string? LastError { get; }

    /// <summary>Takes up a log-in kept from an earlier run, if there is one; true when the player is logged in.</summary>
    bool Resume();

    /// <summary>The logged-in player's own name (empty while logged out or when the network has none).</summary>
    string PlayerName { get; }

    /// <summary>The friends of the logged-in player (none while logged out).</summary>
    IReadOnlyList<SocialFriend> Friends { get; }

    /// <summary>The requests friends sent to the player (none while logged out).</summary>
    IReadOnlyList<Request> Incoming { get; }

    /// <summary>Sends an app request (a message, and "SendLive", "AskLive" or nothing as its data) to friends by id.</summary>
    void SendAppRequest(IReadOnlyList<string> ids, string message, string? data);
}

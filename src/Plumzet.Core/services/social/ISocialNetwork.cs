namespace Plumzet.Services.Social;

/// <summary>The social network as the game uses it: log-in, log-out and whether the player is logged in.</summary>
public interface ISocialNetwork
{
    bool IsLoggedIn { get; }

    /// <summary>Starts a log-in; <paramref name="done"/> is told whether it succeeded.</summary>
    void LogIn(Action<bool> done);

    void LogOut();

    /// <summary>Sends an app request (a message, and "SendLive", "AskLive" or nothing as its data) to friends by id.</summary>
    void SendAppRequest(IReadOnlyList<string> ids, string message, string? data);
}

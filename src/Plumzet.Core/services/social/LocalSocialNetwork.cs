namespace Plumzet.Services.Social;

/// <summary>The social network of a machine without one: the player is logged out, and a log-in does not succeed.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    public bool IsLoggedIn => false;

    public void LogIn(Action<bool> done) => done(false);

    public void LogOut()
    {
    }

    /// <summary>The app requests sent, in order: there is no network to carry them.</summary>
    public List<(string To, string Message, string? Data)> Sent { get; } = new();

    public void SendAppRequest(IReadOnlyList<string> ids, string message, string? data)
    {
        foreach (var id in ids)
        {
            Sent.Add((id, message, data));
        }
    }
}

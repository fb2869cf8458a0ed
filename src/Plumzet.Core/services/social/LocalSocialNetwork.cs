namespace Plumzet.Services.Social;

/// <summary>The social network of a machine without one: the player is logged out, and a log-in does not succeed.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    public bool IsLoggedIn => false;

    public void LogIn(Action<bool> done) => done(false);

    public void LogOut()
    {
    }
}

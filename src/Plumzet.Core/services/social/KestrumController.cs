using Plumzet.Screens;

namespace Plumzet.Services.Social;

/// <summary>Entry points for the outside account service. Nothing is connected yet, so both entry points only note the call.</summary>
public sealed class KestrumController : LongLivedInstance<KestrumController>
{
    /// <summary>How many times the account service reported an authentication.</summary>
    public int m_AuthenticatedCount;

    /// <summary>The last profile text the account service sent, kept as it came.</summary>
    public string? m_LastProfileJson;

    public void OnAuthenticated() => m_AuthenticatedCount++;

    public void OnGetUserProfile(string json) => m_LastProfileJson = json;
}

using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>Entry points for the outside account service. Nothing is connected yet, so both entry points only note the call.</summary>
public sealed class KestrumController : LongLivedInstance<KestrumController>
{
    public override void Awake()
    {
        base.Awake();
    }

    /// <summary>How many times the account service reported an authentication.</summary>
    public int m_AuthenticatedCount;

    /// <summary>The last profile text the account service sent, kept as it came.</summary>
    public string? m_LastProfileJson;

    public void OnAuthenticated() => m_AuthenticatedCount++;

    public void OnGetUserProfile(string json) => m_LastProfileJson = json;
}

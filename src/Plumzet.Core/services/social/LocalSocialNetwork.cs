using Plumzet.Platform;

namespace Plumzet.Services.Social;

/// <summary>
/// The social network of this machine: while the player's social setting is on, a log-in reads
/// the friends file of the data folder (its friends and their requests); without the setting, or
/// without a readable file, a log-in does not succeed. Nothing leaves the machine.
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private readonly string? m_DataFolder;
    private readonly Func<bool> m_SocialOn;
    private readonly SettingsStore? m_Store;
    private readonly FileNotices? m_Notices;
    private FriendsFile? m_File;

    /// <summary>Kept in the save while the player is logged in, so the next run starts logged in.</summary>
    public const string KeyLoggedIn = "key_social_logged_in";

    /// <summary>A network with no data folder and the setting off: the player stays logged out.</summary>
    public LocalSocialNetwork()
        : this(null, () => false)
    {
    }

    public LocalSocialNetwork(string? dataFolder, Func<bool> socialOn, SettingsStore? store = null, FileNotices? notices = null)
    {
        m_DataFolder = dataFolder;
        m_SocialOn = socialOn;
        m_Store = store;
        m_Notices = notices;
    }

    public bool IsLoggedIn => m_File != null;

    public string PlayerName => m_File?.name ?? "";

    public IReadOnlyList<SocialFriend> Friends => m_File?.friends ?? (IReadOnlyList<SocialFriend>)Array.Empty<SocialFriend>();

    public IReadOnlyList<Request> Incoming => m_File?.requests ?? (IReadOnlyList<Request>)Array.Empty<Request>();

    /// <summary>Why the last log-in did not succeed, null after one that did.</summary>
    public string? LastError { get; private set; }

    public void LogIn(Action<bool> done)
    {
        m_File = null;
        if (!m_SocialOn())
        {
            LastError = "the social features are off in the settings";
            done(false);
            return;
        }
        // Why a log-in failed is the log-in's own message (the file and its fault); entries left
        // out of a file that was read are told by the reader.
        m_File = FriendsFile.Read(m_DataFolder, out var error, m_Notices);
        LastError = error;
        if (error != null)
        {
            // The sentence starts with the file's name: the log line puts the folder in front of it.
            PlatformLog.Warning(m_DataFolder == null ? error : Path.Join(m_DataFolder, error));
        }
        m_Store?.SetInt(KeyLoggedIn, m_File != null ? 1 : 0);
        done(m_File != null);
    }

    public void LogOut()
    {
        m_File = null;
        m_Store?.SetInt(KeyLoggedIn, 0);
    }

    public bool Resume()
    {
        if (m_File == null && m_SocialOn() && m_Store?.GetInt(KeyLoggedIn, 0) == 1)
        {
            // A file gone since the last run quietly leaves the player logged out; one that is
            // there but cannot be used is told, as entries left out of one still read are.
            m_File = FriendsFile.Read(m_DataFolder, out _, out var unusable, m_Notices);
            if (unusable != null && m_DataFolder != null)
            {
                FileNotices.Tell(m_Notices, Path.Combine(m_DataFolder, FriendsFile.FileName), unusable, "the player stays logged out.");
            }
        }
        return m_File != null;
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

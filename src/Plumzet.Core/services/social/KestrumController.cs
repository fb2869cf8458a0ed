using System.Text.Json;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Services.Social;

/// <summary>
/// The lists of the social features: the requests from friends, read from "requestlist.txt" in
/// the data folder at start and written back whenever they change, and the entry points of the
/// account service (which only note their calls: no account service is connected).
/// </summary>
public sealed class KestrumController : LongLivedInstance<KestrumController>
{
    public const string RequestFile = "requestlist.txt";
    public const string SendLive = "SendLive";
    public const string AskLive = "AskLive";

    /// <summary>How many times the account service reported an authentication.</summary>
    public int m_AuthenticatedCount;

    /// <summary>The last profile text the account service sent, kept as it came.</summary>
    public string? m_LastProfileJson;

    public readonly List<Request> m_RequestList = new();

    /// <summary>Told when the request list changed (the inbox rebuilds).</summary>
    public event Action? RequestsChanged;

    private string? DataFolder =>
        GameContext.Of(gameObject.World) is { } g && !g.Options.InMemoryStore ? g.Options.DataFolder : null;

    public void OnAuthenticated() => m_AuthenticatedCount++;

    public void OnGetUserProfile(string json) => m_LastProfileJson = json;

    public override void Start() => LoadRequests();

    /// <summary>Reads the cached requests; a damaged file is told once and the inbox keeps what could be read.</summary>
    public void LoadRequests()
    {
        if (DataFolder is not { } folder)
        {
            return;
        }
        var path = Path.Combine(folder, RequestFile);
        var notices = GameContext.Of(gameObject.World)?.FileNotices;
        var text = DataFile.ReadText(path, out var fault);
        if (text == null)
        {
            if (fault != null)
            {
                FileNotices.Tell(notices, path, fault, Instead);
            }
            DropAcceptedBefore();
            return;
        }
        if (!JsonShape.TryParse(text, out var root, out fault))
        {
            FileNotices.Tell(notices, path, fault, Instead);
            DropAcceptedBefore();
            return;
        }
        var shape = new JsonShape();
        var list = FriendsFile.ReadRequests(root, "requests", shape);
        if (shape.Faults.Count > 0)
        {
            FileNotices.Tell(notices, path, shape.Describe(), "the requests that cannot be read are left out.");
        }
        m_RequestList.Clear();
        m_RequestList.AddRange(list);
        DropAcceptedBefore();
        RequestsChanged?.Invoke();
    }

    private const string Instead = "the inbox starts empty.";

    /// <summary>Adds a request unless one of the same kind from the same friend is there.</summary>
    public void AddRequest(Request request)
    {
        if (m_RequestList.Any(r => r.from == request.from && r.data == request.data))
        {
            return;
        }
        m_RequestList.Add(request);
        SaveRequestList();
    }

    /// <summary>Writes the request list, replacing the file; false when the file could not be written (logged).</summary>
    public bool SaveRequestList()
    {
        var written = true;
        if (DataFolder is { } folder)
        {
            var path = Path.Combine(folder, RequestFile);
            written = DataFile.TryWriteAllText(folder, path, JsonSerializer.Serialize(m_RequestList), out var fault);
            if (!written)
            {
                PlatformLog.Warning(path + ": cannot be written (" + fault + "); the file is left as it was");
            }
        }
        RequestsChanged?.Invoke();
        return written;
    }

    /// <summary>
    /// Accepts a request: a life sent is taken while lives are short of full (with full lives it
    /// stays); a life asked for is sent to the friend. Either way an accepted request leaves the list.
    /// The life and a note of the request taken reach the save in one batch, and the note goes
    /// once the list without the request is written: a game stopped in between drops the
    /// request on its next start instead of paying it again.
    /// </summary>
    public bool Accept(Request request)
    {
        var ui = UIController.Instance;
        var store = GameContext.Of(gameObject.World)?.Settings ?? ui.m_State.Store;
        if (request.data == SendLive && ui.GetCurrentLife() >= GlobalConfig.MAX_LIFE)
        {
            return false;
        }
        using (store.Batch())
        {
            if (request.data == SendLive)
            {
                ui.AddLives(1);
            }
            store.SetString(KeyAccepted, Describe(request));
        }
        if (request.data != SendLive)
        {
            FacebookController.Instance.SendLives(new[] { request.from });
        }
        m_RequestList.Remove(request);
        // Kept while the file still holds the request, so that the next start drops it.
        if (SaveRequestList())
        {
            store.DeleteKey(KeyAccepted);
        }
        return true;
    }

    /// <summary>The request accepted last, kept until the request list without it is written.</summary>
    public const string KeyAccepted = "key_request_accepted";

    private static string Describe(Request request) => request.data + " " + request.from;

    /// <summary>Drops a request accepted by a game that stopped before it wrote the list without it.</summary>
    private void DropAcceptedBefore()
    {
        if (GameContext.Of(gameObject.World)?.Settings is not { } store || !store.HasKey(KeyAccepted))
        {
            return;
        }
        var accepted = store.GetString(KeyAccepted);
        if (m_RequestList.RemoveAll(r => Describe(r) == accepted) == 0 || SaveRequestList())
        {
            store.DeleteKey(KeyAccepted);
        }
    }
}

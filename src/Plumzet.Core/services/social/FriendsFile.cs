using System.Text.Json;
using Plumzet.Platform;

namespace Plumzet.Services.Social;

/// <summary>
/// The friends file of the data folder ("friends.json"), standing in for the social network on a
/// machine without one: the player's own name, the friends with their progress and scores, and
/// the requests they sent (lives given or asked for).
/// </summary>
public sealed class FriendsFile
{
    public const string FileName = "friends.json";

    public string name { get; set; } = "";
    public List<SocialFriend> friends { get; set; } = new();
    public List<Request> requests { get; set; } = new();

    /// <summary>
    /// Reads the file of a data folder. Null with a sentence naming the file and the fault when
    /// there is none or it cannot be used at all; a file read with entries left out (a null friend,
    /// a field of the wrong type) is returned, and what was left out is told through
    /// <paramref name="notices"/> (once).
    /// </summary>
    public static FriendsFile? Read(string? dataFolder, out string? error, FileNotices? notices = null) =>
        Read(dataFolder, out error, out _, notices);

    /// <summary>
    /// As <see cref="Read(string?, out string?, FileNotices?)"/>; <paramref name="unusable"/> is what is
    /// wrong with a file that is there but cannot be used at all (null when there is none, or it was read).
    /// </summary>
    public static FriendsFile? Read(string? dataFolder, out string? error, out string? unusable, FileNotices? notices)
    {
        unusable = null;
        if (dataFolder == null)
        {
            error = "there is no data folder to hold " + FileName;
            return null;
        }
        var path = Path.Combine(dataFolder, FileName);
        var file = ReadFile(path, out var fault);
        error = null;
        if (file == null)
        {
            // The sentence names the file, as the banner does; the log-in logs it with the whole path.
            unusable = fault;
            error = fault == null
                ? FileName + ": no friends file; the social log-in reads the friends from it"
                : FileName + ": the friends cannot be read (" + fault + ")";
        }
        else if (fault != null)
        {
            FileNotices.Tell(notices, path, fault, "the friends and requests that cannot be read are left out.");
        }
        return file;
    }

    /// <summary>The file, or null: with no fault when there is none, else what is wrong.</summary>
    private static FriendsFile? ReadFile(string path, out string? fault)
    {
        var text = DataFile.ReadText(path, out fault);
        if (text == null)
        {
            return null;
        }
        if (!JsonShape.TryParse(text, out var root, out var notJson))
        {
            fault = notJson;
            return null;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            fault = "is not a JSON object";
            return null;
        }
        var shape = new JsonShape();
        var file = new FriendsFile { name = shape.Text(root, "name", "") };
        foreach (var (item, where) in shape.Objects(root, "friends", ""))
        {
            var faults = shape.Faults.Count;
            var friend = new SocialFriend
            {
                id = shape.Text(item, "id", where),
                name = shape.Text(item, "name", where),
                level = shape.Int(item, "level", where, 1),
            };
            // A friend without an id cannot be told apart; ids are checked again wherever they name a file.
            if (shape.Faults.Count == faults && string.IsNullOrWhiteSpace(friend.id))
            {
                shape.Fault(where + " has no id");
            }
            if (shape.Faults.Count == faults)
            {
                // A score that is no number is left out; the friend stays.
                friend.scores = shape.IntsByName(item, "scores", where);
                file.friends.Add(friend);
            }
        }
        file.requests = ReadRequests(root.TryGetProperty("requests", out var list) ? list : default, "requests", shape);
        fault = shape.Faults.Count > 0 ? shape.Describe() : null;
        return file;
    }

    /// <summary>
    /// The requests of a list (this file's, or the request cache's): each from a friend, a life
    /// sent or asked for; any other entry is noted and left out.
    /// </summary>
    internal static List<Request> ReadRequests(JsonElement array, string where, JsonShape shape)
    {
        var list = new List<Request>();
        foreach (var (item, at) in shape.Objects(array, where))
        {
            var faults = shape.Faults.Count;
            var request = new Request
            {
                fromName = shape.Text(item, "fromName", at),
                from = shape.Text(item, "from", at),
                to = shape.Text(item, "to", at),
                data = shape.Text(item, "data", at),
            };
            if (shape.Faults.Count > faults)
            {
                continue;
            }
            if (string.IsNullOrWhiteSpace(request.from))
            {
                shape.Fault(at + " names no friend it is from");
            }
            else if (request.data is not (KestrumController.SendLive or KestrumController.AskLive))
            {
                shape.Fault(at + " is neither a life sent nor a life asked for");
            }
            if (shape.Faults.Count == faults)
            {
                list.Add(request);
            }
        }
        return list;
    }
}

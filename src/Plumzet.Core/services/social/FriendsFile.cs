using System.Text.Json;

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

    /// <summary>Reads the file of a data folder; null with a sentence naming the file and the fault when it cannot be used.</summary>
    public static FriendsFile? Read(string? dataFolder, out string? error)
    {
        error = null;
        if (dataFolder == null)
        {
            error = "there is no data folder to hold " + FileName;
            return null;
        }
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            error = path + ": no friends file; the social log-in reads the friends from it";
            return null;
        }
        try
        {
            var file = JsonSerializer.Deserialize<FriendsFile>(File.ReadAllText(path)) ?? new FriendsFile();
            // A friend without an id cannot be told apart; ids are checked again wherever they name a file.
            file.friends = file.friends.Where(f => !string.IsNullOrWhiteSpace(f.id)).ToList();
            file.requests = file.requests.Where(r => !string.IsNullOrWhiteSpace(r.from) && r.data is KestrumController.SendLive or KestrumController.AskLive).ToList();
            return file;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            error = path + ": the friends cannot be read (" + e.Message + ")";
            return null;
        }
    }
}

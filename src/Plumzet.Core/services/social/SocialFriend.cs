namespace Plumzet.Services.Social;

/// <summary>A friend as the social network knows them: id, name, progress level and best scores by level.</summary>
public sealed class SocialFriend
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public int level { get; set; } = 1;
    public Dictionary<string, int> scores { get; set; } = new();

    /// <summary>The friend's best score on a level, 0 when they have none.</summary>
    public int ScoreOn(int level) =>
        scores.TryGetValue(level.ToString(System.Globalization.CultureInfo.InvariantCulture), out var s) ? s : 0;
}

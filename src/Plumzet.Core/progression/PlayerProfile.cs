using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumzet.Progression;

/// <summary>
/// The player's progress as exchanged by the social profile sync, as JSON text: one object with
/// the keys m_CurrentLevel, m_LevelScore, m_LevelStars, m_Coin, m_FacebookID in this order, the
/// numbers as decimal strings, the lists as arrays of strings and an absent id as null.
/// </summary>
public sealed class PlayerProfile
{
    private static readonly JsonSerializerOptions s_Json = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    /// <summary>Progress level as a decimal integer.</summary>
    [JsonPropertyOrder(0)]
    public string m_CurrentLevel = "0";

    /// <summary>Best score of level i+1 at index i, decimal.</summary>
    [JsonPropertyOrder(1)]
    public List<string> m_LevelScore = new();

    /// <summary>Best star count of level i+1 at index i, decimal.</summary>
    [JsonPropertyOrder(2)]
    public List<string> m_LevelStars = new();

    /// <summary>Coins as a decimal integer.</summary>
    [JsonPropertyOrder(3)]
    public string m_Coin = "0";

    /// <summary>The social-network user id; null until the sync sets it.</summary>
    [JsonPropertyOrder(4)]
    public string? m_FacebookID;

    public int GetCurrentLevel() => Number(m_CurrentLevel);

    public int Getcoin() => Number(m_Coin);

    public int GetLevelStar(int level) => Entry(m_LevelStars, level);

    public int GetLevelScore(int level) => Entry(m_LevelScore, level);

    /// <summary>
    /// Fills the record from the saved state: level and coins from the mirror, then one score and
    /// one star entry per level from 1 to the progress level. The lists are rebuilt, not appended
    /// to, so loading twice still gives one entry per level.
    /// </summary>
    public void LoadLocalProfile(SavedState state)
    {
        var level = state.GetCurrentLevel();
        m_CurrentLevel = Text(level);
        m_Coin = Text(state.GetCoin());
        m_LevelScore = new List<string>();
        m_LevelStars = new List<string>();
        for (var i = 1; i <= level; i++)
        {
            m_LevelScore.Add(Text(state.GetLevelScore(i)));
            m_LevelStars.Add(Text(state.GetLevelResult(i)));
        }
    }

    public string ToJsonString() => JsonSerializer.Serialize(this, s_Json);

    /// <summary>
    /// Reads the JSON text form back. On bad text returns false with a message naming the place
    /// (line, position and member) and what is wrong.
    /// </summary>
    public static bool TryFromJson(string? json, out PlayerProfile profile, out string error)
    {
        profile = new PlayerProfile();
        error = "";
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "player profile: the text is empty";
            return false;
        }
        try
        {
            var read = JsonSerializer.Deserialize<PlayerProfile>(json, s_Json);
            if (read == null)
            {
                error = "player profile: the text is null, not an object";
                return false;
            }
            // A null list in the text reads as an empty list, null texts as "0".
            read.m_LevelScore ??= new List<string>();
            read.m_LevelStars ??= new List<string>();
            read.m_CurrentLevel ??= "0";
            read.m_Coin ??= "0";
            profile = read;
            return true;
        }
        catch (JsonException e)
        {
            var where = e.LineNumber.HasValue
                ? "line " + (e.LineNumber.Value + 1) + ", position " + (e.BytePositionInLine.GetValueOrDefault() + 1)
                : "somewhere";
            var member = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : " (" + e.Path + ")";
            error = "player profile, " + where + member + ": " + FirstSentence(e.Message);
            return false;
        }
    }

    /// <summary>The parsed profile, or null (with the reason logged as a warning) for bad text.</summary>
    public static PlayerProfile? FromJson(string? json)
    {
        if (TryFromJson(json, out var profile, out var error))
        {
            return profile;
        }
        Platform.PlatformLog.Warning(error);
        return null;
    }

    private static int Entry(List<string>? list, int level)
    {
        if (list == null || level <= 0 || level > list.Count)
        {
            return 0;
        }
        return Number(list[level - 1]);
    }

    // A value that is not a decimal integer (a damaged cloud profile) counts as 0 instead of failing.
    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

using System.Globalization;
using System.Text.Json;
using Plumzet.Platform;

namespace Plumzet.Services.Analytics;

/// <summary>
/// The remote configuration of this machine: the four ad-pacing thresholds, read once from
/// <see cref="FileName"/> in the data folder when that file is there. A value that is missing or
/// is not a number keeps its default, and the file's faults are told in one log line.
/// </summary>
public sealed class RemoteConfig
{
    public const string FileName = "remote-config.json";

    public const string key_ads_min_time_config = "ads_min_time_config";
    public const string key_ads_min_time_config_tier2 = "ads_min_time_config_tier2";
    public const string key_ads_min_level_config = "ads_min_level_config";
    public const string key_ads_min_level_config_tier2 = "ads_min_level_config_tier2";

    /// <summary>The in-game defaults, used until (and unless) the file gives a value.</summary>
    public static readonly IReadOnlyDictionary<string, double> Defaults = new Dictionary<string, double>
    {
        [key_ads_min_time_config] = 120,
        [key_ads_min_time_config_tier2] = 90,
        [key_ads_min_level_config] = 7,
        [key_ads_min_level_config_tier2] = 100,
    };

    private readonly Dictionary<string, double> m_Values = new(Defaults);

    /// <summary>The defaults only.</summary>
    public RemoteConfig()
    {
    }

    /// <summary>The defaults, with the values of a configuration text over them.</summary>
    public static RemoteConfig FromText(string text, string where, FileNotices? notices = null)
    {
        var config = new RemoteConfig();
        config.Apply(text, where, notices);
        return config;
    }

    /// <summary>The configuration of a data folder (the defaults when it has no file, or no folder is given).</summary>
    public static RemoteConfig Load(string? dataFolder, FileNotices? notices = null)
    {
        var config = new RemoteConfig();
        if (dataFolder == null)
        {
            return config;
        }
        var path = Path.Combine(dataFolder, FileName);
        var text = DataFile.ReadText(path, out var fault);
        if (fault != null)
        {
            FileNotices.Tell(notices, path, fault, Instead);
        }
        if (text != null)
        {
            config.Apply(text, path, notices);
        }
        return config;
    }

    private const string Instead = "the default ad settings are used.";

    /// <summary>The value of a key: the file's, else the default; 0 for a key the game does not know.</summary>
    public double GetConfigValue(string key) => m_Values.TryGetValue(key, out var v) ? v : 0;

    public int GetInt(string key) => (int)Math.Floor(GetConfigValue(key));

    private void Apply(string text, string where, FileNotices? notices)
    {
        if (!JsonShape.TryParse(text, out var root, out var fault))
        {
            FileNotices.Tell(notices, where, fault, Instead);
            return;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            FileNotices.Tell(notices, where, "is not a JSON object", Instead);
            return;
        }
        var faults = new List<string>();
        foreach (var key in Defaults.Keys)
        {
            if (!root.TryGetProperty(key, out var e))
            {
                faults.Add("'" + key + "' is missing");
                continue;
            }
            if (!TryNumber(e, out var v) || v < 0)
            {
                faults.Add("'" + key + "' is not a number of zero or more (" + Quote(e) + ")");
                continue;
            }
            m_Values[key] = v;
        }
        if (faults.Count > 0)
        {
            FileNotices.Tell(notices, where, string.Join(", ", faults), "the default is used for " + (faults.Count == 1 ? "it." : "each."));
        }
    }

    private static bool TryNumber(JsonElement e, out double v)
    {
        v = 0;
        if (e.ValueKind == JsonValueKind.Number)
        {
            return e.TryGetDouble(out v) && double.IsFinite(v);
        }
        // A service that sends every value as a string is read the same.
        return e.ValueKind == JsonValueKind.String
            && double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out v) && double.IsFinite(v);
    }

    private static string Quote(JsonElement e)
    {
        var raw = e.GetRawText();
        return raw.Length > 40 ? raw[..40] + "..." : raw;
    }
}

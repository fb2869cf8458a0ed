using System.Globalization;
using System.Text;
using Plumzet.Tests.Play;
using Plumzet.Tools;

namespace Plumzet.Tests.UnderLayers;

/// <summary>
/// Fixture levels with a below file (grass "x,y:hp") and a below-below file (gold "x,y:id"),
/// written next to the map and rule of <see cref="FixtureLevel.Folder"/>.
/// </summary>
public static class UnderLayerLevel
{
    public static string Folder(string map, string rule, string grass = "", string gold = "")
    {
        var folder = FixtureLevel.Folder(map, rule);
        File.WriteAllText(Path.Combine(folder, "1_below.txt"), Lines(grass, "Grass"));
        File.WriteAllText(Path.Combine(folder, "1_belowbelow.txt"), Lines(gold, "Gold"));
        return folder;
    }

    /// <summary>A driver on the level, settled after its start.</summary>
    public static PlayDriver Driver(string map, string rule, string grass = "", string gold = "", int seed = 5)
    {
        var d = new PlayDriver(1, seed: seed, levelsFolder: Folder(map, rule, grass, gold), inMemoryStore: true);
        if (d.LevelError != null)
        {
            throw new InvalidOperationException(d.LevelError);
        }
        d.Settle();
        return d;
    }

    /// <summary>Plays a chain and waits until every hit, collection and flying picture is over.</summary>
    public static void Play(PlayDriver d, params BoardCell[] chain)
    {
        d.Drag(chain);
        d.Settle();
        d.Wait(3);
        d.Settle();
    }

    private static string Lines(string entries, string kind)
    {
        var sb = new StringBuilder();
        // Filler lines like the editor writes: value 0 creates nothing whatever the kind.
        sb.Append(CultureInfo.InvariantCulture, $"0 0 {kind} 0");
        foreach (var e in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = e.Split(':');
            var xy = parts[0].Split(',');
            sb.Append(CultureInfo.InvariantCulture, $"\n{xy[0]} {xy[1]} {kind} {parts[1]}");
        }
        return sb.ToString();
    }
}

using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Progression;

/// <summary>
/// One achievement of the list "achievement" (a line "id-title-content-coins-target"), and its
/// standing in the saved state: progress, and 0 in progress, 1 claimable, 2 claimed.
/// </summary>
public sealed record Achievement(int Id, string Title, string Content, string CoinText, int Coins, int Target)
{
    public const int StarsId = 14;

    /// <summary>Reads the list; a line that cannot be read is told (with its number) and skipped.</summary>
    public static List<Achievement> Parse(string text, string where = "achievement")
    {
        var list = new List<Achievement>();
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Trim().Length == 0)
            {
                continue;
            }
            var f = line.Split('-');
            if (f.Length < 5
                || !int.TryParse(f[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(f[3].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins)
                || !int.TryParse(f[4].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var target))
            {
                PlatformLog.Warning(where + ", line " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": '" + line + "' is not id-title-content-coins-target");
                continue;
            }
            list.Add(new Achievement(id, f[1], f[2], f[3], coins, target));
        }
        return list;
    }

    /// <summary>The progress shown: stored (total stars for the stars achievement), the target once claimed.</summary>
    public int Progress(SavedState state) =>
        StateOf(state) == 2 ? Target : Id == StarsId ? state.GetAllStars() : state.GetAchievementProgress(Id);

    /// <summary>0 in progress, 1 claimable, 2 claimed.</summary>
    public int StateOf(SavedState state)
    {
        if (state.Store.GetInt(KeyString.With(KeyString.KeyAchievementState, Id), 0) == 2)
        {
            return 2;
        }
        var progress = Id == StarsId ? state.GetAllStars() : state.GetAchievementProgress(Id);
        return progress >= Target ? 1 : 0;
    }

    /// <summary>Claims a claimable achievement: its coins and the claimed state in one save batch; false (nothing paid) otherwise.</summary>
    public bool Claim(SavedState state)
    {
        if (StateOf(state) != 1)
        {
            return false;
        }
        using (state.Store.Batch())
        {
            state.AddCoin(Coins);
            state.Store.SetInt(KeyString.With(KeyString.KeyAchievementState, Id), 2);
        }
        return true;
    }

    /// <summary>Claimable first, then in progress, then claimed, each in list order.</summary>
    public static List<Achievement> Order(IEnumerable<Achievement> list, SavedState state) =>
        list.Select((a, i) => (a, i)).OrderBy(x => x.a.StateOf(state) switch { 1 => 0, 0 => 1, _ => 2 }).ThenBy(x => x.i).Select(x => x.a).ToList();
}

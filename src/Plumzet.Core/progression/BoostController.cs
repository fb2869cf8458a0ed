using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The boosters the player owns: three pre-level boosters chosen in the pre-play popup and five
/// in-game boosters on the play screen's buttons. Each count is stored under "key_boost_" and the
/// booster's name; the store is read on every use and add, the lists mirror it for display. The
/// first run gives one of each.
/// </summary>
public sealed class BoostController : LongLivedInstance<BoostController>
{
    /// <summary>Names of the pre-level boosters 1 to 3 (index 0 to 2); they complete the store keys.</summary>
    public readonly List<string> listBoost = new() { "Boost1", "Boost2", "Boost3" };

    public readonly List<int> listBoostNumber = new() { 0, 0, 0 };

    /// <summary>Names of the in-game boosters, index = <see cref="BoostInGame"/> value - 1.</summary>
    public readonly List<string> listBoostInGame = new() { "OneShot", "AddMove", "Lighting", "Vertical", "Horizontal" };

    public readonly List<int> listBoostInGameNumber = new() { 0, 0, 0, 0, 0 };

    /// <summary>The pre-level booster 1, 2, 3 is chosen for the next level start (paid already).</summary>
    public bool boost1Using, boost2Using, boost3Using;

    /// <summary>Levels from which pre-level boosters 1 to 3 can be chosen.</summary>
    public static readonly int[] PreBoostUnlockLevel = { 18, 28, 39 };

    /// <summary>Levels from which the in-game boosters OneShot, AddMove, Lighting, Vertical, Horizontal can be used.</summary>
    public static readonly int[] InGameUnlockLevel = { 12, 15, 25, 44, 48 };

    /// <summary>How many an in-game booster's purchase adds: OneShot comes three at a time.</summary>
    public static int InGamePack(int id) => id == (int)BoostInGame.OneShot ? 3 : 1;

    /// <summary>A pre-level booster's purchase adds three.</summary>
    public const int PreBoostPack = 3;

    /// <summary>Whether pre-level booster id (1 to 3) can be chosen on a level.</summary>
    public static bool IsPreBoostUnlocked(int id, int level) => id >= 1 && id <= 3 && level >= PreBoostUnlockLevel[id - 1];

    /// <summary>Whether in-game booster id (1 to 5) can be used on a level.</summary>
    public static bool IsInGameUnlocked(int id, int level) => id >= 1 && id <= 5 && level >= InGameUnlockLevel[id - 1];

    private SettingsStore Store => UIController.Instance.m_State.Store;

    private bool m_Loaded;

    public override void Start() => FirstRun();

    /// <summary>
    /// The first run gives one of every booster ("key_first_time" marks it done); then the counts
    /// are loaded. Safe to call more than once (tools call it before the first frame).
    /// </summary>
    public void FirstRun()
    {
        if (m_Loaded)
        {
            return;
        }
        m_Loaded = true;
        var store = Store;
        if (store.GetInt(KeyString.KeyFirstTime, 0) == 0)
        {
            foreach (var name in listBoost)
            {
                store.SetInt(KeyString.With(KeyString.KeyBoost, name), 1);
            }
            foreach (var name in listBoostInGame)
            {
                store.SetInt(KeyString.With(KeyString.KeyBoost, name), 1);
            }
            store.SetInt(KeyString.KeyFirstTime, 1);
        }
        for (var i = 0; i < listBoost.Count; i++)
        {
            listBoostNumber[i] = store.GetInt(KeyString.With(KeyString.KeyBoost, listBoost[i]), 0);
        }
        for (var i = 0; i < listBoostInGame.Count; i++)
        {
            listBoostInGameNumber[i] = store.GetInt(KeyString.With(KeyString.KeyBoost, listBoostInGame[i]), 0);
        }
    }

    public void UseBoost(int index) => Change(listBoost, listBoostNumber, index, -1);

    public void UseBoostInGame(int index) => Change(listBoostInGame, listBoostInGameNumber, index, -1);

    public void AddBoost(int index, int n) => Change(listBoost, listBoostNumber, index, n);

    public void AddBoostInGame(int index, int n) => Change(listBoostInGame, listBoostInGameNumber, index, n);

    /// <summary>The stored count of the booster, changed by n, stored and mirrored.</summary>
    private void Change(List<string> names, List<int> numbers, int index, int n)
    {
        if (index < 0 || index >= names.Count)
        {
            return;
        }
        var key = KeyString.With(KeyString.KeyBoost, names[index]);
        var count = Store.GetInt(key, 0) + n;
        Store.SetInt(key, count);
        numbers[index] = count;
    }

    /// <summary>Count of pre-level booster id (1 to 3), as stored.</summary>
    public int PreBoostCount(int id) => Store.GetInt(KeyString.With(KeyString.KeyBoost, listBoost[id - 1]), 0);

    /// <summary>Count of in-game booster id (1 to 5), as stored.</summary>
    public int InGameCount(int id)
    {
        // The play screen's buttons ask in every frame: each count is read again only after the store changed.
        var counts = m_InGameCounts ??= new PolledSetting?[listBoostInGame.Count];
        var count = counts[id - 1] ??= new PolledSetting(BoostKey(listBoostInGame[id - 1]), 0);
        return count.Get(Store);
    }

    private PolledSetting?[]? m_InGameCounts;

    // The saved-count keys by booster name, made once: the play screen's buttons read the counts every frame.
    private readonly Dictionary<string, string> m_BoostKeys = new();

    private string BoostKey(string name)
    {
        if (!m_BoostKeys.TryGetValue(name, out var key))
        {
            key = KeyString.With(KeyString.KeyBoost, name);
            m_BoostKeys[name] = key;
        }
        return key;
    }

    /// <summary>Whether pre-level booster id (1 to 3) is chosen.</summary>
    public bool IsUsing(int id) => id switch
    {
        1 => boost1Using,
        2 => boost2Using,
        3 => boost3Using,
        _ => false,
    };

    public void SetUsing(int id, bool on)
    {
        switch (id)
        {
            case 1:
                boost1Using = on;
                break;
            case 2:
                boost2Using = on;
                break;
            case 3:
                boost3Using = on;
                break;
        }
    }

    /// <summary>Clears the chosen pre-level boosters (nothing is given back).</summary>
    public void ResetUseBoost() => boost1Using = boost2Using = boost3Using = false;

    public bool IsAnyInUse() => boost1Using || boost2Using || boost3Using;

    /// <summary>Gives back every chosen pre-level booster and clears the choices (the pre-play popup closed).</summary>
    public void GiveBackChosen()
    {
        for (var id = 1; id <= 3; id++)
        {
            if (IsUsing(id))
            {
                AddBoost(id - 1, 1);
                SetUsing(id, false);
            }
        }
    }

    /// <summary>Parses a booster's name ("OneShot" ... "Horizontal") as its id; 0 when it names none.</summary>
    public int InGameIdOf(string name)
    {
        var i = listBoostInGame.IndexOf(name);
        return i < 0 ? 0 : i + 1;
    }
}

using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Progression;

/// <summary>
/// The player's saved state: the accessors the flow controller offers the rest of the game,
/// over the settings store. Coins, progress level and lives are mirrored in memory
/// (<see cref="m_AllCoin"/>, <see cref="m_CurrentLevel"/>, <see cref="m_CurrentLife"/>); the store
/// is the master copy of every other key. Every setter writes the store at once.
/// </summary>
public sealed class SavedState
{
    /// <summary>Highest progress level shown while the tutorial test mode is on.</summary>
    public const int TEST_MODE_LEVEL_CAP = 20;

    /// <summary>Achievement whose progress follows the level failures (and its twin).</summary>
    public const int ACHIEVEMENT_FAILED_LEVEL = 15;
    public const int ACHIEVEMENT_FAILED_LEVEL_TWIN = 16;

    /// <summary>Coins paid once for sharing the game.</summary>
    public const int SHARE_REWARD = 10;

    /// <summary>The text form of the time keys in older saves: local wall-clock time to the second.</summary>
    public const string OLD_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public int m_AllCoin;
    public int m_CurrentLevel = KeyString.DefaultCurrentLevel;
    public int m_CurrentLife = KeyString.DefaultCurrentLife;

    /// <summary>The tutorial controller's test mode: the progress level in memory stays at most 20.</summary>
    public bool isTestMode;

    // The progress level as stored, which the test-mode cap never lowers.
    private int m_StoredLevel = KeyString.DefaultCurrentLevel;

    public SavedState(SettingsStore store)
    {
        Store = store;
    }

    public SettingsStore Store { get; }

    /// <summary>Loads coins, progress level and lives from the store, then applies the test-mode cap.</summary>
    public void Load()
    {
        m_AllCoin = Store.GetInt(KeyString.KeyALlCoin, 0);
        m_StoredLevel = Store.GetInt(KeyString.KeyCurrentLevel, KeyString.DefaultCurrentLevel);
        m_CurrentLevel = m_StoredLevel;
        m_CurrentLife = Store.GetInt(KeyString.KeyCurrentLife, KeyString.DefaultCurrentLife);
        ApplyTestModeCap();
    }

    public int GetCoin() => m_AllCoin;

    public void AddCoin(int num)
    {
        m_AllCoin += num;
        Store.SetInt(KeyString.KeyALlCoin, m_AllCoin);
    }

    public void SetCoin(int coin)
    {
        m_AllCoin = coin;
        Store.SetInt(KeyString.KeyALlCoin, m_AllCoin);
    }

    public int GetCurrentLevel() => m_CurrentLevel;

    /// <summary>Raises the progress level; it never goes down, neither in memory nor in the store.</summary>
    public void SetCurrentLevel(int level)
    {
        if (level > m_CurrentLevel)
        {
            m_CurrentLevel = level;
        }
        if (level > m_StoredLevel)
        {
            m_StoredLevel = level;
            Store.SetInt(KeyString.KeyCurrentLevel, level);
        }
        ApplyTestModeCap();
    }

    /// <summary>Lives in hand, mirrored and written to "key_current_life".</summary>
    public int GetCurrentLife() => m_CurrentLife;

    public void SetCurrentLife(int lives)
    {
        m_CurrentLife = lives;
        Store.SetInt(KeyString.KeyCurrentLife, lives);
    }

    public int GetLevelScore(int level) => Store.GetInt(KeyString.With(KeyString.KeyLevelScore, level), 0);

    /// <summary>Stores the score only when it beats the stored best.</summary>
    public void SetLevelScore(int level, int num)
    {
        if (num > GetLevelScore(level))
        {
            Store.SetInt(KeyString.With(KeyString.KeyLevelScore, level), num);
        }
    }

    public int GetLevelResult(int level) => Store.GetInt(KeyString.With(KeyString.KeyLevelResult, level), 0);

    /// <summary>Stores the star count only when it beats the stored best.</summary>
    public void SetLevelResult(int level, int num)
    {
        if (num > GetLevelResult(level))
        {
            Store.SetInt(KeyString.With(KeyString.KeyLevelResult, level), num);
        }
    }

    /// <summary>Sum of the best star counts of levels 1 to the progress level.</summary>
    public int GetAllStars()
    {
        var sum = 0;
        for (var level = 1; level <= m_CurrentLevel; level++)
        {
            sum += GetLevelResult(level);
        }
        return sum;
    }

    /// <summary>
    /// Saves a won level: progress to the next level, best score, best stars. Each only ever
    /// rises, so replaying an old level lowers nothing.
    /// </summary>
    public void SaveLevelWin(int level, int score, int stars)
    {
        SetCurrentLevel(level + 1);
        SetLevelScore(level, score);
        SetLevelResult(level, stars);
    }

    public int GetStarChest() => Store.GetInt(KeyString.KeyStarChest, 0);

    public void SetStarChest(int star) => Store.SetInt(KeyString.KeyStarChest, star);

    public int GetBossChest(int n) => Store.GetInt(KeyString.With(KeyString.KeyBossChest, n), 0);

    public void SetBossChest(int n) => Store.SetInt(KeyString.With(KeyString.KeyBossChest, n), 1);

    public int GetChestCollected() => Store.GetInt(KeyString.KeyChestCollected, 0);

    public void AddChestCollected() => Store.SetInt(KeyString.KeyChestCollected, GetChestCollected() + 1);

    public int GetRateUs() => Store.GetInt(KeyString.KeyRateUs, 0);

    public void SetRateUs() => Store.SetInt(KeyString.KeyRateUs, 1);

    public int GetAchievementProgress(int id) => Store.GetInt(KeyString.With(KeyString.KeyAchievementProgress, id), 0);

    /// <summary>With isAdd the progress grows by num; otherwise num is stored only when it is greater.</summary>
    public void AddProgressAndSaveAchievement(int id, int num, bool isAdd)
    {
        var key = KeyString.With(KeyString.KeyAchievementProgress, id);
        var stored = Store.GetInt(key, 0);
        if (isAdd)
        {
            Store.SetInt(key, stored + num);
        }
        else if (num > stored)
        {
            Store.SetInt(key, num);
        }
    }

    /// <summary>
    /// v = level + the failure count of the level; when v beats the progress of achievement 15,
    /// achievements 15 and 16 are set to v.
    /// </summary>
    public void FailedLevel(int level)
    {
        var v = level + Store.GetInt(KeyString.With(KeyString.KeyFailLevel, level), 0);
        if (v > GetAchievementProgress(ACHIEVEMENT_FAILED_LEVEL))
        {
            Store.SetInt(KeyString.With(KeyString.KeyAchievementProgress, ACHIEVEMENT_FAILED_LEVEL), v);
            Store.SetInt(KeyString.With(KeyString.KeyAchievementProgress, ACHIEVEMENT_FAILED_LEVEL_TWIN), v);
        }
    }

    /// <summary>The share dialog's completion: pays 10 coins the first time only. The text is not used.</summary>
    public void UserFeedBack(string? text)
    {
        if (Store.GetInt(KeyString.KeyShareUs, 0) != 0)
        {
            return;
        }
        using (Store.Batch())
        {
            Store.SetInt(KeyString.KeyShareUs, 1);
            AddCoin(SHARE_REWARD);
        }
    }

    /// <summary>
    /// A point in time stored as text; an absent or unreadable value reads as <paramref name="now"/>.
    /// Saves written before the time kept its offset hold local wall-clock text to the second, which
    /// is still read.
    /// </summary>
    public DateTimeOffset GetTime(string key, DateTimeOffset now)
    {
        var text = Store.GetString(key, TimeToText(now));
        if (TryParseTime(text, out var time))
        {
            return time;
        }
        PlatformLog.Warning("saved time '" + key + "' holds '" + text + "', which is not a time like '"
            + TimeToText(now) + "'; using the current time");
        return now;
    }

    public void SetTime(string key, DateTimeOffset time) => Store.SetString(key, TimeToText(time));

    /// <summary>ISO 8601 in its round-trip form, with the offset: 2026-12-24T10:51:33.1230000+01:00.</summary>
    public static string TimeToText(DateTimeOffset time) => time.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryParseTime(string text, out DateTimeOffset time)
    {
        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
        {
            return true;
        }
        if (DateTime.TryParseExact(text, OLD_TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var local))
        {
            time = new DateTimeOffset(local);
            return true;
        }
        // Other ISO 8601 forms (fewer digits of the second, a "Z"), as a tool may write them.
        return text.Contains('T') && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
    }

    /// <summary>The time cut to whole seconds, as written and read back to the second.</summary>
    public static DateTimeOffset TruncateToSecond(DateTimeOffset time) =>
        new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Offset);

    private void ApplyTestModeCap()
    {
        if (isTestMode && m_CurrentLevel > TEST_MODE_LEVEL_CAP)
        {
            m_CurrentLevel = TEST_MODE_LEVEL_CAP;
        }
    }
}

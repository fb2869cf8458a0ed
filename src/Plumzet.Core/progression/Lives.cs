using System.Globalization;

namespace Plumzet.Progression;

/// <summary>
/// Lives: paying one to start a level, one back on a win, the refill of one every 900 seconds up
/// to 10 counted by the wall clock (the time the game was closed included), buying the missing
/// ones and the unlimited-lives periods. The count lives in the saved state's mirror; the two
/// refill times are stored as text ("LastTimeAddLives", "LastTimeUnlimitedLife").
/// </summary>
public sealed class Lives
{
    private readonly SavedState m_State;
    private readonly IWallClock m_Clock;

    public Lives(SavedState state, IWallClock clock)
    {
        m_State = state;
        m_Clock = clock;
        CheckLivesOnLoad();
        LoadUnlimited();
    }

    /// <summary>Most lives held and refilled.</summary>
    public int m_MaxLIves = GlobalConfig.MAX_LIFE;

    /// <summary>Seconds per refilled life.</summary>
    public int m_TimeForOneLive = GlobalConfig.TIME_FOR_ONE_LIFE * 60;

    /// <summary>The instant from which the next refill is counted.</summary>
    public DateTimeOffset m_LastTimeAddLives;

    /// <summary>Whole seconds until the next refill, kept while lives are not full.</summary>
    public int m_TimeToNextLive;

    /// <summary>An unlimited-lives period runs.</summary>
    public bool isUnlimitedLife;

    /// <summary>Start of the unlimited-lives period.</summary>
    public DateTimeOffset LastTimeUnlimitedLife;

    /// <summary>Length of the unlimited-lives period in seconds.</summary>
    public int m_TimeForUnlimitedLive;

    /// <summary>Lives in hand.</summary>
    public int m_CurrentLife
    {
        get => m_State.m_CurrentLife;
        set => m_State.m_CurrentLife = value;
    }

    public DateTimeOffset Now => m_Clock.Now;

    /// <summary>Lives from the store (10 when absent) and the refill clock (now when absent, and never later than now).</summary>
    public void CheckLivesOnLoad()
    {
        var now = Now;
        m_CurrentLife = m_State.Store.GetInt(KeyString.KeyCurrentLife, KeyString.DefaultCurrentLife);
        m_LastTimeAddLives = ReadNotLater(KeyString.KeyLastTimeAddLives, now);
    }

    /// <summary>A stored time, as now when it lies ahead; written back then, so the next start counts from here too.</summary>
    private DateTimeOffset ReadNotLater(string key, DateTimeOffset now)
    {
        var stored = m_State.GetTime(key, now);
        if (stored > now && m_State.Store.HasKey(key))
        {
            m_State.SetTime(key, now);
        }
        return NotLaterThan(stored, now);
    }

    private void LoadUnlimited()
    {
        m_TimeForUnlimitedLive = m_State.Store.GetInt(KeyString.KeyTimeForUnlimitedLive, 0);
        isUnlimitedLife = m_State.Store.GetInt(KeyString.KeyUnlimitedLife, 0) == 1;
        if (isUnlimitedLife)
        {
            var now = Now;
            LastTimeUnlimitedLife = ReadNotLater(KeyString.KeyLastTimeUnlimitedLife, now);
        }
    }

    /// <summary>
    /// A stored time later than now (the clock was moved back) counts as now: waiting for the
    /// clock to catch up would stall the refill for as long as it was moved.
    /// </summary>
    public static DateTimeOffset NotLaterThan(DateTimeOffset time, DateTimeOffset now) => time > now ? now : time;

    public void WriteLivesPref()
    {
        m_State.SetCurrentLife(m_CurrentLife);
        m_State.SetTime(KeyString.KeyLastTimeAddLives, m_LastTimeAddLives);
    }

    public void UpdateLastTimeLivesChanged() => m_LastTimeAddLives = Now;

    /// <summary>Lives cost nothing while a period runs or the game's option makes them free.</summary>
    public bool AreFree => isUnlimitedLife || m_State.Store.GetInt(KeyString.KeyUnlimitedLife, 0) != 0 || GlobalConfig.FREE_LIVES;

    /// <summary>Pays one life; paying from full starts the refill clock now.</summary>
    public void DeduceLives()
    {
        if (AreFree)
        {
            return;
        }
        if (m_CurrentLife >= m_MaxLIves)
        {
            m_LastTimeAddLives = Now;
        }
        m_CurrentLife = Math.Max(m_CurrentLife - 1, 0);
        WriteLivesPref();
    }

    /// <summary>Gives lives back while below the most held, never above it; a count above it (a video's gift) stays.</summary>
    public void AddLives(int num = 1)
    {
        if (m_CurrentLife >= m_MaxLIves)
        {
            return;
        }
        m_CurrentLife = Math.Clamp(m_CurrentLife + num, 0, m_MaxLIves);
        m_State.SetCurrentLife(m_CurrentLife);
    }

    /// <summary>
    /// The frame's refill: an unlimited period holds the lives full until it ends; otherwise one
    /// life for every full 900 seconds (strictly more) since the refill clock, which moves on by
    /// 900 seconds for each. Time left over once the lives are full is dropped.
    /// </summary>
    public void Refill(bool testMode)
    {
        var now = Now;
        if (testMode)
        {
            m_CurrentLife = GlobalConfig.MAX_LIFE;
        }
        if (isUnlimitedLife)
        {
            HoldFull();
            LastTimeUnlimitedLife = NotLaterThan(LastTimeUnlimitedLife, now);
            if ((now - LastTimeUnlimitedLife).TotalSeconds > m_TimeForUnlimitedLive)
            {
                EndUnlimited();
            }
        }
        if (m_CurrentLife >= m_MaxLIves)
        {
            return;
        }
        if (m_LastTimeAddLives > now)
        {
            m_LastTimeAddLives = now;
            WriteLivesPref();
        }
        var e = (now - m_LastTimeAddLives).TotalSeconds;
        while (m_CurrentLife < m_MaxLIves && e > m_TimeForOneLive)
        {
            m_CurrentLife++;
            m_LastTimeAddLives = m_LastTimeAddLives.AddSeconds(m_TimeForOneLive);
            WriteLivesPref();
            e -= m_TimeForOneLive;
        }
        if (m_CurrentLife < m_MaxLIves)
        {
            m_TimeToNextLive = m_TimeForOneLive - (int)e;
        }
    }

    /// <summary>
    /// The period ends: the flag is cleared and so is its length, so that the next grant lasts
    /// what it gives and not the sum of every grant ever made.
    /// </summary>
    private void EndUnlimited()
    {
        isUnlimitedLife = false;
        m_TimeForUnlimitedLive = 0;
        m_State.Store.SetInt(KeyString.KeyUnlimitedLife, 0);
        m_State.Store.SetInt(KeyString.KeyTimeForUnlimitedLive, 0);
    }

    /// <summary>
    /// Grants an unlimited-lives period of that many seconds. The period starts now, cut to the
    /// whole second; a grant while a period runs restarts it with the two lengths summed.
    /// </summary>
    public void UnlimitLives(double seconds)
    {
        var add = (int)seconds;
        m_TimeForUnlimitedLive = (isUnlimitedLife ? m_TimeForUnlimitedLive : 0) + add;
        LastTimeUnlimitedLife = SavedState.TruncateToSecond(Now);
        isUnlimitedLife = true;
        m_State.Store.SetInt(KeyString.KeyUnlimitedLife, 1);
        m_State.Store.SetInt(KeyString.KeyTimeForUnlimitedLive, m_TimeForUnlimitedLive);
        m_State.SetTime(KeyString.KeyLastTimeUnlimitedLife, LastTimeUnlimitedLife);
        HoldFull();
    }

    /// <summary>Lives held full during a period, stored so that its end finds them full after a restart too.</summary>
    private void HoldFull()
    {
        if (m_CurrentLife != GlobalConfig.MAX_LIFE)
        {
            m_CurrentLife = GlobalConfig.MAX_LIFE;
            m_State.SetCurrentLife(m_CurrentLife);
        }
    }

    public void UnlimitLives2H() => UnlimitLives(7200);

    /// <summary>Coins for the missing lives: 20 each.</summary>
    public int PriceOfMissing => Math.Max(0, GlobalConfig.MAX_LIFE - m_CurrentLife) * GlobalConfig.ONE_LIVE;

    /// <summary>
    /// Buys the missing lives with coins; false (nothing paid) when the coins are short. Reaching
    /// full leaves the refill clock where it is.
    /// </summary>
    public bool BuyMissing()
    {
        var price = PriceOfMissing;
        if (m_State.GetCoin() < price)
        {
            return false;
        }
        // The lives and their price reach the save together.
        using (m_State.Store.Batch())
        {
            m_CurrentLife = GlobalConfig.MAX_LIFE;
            m_State.SetCurrentLife(m_CurrentLife);
            m_State.SetCoin(m_State.GetCoin() - price);
        }
        return true;
    }

    /// <summary>The life video's reward: two lives, not capped at the most held.</summary>
    public void OnWatchVideoCallback(bool done)
    {
        if (!done)
        {
            return;
        }
        m_CurrentLife += 2;
        m_State.SetCurrentLife(m_CurrentLife);
    }

    /// <summary>
    /// The countdown: the unlimited period's time left while one runs, "FULL" at the most held,
    /// else the time to the next life, as minutes:seconds (two hours read 120:00).
    /// </summary>
    public string GetTimeToNextLive()
    {
        int s;
        if (isUnlimitedLife)
        {
            s = m_TimeForUnlimitedLive - (int)(Now - LastTimeUnlimitedLife).TotalSeconds;
        }
        else if (m_CurrentLife >= m_MaxLIves)
        {
            return "FULL";
        }
        else
        {
            s = m_TimeToNextLive;
        }
        s = Math.Max(0, s);
        if (s != m_ShownSeconds)
        {
            // Built once a second, not once a frame.
            m_ShownSeconds = s;
            m_ShownCountdown = Countdown(s);
        }
        return m_ShownCountdown;
    }

    private int m_ShownSeconds = -1;
    private string m_ShownCountdown = "";

    /// <summary>Seconds as minutes:seconds, the seconds with two digits: 65 is "1:05", 7200 is "120:00".</summary>
    public static string Countdown(int s) =>
        (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
}

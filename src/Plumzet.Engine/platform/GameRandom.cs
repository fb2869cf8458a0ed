namespace Plumzet.Platform;

/// <summary>
/// The one random source of the game. Every draw goes through it, so a seed replays a level exactly.
/// </summary>
public sealed class GameRandom
{
    private ulong m_State;

    public GameRandom(int seed)
    {
        Reseed(seed);
    }

    public void Reseed(int seed)
    {
        m_State = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        if (m_State == 0)
        {
            m_State = 1;
        }
    }

    private ulong Next()
    {
        // xorshift64*
        m_State ^= m_State >> 12;
        m_State ^= m_State << 25;
        m_State ^= m_State >> 27;
        return m_State * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>A uniform integer in [min, max) (max exclusive), as engines do for integers.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        var span = (ulong)((long)max - min);
        return (int)((long)min + (long)(Next() % span));
    }

    /// <summary>A uniform float in [min, max] (both inclusive, as engines do for floats).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A uniform float in [0, 1].</summary>
    public float Value => (Next() >> 40) / (float)((1UL << 24) - 1);
}

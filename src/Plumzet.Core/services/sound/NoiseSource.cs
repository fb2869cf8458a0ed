namespace Plumzet.Services.Sound;

/// <summary>
/// The synthesiser's own noise: a fixed-seed generator, so every rendering of a sound is the same
/// and the game's random draws are never touched.
/// </summary>
internal struct NoiseSource
{
    private ulong m_State;

    public NoiseSource(int seed)
    {
        m_State = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0xD1B54A32D192ED03UL;
        if (m_State == 0)
        {
            m_State = 1;
        }
    }

    /// <summary>A value from -1 to 1.</summary>
    public float Next()
    {
        m_State ^= m_State >> 12;
        m_State ^= m_State << 25;
        m_State ^= m_State >> 27;
        var bits = (m_State * 0x2545F4914F6CDD1DUL) >> 40;
        return bits / (float)(1UL << 23) - 1f;
    }
}

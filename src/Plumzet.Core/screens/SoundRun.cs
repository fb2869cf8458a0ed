namespace Plumzet.Screens;

/// <summary>
/// Sounds that follow each other closely form a run that climbs a step each frame one starts
/// in; a pause longer than <see cref="GapSeconds"/> starts a new run at the bottom.
/// </summary>
public sealed class SoundRun
{
    /// <summary>Longest pause inside a run (the cakes of a chain explode 0.2 s apart).</summary>
    public const double GapSeconds = 0.45;

    private long m_Frame = -1;
    private double m_Time = double.NegativeInfinity;
    private int m_Step = -1;

    /// <summary>The step of a sound starting now (0 for the first of a run).</summary>
    public int Step(long frame, double time)
    {
        if (frame != m_Frame)
        {
            m_Step = time - m_Time <= GapSeconds ? m_Step + 1 : 0;
            m_Frame = frame;
        }
        m_Time = time;
        return m_Step;
    }

    /// <summary>The steps of the run still going at this time (0 when it has ended).</summary>
    public int Length(long frame, double time) => frame == m_Frame || time - m_Time <= GapSeconds ? m_Step + 1 : 0;
}

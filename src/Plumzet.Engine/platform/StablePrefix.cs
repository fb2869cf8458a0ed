namespace Plumzet.Platform;

/// <summary>
/// Which part of a frame can come from a picture kept from earlier frames. The renderers are
/// drawn in order, bottom first; the longest run from the bottom whose drawings have not changed
/// for a few frames is drawn once and kept (the backdrop), and later frames show the kept
/// picture and draw only what lies above it. A change anywhere in the kept run, or of the frame
/// key (the window's size, the cameras), drops the picture.
/// </summary>
public sealed class StablePrefix
{
    /// <summary>Frames a run must stay unchanged before it is kept.</summary>
    public const int FramesToKeep = 2;

    /// <summary>Frames a longer run must stay unchanged before the kept picture is taken again to hold it.</summary>
    public const int FramesToGrow = 20;

    private ulong[] m_Last = Array.Empty<ulong>();
    private int[] m_Unchanged = Array.Empty<int>();
    private int m_LastCount;
    private ulong[] m_Kept = Array.Empty<ulong>();
    private int m_KeptCount;
    private ulong m_KeptKey;
    private ulong m_LastKey;

    /// <summary>How many renderers from the bottom the kept picture holds this frame (0: none).</summary>
    public int Kept { get; private set; }

    /// <summary>
    /// When above 0: draw this many renderers from the bottom, keep the picture, call
    /// <see cref="Took"/>, then draw the rest.
    /// </summary>
    public int Take { get; private set; }

    /// <summary>This frame's digests of the renderers in drawing order, and the frame key.</summary>
    public void Update(ReadOnlySpan<ulong> states, ulong frameKey)
    {
        var n = states.Length;
        Grow(ref m_Last, n);
        Grow(ref m_Unchanged, n);
        var sameKey = frameKey == m_LastKey;
        for (var i = 0; i < n; i++)
        {
            if (sameKey && i < m_LastCount && m_Last[i] == states[i])
            {
                if (m_Unchanged[i] < int.MaxValue)
                {
                    m_Unchanged[i]++;
                }
            }
            else
            {
                m_Unchanged[i] = 0;
                m_Last[i] = states[i];
            }
        }
        m_LastCount = n;
        m_LastKey = frameKey;

        var valid = m_KeptCount > 0 && frameKey == m_KeptKey && n >= m_KeptCount
            && states[..m_KeptCount].SequenceEqual(m_Kept.AsSpan(0, m_KeptCount));
        // The longest run from the bottom unchanged for FramesToKeep frames, and how long the
        // part of it above the kept run has been unchanged.
        var run = 0;
        var growStable = int.MaxValue;
        while (run < n && m_Unchanged[run] >= FramesToKeep)
        {
            if (valid && run >= m_KeptCount)
            {
                growStable = Math.Min(growStable, m_Unchanged[run]);
            }
            run++;
        }
        Take = 0;
        if (!valid)
        {
            m_KeptCount = 0;
            if (run > 0)
            {
                Take = run;
            }
        }
        else if (run > m_KeptCount && growStable >= FramesToGrow)
        {
            Take = run;
        }
        Kept = Take > 0 ? 0 : m_KeptCount;
        if (Take > 0)
        {
            Grow(ref m_Kept, Take);
            states[..Take].CopyTo(m_Kept);
            m_KeptKey = frameKey;
        }
    }

    /// <summary>The picture of the first <see cref="Take"/> renderers was kept.</summary>
    public void Took()
    {
        m_KeptCount = Take;
        Take = 0;
    }

    /// <summary>Forgets the kept picture (the window lost it).</summary>
    public void Drop()
    {
        m_KeptCount = 0;
        Kept = 0;
        Take = 0;
    }

    private static void Grow<T>(ref T[] array, int n)
    {
        if (array.Length < n)
        {
            Array.Resize(ref array, Math.Max(n, array.Length * 2));
        }
    }
}

namespace Plumzet.Platform;

/// <summary>
/// Which parts of a frame must be drawn again. The window keeps the last frame's picture. Each
/// frame names every renderer it draws (its id, the digest of its drawing and the window pixels
/// it covers); a renderer that changed, came or went makes its old and its new pixels dirty.
/// Only the dirty rectangles are cleared and drawn again, by every renderer that touches them,
/// in drawing order; everywhere else the kept picture stands. No kept picture or a change of the
/// frame key (the window's size, the cameras, the pictures loaded) draws the whole frame. However
/// large the dirty rectangles, drawing them costs no more than the whole frame (which draws every
/// layer everywhere and then keeps the whole window): measured, a game drawn in parts costs less
/// the fewer frames are drawn whole.
/// </summary>
public sealed class DirtyRegions
{
    /// <summary>At most this many rectangles a frame: more are merged, the pair that grows least first.</summary>
    public const int MaxRects = 16;

    /// <summary>
    /// Rectangles lie at least this many pixels apart (nearer ones are merged): what the window
    /// does at the edges of one (a pixel round it) never touches another.
    /// </summary>
    public const int Apart = 3;

    // Last frame's renderers, sorted by id.
    private long[] m_Ids = Array.Empty<long>();
    private ulong[] m_States = Array.Empty<ulong>();
    private ScreenRect[] m_Bounds = Array.Empty<ScreenRect>();
    private int m_Count;

    // This frame's, sorted by id (scratch).
    private long[] m_SortIds = Array.Empty<long>();
    private int[] m_SortIndex = Array.Empty<int>();

    private ScreenRect[] m_Rects = new ScreenRect[MaxRects + 1];
    private int m_RectCount;
    private bool m_HasPicture;
    private ulong m_KeptKey;
    private ulong m_FrameKey;

    /// <summary>This frame is drawn whole: clear the window and draw every renderer.</summary>
    public bool Full { get; private set; } = true;

    /// <summary>When not <see cref="Full"/>: the rectangles to clear and draw again (none: the kept picture is the frame).</summary>
    public ReadOnlySpan<ScreenRect> Rects => m_Rects.AsSpan(0, m_RectCount);

    /// <summary>
    /// This frame's renderers in drawing order: their ids (unique), digests and the pixels each
    /// covers (empty when it draws nothing), the frame key and the window.
    /// </summary>
    public void Update(ReadOnlySpan<long> ids, ReadOnlySpan<ulong> states, ReadOnlySpan<ScreenRect> bounds, ulong frameKey, ScreenRect window)
    {
        var n = ids.Length;
        if (states.Length != n || bounds.Length != n)
        {
            throw new ArgumentException($"{n} ids, {states.Length} digests and {bounds.Length} bounds: one of each a renderer");
        }
        Grow(ref m_SortIds, n);
        Grow(ref m_SortIndex, n);
        for (var i = 0; i < n; i++)
        {
            m_SortIds[i] = ids[i];
            m_SortIndex[i] = i;
        }
        Array.Sort(m_SortIds, m_SortIndex, 0, n);

        m_RectCount = 0;
        Full = !m_HasPicture || frameKey != m_KeptKey;
        if (!Full)
        {
            var a = 0;
            var b = 0;
            while (a < m_Count || b < n)
            {
                if (b == n || (a < m_Count && m_Ids[a] < m_SortIds[b]))
                {
                    AddDirty(m_Bounds[a++], window);
                }
                else if (a == m_Count || m_SortIds[b] < m_Ids[a])
                {
                    AddDirty(bounds[m_SortIndex[b++]], window);
                }
                else
                {
                    var j = m_SortIndex[b];
                    if (m_States[a] != states[j] || m_Bounds[a] != bounds[j])
                    {
                        AddDirty(m_Bounds[a], window);
                        AddDirty(bounds[j], window);
                    }
                    a++;
                    b++;
                }
            }
        }

        Grow(ref m_Ids, n);
        Grow(ref m_States, n);
        Grow(ref m_Bounds, n);
        for (var i = 0; i < n; i++)
        {
            var j = m_SortIndex[i];
            m_Ids[i] = m_SortIds[i];
            m_States[i] = states[j];
            m_Bounds[i] = bounds[j];
        }
        m_Count = n;
        m_FrameKey = frameKey;
        // Until the window says it kept this frame, there is no picture to build on.
        m_HasPicture = false;
    }

    /// <summary>The window kept this frame's picture (the dirty rectangles, or the whole window when it was drawn whole).</summary>
    public void Kept()
    {
        m_HasPicture = true;
        m_KeptKey = m_FrameKey;
    }

    /// <summary>Forgets the kept picture: the next frame is drawn whole.</summary>
    public void Drop() => m_HasPicture = false;

    private void AddDirty(ScreenRect r, ScreenRect window)
    {
        r = r.Intersect(window);
        if (r.IsEmpty)
        {
            return;
        }
        Insert(r);
        while (m_RectCount > MaxRects)
        {
            MergeCheapestPair();
        }
    }

    // Adds a rectangle, first swallowing every one it overlaps or comes nearer than Apart to.
    private void Insert(ScreenRect r)
    {
        for (var i = 0; i < m_RectCount;)
        {
            var o = m_Rects[i];
            if (r.X0 < o.X1 + Apart && o.X0 < r.X1 + Apart && r.Y0 < o.Y1 + Apart && o.Y0 < r.Y1 + Apart)
            {
                r = r.Union(o);
                m_Rects[i] = m_Rects[--m_RectCount];
                i = 0;
                continue;
            }
            i++;
        }
        m_Rects[m_RectCount++] = r;
    }

    private void MergeCheapestPair()
    {
        var best = long.MaxValue;
        int bi = 0, bj = 1;
        for (var i = 0; i < m_RectCount; i++)
        {
            for (var j = i + 1; j < m_RectCount; j++)
            {
                var grow = m_Rects[i].Union(m_Rects[j]).Area - m_Rects[i].Area - m_Rects[j].Area;
                if (grow < best)
                {
                    best = grow;
                    bi = i;
                    bj = j;
                }
            }
        }
        var merged = m_Rects[bi].Union(m_Rects[bj]);
        m_Rects[bj] = m_Rects[--m_RectCount];
        m_Rects[bi] = m_Rects[--m_RectCount];
        Insert(merged);
    }

    private static void Grow<T>(ref T[] array, int n)
    {
        if (array.Length < n)
        {
            Array.Resize(ref array, Math.Max(n, array.Length * 2));
        }
    }
}

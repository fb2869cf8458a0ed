/*
 * Runs a one-shot effect: Action arms it, then Update widens a circle around the board, moves the
 * object along it and lays the trail sprites on its earlier positions. The trail must be filled
 * before Action, which sizes the position buffer from it. The object destroys itself once the
 * radius passes 7.
 */
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board-wide blast: a spark spirals out from the board's centre with a fading trail.</summary>
public sealed class FxClearBoard : Component
{
    public bool action;
    public float timeCounter;
    public float r = 0.5f;
    public float a = 1f;

    /// <summary>The trail: the spark's last positions, newest first.</summary>
    public SpriteRenderer[] trail = Array.Empty<SpriteRenderer>();

    public SpriteRenderer? m_Head;

    private Vector3[] m_Positions = Array.Empty<Vector3>();
    private int m_Filled;

    public override void Start()
    {
        foreach (var sr in trail)
        {
            sr.sortingOrder = 11;
        }
        if (m_Head != null)
        {
            m_Head.sortingOrder = 11;
        }
    }

    /// <summary>Places the effect at v and starts it.</summary>
    public void Action(Vector3 v)
    {
        transform.Position = v;
        m_Positions = new Vector3[trail.Length];
        m_Filled = 0;
        action = true;
    }

    public override void Update()
    {
        if (!action)
        {
            return;
        }
        var dt = Time.deltaTime;
        timeCounter += dt * 20f;
        r += dt * 2.5f;
        // Read afresh each frame, so the point given to Action survives only as the first trail
        // position.
        var centre = Board.Instance?.transform.Position ?? Vector3.Zero;
        var p = centre + new Vector3(MathF.Cos(timeCounter) * r, MathF.Sin(timeCounter) * r, 0f);
        if (m_Positions.Length > 0)
        {
            Array.Copy(m_Positions, 0, m_Positions, 1, m_Positions.Length - 1);
            m_Positions[0] = transform.Position;
            m_Filled = Math.Min(m_Filled + 1, m_Positions.Length);
        }
        transform.Position = p;
        if (r > 5f)
        {
            // Radius 5 to 7 takes about 0.8 seconds, so a ends near 0.6, not 0.
            a -= dt * 0.5f;
        }
        for (var i = 0; i < trail.Length; i++)
        {
            var sr = trail[i];
            // Slots not yet filled sit on the spark instead of at the zero vector.
            sr.transform.Position = i < m_Filled ? m_Positions[i] : p;
            // Three sprites get 0.75, 0.5 and 0.25.
            var fade = 1f - (float)(i + 1) / (trail.Length + 1);
            sr.color = Color32.White.WithAlpha(Math.Clamp(a * fade, 0f, 1f));
        }
        if (m_Head != null)
        {
            m_Head.color = Color32.White.WithAlpha(Math.Clamp(a, 0f, 1f));
        }
        if (r > 7f)
        {
            GameObject.Destroy(gameObject);
        }
    }
}

using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>
/// A score pop-up ("+20" where a piece scored): taken from its pool, it rises and fades, and half
/// a second after it was taken it goes back to the pool of its points.
/// </summary>
public sealed class ScorePopups : Component
{
    /// <summary>Seconds a pop-up shows.</summary>
    public const float ShowTime = 0.5f;

    /// <summary>Pool of the 20-point pop-ups.</summary>
    public const string Pool20 = "LabelScoreAdd";
    public const string Pool10 = "LabelScoreAdd10";
    public const string Pool100 = "LabelScoreAdd100";

    /// <summary>The points of the pop-up: the pool it goes back to (10, 20 or 100).</summary>
    public int id;

    /// <summary>How far it rises while it shows (screen units).</summary>
    public float rise = 0.55f;

    /// <summary>The text of the pop-up.</summary>
    public TextRenderer? m_Text;

    private float m_Time;
    private Vector3 m_Start;
    private float m_Alpha = 1f;
    private bool m_AlphaKept;
    private bool m_Placed;

    /// <summary>Name of the pool for a number of points, or null when that number has no pop-up.</summary>
    public static string? PoolFor(int num) => num switch
    {
        10 => Pool10,
        20 => Pool20,
        100 => Pool100,
        _ => null,
    };

    /// <summary>
    /// Shows a pop-up for 10, 20 or 100 points at a board position; other amounts (and a screen
    /// without the pools) show nothing.
    /// </summary>
    public static void Create(int num, Vector3 worldPos)
    {
        var name = PoolFor(num);
        if (name == null || !SimplePool.HasPool(name))
        {
            return;
        }
        var go = SimplePool.Spawn(name, worldPos);
        go?.GetComponent<ScorePopups>()?.Place(worldPos);
    }

    /// <summary>
    /// Puts the pop-up where a board position shows on the screen, under the order panel, and
    /// starts its show. A pop-up taken from its pool without this is placed from where it was
    /// put on its first frame.
    /// </summary>
    public void Place(Vector3 worldPos)
    {
        var world = gameObject.World;
        transform.SetParent(UIOrder.Instance?.transform);
        transform.Position = world.WorldToScreenSpace(worldPos);
        Begin();
    }

    public override void OnEnable()
    {
        m_Time = 0f;
        m_Placed = false;
    }

    /// <summary>Starts the show from where the pop-up now stands.</summary>
    public void Begin()
    {
        m_Placed = true;
        m_Time = 0f;
        m_Start = transform.Position;
        if (m_Text != null)
        {
            if (!m_AlphaKept)
            {
                m_Alpha = m_Text.color.Alpha;
                m_AlphaKept = true;
            }
            m_Text.color = m_Text.color.WithAlpha(m_Alpha);
        }
        transform.LocalScale = Vector3.One * 0.6f;
    }

    /// <summary>A pop-up taken from its pool during this frame's steps is placed before the frame is drawn.</summary>
    public override void LateUpdate()
    {
        if (!m_Placed)
        {
            Place(transform.Position);
        }
    }

    public override void Update()
    {
        if (!m_Placed)
        {
            Place(transform.Position);
        }
        m_Time += Time.deltaTime;
        var u = Math.Clamp(m_Time / ShowTime, 0f, 1f);
        // Quick pop, then a gentle rise and fade.
        var pop = u < 0.25f ? 0.6f + 0.6f * (u / 0.25f) : 1.2f - 0.2f * ((u - 0.25f) / 0.75f);
        transform.LocalScale = new Vector3(pop, pop, 1f);
        transform.Position = m_Start + new Vector3(0f, rise * (1f - (1f - u) * (1f - u)), 0f);
        if (m_Text != null)
        {
            var fade = u < 0.6f ? 1f : 1f - (u - 0.6f) / 0.4f;
            m_Text.color = m_Text.color.WithAlpha(m_Alpha * Math.Clamp(fade, 0f, 1f));
        }
        if (m_Time >= ShowTime)
        {
            if (PoolFor(id) != null)
            {
                SimplePool.Despawn(gameObject);
            }
            else
            {
                gameObject.SetActive(false);
            }
        }
    }
}

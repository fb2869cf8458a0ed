using System.Numerics;
using Plumzet.Boards;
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
    public const string Pool20 = BoardTemplates.ScorePool20;
    public const string Pool10 = BoardTemplates.ScorePool10;
    public const string Pool100 = BoardTemplates.ScorePool100;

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
    public static string? PoolFor(int num) => BoardTemplates.ScorePoolFor(num);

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

    /// <summary>Starts the show from where the pop-up now stands, moved to room of its own inside the board's frame.</summary>
    public void Begin()
    {
        m_Placed = true;
        m_Time = 0f;
        m_Start = transform.Position;
        var room = FindRoom(m_Start);
        if (room is { } r)
        {
            m_Start = r;
            transform.Position = r;
        }
        if (m_Text != null)
        {
            if (!m_AlphaKept)
            {
                m_Alpha = m_Text.color.Alpha;
                m_AlphaKept = true;
            }
            m_Text.color = m_Text.color.WithAlpha(room == null ? 0f : m_Alpha);
        }
        if (room == null)
        {
            // No room left beside the others: the score counts it, the board shows no more text.
            m_Time = ShowTime;
        }
        transform.LocalScale = Vector3.One * 0.6f;
    }

    /// <summary>Width of one character of the text, as a share of the font size (digits and "+" of the game's font, with the outline).</summary>
    public const float CharWidth = 0.62f;

    /// <summary>The largest the pop-up grows while it shows.</summary>
    public const float PeakScale = 1.2f;

    /// <summary>Places tried around the wanted one, in rows and half widths, nearest first.</summary>
    private static readonly Vector2[] s_Offsets = BuildOffsets();

    private static Vector2[] BuildOffsets()
    {
        var list = new List<Vector2>();
        for (var row = -3; row <= 3; row++)
        {
            for (var col = -2; col <= 2; col++)
            {
                list.Add(new Vector2(col * 0.5f, row));
            }
        }
        return list.OrderBy(v => v.X * v.X * 2.5f + v.Y * v.Y).ThenBy(v => -v.Y).ToArray();
    }

    // The boxes of the other pop-ups: one list for all the pop-ups of a world, kept between uses
    // so that placing one makes no garbage.
    private static readonly WorldLocal<List<(Vector2 Min, Vector2 Max)>> s_Others = new();

    private static List<(Vector2 Min, Vector2 Max)> OthersOf(World world) =>
        s_Others.Of(world, static () => new List<(Vector2 Min, Vector2 Max)>(128));

    /// <summary>The list is made with the first pop-up (when the level fills the pools), not in play.</summary>
    public override void Awake() => OthersOf(gameObject.World);

    private Vector2 HalfSize()
    {
        var size = m_Text?.fontSize ?? 0.5f;
        var chars = m_Text?.text.Length ?? 3;
        return new Vector2(chars * CharWidth * size * PeakScale / 2f, size * PeakScale / 2f);
    }

    /// <summary>What the pop-up covers in screen space from now to the end of its show, at its largest.</summary>
    public (Vector2 Min, Vector2 Max) Covers()
    {
        var u = Math.Clamp(m_Time / ShowTime, 0f, 1f);
        var from = m_Start.Y + rise * (1f - (1f - u) * (1f - u));
        return Box(new Vector2(m_Start.X, from), m_Start.Y + rise - from);
    }

    private (Vector2 Min, Vector2 Max) Box(Vector2 at, float rising)
    {
        var half = HalfSize();
        return (at - half, new Vector2(at.X + half.X, at.Y + rising + half.Y));
    }

    /// <summary>
    /// The nearest place to the wanted one where the whole show (its rise, at its largest) stays
    /// inside the board's frame and clear of every other pop-up still showing; null when none is left.
    /// </summary>
    public Vector3? FindRoom(Vector3 wanted)
    {
        var half = HalfSize();
        var frame = FrameInScreen();
        var others = OthersOf(gameObject.World);
        others.Clear();
        if (transform.Parent is { } parent)
        {
            foreach (var sibling in parent.Children)
            {
                if (sibling != transform && sibling.gameObject.activeSelf && sibling.gameObject.GetComponent<ScorePopups>() is { m_Placed: true } p && p.m_Time < ShowTime)
                {
                    others.Add(p.Covers());
                }
            }
        }
        var step = new Vector2(half.X * 2f, half.Y * 2f);
        foreach (var o in s_Offsets)
        {
            var at = new Vector2(wanted.X + o.X * step.X, wanted.Y + o.Y * step.Y);
            if (frame is { } f)
            {
                at.X = Math.Clamp(at.X, f.Min.X + half.X, MathF.Max(f.Min.X + half.X, f.Max.X - half.X));
                at.Y = Math.Clamp(at.Y, f.Min.Y + half.Y, MathF.Max(f.Min.Y + half.Y, f.Max.Y - half.Y - rise));
            }
            var box = Box(at, rise);
            var free = true;
            foreach (var other in others)
            {
                if (box.Min.X < other.Max.X && other.Min.X < box.Max.X && box.Min.Y < other.Max.Y && other.Min.Y < box.Max.Y)
                {
                    free = false;
                    break;
                }
            }
            if (free)
            {
                return new Vector3(at, wanted.Z);
            }
        }
        return null;
    }

    /// <summary>The inside of the board's frame in screen space, or null without a built board.</summary>
    private (Vector2 Min, Vector2 Max)? FrameInScreen()
    {
        if (Boards.Board.Instance is not { IsBuilt: true } b)
        {
            return null;
        }
        var world = gameObject.World;
        var (centre, size) = Layouts.BoardFrame.Inside(b, world);
        var lo = world.WorldToScreenSpace(new Vector3(centre - size / 2f, 0f));
        var hi = world.WorldToScreenSpace(new Vector3(centre + size / 2f, 0f));
        return (new Vector2(lo.X, lo.Y), new Vector2(hi.X, hi.Y));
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

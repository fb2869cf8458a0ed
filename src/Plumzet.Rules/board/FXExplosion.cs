using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The explosion of one cake (pool "FXExplosion"): a burst in the cake's colour, or a beam along
/// a striped line. Back to its pool <see cref="timeAlive"/> seconds after it was taken.
/// </summary>
public sealed class FXExplosion : Component
{
    /// <summary>
    /// Seconds from being taken to going back to the pool: a little past the longest of its
    /// states (0.6 s), so that a win's cascade of blasts is served by the pool the level fills.
    /// </summary>
    public float timeAlive = 0.8f;

    public Animator? anim;

    /// <summary>The drawn part; hidden for the first frame so the entry pose never shows.</summary>
    public GameObject? m_Mesh;

    /// <summary>Renderers tinted with the skin's colour.</summary>
    public readonly List<SpriteRenderer> m_Tinted = new();

    /// <summary>Every renderer of the effect (their drawing order rises for line blasts).</summary>
    public readonly List<SpriteRenderer> m_Renderers = new();

    /// <summary>Shown for the line styles only.</summary>
    public GameObject? m_Beam;

    /// <summary>Shown when the piece counted for an order.</summary>
    public GameObject? m_Sparkle;

    /// <summary>Drawing order of the effect for a plain burst.</summary>
    public int m_BaseOrder = 20;

    /// <summary>The colour name last set up ("Blue", "Orange", "Purple", "Yellow", "Green", "Red" or empty).</summary>
    public string skin = "";

    /// <summary>The trigger last fired.</summary>
    public string LastTrigger { get; private set; } = "";

    private float m_Age;
    private bool m_ShowMeshNextFrame;

    /// <summary>Tints of the six skins.</summary>
    public static readonly Color32[] SkinTint =
    {
        Color32.Hex("#5fb4ff"), Color32.Hex("#ff9a3c"), Color32.Hex("#b27bff"),
        Color32.Hex("#ffd93c"), Color32.Hex("#6fd86a"), Color32.Hex("#ff5f74"),
    };

    private static readonly string[] Skins = { "Blue", "Orange", "Purple", "Yellow", "Green", "Red" };

    // The trigger of each style, for an order piece and for another.
    private static readonly string[] Triggers =
    {
        "expOrder", "expNoOrder", "expLongOrder", "expLongNoOrder",
        "expLongOrder", "expLongNoOrder", "expLongSubOrder", "expLongSubNoOrder",
    };

    public override void OnEnable() => m_Age = 0f;

    /// <summary>Colour, whether the piece counted for an order, and the style: 0 burst, 1 vertical line, 2 horizontal line, 3 short cross lines.</summary>
    public void Setup(CakeColor cakeColor, bool isOrder, int type)
    {
        var c = (int)cakeColor;
        skin = c is >= 0 and <= 5 ? Skins[c] : "";
        var tint = c is >= 0 and <= 5 ? SkinTint[c] : Color32.White;
        foreach (var sr in m_Tinted)
        {
            sr.color = new Color32(tint.R, tint.G, tint.B, sr.color.A);
        }
        transform.LocalRotation = type == 1 ? 90f : 0f;
        var line = type is >= 1 and <= 3;
        foreach (var sr in m_Renderers)
        {
            sr.sortingOrder = line ? 12 : m_BaseOrder;
        }
        m_Beam?.SetActive(line);
        m_Sparkle?.SetActive(isOrder);
        if (line)
        {
            Board.Instance?.PlaySound("VerticalHorizontal");
        }
        LastTrigger = type is >= 0 and <= 3 ? Triggers[type * 2 + (isOrder ? 0 : 1)] : "";
        if (LastTrigger.Length > 0)
        {
            anim?.SetTrigger(LastTrigger);
        }
        if (m_Mesh != null)
        {
            m_Mesh.SetActive(false);
            m_ShowMeshNextFrame = true;
        }
    }

    public override void Update()
    {
        if (m_ShowMeshNextFrame)
        {
            m_ShowMeshNextFrame = false;
            m_Mesh?.SetActive(true);
        }
        m_Age += Time.deltaTime;
        if (m_Age >= timeAlive)
        {
            SimplePool.Despawn(gameObject);
        }
    }
}

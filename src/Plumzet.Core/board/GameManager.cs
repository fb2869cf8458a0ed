using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The play scene's game state next to the board: the picture lists, the fall speed, the orders
/// and the score.
/// </summary>
public sealed class GameManager : Component
{
    [ThreadStatic]
    private static GameManager? m_Instance;

    public static GameManager? Instance => m_Instance is { IsDestroyed: false } gm ? gm : null;

    /// <summary>World units per second of every fall, slide and settle movement (scaled with the board).</summary>
    public float m_FallSpeed = 14f;

    /// <summary>The two alternating cell pictures.</summary>
    public readonly string[] listSpriteTile = { "cell_a", "cell_b" };

    public readonly string[] listCakeSprite = ColourList("plain");
    public readonly string[] listCakeVSprite = ColourList("vstripe");
    public readonly string[] listCakeHSprite = ColourList("hstripe");
    public readonly string[] listBoost3Sprite = ColourList("spread");

    /// <summary>Selection glow per colour; entry 6 is the glow of a colour-spreading cake.</summary>
    public readonly string[] listSelectCakeSprite = { "glow", "glow", "glow", "glow", "glow", "glow", "glow" };

    /// <summary>Tint of the glow per colour (entry 6: spreading).</summary>
    public static readonly Color32[] GlowTint =
    {
        Color32.Hex("#7fc8ff"), Color32.Hex("#ffb35c"), Color32.Hex("#c99bff"),
        Color32.Hex("#ffe45c"), Color32.Hex("#8fe58a"), Color32.Hex("#ff7f8f"), Color32.Hex("#ffffff"),
    };

    /// <summary>Entry 0: lock of 1 point, entry 1: lock of 2.</summary>
    public readonly string[] listLockSprite = { "lock1", "lock2" };

    public readonly List<Order> m_ListOrder = new();

    public int m_Score;

    public override void Awake() => m_Instance = this;

    /// <summary>A flying picture arrived for an order.</summary>
    public void DistanceOrder(Order order)
    {
        if (order.Target <= 0)
        {
            return;
        }
        order.Target--;
        if (order.Target <= 0)
        {
            Ingame.UIOrder.Instance?.HideOrder(order);
        }
        else
        {
            Ingame.UIOrder.Instance?.BeatOrder(order);
        }
    }

    public override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    /// <summary>Catalogue names of the cake pictures by colour (Blue, Orange, Violet, Yellow, Green, Red).</summary>
    private static string[] ColourList(string variant)
    {
        var names = new string[6];
        for (var c = 0; c < 6; c++)
        {
            names[c] = "cake_" + ((CakeColor)c).ToString().ToLowerInvariant() + "_" + variant;
        }
        return names;
    }
}

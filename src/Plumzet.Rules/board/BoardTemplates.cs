using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board's object templates, one per kind of piece and effect.</summary>
public sealed class BoardTemplates
{
    /// <summary>The pools of the score pop-ups of 10, 20 and 100 points.</summary>
    public const string ScorePool10 = "LabelScoreAdd10";
    public const string ScorePool20 = "LabelScoreAdd";
    public const string ScorePool100 = "LabelScoreAdd100";

    /// <summary>The pool of the score pop-up for 10, 20 or 100 points; null for other amounts.</summary>
    public static string? ScorePoolFor(int points) => points switch
    {
        10 => ScorePool10,
        20 => ScorePool20,
        100 => ScorePool100,
        _ => null,
    };

    /// <summary>
    /// Pools filled when a level starts, by name and count. An effect's pool is capped: when a
    /// cascade wants more at once, the effect shown longest gives way, so no frame makes one.
    /// </summary>
    public static readonly (string name, int count, bool capped)[] PoolSizes =
    {
        ("BonusComboCake", 40, false),
        ("FXExplosion", 88, true),
        ("FXCircle", 20, true),
        (ScorePool20, 90, false),
        (ScorePool10, 10, false),
        (ScorePool100, 40, false),
        ("FXComboAppear", 16, true),
        ("FXComboAppear2", 3, true),
        ("Cake", 150, false),
        ("FlyingCake", 5, false),
        ("EnergyDot", 24, false),
        ("FakeCake", 10, false),
    };

    private readonly Dictionary<string, Template> m_Pools = new();

    public Template? Cell { get; set; }

    /// <summary>Registers the template of a pool.</summary>
    public void SetPool(string name, Template template) => m_Pools[name] = template;

    public Template? ForPool(string name) => m_Pools.TryGetValue(name, out var t) ? t : null;
}

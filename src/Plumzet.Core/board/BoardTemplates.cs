using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board's object templates, one per kind of piece and effect.</summary>
public sealed class BoardTemplates
{
    /// <summary>Pools filled when a level starts, by name and count.</summary>
    public static readonly (string name, int count)[] PoolSizes =
    {
        ("BonusComboCake", 20),
        ("FXExplosion", 88),
        ("FXCircle", 20),
        ("LabelScoreAdd", 90),
        ("LabelScoreAdd10", 10),
        ("LabelScoreAdd100", 20),
        ("FXComboAppear", 5),
        ("FXComboAppear2", 3),
        ("Cake", 150),
        ("FlyingCake", 5),
        ("FakeCake", 10),
    };

    private readonly Dictionary<string, Template> m_Pools = new();

    public Template? Cell { get; set; }

    /// <summary>Registers the template of a pool.</summary>
    public void SetPool(string name, Template template) => m_Pools[name] = template;

    public Template? ForPool(string name) => m_Pools.TryGetValue(name, out var t) ? t : null;
}

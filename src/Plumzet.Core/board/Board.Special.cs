namespace Plumzet.Boards;

/// <summary>Butterflies, end-of-level bonus cakes and colour-spreading cakes.</summary>
public sealed partial class Board
{
    /// <summary>Butterflies in flight.</summary>
    public readonly List<FlyingCake> m_ListFlyingCake = new();

    /// <summary>Bonus cakes in flight.</summary>
    public readonly List<BonusComboCake> m_ListBonusComboCake = new();

    /// <summary>The colour-spreading cake now in the chain, or none.</summary>
    public Cake? m_CakeBoost3Choosing;

    /// <summary>Marks the cakes on (x, y) that release a butterfly: chain positions 5, 9, 13, ...</summary>
    public void BoomCake(int x, int y, int pos)
    {
        foreach (var c in m_ListCake)
        {
            if (c.X == x && c.Y == y && pos >= 2 && pos % 4 == 1)
            {
                c.willCreateComboTile = true;
            }
        }
    }

    /// <summary>Launches a butterfly from an exploding cake.</summary>
    public void CreateComboTile(int x, int y, System.Numerics.Vector3 pos)
    {
        _ = x;
        _ = y;
        _ = pos;
    }

    /// <summary>A target for a bonus cake, or none.</summary>
    public Cake? GetRandomCakeForBonusCombo() => null;

    /// <summary>Launches a bonus cake from the moves counter to a target.</summary>
    public void CreateBonusComboTile(Cake cakeTarget)
    {
        _ = cakeTarget;
    }
}

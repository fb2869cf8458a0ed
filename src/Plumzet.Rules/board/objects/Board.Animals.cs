using Plumzet.Common;

namespace Plumzet.Boards;

/// <summary>What the animals share on the board: eating a cake, and their idle variations.</summary>
public sealed partial class Board
{
    /// <summary>Whether the cake is still in play on (x, y).</summary>
    public bool IsCakeInPlayAt(Cake cake, int x, int y) =>
        !cake.isDead && cake.X == x && cake.Y == y && m_ListCake.Contains(cake);

    /// <summary>An animal eats the cake: it leaves the board without an explosion, points or order credit.</summary>
    public void EatCake(Cake cake)
    {
        if (cake.m_BoardObject != null)
        {
            m_ListBoardObjects.Remove(cake.m_BoardObject);
        }
        m_ListCake.Remove(cake);
        Cake.TouchFlags();
        SimplePool.Despawn(cake.gameObject);
    }

    /// <summary>One of n idle triggers with equal chance: "idle", "idle2", "idle3".</summary>
    public string RandomIdle(int n) => gameObject.World.Random.Range(0, n) switch
    {
        0 => "idle",
        1 => "idle2",
        _ => "idle3",
    };
}

namespace Plumzet.Boards;

/// <summary>Goal structure of a level.</summary>
public enum GameMode
{
    /// <summary>Won when every order reaches 0.</summary>
    Order = 0,
    /// <summary>Cookie orders.</summary>
    Cookie = 1,
    /// <summary>Mole orders.</summary>
    Mole = 2,
    /// <summary>Drop-to-bottom orders.</summary>
    DropToBot = 3,
    /// <summary>One gold order, made from the gold pieces on the board.</summary>
    GoldMiner = 4,
    Mouse = 5,
    /// <summary>Won when the boss's hit points reach 0.</summary>
    Boss = 6,
    /// <summary>Board wider than the screen that pages sideways.</summary>
    BigGoldMiner = 7,
    /// <summary>Wide boards page when no chicken target is left in view.</summary>
    Chicken = 8,
}

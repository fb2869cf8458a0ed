namespace Plumzet.Boards;

/// <summary>Object kinds a map cell can name instead of a cake colour.</summary>
public enum SpecialItem
{
    /// <summary>No object.</summary>
    Normal = 0,
    Ice = 1,
    CupCake = 2,
    DropToBot = 3,
    Mole = 4,
    MoleTile = 5,
    Mouse = 6,
    Chicken = 7,
    ChickenTarget = 8,
    AddMove = 9,
    StoneColor = 10,
    TurnToStone = 11,
}
